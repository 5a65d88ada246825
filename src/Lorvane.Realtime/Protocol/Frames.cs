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

/// <summary>Starts an event that the relay passes on. The payload follows.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct RelayedEventHeader(FrameKind Kind, byte Code, int Sender);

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
