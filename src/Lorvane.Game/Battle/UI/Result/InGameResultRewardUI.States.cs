/*
 * Plays the reward panel's sequence after the player reaches it: a short wait, the count of gold
 * and experience while the item icons come out, then the closing states. stateCount moves on only
 * when both the count and the icons are done, and picks LevelUp, Tutorial or End. Each of these
 * leads to End, which switches the buttons on. The handlers share _timer, which is set anew for
 * each phase, while _icontTimer and _createIconIndex track the icons separately.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

// A second's wait, the count with the items appearing, the level-up dialog, and the tutorial's milestone.
public sealed partial class InGameResultRewardUI
{
    private const float AfterCountSeconds = 0.5f;
    private const int TutorialResultEventLog = 1150;

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.StartWait, stateStartWait);
        _stateCtrl.registerState(State.Count, stateCount);
        _stateCtrl.registerState(State.LevelUp, stateLevelUp);
        _stateCtrl.registerState(State.Tutorial, stateTutorial);
        _stateCtrl.registerState(State.End, stateEnd);
    }

    private static bool IsTutorial => InGameManager.Instance?.Mode == InGameManager.StageMode.Tutorial;

    private void stateStartWait() => ResultCountSteps.startWait(_stateCtrl, _timer, State.Count);

    private void stateCount()
    {
        var result = _resultData!;
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _gaugeSEHandle = SoundAcc.play(SoundData.SE_system_result_guage_add);
                // A gain below 2 has no value between start and end to show, so 1 gold and 1
                // experience use the short time. Experience at the level cap doesn't count either.
                var counts = (_getExpValue >= 2 && !result.beforeUserLvExp.isLevelMax) || _getGoldValue >= 2;
                _timer.initTimer(counts ? COUNT_TIME : ResultCountSteps.NoCountSeconds);
                _stateCtrl.nextStep();
                break;
            case 1:
                var counting = !_timer.update();
                if (counting)
                    showCount(_timer.getElapsedRate());
                else
                    stopGaugeSound();
                // Runs on each update even after the count has ended, since a long list of icons
                // can outlast it.
                var iconsDone = showDueIcons();
                // Halves the distance to the bottom on each update (1, 0.5, 0.25), so the list
                // glides down after the new icons.
                if (_scrollView != null)
                    _scrollView.VerticalNormalizedPosition *= 0.5f;
                showScrollBar();
                if (counting || !iconsDone)
                    break;

                // Sets the exact final figures, since the last counted frame may have stopped
                // short of them.
                _coinText?.setText(AmountText.of(result.afterCoin));
                setExp(result.afterUserLvExp);
                _timer.initTimer(AfterCountSeconds);
                _stateCtrl.nextStep();
                break;
            case 2 when _timer.update():
                _stateCtrl.changeState(result.beforeUserLvExp.lv != result.afterUserLvExp.lv ? State.LevelUp : IsTutorial ? State.Tutorial : State.End);
                break;
        }
    }

    /// <summary>
    /// Shows the figures at a rate from 0 to 1. From 1000 coins with 301 gained, a rate of 0.5
    /// gives 1150.5, shown as 1150.
    /// </summary>
    private void showCount(float rate)
    {
        var result = _resultData!;
        _coinText?.setText(AmountText.of((long)(result.beforeCoin + (rate * _getGoldValue))));
        var gained = (long)(rate * _getExpValue);
        setExp(result.beforeUserLvExp.addExp(gained, isOverFlow: false), (rate * _getExpValue) + result.beforeUserLvExp.totalExp);
    }

    // One more icon every fifth of a second, until all are out; true once they are.
    private bool showDueIcons()
    {
        var ended = _icontTimer.update();
        // With five icons and 0.65 s elapsed, three are due. Once the timer has ended all are,
        // which catches up any that a slow frame left behind.
        var due = ended ? _iconDatas.Length : Math.Min(_iconDatas.Length, (int)(_icontTimer.getElapsedTime() / ICON_TIME));
        // The index is a field and carries over between updates, so each icon is created and
        // sounded once.
        for (; _createIconIndex < due; _createIconIndex++)
        {
            _iconDatas[_createIconIndex].create(_itemTemplate, _itemTop);
            SoundAcc.play(SoundData.SE_system_result_getitem_disp);
        }

        return ended;
    }

    private void stateLevelUp()
    {
        if (_stateCtrl.getStateStep() != 0)
            return;
        // Advances before opening, so the dialog opens once and a step change can't land on the
        // state that its callback selects.
        _stateCtrl.nextStep();
        var result = _resultData!;
        ResultLevelUp.open(result.beforeUserLvExp.lv, result.afterUserLvExp.lv, () => _stateCtrl.changeState(IsTutorial ? State.Tutorial : State.End));
    }

    private void stateTutorial()
    {
        // Lets one update pass before the event is sent and the panel ends.
        if (_stateCtrl.getStateStep() == 0)
        {
            _stateCtrl.nextStep();
            return;
        }

        _stateCtrl.changeState(State.End);
        if (TutorialManager.checkInstance())
            TutorialManager.Instance.sendEventLog(TutorialResultEventLog);
    }

    private void stateEnd()
    {
        if (_stateCtrl.getStateStep() != 0)
            return;
        _stateCtrl.nextStep();
        showScrollBar();
        // The list followed the rewards down as they came out; at rest it goes back to the first row, where the clear's own
        // rewards stand, and its bar shows that more lie below.
        if (_scrollView != null && _scrollView.IsScrollable)
            _scrollView.VerticalNormalizedPosition = 1f;
        // Only now can the player leave, after the count, the icons and any level-up dialog.
        setActiveButtons(true);
    }

    /// <summary>
    /// Without a scroll view the bar is hidden.
    /// </summary>
    private void showScrollBar() => _scrollBar?.SetActive(_scrollView?.IsScrollable == true);

    private void stopGaugeSound() => ResultCountSteps.stopSound(ref _gaugeSEHandle);
}
