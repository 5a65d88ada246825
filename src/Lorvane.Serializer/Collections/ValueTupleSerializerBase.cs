namespace Lorvane.Serializer;

/// <summary>A tuple is its items one after another, each framed like a member of an object.</summary>
public abstract class ValueTupleSerializerBase<TTuple> : CompositeSerializerBase<TTuple>
    where TTuple : struct
{
    public override object? GetDebugObject(SerializerData data) => Array.ConvertAll(Parts, item => item.GetDebugObject(data));
}
