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

    private uint highestRarity => _resultRarities.Length == 0 ? 0 : _resultRarities.Max();

    private SceneObject? hostContent => SceneObject.Transform.ChildCount > 0 ? SceneObject.Transform.GetChild(0).SceneObject : null;

    private void loadTimelines()
    {
        _tlAssetRequestPack?.destroyRequest();
        _tlAssetsDict.Clear();
        _tlAssetRequestPack = new FwAssetRequestPack(BallBlocks.Select(block => new FwResourceLoadData(GachaDirection.timelinePath(block, highestRarity), false, false)));
    }

    private void stateTimeLineCharacterLoad()
    {
        if (_tlAssetRequestPack?.isDone() != true || player is not { } playing || _stage == null)
            return;

        for (int i = 0; i < BallBlocks.Length; i++)
        {
            if (_tlAssetRequestPack.getMainAsset<TimelineAsset>(i) is { } asset)
                _tlAssetsDict[BallBlocks[i]] = asset;
        }

        showStage();
        playing.wrapMode(DirectorWrapMode.Hold);
        playing.play(_tlAssetsDict.GetValueOrDefault(TimeLinePlayerBase.BlockType.TimeLineA));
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
            playing.skipPlay([.. asset(TimeLinePlayerBase.BlockType.TimeLineA)], _tlAssetsDict.GetValueOrDefault(TimeLinePlayerBase.BlockType.TimeLineB));
            _blockType = TimeLinePlayerBase.BlockType.TimeLineB;
            showRarityLight((int)Math.Min(highestRarity, GachaDirection.RarityCount - 1));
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
        playing.play(_tlAssetsDict.GetValueOrDefault(_blockType));
        showRarityLight((int)Math.Min(highestRarity, GachaDirection.RarityCount - 1));
        _stateCtrl.nextStep();
    }

    private IEnumerable<TimelineAsset> asset(TimeLinePlayerBase.BlockType block) =>
        _tlAssetsDict.GetValueOrDefault(block) is { } found ? [found] : [];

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

/// <summary>Which timelines a draw plays: the balls take the look of the best result's rarity.</summary>
public static class GachaDirection
{
    public const int RarityCount = 3;

    public static string timelinePath(TimeLinePlayerBase.BlockType block, uint rarity)
    {
        var letter = ((char)('a' + (int)block)).ToString();
        var file = block is TimeLinePlayerBase.BlockType.TimeLineA or TimeLinePlayerBase.BlockType.TimeLineE
            ? $"chara_{letter}"
            : $"chara_{letter}{Math.Min(rarity, RarityCount - 1)}";
        return $"timeline/gacha/chara/timeline{letter}/{file}/tl_gacha_{file}";
    }
}
