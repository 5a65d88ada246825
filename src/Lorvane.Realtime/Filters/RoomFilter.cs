namespace Lorvane.Realtime;

/// <summary>One filter's verdict on a room. As in SQL, a comparison with a missing value is neither true nor false.</summary>
internal delegate bool? RoomTest(PropertyBag properties);

/// <summary>A search text such as <c>(C0 = 1) AND (C1 IN (5, 7));(C0 = 2);</c>. Each ';' ends one alternative.</summary>
internal sealed class RoomFilter(string text)
{
    private readonly List<RoomTest> _alternatives = new FilterParser(text).ParseAlternatives();

    /// <summary>The rooms that pass the first alternative that any of them passes.</summary>
    public List<T> Select<T>(IReadOnlyCollection<T> rooms, Func<T, PropertyBag> propertiesOf) => _alternatives
        .Select(test => rooms.Where(room => test(propertiesOf(room)) == true).ToList())
        .FirstOrDefault(found => found.Count > 0) ?? [];
}
