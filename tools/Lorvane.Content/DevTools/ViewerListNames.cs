using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>The names that the viewers put into a load path's format: each load path of the content that the format fits gives one.</summary>
internal static class ViewerListNames
{
    private const string NameSlot = "{0}";

    /// <summary>
    /// Every name that fills the format's slot to make a load path, in any case; where the slot comes twice the name must be the same
    /// in both places. A name never spans folders.
    /// </summary>
    public static IEnumerable<string> namesAt(string format, IEnumerable<string> paths)
    {
        var parts = format.Split(NameSlot);
        var pattern = "^" + Regex.Escape(parts[0]) + "(?<name>[^/]+)" + string.Join(@"\k<name>", parts.Skip(1).Select(Regex.Escape)) + "$";
        var fits = new Regex(pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        return paths.Select(path => fits.Match(path)).Where(match => match.Success).Select(match => match.Groups["name"].Value);
    }
}
