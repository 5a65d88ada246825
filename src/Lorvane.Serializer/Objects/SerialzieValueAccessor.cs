namespace Lorvane.Serializer;

/// <summary>Says where one synced value lives in its owner.</summary>
public interface ISerialzieValueAccessor
{
    Type ObjectType { get; }

    Type ValueType { get; }

    /// <summary>The member's label in the debug view.</summary>
    string Name { get; }
}

/// <summary>Derive from this, nested in the owner, to sync a value that is not a property. The class's name decides its order.</summary>
public abstract class SerialzieValueAccessor<TOwner, TValue> : ISerialzieValueAccessor
{
    public Type ObjectType => typeof(TOwner);

    public Type ValueType => typeof(TValue);

    public virtual string Name => GetType().Name;

    public abstract TValue Get(in TOwner owner);

    public abstract void Set(ref TOwner owner, in TValue value);
}
