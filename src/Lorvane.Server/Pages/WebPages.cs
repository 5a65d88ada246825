/*
 * Serves a fixed set of short HTML pages from one table of paths, titles and paragraphs. When the
 * routes are mapped, MapWebPages walks the table, has render build each page once, and maps a GET
 * route that answers with the finished string. Requests therefore share read-only text and build
 * nothing themselves. A new row in the table is enough to add both a page's route and the links to
 * it on the other pages.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Lorvane.Server;

/// <summary>The notices, the help and the legal pages that the game opens in its web view: short pages of text and links.</summary>
internal static class WebPages
{
    /// <summary>When the terms of use and the privacy policy last changed; a player who agreed before is asked again.</summary>
    public const long TermsUpdatedAt = 1796083200;

    /// <summary>
    /// Each path is at once the route's pattern, the link's target and the key by which a page
    /// leaves itself out of its own links. It must therefore be unique and hold no braces, which
    /// routing would read as a parameter.
    /// </summary>
    private static readonly (string Path, string Title, string[] Paragraphs)[] Pages =
    [
        ("/info/game_list", "Notices", [
            "Welcome aboard, pilot. The base is yours to steer with up to three friends.",
            "Orbs are earned in play: clear stages, finish missions and collect login rewards.",
        ]),
        ("/help/list", "Help", [
            "Steer the strike base with WASD or the arrow keys, or drag the pad. Its guns fire by themselves at whatever comes in range.",
            "Skills fire once their buttons have charged: click them or press 1 to 4. Space dashes, or undocks your ship. Esc goes back, or pauses a battle.",
            "Fuel refills over time. A stage's first clear gives extra rewards.",
            "To move your account, set a transfer password under Account, then on the new machine press Transfer on the title and enter your pilot id and that password.",
        ]),
        ("/terms/service_terms/service_terms.html", "Terms of use", [
            "Lorvane is a game played for fun. Play fair, be kind to other pilots, and do not tamper with the server.",
            "Accounts that cheat or harass others may be closed.",
        ]),
        ("/terms/privacy/privacy.html", "Privacy", [
            "The server keeps your player id, your name, your progress and a digest of your device key. Nothing is shared.",
            "Transfer passwords are stored only as salted digests.",
        ]),
        ("/terms/commerce/commerce.html", "Commerce", ["Nothing in Lorvane is sold. Orbs cannot be bought."]),
        ("/terms/fund/fund_android.html", "Funds", ["Lorvane takes no payments, so it holds no funds of its players."]),
        ("/terms/rights/rights.html", "Rights", ["All of Lorvane's art, music and text is original to the game."]),
    ];

    public static void MapWebPages(this IEndpointRouteBuilder routes)
    {
        foreach (var (path, title, paragraphs) in Pages)
        {
            var html = render(path, title, paragraphs);
            routes.MapGet(path, () => Results.Content(html, "text/html; charset=utf-8", Encoding.UTF8));
        }
    }

    /// <summary>
    /// Titles and paragraphs are encoded here, so the table holds plain text: a "&lt;" in a
    /// paragraph would show as that character and start no tag. Paths go into the links as they
    /// stand, so they must need no escaping.
    /// </summary>
    private static string render(string path, string title, string[] paragraphs)
    {
        var page = new StringBuilder();
        page.Append("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>").Append(WebUtility.HtmlEncode(title)).Append("</title></head><body>");
        page.Append("<h1>").Append(WebUtility.HtmlEncode(title)).Append("</h1>");
        foreach (var paragraph in paragraphs)
            page.Append("<p>").Append(WebUtility.HtmlEncode(paragraph)).Append("</p>");
        // The closing paragraph holds the links in the table's order; with seven rows, each page
        // ends in six.
        page.Append("<p>");
        // A page links to the others only: a link to itself would only load the page the player is reading again.
        foreach (var (other, name, _) in Pages.Where(each => each.Path != path))
            page.Append("<a href=\"").Append(other).Append("\">").Append(WebUtility.HtmlEncode(name)).Append("</a> ");
        page.Append("</p></body></html>");
        return page.ToString();
    }
}
