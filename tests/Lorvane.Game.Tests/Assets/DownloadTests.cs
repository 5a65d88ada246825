/*
 * Runs the download of manifests and archives against a server on this machine that serves the
 * fixture's own release. Boot readies the managers and points them at the server; UpdateManifests
 * must then fetch the manifests before a test can ask for archives or their names. Futures
 * complete only while frames run, so waiting goes through Await or RunUntil. Tests provoke
 * failures by changing the served files, the address or the game's clock, and then look at what is
 * left in the install folder.
 */
using System.Net;
using System.Net.Sockets;
using Lorvane.Game.Assets;
using Lorvane.Server;
using static Lorvane.Game.Assets.FwManifestDownloadContext;

namespace Lorvane.Game.Tests.Assets;

/// <summary>Downloads from a real asset server over HTTP.</summary>
public sealed class DownloadTests : IDisposable
{
    private readonly AssetFixture _game = new();
    private readonly GameServer _server;
    private readonly uint _version;

    public DownloadTests()
    {
        // The built-in "db" holds plain text and only the downloadable one has the record with id
        // 4, so finding that record proves which copy was read.
        _version = _game.WriteRelease(AssetFixture.TextPack("db", "x"), MasterFile.Write([new DataRecordBattleEnemy { id = 4 }]));
        _server = GameServer.Start(new ServerOptions { DataFolder = Path.Combine(_game.ReleaseFolder, "server"), Content = new AssetRelease(_game.ReleaseFolder) });
    }

