using System.Net;
using System.Text.RegularExpressions;

namespace Lorvane.Game.Screens;

/// <summary>
/// A page as the in-game web view shows it: a title, paragraphs and links. The service's pages are plain documents, so a reading of
/// their headings, paragraphs and anchors is all the view needs; any other markup is dropped.
/// </summary>
public sealed partial class WebPage
{
    public string title { get; private init; } = "";

    public IReadOnlyList<string> paragraphs { get; private init; } = [];

    public IReadOnlyList<Link> links { get; private init; } = [];

    public sealed record Link(string text, string href);

    public static WebPage parse(string html)
    {
        var heading = HeadingPattern().Match(html);
        var title = heading.Success ? clean(heading.Groups[1].Value) : clean(TitlePattern().Match(html).Groups[1].Value);
        var paragraphs = ParagraphPattern().Matches(html)
            .Select(match => clean(AnchorPattern().Replace(match.Groups[1].Value, "")))
            .Where(text => text.Length > 0)
            .ToList();
        var links = AnchorPattern().Matches(html)
            .Select(match => new Link(clean(match.Groups[2].Value), WebUtility.HtmlDecode(match.Groups[1].Value)))
            .ToList();
        return new WebPage { title = title, paragraphs = paragraphs, links = links };
    }

    /// <summary>A link's target, resolved against the page's address.</summary>
    public static string? resolve(string pageUrl, string href) =>
        Uri.TryCreate(pageUrl, UriKind.Absolute, out var page) && Uri.TryCreate(page, href, out var target) ? target.AbsoluteUri : null;

    private static string clean(string markup) => WebUtility.HtmlDecode(TagPattern().Replace(markup, "")).Trim();

    [GeneratedRegex(@"<h1[^>]*>(.*?)</h1>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex HeadingPattern();

    [GeneratedRegex(@"<title[^>]*>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex TitlePattern();

    [GeneratedRegex(@"<p[^>]*>(.*?)</p>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex ParagraphPattern();

    [GeneratedRegex("<a\\s[^>]*href=\"([^\"]*)\"[^>]*>(.*?)</a>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex AnchorPattern();

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex TagPattern();
}
