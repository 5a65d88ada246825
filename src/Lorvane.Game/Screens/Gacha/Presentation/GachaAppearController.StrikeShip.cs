using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

// A ships' draw: each ship is bound into blocks of its own on the launch deck, from the hatch opening to the ship turning on
// display, and the next ship comes in as the last one leaves. The screen goes black on the way in and out.
public sealed partial class GachaAppearController
{
    private StrikeShipBlockWalk? _ssWalk;
    private bool _isTLStartFade;

    /// <summary>The ship whose blocks play, while a ships' draw is on show.</summary>
    public int presentedShip => _ssWalk?.index ?? -1;

    private void startStrikeShipTimeLines()
    {
        ScreenFade.startFadeOut(isImmediate: false);
        loadStrikeShipTimeLineAsset();
        _stateCtrl.changeState(State.TimeLineStrikeShipLoad);
    }

    private void stateTimeLineStrikeShipLoad()
    {
        if (ScreenFade.isPlayingFadeOut() || _modelAssetRequestPack?.isDone() == false || _tlAssetRequestPack?.isDone() != true
            || _ssPlayableDirector.OrNull() is not { } player || _stage == null)
            return;

        takeLoadedShipModels();
        takeLoadedTimelines(StrikeShipBlocks);
        _loopIndex.setIndexCount(_resultParamList.Count);
        _loopIndex.jumpTo(0);
        showStage();
        setPostProcess(PostProcessType.Post_Process_StrikeShip);
        setupTimeLineCamera();
        if (FwLightManager.checkInstance())
            FwLightManager.Instance.resetLight();

        _ssWalk = makeStrikeShipWalk();
        _isTLStartFade = false;
        playShipBlock(player, _ssWalk.start());
        _stateCtrl.changeState(State.TimeLineStrikeShipPlay);
    }

    // The screen comes back from black once the first block has what it needs; then taps and the blocks' ends lead on.
    private void stateTimeLineStrikeShipPlay()
    {
        if (_ssPlayableDirector.OrNull() is not { } player || _ssWalk is not { } walk)
            return;

        if (!_isTLStartFade && player.isLoadEnd())
        {
            _isTLStartFade = true;
            ScreenFade.startFadeIn(isImmediate: false);
        }

        if (player.currentState == TimeLinePlayerBase.State.Load)
            return;

        var move = walk.next(_isTapNext, player.isStop());
        if (walk.isEnd)
        {
            _isTapNext = false;
            ScreenFade.startFadeOut(isImmediate: false);
            _stateCtrl.changeState(State.TimeLineStrikeShipEnd);
            return;
        }

        if (move != null)
            playShipBlock(player, move);
    }

    private void playShipBlock(TimeLineGachaStrikeShipPlayer player, StrikeShipBlockWalk.Move move)
    {
        _isTapNext = false;
        _blockType = move.block;
        _loopIndex.jumpTo(_ssWalk?.index ?? 0);
        player.wrapMode(move.wrapMode);
        var timeline = timelineAt(move.block, move.timeline);
        var objects = getStrikeShipBindObjectDict(move.ship);
        if (move.skipped is var (block, index) && timelineAt(block, index) is { } skipped)
            player.skipPlay([skipped], timeline, objects);
        else
            player.play(timeline, objects);

        // Block A keeps its colour to itself; from B on, the deck takes the colour of the ship that comes.
        showRarityLight(move.block == TimeLinePlayerBase.BlockType.TimeLineA ? -1 : Math.Min(_ssWalk?.rarity(_ssWalk.index) ?? 0, 2));
    }

    private void stateTimeLineStrikeShipEnd()
    {
        if (ScreenFade.isPlayingFadeOut())
            return;

        if (!_isDirect)
            ScreenFade.startFadeIn(isImmediate: false);
        _ssPlayableDirector.OrNull()?.stop();
        _ssPlayableDirector.OrNull()?.allDestroy();
        _ssWalk = null;
        _tlModelList.Clear();
        hideStage();
        finish();
    }
}
