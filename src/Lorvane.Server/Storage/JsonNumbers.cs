using System.Globalization;
using System.Text;

namespace Lorvane.Server;

/// <summary>
/// Ids as the JSON array that a statement unpacks (<see cref="SqlDialect.IdsOf"/>), so that one statement's text serves any number of them and
/// stays prepared.
/// </summary>
internal static class JsonNumbers
{
    /// <summary>The list of no numbers.</summary>
    public const string Empty = "[]";

    /// <summary>Such as <c>[3,1,2]</c>, in the order given.</summary>
    public static string List(IEnumerable<long> numbers)
    {
        var text = new StringBuilder("[");
        foreach (var number in numbers)
            text.Append(CultureInfo.InvariantCulture, $"{(text.Length > 1 ? "," : "")}{number}");
        return text.Append(']').ToString();
    }
}
