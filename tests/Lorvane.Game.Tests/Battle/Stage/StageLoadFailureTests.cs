/*
 * Drives a stage load against a release that lacks something the stage needs and checks how the
 * failure is reported. `Load` writes the release, boots the assets, supplies the master rows and
 * runs frames until the stage reports an error. Meanwhile the constructor's subscription collects
 * error events in `_errors`, which the test then searches. `Dispose` ends that subscription and
 * then disposes the asset fixture.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.MasterData;
using Lorvane.Game.Tests.Assets;

namespace Lorvane.Game.Tests.Battle.Stage;

/// <summary>
/// A stage whose placements or map cannot be read is not played on: the player is told, and the stage never counts as ready, so
/// no battle is built on what is missing.
/// </summary>
public sealed class StageLoadFailureTests : IDisposable
{
    private const uint Stage = 0x00010101;
    /// <summary>
    /// The last part of the label must match `move_file` in the master row below, or the stage
    /// would look for another file.
    /// </summary>
    private const string PlacementLabel = "_builtin_/_res_/stagedata/stage07";

    private readonly AssetFixture _game = new();
    private readonly List<AssetErrorEvent> _errors = [];

    public StageLoadFailureTests() => FwAASErrors.Raised += _errors.Add;

    public void Dispose()
    {
        // `Raised` is static and outlives the test, so without this step later errors would still
        // be added to this instance's list.
        FwAASErrors.Raised -= _errors.Add;
        _game.Dispose();
    }

    /// <summary>
    /// Passing null leaves the placement file out of the release. The map is never added, so the
    /// load fails even when the placements are good.
    /// </summary>
    private InGameStageResource Load(byte[]? placements)
    {
        var writer = new AssetReleaseWriter(FwSysDef.getAppVersion());
        writer.Add("_builtin_/_datatable_/db", "builtin/db", AssetFixture.DataPack("db", []), "builtin", isRemote: false);
        if (placements != null)
            writer.Add(PlacementLabel, "builtin/stage07", AssetFixture.DataPack("stage07", placements), "builtin", isRemote: false);
        writer.Write(new AssetRelease(_game.ReleaseFolder));
        _game.BootAssets();
        var master = _game.AddManager<FwMasterDataManager>();
        _game.RunUntil(master.isScriptReady);
        // The rows form a chain: the quest stage points to battle stage 7, which names placement
        // file `stage07` and map 9, whose model is `Ghost`. The `db` pack above is empty because
        // the rows are handed over directly.
        master.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordQuestStage { stage_id = Stage, battle_stage_id = 7 },
            new DataRecordBattleStage { battle_stage_id = 7, map_id = 9, move_file = "stage07" },
            new DataRecordBattleStageMap { id = 9, model_id = "Ghost" },
        ])));
        var stage = new SceneObject("stage").AddComponent<InGameStageResource>();
        stage.initializeScript(Stage);
        _game.RunUntil(() => stage.IsError);
        // Running on for 30 frames after the error gives a stage that wrongly turns ready later
        // the time to do so.
        _game.RunFrames(30);
        return stage;
    }

    /// <summary>
    /// The flag tells whether the placements themselves could be read. Only the last row holds a
    /// real table, so only there does the failure come from the map alone.
    /// </summary>
    public static TheoryData<string, byte[]?, bool> Failures => new()
    {
        { "no placement file", null, false },
        { "a placement file that is no table", "not a table"u8.ToArray(), false },
        { "placements without their map", MasterFile.Write([new DataRecordBattleStageMoveDataArea { placement_id = 1, area_id = 3 }]), true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_stage_that_cannot_be_read_is_an_error_for_the_player_and_never_ready(string what, byte[]? placements, bool placementsRead)
    {
        var stage = Load(placements);

        Assert.True(stage.IsError, what);
        // Either file may be the one reported, since the map is missing in every case. The
        // placement name appears without the `_builtin_/_res_/` prefix of its label.
        Assert.Contains(_errors, error => error is AssetLoadFatalErrorEvent { m_fileName: "stagedata/stage07" or "model/stage/stagedatascriptableobject/StageGhost" });
        // Areas come from the placement file, so a non-null area resource shows that the file was
        // read although the stage failed.
        Assert.Equal(placementsRead, stage.getAreaResource() != null);
        Assert.False(stage.isScriptReady());
    }
}
