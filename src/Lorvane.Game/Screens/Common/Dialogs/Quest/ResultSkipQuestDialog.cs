/*
 * Plays back a skip whose outcome is already known: QuestSkipResult carries the values before and
 * after, and the screen only moves between them. The start method works out the gains, writes the
 * old values and places the reward icons. Each update then runs the state controller, whose Result
 * state advances _step through a short wait, the count and an optional rank-up dialog before it
 * reaches Stay. The UI controller turns each value into texts, gauge fill and icons. On release
 * the callback is invoked and a gauge sound still held is stopped.
 */
using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Network.Quest;
using RewardType = Lorvane.Game.Network.Quest.QuestResultResult.BaseGetItemData.eRewardType;

namespace Lorvane.Game.Screens;

/// <summary>
/// What the auto-clears brought: coins and experience count up from where they were, the rewards line up as icons, and a rank-up
/// dialog follows when the pilot rose. Closing early is allowed and stops the count.
/// </summary>
public sealed class ResultSkipQuestDialog : CommonDialogScreenBase<ResultSkipQuestDialogUIController>
{
    public readonly float WAIT_TIME = 0.5f;
    public readonly float COUNT_TIME = 2.0f;
    public readonly float COUNT_TIME_NON = 0.01f;

    /// <summary>
    /// Stands for "no gauge sound held", which lets stopGaugeSound run both at the end of the count
    /// and on release without stopping one handle twice.
    /// </summary>
    private const uint NoSound = uint.MaxValue;

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Result);
    private readonly Action? _callback;
    private readonly QuestSkipResult _result;
    private readonly FwTimer _timer = new();
    private long _addExp;
    private uint _addGold;
    private uint _gaugeSEHandle = NoSound;
    /// <summary>
    /// Position inside the Result state: 0 sets the wait, 1 waits, 2 counts and 3 decides what
    /// follows. The value 4 matches no case, so the state does nothing while the rank-up dialog is
    /// open.
    /// </summary>
    private int _step;

    public ResultSkipQuestDialog(Action? callback, QuestSkipResult result)
    {
        _callback = callback;
        _result = result;
        addPrefabAddress("UISS/Home/Quest/QuestResult/Prefabs/Pf_CmnPopup_Lay_QuestResult");
    }

    public enum eState
    {
        Result = 0,
        Stay = 1,
        End = 2,
    }

    public eState state => _stateCtrl.getCurrentState();

    public ResultSkipQuestDialogUIController? UIController => uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [];

    public override void initialize()
    {
        base.initialize();
        _stateCtrl.registerState(eState.Result, state_Result);
        _stateCtrl.registerIdle(eState.Stay, eState.End);
    }

    /// <summary>
    /// The book is requested as non-resident, and release gives it back, so the two calls must stay
    /// paired.
    /// </summary>
    public override void load(uint loadStep) => FwUISSManager.MessageManager?.requestLoadBook(MessageLabels.Book.eBookKeys.ingame, isResident: false);

    /// <summary>
    /// Waiting goes on while either the base or the message manager is still loading, so that start
    /// finds its texts ready.
    /// </summary>
    public override bool loadWait(uint loadStep) => base.loadWait(loadStep) || FwUISSManager.MessageManager?.isLoading() == true;

    public override void start()
    {
        base.start();
        // The difference of the totals spans rank-ups; the experience within a level would not,
        // because setExp measures that against the current level's requirement.
        _addExp = _result.afterUserLvExp.totalExp - _result.beforeUserLvExp.totalExp;
        _addGold = _result.afterCoin - _result.beforeCoin;
        if (uiController is not { } controller)
            return;

        controller.setGold(_result.beforeCoin);
        controller.setAddTexts(added(ML.home.quest.RESULTSKIPDIALOG_ADD, _addGold), added(ML.home.quest.RESULTSKIPDIALOG_ADD_EXP, _addExp));
        controller.setExp(_result.beforeUserLvExp);
        placeRewards(controller);
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public override void release()
    {
        base.release();
        _callback?.Invoke();
        FwUISSManager.MessageManager?.releaseBook(MessageLabels.Book.eBookKeys.ingame, isForce: false);
        // Closing during the count leaves the handle held, so the sound is stopped here; after a
        // finished count this call does nothing.
        stopGaugeSound();
    }

    /// <summary>Long counts take two seconds; a gain of one or nothing is shown almost at once.</summary>
    public static float countTimeOf(long addExp, bool isLevelMax, uint addGold, float countTime, float countTimeNone) =>
        (addExp > 1 && !isLevelMax) || addGold > 1 ? countTime : countTimeNone;

    private void state_Result()
    {
        // At most one case runs per update, so the wait set in step 0 is first checked on the next
        // one. While a guard returns false, no case matches and the step stays put.
        switch (_step)
        {
            case 0:
                _timer.initTimer(WAIT_TIME);
                _step = 1;
                break;
            case 1 when _timer.update():
                startCount();
                _step = 2;
                break;
            case 2 when count():
                _step = 3;
                break;
            case 3:
                riseOrStay();
                break;
        }
    }

    private void startCount()
    {
        // The level cap is judged from the state before the skip. A pilot already at the cap who
        // gains 500 experience and 1 coin gets 0.01 seconds; with 2 coins the count takes the full
        // 2 seconds.
        _timer.initTimer(countTimeOf(_addExp, _result.beforeUserLvExp.isLevelMax, _addGold, COUNT_TIME, COUNT_TIME_NON));
        _gaugeSEHandle = SoundAcc.play(SoundData.SE_system_result_guage_add);
        // The reward sound plays only if at least one of the two lists has an entry.
        if (_result.getItemList.Length > 0 || _result.dropGetItemDataList.Length > 0)
            SoundAcc.play(SoundData.SE_system_result_getitem_disp);
    }

    /// <returns>Whether the count has reached the end.</returns>
    private bool count()
    {
        if (!_timer.update())
        {
            // Each frame starts again from the old values instead of the last shown ones, so
            // rounding does not add up. From 1000 coins with a gain of 301, a rate of 0.5 shows
            // 1150, as the cast drops the fraction.
            float rate = _timer.getElapsedRate();
            uiController?.setGold(_result.beforeCoin + (uint)(rate * _addGold));
            uiController?.setExp(_result.beforeUserLvExp.addExp((long)(rate * _addExp), isOverFlow: false));
            return false;
        }

        // The final values are written directly from the result, so the display ends exact
        // whatever the last rate was.
        stopGaugeSound();
        uiController?.setGold(_result.afterCoin);
        uiController?.setExp(_result.afterUserLvExp);
        return true;
    }

    private void riseOrStay()
    {
        if (_result.beforeUserLvExp.lv == _result.afterUserLvExp.lv)
        {
            _stateCtrl.changeState(eState.Stay);
            return;
        }

        // Stay is entered from the dialog's callback, not here, so this screen remains in Result
        // until that callback comes.
        openDialog(new UserLevelUpDialog((uint)_result.beforeUserLvExp.lv, (uint)_result.afterUserLvExp.lv, () => _stateCtrl.changeState(eState.Stay)));
        // Without this step the next update would enter step 3 again and open a second rank-up
        // dialog.
        _step = 4;
    }

    /// <summary>
    /// Clear rewards first, then the others, then what the enemies dropped; like rewards of all the runs share one tile, as on the
    /// battle's result, so that three runs' coins are one tile of their sum.
    /// </summary>
    private void placeRewards(ResultSkipQuestDialogUIController controller)
    {
        // Filtering the list twice keeps the given order within each group. Concat names the base
        // type so that list entries and enemy drops can form one sequence.
        var items = _result.getItemList.Where(item => item.rewardType == RewardType.Clear)
            .Concat<QuestResultResult.BaseGetItemData>(_result.getItemList.Where(item => item.rewardType != RewardType.Clear))
            .Concat(_result.dropGetItemDataList.SelectMany(drop => drop.getitemDataList));
        foreach (var icon in ResultRewardIcon.listOf(items, _result.addItemList))
        {
            var (dataIndex, isNotStock) = ResultItemTile.detailOf(icon);
            var data = IconCreater.IconCreateData.createRewardData(icon.Item.objId, icon.Item.amount, isRewardAnim: true,
                (IconCreater.eReward)icon.RewardType, (IconCreater.eRewardCondition)icon.Condition, isOnClickCallback: false, isAutoDetailDialog: true, isNotStock);
            data.dataIndex = dataIndex;
            controller.addRewardIcon(icon, data);
        }
    }

    /// <summary>
    /// Resetting the handle after stopping makes repeated calls harmless.
    /// </summary>
    private void stopGaugeSound()
    {
        if (_gaugeSEHandle == NoSound)
            return;
        SoundAcc.stop(_gaugeSEHandle, ignoresReleaseTime: false);
        _gaugeSEHandle = NoSound;
    }

    private static string added(ulong label, long amount) =>
        FwUISSManager.MessageManager?.getFormatMessage(label, AmountText.of(amount)) ?? "";
}

