/*
 * Checks how WebPage reduces a page's HTML to a title, paragraphs and links, and which characters
 * checkValidText keeps in a typed name.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.TitleHome;

public sealed class WebViewTests
{
    [Fact]
    public void A_service_page_reads_as_its_heading_paragraphs_and_links()
    {
        var page = WebPage.parse(
            "<html><head><title>T</title></head><body><h1>Terms &amp; rules</h1><p>Play <b>fair</b>.</p><p></p>"
            + "<p><a href=\"/help/list\">Help</a> <a href=\"lorvane://openurl:https://example.org/x\">Out</a></p></body></html>");

        Assert.Equal("Terms & rules", page.title);
        // Inline tags vanish into the text, and neither the empty paragraph nor the one holding
        // only links is listed.
        Assert.Equal(["Play fair."], page.paragraphs);
        Assert.Equal(["/help/list", "lorvane://openurl:https://example.org/x"], page.links.Select(link => link.href));
        // A path starting with a slash replaces the whole path of the current page.
        Assert.Equal("http://127.0.0.1:5/help/list", WebPage.resolve("http://127.0.0.1:5/info/game_list", "/help/list"));
    }

    /// <summary>
    /// Control characters, a variation selector, a surrogate pair and symbols are removed, while
    /// the letters around them stay joined.
    /// </summary>
    [Theory]
    [InlineData("Vega", "Vega")]
    [InlineData("Ve\nga\t", "Vega")]
    [InlineData("Star\uFE0F", "Star")]
    [InlineData("A\uD83D\uDE80B", "AB")]
    [InlineData("\u2122ace\u3250", "ace")]
    public void A_typed_name_keeps_only_what_may_stand_in_it(string typed, string kept) => Assert.Equal(kept, UITextUtility.checkValidText(typed));
}
