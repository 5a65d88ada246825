namespace Lorvane.Generators.Rpc;

/// <summary>
/// The order in which the register lists names: letters compare without case first and case decides only a tie (lower before
/// upper), and punctuation such as ".", "_" or "+" comes before digits and letters. It is spelled out here rather than taken
/// from the compiler's culture, so every build numbers the calls alike.
/// </summary>
internal sealed class NameOrder : IComparer<string>
{
    public static NameOrder Instance { get; } = new();

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        if (x is null)
            return -1;
        if (y is null)
            return 1;

        var primary = ComparePrimary(x, y);
        return primary != 0 ? primary : CompareCase(x, y);
    }

    private static int ComparePrimary(string x, string y)
    {
        for (var i = 0; i < x.Length && i < y.Length; i++)
        {
            var order = Rank(x[i]).CompareTo(Rank(y[i]));
            if (order != 0)
                return order;
            order = char.ToUpperInvariant(x[i]).CompareTo(char.ToUpperInvariant(y[i]));
            if (order != 0)
                return order;
        }

        return x.Length.CompareTo(y.Length);
    }

    private static int CompareCase(string x, string y)
    {
        for (var i = 0; i < x.Length; i++)
        {
            if (x[i] != y[i])
                return char.IsLower(x[i]) ? -1 : 1;
        }

        return 0;
    }

    private static int Rank(char c) => char.IsLetter(c) ? 2 : char.IsDigit(c) ? 1 : 0;
}
