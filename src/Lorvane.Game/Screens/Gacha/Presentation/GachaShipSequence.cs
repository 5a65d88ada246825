using System.Globalization;
using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;
using State = Lorvane.Game.Screens.Gacha.GachaAppearController.State;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A ships' draw: each ship is bound into blocks of its own on the launch deck, from the hatch opening to the ship turning on
/// display, and the next ship comes in as the last one leaves. The screen goes black on the way in and out.
/// </summary>
public sealed class GachaShipSequence(GachaRun run, GachaDeckStage deck, GachaTimelineSet timelines, GachaDirectionChoice direction)
{
    public static readonly Block[] StrikeShipBlocks =
        [Block.TimeLineA, Block.TimeLineB, Block.TimeLineC, Block.TimeLineD, Block.TimeLineE, Block.TimeLineF];

    private readonly List<SceneObject?> _tlModelList = [];
    private FwAssetRequestPack? _modelAssetRequestPack;
    private StrikeShipBlockWalk? _ssWalk;
    private bool _isTLStartFade;

    /// <summary>The ship whose blocks play, while a ships' draw is on show.</summary>
    public int presentedShip => _ssWalk?.index ?? -1;

    private TimeLineGachaStrikeShipPlayer? player => deck.shipPlayer;

    public void start()
    {
        ScreenFade.startFadeOut(isImmediate: false);
        loadStrikeShipTimeLineAsset();
        run.state.changeState(State.TimeLineStrikeShipLoad);
    }

    /// <summary>The object table of a ship's blocks: its model, for the clips that bind the ship.</summary>
    public Dictionary<GameObjectTrackClip.bindType, SceneObject>? getStrikeShipBindObjectDict(int index) =>
        _tlModelList.ElementAtOrDefault(index) is { } model ? new() { [GameObjectTrackClip.bindType.StrikeShip] = model } : null;

    /// <summary>Skip-all from a ship's blocks: the screen goes black and the draw ends.</summary>
    public bool skipAll()
    {
        if (!run.state.checkCurrentState(State.TimeLineStrikeShipPlay))
            return false;
        ScreenFade.startFadeOut(isImmediate: false);
        run.state.changeState(State.TimeLineStrikeShipEnd);
        return true;
    }

    // One model for each ship, in result order, then every block's timelines.
    private void loadStrikeShipTimeLineAsset()
    {
        _modelAssetRequestPack?.destroyRequest();
        _modelAssetRequestPack = new FwAssetRequestPack(run.ids.Select(id => new FwResourceLoadData(
            format(GachaAppearController.RESOUCE_DATA_NAME[(int)GachaAppearController.ResouceType.StrikeShip], shipResId(id)),
            format(GachaAppearController.RESOUCE_MAIN_DATA_NAME[(int)GachaAppearController.ResouceType.StrikeShip], shipResId(id)))));
        timelines.load(direction.chooseForShips(run.ids), StrikeShipBlocks);
    }

    private void takeLoadedShipModels()
    {
        _tlModelList.Clear();
        for (int i = 0; i < run.ids.Count; i++)
            _tlModelList.Add(_modelAssetRequestPack?.getMainAsset<SceneObject>(i));
    }

    // The walk of the blocks, from each ship's rarity and direction.
    private StrikeShipBlockWalk makeStrikeShipWalk() => new(
        [.. run.ids.Select(GachaAppearController.getSSRarity)],
        [.. direction.resultDirectorIds.Select(id => id == (uint)GachaAppearController.DirectionDefaultId.StrikeShip_Normal)],
        direction.specialIndex, direction.isCollab);

    public void stateTimeLineStrikeShipLoad()
    {
        if (ScreenFade.isPlayingFadeOut() || _modelAssetRequestPack?.isDone() == false || !timelines.isDone
            || player is not { } playing || !deck.isMade)
            return;

        takeLoadedShipModels();
        timelines.take(StrikeShipBlocks);
        run.rewind();
        deck.show();
        deck.setPostProcess(GachaAppearController.PostProcessType.Post_Process_StrikeShip);
        deck.setupTimeLineCamera();
        if (FwLightManager.checkInstance())
            FwLightManager.Instance.resetLight();

        _ssWalk = makeStrikeShipWalk();
        _isTLStartFade = false;
        playShipBlock(playing, _ssWalk.start());
        run.state.changeState(State.TimeLineStrikeShipPlay);
    }

    // The screen comes back from black once the first block has what it needs; then taps and the blocks' ends lead on.
    public void stateTimeLineStrikeShipPlay()
    {
        if (player is not { } playing || _ssWalk is not { } walk)
            return;

        if (!_isTLStartFade && playing.isLoadEnd())
        {
            _isTLStartFade = true;
            ScreenFade.startFadeIn(isImmediate: false);
        }

        if (playing.currentState == TimeLinePlayerBase.State.Load)
            return;

        var move = walk.next(run.isTapNext, playing.isStop());
        if (walk.isEnd)
        {
            run.isTapNext = false;
            ScreenFade.startFadeOut(isImmediate: false);
            run.state.changeState(State.TimeLineStrikeShipEnd);
            return;
        }

        if (move != null)
            playShipBlock(playing, move);
    }

    private void playShipBlock(TimeLineGachaStrikeShipPlayer playing, StrikeShipBlockWalk.Move move)
    {
        run.isTapNext = false;
        run.blockType = move.block;
        run.jumpTo(_ssWalk?.index ?? 0);
        playing.wrapMode(move.wrapMode);
        var timeline = timelines.at(move.block, move.timeline);
        var objects = getStrikeShipBindObjectDict(move.ship);
        if (move.skipped is var (block, index) && timelines.at(block, index) is { } skipped)
            playing.skipPlay([skipped], timeline, objects);
        else
            playing.play(timeline, objects);

        // Block A keeps its colour to itself; from B on, the deck takes the colour of the ship that comes.
        deck.showRarityLight(move.block == Block.TimeLineA ? -1 : Math.Min(_ssWalk?.rarity(_ssWalk.index) ?? 0, 2));
    }

    public void stateTimeLineStrikeShipEnd()
    {
        if (ScreenFade.isPlayingFadeOut())
            return;

        if (!run.isDirect)
            ScreenFade.startFadeIn(isImmediate: false);
        player?.stop();
        player?.allDestroy();
        _ssWalk = null;
        _tlModelList.Clear();
        deck.hide();
        run.finish();
    }

    public void destroy() => _modelAssetRequestPack?.destroyRequest();

    private static uint shipResId(uint shipId) => DataTableStrikeship._Data?.getRecordFromIndexKey(shipId, true)?.res_id ?? 0;

    private static string format(string pattern, uint resId) => string.Format(CultureInfo.InvariantCulture, pattern, resId);
}
