/*
 * Shows a challenge's time, defeats and best score at once, then counts the new score up through a
 * state machine. setup fills the texts and stores the result; stateInit holds until the panel is
 * visible, then beginCount starts the run that leads through StartWait and Score00 to Wait. Only
 * there does the record badge appear, so the count is not given away early.
 */
using System.Globalization;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Battle;

/// <summary>The challenge score panel: play time and enemies defeated, the score counted up beside the best so far, and a new record marked.</summary>
public sealed class InGameResultChallengeScoreUI() : ResultCountingPanel<InGameResultChallengeScoreUI.State>(State.StartWait, State.Wait)
{
    public const float SCORE_COUNT_TIME = 1.2f;
    public const float WAIT_TIME = 0.75f;

    public enum State
    {
        Init = 0,
        StartWait = 1,
        Score00 = 2,
        Score01 = 3,
        Wait = 4,
        End = 5,
    }

    [Stored] private FwTextUIBase? _textClearTime;
    [Stored] private FwTextUIBase? _textDefeatNum;
    [Stored] private FwTextUIBase? _textScore;
    [Stored] private FwTextUIBase? _textHiScore;
    [Stored] private SceneObject? _badgeNew;

    private QuestResultResult? _result;
    private long _scoreBase;
    private CommonActionButtonSet? _buttonNext;

    protected override void processInitialize()
    {
        base.processInitialize();
        _badgeNew?.SetActive(false);
    }

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.Init, stateInit);
        _stateCtrl.registerState(State.StartWait, stateStartWait);
        _stateCtrl.registerState(State.Score00, stateScore00);
        _stateCtrl.registerState(State.Wait, stateWait);
    }

    public void setup(QuestResultResult result, CommonActionButtonSet nextButton)
    {
        _result = result;
        _buttonNext = nextButton;
        _screenShots?.setChallengeScoreResultUI(this);
        var elapsed = InGameManager.Instance?.getNoiseTimemMicroseconds() ?? 0;
        // Minutes and seconds from microseconds: 125,000,000 gives 02:05. Minutes do not roll over
        // into hours, so 3,600,000,000 gives 60:00.
        _textClearTime?.setText(string.Create(CultureInfo.InvariantCulture, $"{elapsed / 60_000_000:00}:{elapsed / 1_000_000 % 60:00}"));
        _textDefeatNum?.setText(AmountText.of(InGameEnemyManager.Instance?.getAllDeadCount() ?? 0));
        _scoreBase = 0;
        _textScore?.setText("0");
        // This is the best score before this play, so a new record does not show here.
        _textHiScore?.setText(AmountText.of(result.prevHighScore));
    }

    protected override CommonActionButtonSet? NextButton => _buttonNext;

    // The panel starts counting on its first update once it is shown; a script steps on while hidden.
    private void stateInit()
    {
        // Waiting for a result as well lets the later states read _result without a check.
        if (_result == null || !SceneObject.IsActiveInTree)
            return;
        beginCount();
    }

    private void stateStartWait() => ResultCountSteps.startWait(_stateCtrl, _timer, State.Score00);

    private void stateScore00()
    {
        var score = _result!.score;
        // The state runs again on each update until countUp reports that the count is done.
        if (!ResultCountSteps.countUp(_stateCtrl, _timer, ref _gaugeSEHandle, _textScore, _scoreBase, score, SCORE_COUNT_TIME, WAIT_TIME, out _))
            return;
        _scoreBase += score;
        _stateCtrl.changeState(State.Wait);
    }

    private void stateWait()
    {
        if (!ResultCountSteps.enterFinal(_stateCtrl, _timer, ref _gaugeSEHandle, WAIT_TIME, _buttonNext, _screenShots, State.End))
            return;

        // The full score is written once more, so the final figure stands even if the count was
        // cut short.
        _textScore?.setText(AmountText.of(_result!.score));
        if (_result!.isHighScore)
            _badgeNew?.SetActive(true);
    }
}
