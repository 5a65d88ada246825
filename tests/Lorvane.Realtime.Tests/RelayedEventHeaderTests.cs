namespace Lorvane.Realtime.Tests;

/// <summary>
/// The header of every event that the relay passes on, which a battle's members hear some 130 times a second each: the sender's
/// number takes one byte in a room's usual range and as many as it needs past it, and a header that does not read is refused.
/// </summary>
public sealed class RelayedEventHeaderTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(4, 3)]
    [InlineData(127, 3)]
    [InlineData(128, 4)]
    [InlineData(16_383, 4)]
    [InlineData(16_384, 5)]
    [InlineData(int.MaxValue, 7)]
    public void A_sender_comes_back_whole_ahead_of_the_payload(int sender, int headerBytes)
    {
        byte[] payload = [0x80, 0xFF, 0x00, 0x7F];
        var frame = RelayedEventHeader.Frame(9, sender, payload);

        ReadOnlySpan<byte> rest = frame;
        Assert.Equal(FrameKind.Event, Frames.KindOf(frame));
        Assert.Equal(new RelayedEventHeader(9, sender), RelayedEventHeader.Take(ref rest));
        Assert.Equal(payload, rest.ToArray());
        Assert.Equal(headerBytes + payload.Length, frame.Length);
    }

    [Theory]
    [InlineData(new byte[] { 0, 9, 3 })]
    [InlineData(new byte[] { 1, 9 })]
    [InlineData(new byte[] { 1, 9, 0x80 })]
    [InlineData(new byte[] { 1, 9, 0x80, 0x80, 0x80, 0x80, 0x80, 0x01 })]
    [InlineData(new byte[] { 1, 9, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })]
    public void A_header_that_is_not_an_event_runs_out_or_runs_on_is_refused(byte[] frame)
    {
        Assert.Throws<InvalidDataException>(() =>
        {
            ReadOnlySpan<byte> rest = frame;
            RelayedEventHeader.Take(ref rest);
        });
    }
}
