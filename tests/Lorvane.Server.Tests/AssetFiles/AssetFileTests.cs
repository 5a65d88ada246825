/*
 * Runs a real GameServer over a temporary folder and asks it over HTTP for asset files. The
 * constructor writes one file and a version number before the server starts, and each test then
 * requests names through UrlOf, which hashes the app version and asset version into the folder
 * part of the address. xUnit builds a new instance for each test case, so a changed version file
 * does not reach another case.
 */
using System.Net;
using Lorvane.Data;

namespace Lorvane.Server.Tests;

public sealed class AssetFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lorvane-").FullName;
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly ServerOptions _options;
    private readonly GameServer _server;

    public AssetFileTests()
    {
        _options = new ServerOptions { DataFolder = Path.Combine(_root, "data"), Content = new AssetRelease(_root) };
        Directory.CreateDirectory(_options.Content.DownloadFolder);
        File.WriteAllText(Path.Combine(_options.Content.DownloadFolder, "archive"), "bytes");
        File.WriteAllText(_options.Content.VersionFile, "7");
        _server = GameServer.Start(_options);
    }

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        // Deleted last, because the running server keeps its data folder under this root.
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task Files_are_served_from_the_folder_of_the_current_version_only()
    {
        Assert.Equal("bytes", await _http.GetStringAsync(UrlOf(7, "archive")));

        // The server keeps running and the archive stays where it is: only the number changes, so
        // the address for 7 stops answering and the one for 8 starts.
        File.WriteAllText(_options.Content.VersionFile, "8");

        Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(UrlOf(7, "archive"))).StatusCode);
        Assert.Equal("bytes", await _http.GetStringAsync(UrlOf(8, "archive")));
    }

    /// <summary>
    /// The separators are escaped because a plain "../" would be folded away by the client before
    /// it was sent.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("..%2Fasset-version")]
    [InlineData("..%5Casset-version")]
    [InlineData("*")]
    public async Task Nothing_but_the_listed_files_is_served(string name) =>
        Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(UrlOf(7, name))).StatusCode);

    [Fact]
    public void A_port_in_use_is_reported_in_one_line()
    {
        // The second server gets its own data folder, so that it collides with the first over the
        // port and not over its data.
        var failure = Assert.Throws<IOException>(() => GameServer.Start(_options with { Port = _server.Port, DataFolder = _options.DataFolder + "-second" }));

        Assert.StartsWith($"Cannot listen on port {_server.Port}: ", failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
    }

    private string UrlOf(uint version, string name) =>
        $"{_server.Url}/assets/{AssetRelease.HashedName($"asset-android-{_options.Settings.AppVersion}-{version}")}/{name}";
}
