namespace Lorvane.Content;

/// <summary>Finds the known word that a misspelt one was meant to be, for an error's "did you mean".</summary>
public static class Spelling
{
    /// <summary>The known word nearest <paramref name="written"/>: the same but for case, or at most two letters off. Null when none is.</summary>
    public static string? Nearest(string written, IEnumerable<string> known)
    {
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var word in known)
        {
            if (word == written)
                continue;
            var distance = string.Equals(word, written, StringComparison.OrdinalIgnoreCase) ? 0 : Distance(word.ToLowerInvariant(), written.ToLowerInvariant());
            if (distance < bestDistance && distance <= Math.Min(2, word.Length / 3))
                (best, bestDistance) = (word, distance);
        }

        return best;
    }

    /// <summary>" Did you mean 'x'?" when a known word is near, else nothing.</summary>
    public static string DidYouMean(string written, IEnumerable<string> known) =>
        Nearest(written, known) is { } meant ? $" Did you mean '{meant}'?" : "";

    /// <summary>Letters to insert, delete, change or swap with a neighbour to make one word the other.</summary>
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var change = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + change);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        }

        return d[a.Length, b.Length];
    }
}
