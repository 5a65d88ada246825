/*
 * Fetches each public page from the running server and checks its heading and its links. Three
 * pages are expected as links everywhere but on themselves: /help/list must link to the notices
 * and privacy pages and not to itself, while the funds page must link to all three.
 */
namespace Lorvane.Server.Tests;

public sealed class WebPageTests : ServerFixture
{
    [Theory]
    [InlineData("/info/game_list", "Notices")]
    [InlineData("/help/list", "Help")]
    [InlineData("/terms/service_terms/service_terms.html", "Terms of use")]
    [InlineData("/terms/privacy/privacy.html", "Privacy")]
    [InlineData("/terms/commerce/commerce.html", "Commerce")]
    [InlineData("/terms/fund/fund_android.html", "Funds")]
    public async Task Each_page_is_text_with_links_to_the_others(string path, string title)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var page = await http.GetStringAsync(Server.Url + path);

        Assert.Contains($"<h1>{title}</h1>", page);
        Assert.DoesNotContain($"<a href=\"{path}\">", page);
        foreach (var other in new[] { "/info/game_list", "/help/list", "/terms/privacy/privacy.html" }.Where(other => other != path))
            Assert.Contains($"<a href=\"{other}\">", page);
    }
}
