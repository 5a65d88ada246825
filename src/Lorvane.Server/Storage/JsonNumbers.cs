using System.Globalization;
using System.Text;

namespace Lorvane.Server;

/// <summary>
/// Ids as the JSON array that a statement unpacks with <c>json_each</c>, so that one statement's text serves any number of them and
/// stays prepared.
/// </summary>
internal static class JsonNumbers
{
    /// <summary>Such as <c>[3,1,2]</c>, in the order given.</summary>
    public static string List(IEnumerable<long> numbers)
    {
        var text = new StringBuilder("[");
        foreach (var number in numbers)
            text.Append(CultureInfo.InvariantCulture, $"{(text.Length > 1 ? "," : "")}{number}");
        return text.Append(']').ToString();
    }

    /// <summary>Such as <c>[[3,10],[1,12]]</c>.</summary>
    public static string Pairs(IEnumerable<(long First, long Second)> pairs)
    {
        var text = new StringBuilder("[");
        foreach (var (first, second) in pairs)
            text.Append(CultureInfo.InvariantCulture, $"{(text.Length > 1 ? "," : "")}[{first},{second}]");
        return text.Append(']').ToString();
    }
}
