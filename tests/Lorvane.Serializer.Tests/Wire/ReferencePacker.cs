/*
 * Gives the expected output for the packer under test. Compress walks the input, FindMatch picks
 * the longest earlier copy, and TryEmit writes the waiting literals with that match, or gives up
 * when the room runs out.
 */
namespace Lorvane.Serializer.Tests.Wire;

/// <summary>
/// The packer as it was first written, searching the window at every position. The packer, which passes over positions that
/// cannot start a match, must choose exactly the matches this does, since stored images and earlier builds' bytes must not change.
/// </summary>
internal static class ReferencePacker
{
    private const int MaxRun = 15;
    private const int MinMatch = 2;
    private const int Window = 255;

    public static int Compress(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        var written = 0;
        var anchor = 0;
        // The first byte has nothing behind it to match.
        var position = 1;
        while (position < src.Length)
        {
            var (length, distance) = FindMatch(src, position);
            if (length < MinMatch)
            {
                position++;
                continue;
            }

            if (!TryEmit(src[anchor..position], length, distance, dst, ref written))
                return -1;
            position += length;
            anchor = position;
        }

        // Input that ends on a match, or is empty, gets no closing token.
        return anchor == src.Length || TryEmit(src[anchor..], 0, 0, dst, ref written) ? written : -1;
    }

    private static (int Length, int Distance) FindMatch(ReadOnlySpan<byte> src, int position)
    {
        var ahead = src.Slice(position, Math.Min(src.Length - position, MaxRun));
        var candidates = src[Math.Max(0, position - Window)..position];
        (int Length, int Distance) best = (MinMatch - 1, 0);
        // Each round seeks one byte more than the best so far, from the last hit onward, so equal
        // lengths keep the farthest copy. Candidates end at the position, so a match never
        // overlaps itself: in abcabcabc, position 6 finds abc at distance 6.
        while (best.Length < ahead.Length)
        {
            var found = candidates.IndexOf(ahead[..(best.Length + 1)]);
            if (found < 0)
                break;
            candidates = candidates[found..];
            best = (candidates.CommonPrefixLength(ahead), candidates.Length);
        }

        return best;
    }

    private static bool TryEmit(ReadOnlySpan<byte> literals, int match, int distance, Span<byte> dst, ref int written)
    {
        // Full runs of 15 go out without a match; the last token carries it.
        for (; literals.Length > MaxRun; literals = literals[MaxRun..])
        {
            if (!TryEmit(literals[..MaxRun], 0, 0, dst, ref written))
                return false;
        }

        if (written + 1 + literals.Length + (match > 0 ? 1 : 0) > dst.Length)
            return false;

        dst[written++] = (byte)((literals.Length << 4) | match);
        literals.CopyTo(dst[written..]);
        written += literals.Length;
        if (match > 0)
            dst[written++] = (byte)distance;
        return true;
    }
}
