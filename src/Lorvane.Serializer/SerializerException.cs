namespace Lorvane.Serializer;

/// <summary>
/// A value that cannot be serialized, or bytes that do not hold what the reader expects. Every refusal of a message comes as this,
/// so that a caller guarding against another player's bytes catches one type; a fault met deeper in is kept as the inner exception.
/// </summary>
public sealed class SerializerException(string message, Exception? innerException = null) : Exception(message, innerException)
{
    internal static SerializerException In(object source, string operation) => new($"{source.GetType()} {operation}");

    /// <summary>Whether a failure met inside a read stands for the message's fault; a pool or a stack that has run out does not.</summary>
    internal static bool IsRefusal(Exception error) => error is not (SerializerException or OutOfMemoryException or InsufficientExecutionStackException);

    internal static SerializerException Refusing(Exception error) => new($"The message does not hold what its reader expects: {error.Message}", error);
}
