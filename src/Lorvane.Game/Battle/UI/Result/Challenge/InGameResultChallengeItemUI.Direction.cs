namespace Lorvane.Game.Battle;

// The climb: rows run from the highest tier at the top to the lowest at the bottom, so the list starts at the bottom and scrolls up.
public sealed partial class InGameResultChallengeItemUI
{
    private const int StepFit = 0;
    private const int StepStart = 1;
    private const int StepStartWait = 2;
    private const int StepChoose = 100;
    private const int StepMove = 101;
    private const int StepLight = 102;
    private const int StepLightWait = 103;
    private const int StepDone = 1000;

    private readonly float _margin = 10f;
    private readonly float _speedMove = 1500f;
    private ChallengeTierScroll? _scroll;
    private int _nowIndex;
    private int _nextIndex;
    private float _nowPos;
    private float _targetPos;
    private bool _lastMove;

    /// <summary>Where the list stands, 0 at the bottom and 1 at the top.</summary>
    public float ScrollPosition => _scrollRect?.VerticalNormalizedPosition ?? 0f;

    private void stateDirection()
    {
        switch (_stateCtrl.getStateStep())
        {
            case StepFit:
                foreach (var row in _arrayReward)
                    row.modifyScrollItem();
                ResultButton.setActive(_buttonNext, false);
                ResultButton.setActive(_buttonExit, false);
                _stateCtrl.setStep(StepStart);
                break;
            case StepStart:
                // Nothing to show: the buttons come at once.
                if (_arrayReward.Count == 0)
                {
                    setAlpha(1f);
                    _stateCtrl.setStep(StepDone);
                    break;
                }

                calcStartPos();
                setAlpha(1f);
                _timer.initTimer(WAIT_TIME);
                _stateCtrl.setStep(StepStartWait);
                break;
            case StepStartWait when _timer.update():
                _stateCtrl.setStep(checkStartReward() ? StepLight : StepChoose);
                break;
            case StepChoose:
                if (checkNextReward())
                {
                    initMove();
                    _stateCtrl.setStep(StepMove);
                }
                else if (_nowIndex != 0 && !_lastMove)
                {
                    _nextIndex = _nowIndex - 1;
                    initMove();
                    _lastMove = true;
                    _stateCtrl.setStep(StepMove);
                }
                else
                {
                    _stateCtrl.setStep(StepDone);
                }

                break;
            case StepMove when calcMove():
                _stateCtrl.setStep(_lastMove ? StepDone : StepLight);
                break;
            case StepLight:
                _arrayReward[_nextIndex].playAnimClear();
                _timer.initTimer(WAIT_TIME);
                _stateCtrl.setStep(StepLightWait);
                break;
            case StepLightWait when !_arrayReward[_nextIndex].isPlayingAnim():
                _nowIndex = _nextIndex;
                _stateCtrl.setStep(StepChoose);
                break;
            case StepDone:
                showButtons();
                break;
        }
    }

    /// <summary>
    /// Whether the list starts on a tier that this play reached first: with no tier reached before, the climb starts on the lowest
    /// row, which no move goes to, so it lights where it stands.
    /// </summary>
    private bool checkStartReward()
    {
        _nextIndex = -1;
        if (_nowIndex < 0 || _nowIndex >= _arrayReward.Count || _arrayReward[_nowIndex].isClear() || _result!.score < _arrayReward[_nowIndex].getScore())
            return false;
        _nextIndex = _nowIndex;
        return true;
    }

    /// <summary>Whether this play's score reaches the tier above the current one; it becomes the next.</summary>
    private bool checkNextReward()
    {
        _nextIndex = -1;
        if (_nowIndex - 1 < 0 || _result!.score < _arrayReward[_nowIndex - 1].getScore())
            return false;
        _nextIndex = _nowIndex - 1;
        return true;
    }

    // The list starts with the highest of the tiers reached so far counted up from the bottom row.
    private void calcStartPos()
    {
        var viewport = _scrollRect?.ViewRect.Rect.Height ?? 0f;
        var spacing = _objRewardParent?.SceneObject.GetComponent<VerticalLayoutGroup>()?.Spacing ?? 0f;
        _scroll = new ChallengeTierScroll([.. _arrayReward.Select(row => row.getHeight())], spacing, viewport, _margin);
        (_nowIndex, var position) = _scroll.start([.. _arrayReward.Select(row => row.isClear())]);
        setScroll(position);
    }

    private void initMove()
    {
        _nowPos = ScrollPosition;
        _targetPos = _scroll!.targetFor(_nowIndex - 1);
        _timer.initTimer(MOVE_TIME);
    }

    private bool calcMove()
    {
        var (position, arrived) = _scroll!.move(_nowPos, _targetPos, FwGameTime.getDeltaTime(), _speedMove);
        _nowPos = position;
        setScroll(position);
        return arrived;
    }

    private void setScroll(float position)
    {
        if (_scrollRect != null)
            _scrollRect.VerticalNormalizedPosition = position;
    }
}