    public void Dispose()
    {
        // The server goes first, because disposing the game deletes the release folder, and the
        // server's data folder lies in it.
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Starts the asset system before the download manager, and sets the address and the version
    /// folder before any request is made. It fetches nothing itself.
    /// </summary>
    private FwArchiveDownloadManager Boot(string? root = null)
    {
        _game.BootAssets();
        var manager = _game.AddManager<FwArchiveDownloadManager>();
        _game.RunUntil(manager.isScriptReady);
        FwDownloadDef.DonwnloadRootURL = root ?? _server.Url + AssetRelease.Route;
        FwDownloadDef.SetDownloadAssetFolderName(_version);
        return manager;
    }

    /// <summary>
    /// Runs frames until the future ends, and throws its error, so a failure shows its own cause
    /// and not a missing value.
    /// </summary>
    private T Await<T>(Future<T> future)
    {
        _game.RunUntil(() => future.IsCompleted);
        return future.IsFailed ? throw future.Error! : future.Value;
    }

    /// <summary>
    /// Returns a status in the manner of HTTP: 200 when the manifests are in place, the server's
    /// code when a file is missing, and 500 for a manifest that is refused.
    /// </summary>
    private int UpdateManifests(FwArchiveDownloadManager manager, eManifestUpdateType type = eManifestUpdateType.ArchiveFileList) =>
        Await(manager.manifestUpdate(new(type)));

    /// <summary>
    /// The copy that the server hands out, not the installed one; a change here reaches the game
    /// only with its next download.
    /// </summary>
    private string ServedFile(string name) => Path.Combine(_game.DownloadFolder, name);

    /// <summary>
    /// Needs a loaded archive manifest, so call it after UpdateManifests. It gives the group's
    /// first archive only.
    /// </summary>
    private string ArchiveOf(string group) => FwAASManager.Instance.ArchiveManifest!.getGroupInfoList(group)[0]._name;

    [Fact]
    public void TheFirstRunDownloadsItsArchivesTwoAtATimeAndTheSecondNothing()
    {
        var manager = Boot();
        Assert.Equal(200, UpdateManifests(manager));
        Assert.True(File.Exists(FwAASDef.getLocalSaveAASCatalogHashFilePath()));
        // Read before the download, since the required size is zero afterwards.
        var required = manager.getRequiredDownloadSize();
        Assert.True(required > 0);

        var download = manager.requestRequiredDownload();
        var mostAtOnce = 0;
        _game.RunUntil(() =>
        {
            // Taken anew each time the condition is checked. A work that has not started has no
            // request and does not match the pattern, so only running ones count.
            mostAtOnce = Math.Max(mostAtOnce, download.Works.Count(work => work._request is { IsDone: false }));
            return download.IsCompleted;
        });

        Assert.True(download.IsSucceeded);
        // The release has three remote labels, each in a group of its own: master, dbtext and
        // sound.
        Assert.Equal(3, download.TotalCount);
        Assert.InRange(mostAtOnce, 1, 2);
        // Brings the current size and count up to date before they are read.
        download.calcProgress();
        Assert.Equal((required, 3), (download.CurrentSize, download.CurrentCount));
        Assert.True(manager.isDownloadedArchiveGroup("master"));

        // The restart leaves the install folder as it is, so the second run finds the archives of
        // the first.
        _game.Restart();
        FwAASDef.builtInDataPath = _game.BuiltInFolder;
        manager = Boot();
        Assert.Equal(200, UpdateManifests(manager));
        Assert.Equal(0, manager.getRequiredDownloadSize());
        var again = manager.requestRequiredDownload();
        // With nothing to fetch, the download has succeeded as soon as it is returned, without a
        // frame.
        Assert.True(again.IsSucceeded && again.TotalCount == 0);
    }

    [Fact]
    public void AfterTheDownloadTheMasterDataComesFromTheDownloadedCopy()
    {
        var manager = Boot();
        UpdateManifests(manager);
        Assert.True(Await(manager.requestDownload("master")));

        var master = _game.AddManager<FwMasterDataManager>();
        _game.RunUntil(master.isScriptReady);
        master.load("db");
        _game.RunUntil(master.isLoadFinish);
        Assert.NotNull(Lorvane.Game.MasterData.DataTableBattleEnemy._Data!.getRecordFromIndexKey(4u));
    }

    /// <summary>
    /// Each name has its case in the test's switch. A name without one falls to the default, which
    /// deletes the file.
    /// </summary>
    public static TheoryData<string> BrokenArchives => ["cut", "corrupt", "oversized", "missing"];

    [Theory]
    [MemberData(nameof(BrokenArchives))]
    public void ABrokenArchiveFailsTheDownloadAndLeavesNothingBehind(string damage)
    {
        var manager = Boot();
        UpdateManifests(manager);
        // The manifest is already loaded and describes the whole archive, so the damage below
        // makes the served file disagree with it.
        var served = ServedFile(ArchiveOf("master"));
        var bytes = File.ReadAllBytes(served);
        switch (damage)
        {
            case "cut": File.WriteAllBytes(served, bytes[..^10]); break;
            // Turning over the last byte keeps the length, so a check of the size alone would let
            // this one pass.
            case "corrupt": bytes[^1] ^= 0xFF; File.WriteAllBytes(served, bytes); break;
            case "oversized": File.WriteAllBytes(served, [.. bytes, .. new byte[4096]]); break;
            default: File.Delete(served); break;
        }

        var download = manager.requestDownload("master");
        _game.RunUntil(() => download.IsCompleted);

        Assert.True(download.IsFailed);
        Assert.Contains("[FwWebInstallerError]", download.Error!.Message);
        // Compares by the start of the name, so a partial file with an added ending would be found
        // too.
        Assert.Equal([], Directory.GetFiles(_game.InstallFolder).Select(Path.GetFileName).Where(name => name!.StartsWith(ArchiveOf("master"))));
        Assert.False(manager.isDownloadedArchiveGroup("master"));
    }

    [Fact]
    public void ACancelledDownloadStartsNoMoreAndDoesNotSucceed()
    {
        var manager = Boot();
        UpdateManifests(manager);
        var download = manager.requestRequiredDownload();
        // Cancelled before another frame runs. At most two of the three works can have started, so
        // at least one is left without a request.
        download.cancel();
        _game.RunUntil(() => download.IsCompleted);

        Assert.True(download.IsFailed);
        Assert.IsType<OperationCanceledException>(download.Error);
        Assert.Contains(download.Works, work => work._request == null);
    }

    [Fact]
    public void AnArchiveThatNeverArrivesTimesOutWhenTheGamesClockPassesTheStallTime()
    {
        var manager = Boot();
        UpdateManifests(manager);
        // Port 0 lets the system pick a free one. The listener takes connections but nobody
        // answers them, so the request stalls and is not refused.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Changed only after the manifests have come from the real server, so that just the
        // archive meets the silent one.
        FwDownloadDef.DonwnloadRootURL = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}";

        var download = manager.requestDownload("master");
        // The clock may move only once the request exists, as its stall time cannot run before
        // that.
        _game.RunUntil(() => download.Works.Any(work => work._request != null));
        // One second short of the limit must not end the download; the second added below reaches
        // the limit exactly.
        _game.Time.Advance(FwWebInstallRequest.StallTimeout - TimeSpan.FromSeconds(1));
        _game.RunFrames(10);
        Assert.False(download.IsCompleted);

        _game.Time.Advance(TimeSpan.FromSeconds(1));
        _game.RunUntil(() => download.IsCompleted);

        Assert.True(download.IsFailed);
        Assert.Contains("timed out", download.Error!.Message);
    }

