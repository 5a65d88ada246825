using Lorvane.Game.Network.Quest;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

/// <summary>
/// The challenge reward panel: the stage's score tiers from the highest down, the ones reached before marked; then the list climbs
/// to each tier that this play reached and lights it, one after another.
/// </summary>
public sealed partial class InGameResultChallengeItemUI : ResultPanel<InGameResultChallengeItemUI.State>
{
    public const float MOVE_TIME = 0.5f;
    public const float WAIT_TIME = 0.4f;

    public enum State
    {
        Init = 0,
        StartWait = 1,
        Direction = 2,
        Idle = 3,
        End = 4,
    }

    [Stored] private InGameResultChallengeRewardUI? _reward;
    [Stored] private RectTransform? _objRewardParent;
    [Stored] private CanvasGroup? _canvasGroup;
    [Stored] private ScrollRect? _scrollRect;

    private readonly List<InGameResultChallengeRewardUI> _arrayReward = [];
    private QuestResultResult? _result;
    private CommonActionButtonSet? _buttonNext;
    private CommonActionButtonSet? _buttonExit;
    private Action? _nextCallback;
    private Action? _exitCallback;
    private ChallengeHiScoreRewards? _rewards;
    private uint _stageId;

    public IReadOnlyList<InGameResultChallengeRewardUI> Rows => _arrayReward;

    protected override void registerStates() => _stateCtrl.registerState(State.Direction, stateDirection);

    public void setup(uint stageId, QuestResultResult result, CommonActionButtonSet exitButton, CommonActionButtonSet nextButton)
    {
        _stageId = stageId;
        _result = result;
        _buttonExit = exitButton;
        _buttonNext = nextButton;

        // Tiers count as reached before this play by the best score it had to beat, so those that this play reaches light up.
        _rewards = ChallengeHiScoreRewards.create(stageId, result.prevHighScore);
        _screenShots?.setChallengeItemResultUI(this);
        _screenShots?.ResetState();
        _arrayReward.Clear();
        if (_reward != null)
        {
            _reward.SceneObject.SetActive(true);
            foreach (var tier in _rewards._rewards.Reverse())
            {
                if (FwUIManager.Instance.instantiate<InGameResultChallengeRewardUI>(_reward.SceneObject, _objRewardParent) is not { } row)
                    continue;
                row.setup(tier);
                _arrayReward.Add(row);
            }

            _reward.SceneObject.SetActive(false);
        }

        setAlpha(0f);
    }

    public void startDirection() => _stateCtrl.changeState(State.Direction);

    public bool isEndDirection() => !_stateCtrl.checkCurrentState(State.Direction);

    public void setNextButtonCallback(Action callback)
    {
        _nextCallback = callback;
        ResultButton.setLeave(_buttonNext, this, _screenShots, () => _nextCallback?.Invoke());
    }

    public void setExitButtonCallback(Action callback)
    {
        _exitCallback = callback;
        ResultButton.setLeave(_buttonExit, this, _screenShots, () => _exitCallback?.Invoke());
    }

    protected override void setActiveOwnButtons(bool active)
    {
        ResultButton.setActive(_buttonExit, active);
        ResultButton.setActive(_buttonNext, active);
    }

    public void setAlpha(float alpha)
    {
        if (_canvasGroup != null)
            _canvasGroup.Alpha = alpha;
    }

    /// <summary>Kept for the developers' tools; a result always brings its own tiers.</summary>
    public void createTestReward()
    {
    }

    private void showButtons()
    {
        _buttonExit?.setTextByMessageKey(ResultLabels.REWARD_EXIT_BUTTON);
        _buttonNext?.setTextByMessageKey(ResultLabels.REWARD_NEXT_BUTTON);
        setActiveButtons(true);
        _stateCtrl.changeState(State.End);
    }
}
