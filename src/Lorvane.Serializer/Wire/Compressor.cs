namespace Lorvane.Serializer;

/// <summary>
/// Packs a finished message. A token byte gives a count of literals (high nibble) and the length of a match (low nibble);
/// the literals follow, then the match's distance in one byte.
/// </summary>
public static class Compressor
{
    /// <summary>A stream unpacks to less than this many times its length: at best, two bytes stand for fifteen.</summary>
    internal const int MaxExpansion = 8;

    private const int MaxRun = 15;
    private const int MinMatch = 2;
    private const int Window = 255;

    // Up to this many bytes back, comparing byte by byte is quicker than the searches, whose set-up outweighs so short a window.
    private const int NearWindow = 48;

    /// <summary>Returns the packed length, or -1 when it does not fit in <paramref name="dst"/>.</summary>
    public static int Compress(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        var written = 0;
        var anchor = 0;
        var position = 1;

        // Which two-byte openings have been seen, folded into 64 bits: a position whose opening was never seen before it cannot
        // start a match, and is passed without a search. A fold that only looks seen costs a search that finds nothing.
        var seenPairs = 0UL;
        var paired = 0;
        while (position < src.Length)
        {
            for (; paired < position - 1; paired++)
                seenPairs |= PairBit(src, paired);
            if (position + 1 == src.Length || (seenPairs & PairBit(src, position)) == 0)
            {
                position++;
                continue;
            }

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

        return anchor == src.Length || TryEmit(src[anchor..], 0, 0, dst, ref written) ? written : -1;
    }

    /// <summary>Returns the unpacked length, or -1 when it does not fit in <paramref name="dst"/>. A malformed stream throws a <see cref="SerializerException"/>.</summary>
    public static int Decompress(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        var read = 0;
        var written = 0;
        while (read < src.Length)
        {
            var token = src[read++];
            var literals = token >> 4;
            var match = token & MaxRun;
            if (written + literals + match > dst.Length)
                return -1;
            if (read + literals + (match == 0 ? 0 : 1) > src.Length)
                throw new SerializerException("A packed message ends inside a run.");

            src.Slice(read, literals).CopyTo(dst[written..]);
            read += literals;
            written += literals;
            if (match == 0)
                continue;

            int distance = src[read++];
            if (distance == 0 || distance > written)
                throw new SerializerException($"A packed run copies from {distance} bytes back, where {written} have been unpacked.");

            // Byte by byte, since a match may overlap its own output.
            for (var end = written + match; written < end; written++)
                dst[written] = dst[written - distance];
        }

        return written;
    }

    private static ulong PairBit(ReadOnlySpan<byte> src, int position) => 1UL << (((src[position] << 3) ^ src[position + 1]) & 63);

    /// <summary>The longest match that ends before <paramref name="position"/>; the most distant one among equals.</summary>
    private static (int Length, int Distance) FindMatch(ReadOnlySpan<byte> src, int position)
    {
        var ahead = src.Slice(position, Math.Min(src.Length - position, MaxRun));
        return position <= NearWindow ? ScanNear(src, position, ahead) : Search(src, position, ahead);
    }

    /// <summary>Tries every start from the most distant on, keeping a longer match only, so the first of the longest wins.</summary>
    private static (int Length, int Distance) ScanNear(ReadOnlySpan<byte> src, int position, ReadOnlySpan<byte> ahead)
    {
        (int Length, int Distance) best = (MinMatch - 1, 0);
        for (var start = 0; start < position && best.Length < ahead.Length; start++)
        {
            // A match may not run past the position, so a closer start can only be shorter.
            var room = Math.Min(ahead.Length, position - start);
            if (room <= best.Length)
                break;

            var length = 0;
            while (length < room && src[start + length] == ahead[length])
                length++;
            if (length > best.Length)
                best = (length, position - start);
        }

        return best;
    }

    private static (int Length, int Distance) Search(ReadOnlySpan<byte> src, int position, ReadOnlySpan<byte> ahead)
    {
        var candidates = src[Math.Max(0, position - Window)..position];
        (int Length, int Distance) best = (MinMatch - 1, 0);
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
