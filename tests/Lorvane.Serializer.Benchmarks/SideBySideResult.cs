using System.Globalization;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>
/// What the enemy's side-by-side run came to: each way's median time a call, the median of the rounds' ratios with the
/// fewest and most, what the delta allocated, and the bytes each way puts on the wire.
/// </summary>
public sealed record SideBySideResult(
    double WholeNs,
    double DeltaNs,
    double Ratio,
    double FewestRatio,
    double MostRatio,
    double DeltaAllocatedBytes,
    int WholeBytes,
    int DeltaBytes,
    bool WireAsPinned)
{
    public IEnumerable<string> Lines()
    {
        yield return Line($"MessagePack, the whole enemy: {WholeNs:0} ns; sync, one-member delta: {DeltaNs:0} ns");
        yield return Line($"sync delta against MessagePack: {Ratio:0.00} times (rounds from {FewestRatio:0.00} to {MostRatio:0.00})");
        yield return Line($"sync delta allocates {DeltaAllocatedBytes:0.0} bytes a call");
        yield return Line($"on the wire: {DeltaBytes} bytes against MessagePack's {WholeBytes}, {(WireAsPinned ? "as pinned" : "NOT AS PINNED")}");
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
