/*
 * Checks which addresses a host passes on to the system's browser. BrowserWatch replaces the last
 * step, the opening itself, with a list, so the host's own choice runs while no browser starts.
 */
namespace Lorvane.Engine.Tests.Platform;

public sealed class WebPageOpeningTests : IDisposable
{
    private readonly BrowserWatch _host = new(Directory.CreateTempSubdirectory("lorvane-host-").FullName);

    /// <summary>
    /// Each test instance makes its own temporary folder, so each removes its own.
    /// </summary>
    public void Dispose() => Directory.Delete(_host.DataFolder, recursive: true);

    // A banner's address comes from downloaded data, so only a web page may reach the system's browser.
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("http://127.0.0.1:47600/info/game_list", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:crew@example.org", false)]
    [InlineData("/info/game_list", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_a_web_address_is_handed_to_the_browser(string? address, bool opened)
    {
        Assert.Equal(opened, _host.OpenWebPage(address));
        // The return value alone would not show a page opened in spite of a refusal, so the list
        // is checked as well.
        Assert.Equal(opened, _host.Opened.Count == 1);
    }

    private sealed class BrowserWatch(string dataFolder) : Host(dataFolder)
    {
        public List<Uri> Opened { get; } = [];

        protected override bool OpenBrowser(Uri page)
        {
            Opened.Add(page);
            // Reports success, so that a false from OpenWebPage can only come from the choice made
            // before this call.
            return true;
        }
    }
}
