using Lorvane.Game.Assets;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

public sealed partial class GachaAppearController
{
    private static readonly TimeLinePlayerBase.BlockType[] BallBlocks =
    [
        TimeLinePlayerBase.BlockType.TimeLineA, TimeLinePlayerBase.BlockType.TimeLineB, TimeLinePlayerBase.BlockType.TimeLineC,
        TimeLinePlayerBase.BlockType.TimeLineD, TimeLinePlayerBase.BlockType.TimeLineE,
    ];


    // The light follows the colour of the block's timeline, which the direction may have put a step below the best result's.
    private int blockRarity => (int)_blockType < _blockRarities.Length ? Math.Min(_blockRarities[(int)_blockType], 2) : 0;

    private SceneObject? hostContent => SceneObject.Transform.ChildCount > 0 ? SceneObject.Transform.GetChild(0).SceneObject : null;

    // Whether the host's own first piece was showing before the presentation covered it: a backdrop that its screen keeps
    // hidden, as the missions' is, must stay hidden afterwards, or it lies over the title bar and the footer.
    private bool? _hostContentWasShown;

    private void hideHostContent()
    {
        if (hostContent is not { } content)
            return;

        _hostContentWasShown ??= content.IsActive;
        content.SetActive(false);
    }

    private void restoreHostContent()
    {
        if (hostContent is { } content && _hostContentWasShown is { } shown)
            content.SetActive(shown);
        _hostContentWasShown = null;
    }

    private void stateTimeLineCharacterLoad()
    {
        if (_tlAssetRequestPack?.isDone() != true || player is not { } playing || _stage == null)
            return;

        takeLoadedTimelines(CharacterBlocks);
        showStage();
        setupTimeLineCamera();
        playing.wrapMode(DirectorWrapMode.Hold);
        playing.play(timelineAt(TimeLinePlayerBase.BlockType.TimeLineA, 0));
        _blockType = TimeLinePlayerBase.BlockType.TimeLineA;
        _stateCtrl.changeState(State.TimeLineCharacterPlay);
    }

    // Block A holds until a tap; B to D run on by themselves, and a tap during them jumps to the end of the balls.
    private void stateTimeLineCharacterPlay()
    {
        if (player is not { } playing)
            return;

        int step = _stateCtrl.getStateStep();
        if (step == 0)
        {
            if (!_isTapNext && !playing.isStop())
                return;
            _isTapNext = false;
            playing.wrapMode(DirectorWrapMode.None);
            playing.skipPlay([.. asset(TimeLinePlayerBase.BlockType.TimeLineA)], timelineAt(TimeLinePlayerBase.BlockType.TimeLineB, 0));
            _blockType = TimeLinePlayerBase.BlockType.TimeLineB;
            showRarityLight(blockRarity);
            _stateCtrl.nextStep();
            return;
        }

        if (step < BallBlocks.Length - 1 && _isTapNext)
        {
            _isTapNext = false;
            _blockType = TimeLinePlayerBase.BlockType.TimeLineE;
            _stateCtrl.changeState(State.TimeLineCharacterEnd);
            return;
        }

        if (step == BallBlocks.Length - 1 && _isTapNext)
        {
            _isTapNext = false;
            _stateCtrl.changeState(State.TimeLineCharacterEnd);
            return;
        }

        if (!playing.isStop() || playing.currentState == TimeLinePlayerBase.State.Load)
            return;

        if (step == BallBlocks.Length - 1)
        {
            _stateCtrl.changeState(State.TimeLineCharacterEnd);
            return;
        }

        _blockType = BallBlocks[step + 1];
        playing.play(timelineAt(_blockType, 0));
        showRarityLight(blockRarity);
        _stateCtrl.nextStep();
    }

    private IEnumerable<TimelineAsset> asset(TimeLinePlayerBase.BlockType block) =>
        timelineAt(block, 0) is { } found ? [found] : [];

    // The capsules are open: the deck stays on show for the arrivals, unless skip-all has left none to show.
    private void stateTimeLineCharacterEnd()
    {
        player?.stop();
        player?.allDestroy();
        if (_isAllSkipMode && _isDuplicates.All(isDuplicate => isDuplicate))
        {
            hideStage();
            finish();
            return;
        }

        startEntrances();
        if (_isAllSkipMode && !moveToNew(fromStart: true))
            _loopIndex.jumpTo(_resultParamList.Count - 1);
    }

    // The skip-all mode brings on only the new arrivals.
    private bool moveToNew(bool fromStart)
    {
        for (int i = fromStart ? 0 : _loopIndex.getIndex() + 1; i < _resultParamList.Count; i++)
        {
            if (_resultParamList[i]._isNew)
            {
                _loopIndex.jumpTo(i);
                return true;
            }
        }

        return false;
    }

}
