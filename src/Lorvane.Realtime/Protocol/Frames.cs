using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Lorvane.Realtime;

/// <summary>The first byte of every frame.</summary>
internal enum FrameKind : byte
{
    Message,
    Event,
    Clock,
}

/// <summary>Starts a client's event. The targets' numbers follow, then the payload. There is no sender to forge.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct RaisedEventHeader(FrameKind Kind, byte Code, Audience Audience, byte Channel, sbyte TargetCount)
{
    public const sbyte Untargeted = -1;
}

/// <summary>
/// Starts an event that the relay passes on: the kind and the code, then the sender's number seven bits to a byte, low bits first,
/// each byte but the last with its top bit set, so that a room's usual numbers take one byte. The payload follows.
/// </summary>
internal readonly record struct RelayedEventHeader(byte Code, int Sender)
{
    private const int MostSenderBytes = 5;

    public static byte[] Frame(byte code, int sender, ReadOnlySpan<byte> payload)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(sender);
        Span<byte> number = stackalloc byte[MostSenderBytes];
        var length = 0;
        for (var rest = (uint)sender; ; rest >>= 7)
        {
            number[length++] = (byte)(rest >= 0x80 ? (rest & 0x7F) | 0x80 : rest);
            if (rest < 0x80)
                break;
        }

        return [(byte)FrameKind.Event, code, .. number[..length], .. payload];
    }

    /// <summary>Reads the header off the front of <paramref name="rest"/>, which keeps the payload.</summary>
    public static RelayedEventHeader Take(ref ReadOnlySpan<byte> rest)
    {
        if (Frames.Take<FrameKind>(ref rest) != FrameKind.Event)
            throw new InvalidDataException("The frame is not an event.");
        var code = Frames.Take<byte>(ref rest);
        var sender = 0L;
        for (var shift = 0; ; shift += 7)
        {
            if (shift == 7 * MostSenderBytes)
                throw new InvalidDataException("The sender's number runs on.");
            var next = Frames.Take<byte>(ref rest);
            sender |= (long)(next & 0x7F) << shift;
            if (next < 0x80)
                break;
        }

        return sender <= int.MaxValue ? new(code, (int)sender) : throw new InvalidDataException("The sender's number is out of range.");
    }
}

/// <summary>A client's stopwatch reading, which the relay returns with its own.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct ClockFrame(FrameKind Kind, double ClientMs, double RelayMs)
{
    public static bool TryRead(ReadOnlySpan<byte> frame, out ClockFrame clock) =>
        MemoryMarshal.TryRead(frame, out clock) && clock.Kind == FrameKind.Clock;
}

/// <summary>
/// What the relay's own transport measures of one player's round trip, in milliseconds. The relay's answer to a clock reading
/// carries one for each player in the room after the reading itself, where a client that looks for none reads past them.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct MeasuredRoundTrip(int Number, int RoundTripMs);

/// <summary>Builds and takes apart frames. A frame that is malformed throws <see cref="InvalidDataException"/>.</summary>
internal static class Frames
{
    public static byte[] Of(Message message) =>
        [(byte)FrameKind.Message, .. JsonSerializer.SerializeToUtf8Bytes(message, ProtocolJson.Default.Message)];

    public static byte[] Of<THeader>(THeader header, ReadOnlySpan<byte> first = default, ReadOnlySpan<byte> second = default)
        where THeader : unmanaged => [.. MemoryMarshal.AsBytes(new ReadOnlySpan<THeader>(in header)), .. first, .. second];

    public static FrameKind KindOf(ReadOnlySpan<byte> frame) => Take<FrameKind>(ref frame);

    public static Message ReadMessage(ReadOnlySpan<byte> frame)
    {
        try
        {
            return JsonSerializer.Deserialize(frame[1..], ProtocolJson.Default.Message) ?? throw new JsonException("It is null.");
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            throw new InvalidDataException("The message cannot be read.", error);
        }
    }

    public static T Take<T>(ref ReadOnlySpan<byte> rest) where T : unmanaged => MemoryMarshal.Read<T>(Take(ref rest, Unsafe.SizeOf<T>()));

    public static ReadOnlySpan<byte> Take(ref ReadOnlySpan<byte> rest, int count)
    {
        if ((uint)count > (uint)rest.Length)
        {
            throw new InvalidDataException("The frame is cut short.");
        }

        var taken = rest[..count];
        rest = rest[count..];
        return taken;
    }
}