/// <summary>The skip result's texts, its experience gauge and the row of reward icons.</summary>
public sealed class ResultSkipQuestDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public FwTextUI? _textRank { get; set; }

    [Stored]
    public FwTextUI? _textNextExp { get; set; }

    [Stored]
    public FwTextUI? _textAddExp { get; set; }

    [Stored]
    public FwTextUI? _textGold { get; set; }

    [Stored]
    public FwTextUI? _textAddGold { get; set; }

    [Stored]
    public Transform? _rootIcon { get; set; }

    [Stored]
    public Image? _imageExpGauge { get; set; }

    public void setGold(uint coins) => _textGold.OrNull()?.setText(AmountText.of(coins));

    public void setAddTexts(string gold, string exp)
    {
        _textAddGold.OrNull()?.setText(gold);
        _textAddExp.OrNull()?.setText(exp);
    }

    public void setExp(ExpValueObject exp)
    {
        _textRank.OrNull()?.setText(AmountText.of(exp.lv));
        // At the cap there is no next level to measure against, so a fixed text and a full gauge
        // replace the remainder.
        if (exp.isLevelMax)
        {
            _textNextExp.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(ML.ingame.result.NEXTRANK_LEVELMAX) ?? "");
            setGauge(1);
            return;
        }

        // With 30 experience out of 120 for the level, the text shows 90 and the gauge fills to
        // 0.25.
        _textNextExp.OrNull()?.setText(AmountText.of(exp.nextLvExp - exp.exp));
        // A requirement of 0 would make the float division yield infinity or NaN, so the gauge is
        // left empty instead.
        setGauge(exp.nextLvExp > 0 ? (float)exp.exp / exp.nextLvExp : 0);
    }

    /// <summary>The rewards as their icons show them, in order.</summary>
    public List<ResultRewardIcon> shownRewards { get; } = [];

    /// <summary>
    /// A reward is recorded only after its icon was created, which keeps shownRewards in step with
    /// the visible row; without a root or an icon nothing is added.
    /// </summary>
    public void addRewardIcon(ResultRewardIcon reward, IconCreater.IconCreateData data)
    {
        if (_rootIcon.OrNull() is not { } root || FwUISSManager.IconCreater?.createIcon(data, root) is null)
            return;
        shownRewards.Add(reward);
    }

    private void setGauge(float fill)
    {
        if (_imageExpGauge.OrNull() is { } gauge)
            gauge.FillAmount = Math.Clamp(fill, 0, 1);
    }
}
