using System.Text.Json;

namespace Lorvane.Game.Network.RequestAPI;

/// <summary>
/// The server takes an envelope that comes again for a retry of the first, and turns down one dated too far from its own clock.
/// These are the game's halves of both: envelopes signed lately, and the server's clock read off a refusal for the date.
/// </summary>
public static class RequestDates
{
    /// <summary>Enough to cover every request that a burst of taps could send within the same second.</summary>
    private const int KeptSignatures = 64;

    private static readonly Lock s_lock = new();
    private static readonly Queue<string> s_order = new();
    private static readonly HashSet<string> s_signed = [];

    /// <summary>Notes a signature; false when it was signed lately already.</summary>
    public static bool isNew(string requestKey)
    {
        lock (s_lock)
        {
            if (!s_signed.Add(requestKey))
                return false;
            s_order.Enqueue(requestKey);
            if (s_order.Count > KeptSignatures)
                s_signed.Remove(s_order.Dequeue());
            return true;
        }
    }

    /// <summary>The server's clock, when the reply turns the request down for its date; otherwise none.</summary>
    public static long? serverDateOfRefusal(byte[]? reply)
    {
        // Most replies are not refusals: only one that holds the code's digits at all is read.
        if (reply == null || reply.AsSpan().IndexOf("1016"u8) < 0)
            return null;
        try
        {
            var text = reply.AsSpan();
            var envelope = ApiJson.Read<APIResponseData>(text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? text[3..] : text);
            return !envelope.isAppResultSuccess && envelope.code == (int)eServerErrorCode.DATE_UPDATE && envelope.date > 0 ? envelope.date : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
