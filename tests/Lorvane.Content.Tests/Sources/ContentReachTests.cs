/*
 * Compiles content that points outside itself and checks both the wording of the refusal and that
 * nothing was reached. Links inside a picture are tried one by one from a table of cases, then
 * against a live local listener that would notice a connection. Links of the file system are made
 * from the content folder into a second folder that stands beside it, which each test gets fresh
 * and deletes at its end.
 */
using System.Net;
using System.Net.Sockets;

namespace Lorvane.Content.Tests.Sources;

/// <summary>
/// The build reads the content folder and nothing beyond it, and never the network: a picture's link out of its own file and a
/// link of the file system out of the folder are each refused at their line, before anything is drawn or read through them.
/// </summary>
public sealed class ContentReachTests : IDisposable
{
    private readonly SampleContent _content = new();
    /// <summary>
    /// Stands outside the content folder, so a link to anything in it leads out of the content.
    /// </summary>
    private readonly string _outside = Directory.CreateTempSubdirectory("lorvane-outside-").FullName;

    public void Dispose()
    {
        _content.Dispose();
        // The folder must go with what a test wrote into it: without recursive, deleting a folder
        // that is not empty throws.
        Directory.Delete(_outside, recursive: true);
    }

    private const string Head = "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='8' height='8'>\n";

    public static TheoryData<string, int, string> Reaches => new()
    {
        { "<image href='file:///etc/hostname' width='8' height='8'/>", 2, "file:///etc/hostname" },
        { "<g>\n  <image xlink:href='/etc/hostname' width='8' height='8'/>\n</g>", 3, "/etc/hostname" },
        { "<image href='../secrets/badge.png' width='8' height='8'/>", 2, "../secrets/badge.png" },
        { "<use href='parts.svg#wing'/>", 2, "parts.svg#wing" },
        { "<rect width='8' height='8' style='fill: url(\"http://example.invalid/p.svg#paint\")'/>", 2, "http://example.invalid/p.svg#paint" },
        { "<style>\n  rect { fill: #4DE1FF; }\n  @font-face { font-family: Hull; src: url(https://example.invalid/hull.ttf); }\n</style>", 4, "https://example.invalid/hull.ttf" },
        { "<style>@import url(theme.css);</style>", 2, "@import url(theme.css)" },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_picture_that_draws_from_outside_its_file_is_refused_at_the_line_that_names_it(string body, int line, string reached)
    {
        var build = _content.Add("ui/pictures/Tex_Badge.svg", Head + body + "\n</svg>\n").Compile();

        // One slip gives one error: a second report for the same link would fail here.
        var error = Assert.Single(build.Errors);
        Assert.StartsWith($"{Path.Combine(_content.Folder, "ui/pictures/Tex_Badge.svg")}({line}): error: The picture draws \"{reached}\", from outside its own file", error.Report, StringComparison.Ordinal);
        Assert.Contains("name a part of it by \"#id\"", error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_that_links_to_the_network_sends_no_request_and_one_of_its_own_parts_and_data_still_draws()
    {
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started, so the port is read after Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;

        var build = _content
            .Add("ui/pictures/Tex_Far.svg", Head + $"<image href='http://127.0.0.1:{port}/banner.png' width='8' height='8'/>\n</svg>\n")
            .Add("ui/pictures/Tex_Near.svg", Head + "<defs><linearGradient id='glow'><stop offset='0' stop-color='#4DE1FF'/></linearGradient></defs>\n"
                + "<rect id='hull' width='8' height='8' fill='url(#glow)'/><use href='#hull'/>\n"
                + "<image width='1' height='1' href='data:image/png;base64,iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg=='/>\n</svg>\n")
            .Compile();

        // Tex_Near adds no error of its own, so its gradient, its reuse of #hull and its data
        // picture all count as inside the file.
        var error = Assert.Single(build.Errors);
        Assert.Contains("Tex_Far.svg(2): error: The picture draws", error.Report, StringComparison.Ordinal);
        // Nothing accepts connections here, so one made during the build would still wait in the
        // queue, and Pending would report it.
        Assert.False(listener.Pending(), "the build connected to the address that the picture names");
    }

    [Fact]
    public void Links_of_the_file_system_out_of_the_content_are_refused_at_each_link_and_nothing_through_them_is_read()
    {
        File.WriteAllText(Path.Combine(_outside, "enemies.yaml"), "battle_enemy:\n  - { id: 1, name: Drone, hp_min: 1, hp_max: 1 }\n");
        Directory.CreateDirectory(Path.Combine(_outside, "scenes"));
        File.WriteAllText(Path.Combine(_outside, "scenes", "extra.yaml"), "menu:\n  TITLE: Hangar\n");
        // A plain table beside the links puts the master folder in place, which a link needs
        // before it can be created there; the text folder is made by hand for the same reason.
        _content.Add("master/items.yaml", "item: []\n");
        Directory.CreateDirectory(Path.Combine(_content.Folder, "text"));
        File.CreateSymbolicLink(Path.Combine(_content.Folder, "master", "enemies.yaml"), Path.Combine(_outside, "enemies.yaml"));
        Directory.CreateSymbolicLink(Path.Combine(_content.Folder, "text", "extra"), Path.Combine(_outside, "scenes"));
        // Nothing writes gone.yaml in the outside folder, so this link dangles, and its error says
        // that the target is not there rather than that it lies outside.
        File.CreateSymbolicLink(Path.Combine(_content.Folder, "master", "gone.yaml"), Path.Combine(_outside, "gone.yaml"));

        var build = _content.Compile();

        // Three links give three errors, whatever their order.
        Assert.Equal(3, build.Errors.Count);
        Assert.Contains(build.Errors, error => error.Report.StartsWith(
            $"{Path.Combine(_content.Folder, "master", "enemies.yaml")}(1): error: This is a link to {Path.Combine(_outside, "enemies.yaml")}, outside the content folder", StringComparison.Ordinal));
        // A linked folder is reported at the link itself, not at extra.yaml inside it.
        Assert.Contains(build.Errors, error => error.Report.StartsWith(
            $"{Path.Combine(_content.Folder, "text", "extra")}(1): error: This is a link to {Path.Combine(_outside, "scenes")}, outside the content folder", StringComparison.Ordinal));
        Assert.Contains(build.Errors, error => error.Report.StartsWith(
            $"{Path.Combine(_content.Folder, "master", "gone.yaml")}(1): error: This is a link to {Path.Combine(_outside, "gone.yaml")}, which is not there", StringComparison.Ordinal));
    }
}
