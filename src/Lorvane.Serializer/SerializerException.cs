namespace Lorvane.Serializer;

/// <summary>A value that cannot be serialized, or bytes that do not hold what the reader expects.</summary>
public sealed class SerializerException(string message) : Exception(message)
{
    internal static SerializerException In(object source, string operation) => new($"{source.GetType()} {operation}");
}
