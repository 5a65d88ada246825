using Lorvane.Game.Screens.Gacha;
using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;

namespace Lorvane.Game.DevTools;

// The three ways through a chain: on by itself, by taps as a draw goes, and a block a touch.
public sealed partial class TimeLineViewerSceneController
{
    private const int RarityThatReturnsToD = 2;

    private int step => _stateCtrl.getStateStep();

    private void stateAutoPlay()
    {
        if (player is not { } playing || !playing.isStop())
            return;

        if (isStrikeShip(_viewType))
        {
            autoPlayStrikeShip();
            return;
        }

        // A to E once, for one draw and ten alike: the index wraps back to the start at the end.
        if (_playIndex.getIndex() == _endPointIndex)
        {
            endPresentation();
            return;
        }

        playBlock(_playIndex.getIndex());
        _playIndex.next();
    }

    // One draw ends after E; ten go round D, E and F once a ship and end after the last one's E.
    private void autoPlayStrikeShip()
    {
        if (_playIndex.getIndex() != _endPointIndex)
        {
            playBlock(_playIndex.getIndex());
            _playIndex.next();
            return;
        }

        _loopIndex.next();
        if (_loopIndex.isMax())
        {
            endPresentation();
            return;
        }

        if (_loopIndex.isMax(1))
            _endPointIndex = StrikeShipEndPoint;
        _playIndex.jumpTo(_loopPointIndex);
    }

    private void stateInputPlay()
    {
        if (player is not { } playing)
            return;

        if (step == 0)
        {
            leaveBlockA(playing);
            return;
        }

        if (isStrikeShip(_viewType))
            inputPlayStrikeShip(playing);
        else
            inputPlayCharacter(playing);
    }

    // Block A holds until a tap (or plays out), and its lasting parts carry into B.
    private void leaveBlockA(TimeLineGachaPlayerBase playing)
    {
        if (!playing.isStop() && !takeTap())
            return;

        _isTapNext = false;
        playing.wrapMode(DirectorWrapMode.None);
        skipPlayBlock((int)Block.TimeLineA, (int)Block.TimeLineB);
        _stateCtrl.nextStep();
    }

    // B to E run on by themselves; a tap on any of them ends the presentation, as a draw skips to its pilots.
    private void inputPlayCharacter(TimeLineGachaPlayerBase playing)
    {
        if (takeTap())
        {
            endPresentation();
            return;
        }

        if (!playing.isStop())
            return;

        switch ((Block)step)
        {
            case Block.TimeLineB:
                playBlock((int)Block.TimeLineC);
                _stateCtrl.nextStep();
                break;
            case Block.TimeLineC:
                playBlock((int)Block.TimeLineD);
                _stateCtrl.nextStep();
                break;
            case Block.TimeLineD:
                skipPlayBlock((int)Block.TimeLineD, (int)Block.TimeLineE);
                _stateCtrl.nextStep();
                break;
            default:
                endPresentation();
                break;
        }
    }

    // A ship's board loops on E until a tap; each further ship of a ten-draw comes in through F and back to D or E.
    private void inputPlayStrikeShip(TimeLineGachaPlayerBase playing)
    {
        switch ((Block)step)
        {
            case Block.TimeLineB or Block.TimeLineC:
                if (playing.isStop())
                {
                    playBlock(step + 1);
                    _stateCtrl.nextStep();
                }

                break;
            case Block.TimeLineD:
                if (takeTap())
                    loopBoard(skipFrom: Block.TimeLineD);
                else if (playing.isStop())
                    loopBoard(skipFrom: null);
                break;
            case Block.TimeLineE:
                if (!takeTap())
                    break;
                if (_loopIndex.isMax())
                {
                    endPresentation();
                    break;
                }

                playing.wrapMode(DirectorWrapMode.None);
                playBlock((int)Block.TimeLineF);
                _loopIndex.next();
                _stateCtrl.nextStep();
                break;
            default:
                if (takeTap())
                {
                    if (_viewerUI?.getRaritySS(_viewerUI.getValueDropDown(TimeLineViewerUI.DropdownType.TimeLineD)) == RarityThatReturnsToD)
                    {
                        skipPlayBlock((int)Block.TimeLineF, (int)Block.TimeLineD);
                        _stateCtrl.changeState(State.InputPlay, (int)Block.TimeLineD);
                    }
                    else
                    {
                        loopBoard(skipFrom: Block.TimeLineD);
                    }
                }
                else if (playing.isStop())
                {
                    playBlock((int)Block.TimeLineD);
                    _stateCtrl.changeState(State.InputPlay, (int)Block.TimeLineD);
                }

                break;
        }
    }

    private void loopBoard(Block? skipFrom)
    {
        player?.wrapMode(DirectorWrapMode.Loop);
        if (skipFrom is { } from)
            skipPlayBlock((int)from, (int)Block.TimeLineE);
        else
            playBlock((int)Block.TimeLineE);
        _stateCtrl.changeState(State.InputPlay, (int)Block.TimeLineE);
    }

    // Each touch plays the next block, held on its last frame; the touch after the last ends the presentation.
    private void stateLoopPlay()
    {
        var isTouched = TouchInputDef.isTap();
        if (isTouched)
            _playIndex.next();
        else if (player?.isStop() != true)
            return;

        if (isTouched && _playIndex.getIndex() == _endPointIndex)
        {
            endPresentation();
            return;
        }

        playBlock(_playIndex.getIndex());
    }

    private bool takeTap()
    {
        if (!_isTapNext)
            return false;
        _isTapNext = false;
        return true;
    }

    private void playBlock(int block)
    {
        player?.play(assetAt(block), bindingOfKind());
        showBlock(block);
    }

    private void skipPlayBlock(int skipped, int block)
    {
        player?.skipPlay(assetAt(skipped) is { } jumped ? [jumped] : [], assetAt(block), bindingOfKind());
        showBlock(block);
    }

    private Dictionary<GameObjectTrackClip.bindType, SceneObject> bindingOfKind() => isStrikeShip(_viewType) ? setupBindModel(-1, 0) : setupBindModel(-1, -1);

    private TimelineAsset? assetAt(int block) => block >= 0 && block < _playableAssets.Count ? _playableAssets[block] : null;

    private void showBlock(int block) => _viewerUI?.setText(TimeLineViewerUI.TextType.BlockType, ((Block)block).ToString());
}
