namespace Lorvane.Realtime;

/// <summary>Ends the handling of a request. The client is told the error and the message.</summary>
internal sealed class RefusalException(RelayError error, string reason) : Exception(reason)
{
    public RelayError Error => error;

    public static void ThrowIf(bool condition, RelayError error, string reason)
    {
        if (condition)
        {
            throw new RefusalException(error, reason);
        }
    }
}