    [Fact]
    public void AManifestThatNamesAPathOutsideTheInstallFolderIsRefusedAndTheEarlierOneKept()
    {
        var manager = Boot();
        UpdateManifests(manager);
        var earlier = File.ReadAllBytes(FwDownloadDef.ArchiveManifestFilePath);

        // Well formed, and encrypted below with the proper code, so it can be read and only the
        // path is wrong: "../x" would land beside the install folder.
        var hostile = """{"t":"android","v":1,"i":[{"n":"master","c":0,"i":[{"n":"../x","s":5,"h":"","v":1,"l":1}]}]}"""u8.ToArray();
        File.WriteAllBytes(ServedFile(FwDownloadDef.ArchiveManifestName), FwEncrypter.bytesEncrypt(hostile, FwDownloadDef.ArchiveManifestCode)!);
        // The hash must differ from the saved one, or the update would take its manifests for
        // current and not fetch the changed one.
        File.WriteAllText(ServedFile(FwAASDef.AASCatalogHashName), "changed," + FwSysDef.getAppVersion());

        Assert.Equal(500, UpdateManifests(manager));
        Assert.Equal(earlier, File.ReadAllBytes(FwDownloadDef.ArchiveManifestFilePath));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_game.InstallFolder)!, "x")));
        // The manifest in memory is the earlier one as well, not just the file: a new request
        // still names the real archive.
        Assert.Equal(ArchiveOf("master"), Assert.Single(manager.requestDownload("master").Works)._info._name);
    }

    [Fact]
    public void AfterAContentChangeTheNextStartSeesTheNewContent()
    {
        var manager = Boot();
        UpdateManifests(manager);
        Assert.True(Await(manager.requestRequiredDownload()));

        // The new label is only in the rewritten built-in content, while the downloaded files
        // still come from the earlier release. The restart must not let those hide it.
        _game.WriteRelease(AssetFixture.TextPack("db", "x"), null, "_builtin_/_res_/ui/new");
        _game.Restart();
        FwAASDef.builtInDataPath = _game.BuiltInFolder;
        _game.BootAssets();

        var request = FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource("ui/new"));
        _game.RunUntil(request.isDone);
        Assert.True(request.isSuccess());
    }

    [Fact]
    public void AMissingServerFileGivesItsHttpCode()
    {
        var manager = Boot();
        File.Delete(ServedFile(FwAASDef.AASCatalogName));
        Assert.Equal(404, UpdateManifests(manager));
        // The hash is not saved after a failed update; if it were, the next update could take the
        // missing catalogue for current.
        Assert.False(File.Exists(FwAASDef.getLocalSaveAASCatalogHashFilePath()));
        Assert.False(File.Exists(FwAASDef.getDonwloadAASLabelsFilePath()));
    }
}
