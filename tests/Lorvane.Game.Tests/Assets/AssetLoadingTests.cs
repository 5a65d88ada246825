/*
 * Checks how load requests are shared, queued, ended, reported and cleaned up. Each test gets a
 * fresh release with sixty small UI items and a booted asset system. Load hands a description to
 * the resource loader and returns a request, which moves on only as the fixture runs frames. End
 * callbacks come on a later frame than the load itself, so the number of frames run matters in
 * most tests.
 */
using Lorvane.Game.Assets;
using static Lorvane.Game.Assets.FwResourceLoadData;

namespace Lorvane.Game.Tests.Assets;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly AssetFixture _game = new();
    /// <summary>
    /// Filled by the error event from the end of the constructor on, so errors raised during boot
    /// are not in it.
    /// </summary>
    private readonly List<AssetErrorEvent> _errors = [];

    public AssetLoadingTests()
    {
        // Each item's text is its own label, which lets a test tell from the content that the
        // right asset came. The release must be written before the boot, which reads its manifest.
        _game.WriteRelease(extraLabels: [.. Enumerable.Range(0, 60).Select(i => $"_builtin_/_res_/ui/item{i}")]);
        _game.BootAssets();
        FwAASErrors.Raised += _errors.Add;
    }

    public void Dispose() => _game.Dispose();

    private static IFwAssetRequest Load(FwResourceLoadData data) => FwResourceLoader.Instance.startLoadResource(data);

    [Fact]
    public void ALoadIsSharedAndEndsOnALaterFrameWithItsAssets()
    {
        var ends = new List<FwAssetRequest?>();
        var first = Load(CreateResource("UI/Item1", loadEndCallback: ends.Add));
        var second = Load(CreateResource("ui/item1"));

        // Paths are lowered in case to make the label, so both spellings lead to one request.
        Assert.Same(first, second);
        Assert.Equal("_builtin_/_res_/ui/item1", first.getLabel().value);
        Assert.False(first.isDone());

        _game.RunUntil(first.isDone);
        // The request is done one frame before its callback is called, so one more frame is
        // needed.
        _game.RunFrames(1);
        Assert.True(first.isSuccess());
        Assert.Equal("_builtin_/_res_/ui/item1", first.getAsset<DataFile>()!.Text);
        Assert.Equal([(FwAssetRequest)first], ends);

        // A caller that comes after the end hears of it at once.
        Load(CreateResource("ui/item1", loadEndCallback: ends.Add));
        // No frame has run since the last load, so this callback was called inside the load call.
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void EveryCallerOfALoadUnderWayHearsOfItsEnd()
    {
        var ends = 0;
        Load(CreateResource("ui/item2", loadEndCallback: _ => ends++));
        Load(CreateResource("ui/item2", loadEndCallback: _ => ends++));
        _game.RunFrames(3);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void AMissingLabelFailsAtOnceAndIsReportedOnlyWhenAsked()
    {
        // With these arguments a missing label ends the request at once, and neither the callback
        // nor the error event follows. The callback fails the test if it is ever called.
        var silent = Load(new FwResourceLoadData(eLocation.Auto, eResource.Resource, "ui/nothing", false, false, _ => Assert.Fail("called")));
        Assert.True(silent.isDone() && silent.isError() && !silent.isSuccess());
        _game.RunFrames(2);
        Assert.Empty(_errors);

        var ended = 0;
        var loud = Load(CreateResource("ui/nothing", loadEndCallback: _ => ended++));
        Assert.True(loud.isDone() && loud.isValid());
        Assert.Contains(_game.Log, entry => entry.Message.Contains("label not found : _builtin_/_res_/ui/nothing"));
        // The frames give a second call of the callback the chance to show; exactly one is
        // allowed.
        _game.RunFrames(2);
        Assert.Equal(1, ended);
        Assert.Equal("_builtin_/_res_/ui/nothing", Assert.IsType<AssetLoadFatalErrorEvent>(Assert.Single(_errors)).m_fileName);
    }

    [Fact]
    public void AnEndCallbackThatThrowsIsLoggedOnceAndLoadingGoesOn()
    {
        var calls = 0;
        var failing = Load(CreateResource("ui/item3", loadEndCallback: _ =>
        {
            calls++;
            throw new FormatException("bad text");
        }));
        var other = Load(CreateResource("ui/item4"));
        // Five frames are more than a load needs, so a callback tried again after its exception
        // would raise the count above one.
        _game.RunFrames(5);

        Assert.Equal(1, calls);
        Assert.True(failing.isSuccess() && other.isSuccess());
        Assert.True(FwAASManager.Instance.isAllLoaded());
        Assert.Single(_game.Log, entry => entry.Message.Contains("bad text"));
    }

    [Fact]
    public void TheLabelOfAPathDependsOnItsLocation()
    {
        // The same name "db" is used for both, so only the prefix of the location tells the labels
        // apart.
        var builtIn = Load(CreateBuiltInDataTable("db"));
        var remote = Load(CreateRemoteDataTable("db"));
        Assert.Equal("_builtin_/_datatable_/db", builtIn.getLabel().value);
        Assert.Equal("_remote_/_datatable_/db", remote.getLabel().value);
    }

    [Fact]
    public void AKeptLoadOfAnOrdinaryRequestSurvivesTheCleanup()
    {
        var ordinary = Load(CreateResource("ui/item5"));
        // The second call gets the request that is already there and marks it as kept, so the
        // first caller's reference survives as well.
        var kept = Load(CreateResource("ui/item5", isDontDestroy: true));
        var plain = Load(CreateResource("ui/item6"));
        _game.RunFrames(3);

        FwResourceLoader.Instance.unloadUnusedAssets();

        Assert.Same(ordinary, kept);
        Assert.True(kept.isDontDestroy() && !kept.isDestroyed());
        Assert.True(plain.isDestroyed());
        // The cleanup has also forgotten the destroyed request, so the same path gets a new one
        // instead of a dead one.
        Assert.NotSame(plain, Load(CreateResource("ui/item6")));
    }

    [Fact]
    public void NoMoreThanFiftyLoadsRunAtOnce()
    {
        var requests = Enumerable.Range(0, 60).Select(i => Load(CreateResource($"ui/item{i}"))).ToList();
        // The cap is set before any frame runs, so it holds for all sixty: 50 end in the first
        // frame and the other 10 in the second.
        FwAASManager.Instance.setMaxLoadingCount(50);
        _game.RunFrames(1);

        // Ended loads leave the loading list at the start of the next update, so the last ten start one frame later.
        Assert.Equal(50, requests.Count(request => request.isDone()));
        _game.RunFrames(1);
        Assert.Equal(60, requests.Count(request => request.isDone()));
    }

    [Fact]
    public void ALoadQueuedAfterTheManagersTurnStartsInTheSameFrameAndEndsInTheNext()
    {
        // A screen updates after the manager, as this hook does: its template loads by the frame's end, and is handed over in the next.
        IFwAssetRequest? late = null;
        var ends = 0;
        // The hook would load again on each call; the null check keeps it to one request.
        void queueOnce()
        {
            late ??= Load(CreateResource("ui/item8", loadEndCallback: _ => ends++));
        }

        FrameLoop.AddHook(FramePhase.Update, queueOnce);
        _game.RunFrames(1);
        FrameLoop.RemoveHook(FramePhase.Update, queueOnce);
        // The load itself has ended within the frame, but its callback waits for the manager's
        // next turn.
        Assert.True(late!.isSuccess());
        Assert.Equal(0, ends);

        _game.RunFrames(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void APackIsDoneWhenEveryLoadHasEndedWellOrNot()
    {
        // The first two entries share a request and the third has no asset, so the pack covers
        // both a shared load and a failed one.
        var pack = new FwAssetRequestPack([CreateResource("ui/item7"), CreateResource("ui/item7"), CreateResource("ui/missing")]);
        Assert.Same(pack.getAssetRequest(0), pack.getAssetRequest(1));
        Assert.Null(pack.getAssetRequest(3));

        _game.RunFrames(3);
        Assert.True(pack.isDone() && pack.isError());
        // Entries are counted, not distinct requests: the shared one counts twice and the failed
        // one once.
        Assert.Equal(3, pack.getDoneRequestCount());
        Assert.Equal("_builtin_/_res_/ui/item7", pack.getMainAsset<DataFile>(0)!.Text);

        // A pack of nothing is done without a frame, so code that waits for it does not hang.
        var empty = new FwAssetRequestPack([]);
        Assert.True(empty.isDone() && !empty.isError() && empty.getRequestCount() == 0);
    }

    [Fact]
    public void AMissingBuiltInManifestStopsTheGameWithItsReason()
    {
        _game.Restart();
        FwAASDef.builtInDataPath = _game.BuiltInFolder;
        // The file must be gone before the loader is added, as the manifest is read while the
        // asset system starts. BootAssets is not used here, because it waits for a readiness that
        // never comes.
        File.Delete(FwAASDef.getBuiltInAASBundlesFilePath());
        _game.AddManager<FwResourceLoader>();
        _game.RunUntil(() => Host.Current.IsQuitRequested);

        Assert.Contains(_game.Log, entry => entry.Message.Contains("A built-in asset manifest is missing"));
        Assert.False(FwAASManager.Instance.isScriptReady());
    }
}
