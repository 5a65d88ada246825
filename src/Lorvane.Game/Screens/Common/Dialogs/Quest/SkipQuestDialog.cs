/*
 * Keeps a skip count together with the stamina before and after it. A button press goes through
 * onButtonClick to setSkipNum, where a fresh SkipCountRule limits the count, and show then stores
 * it and refreshes texts and buttons. The server's maximum is read in initialize, which must run
 * before start because every rule includes it. The choice and the count leave through the callback
 * on release.
 */
using Button = Lorvane.Game.Screens.SkipQuestDialogUIController.eButton;

namespace Lorvane.Game.Screens;

/// <summary>
/// Picks how many times to auto-clear a quest. The opener sends the skip itself; this dialog only hands back the choice and the count.
/// </summary>
public sealed class SkipQuestDialog : CommonDialogScreenBase<SkipQuestDialogUIController>
{
    public const string MaxSkipParamName = "MAX_QUSET_SKIP_NUM";

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Stay);
    private readonly Action<eResult, uint>? _callback;
    private readonly long _useStamina;
    private readonly long _initNum;
    private CommonActionButtonSet? _buttonOk;
    /// <summary>
    /// Cancel is the starting value, so a release without any of the three click handlers reports a
    /// cancel.
    /// </summary>
    private eResult _result = eResult.Cancel;
    private long _skipNum;
    private long _staminaBefore;
    private long _staminaAfter;
    private uint _skipMax;

    public SkipQuestDialog(Action<eResult, uint>? callback, long usestamina, long initnum)
    {
        _callback = callback;
        _useStamina = usestamina;
        _initNum = initnum;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Skip");
    }

    public enum eState
    {
        Stay = 0,
        End = 1,
    }

    public enum eResult
    {
        Cancel = 0,
        Skip = 1,
        Error = 2,
    }

    public long skipNum => _skipNum;

    public long staminaAfter => _staminaAfter;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxChara];

    public override void initialize()
    {
        base.initialize();
        if (uiController != null)
        {
            uiController.onButtonClickCallback = onButtonClick;
            _buttonOk = uiController.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
        }

        _stateCtrl.registerIdle(eState.Stay, eState.End);
        // A missing parameter counts as 0, which makes setSkipNum reduce any request to 0.
        // Clamping before the cast keeps a negative or oversized value from wrapping.
        _skipMax = (uint)Math.Clamp(NetworkClient.Instance.ServerCommonParam?.GetIntValue(MaxSkipParamName) ?? 0, 0, uint.MaxValue);
    }

    public override void start()
    {
        base.start();
        // The proposed count is cut to the stamina but not to the server's maximum; the buttons keep it there afterwards.
        var rule = currentRule();
        // With 35 stamina, a cost of 10 and a proposed count of 5, the dialog opens at 3.
        show(rule, rule.fitStamina(_initNum));
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public void setSkipNum(long num)
    {
        var rule = currentRule();
        // With 35 stamina, a cost of 10 and a maximum of 2, a request for 5 is first cut to 3 by
        // stamina and then to 2 by the server's limit.
        show(rule, rule.clamp(num));
    }

    public void onButtonClick(Button button)
    {
        // A null from press means there is no new count, and the display stays as it is.
        if (SkipQuestDialogUIController.press(button, _skipNum, _skipMax) is { } next)
            setSkipNum(next);
    }

    public override void OnClickCommonPositive()
    {
        // The result is set before the base handler runs, so it is already in place should that
        // handler lead to the release.
        _result = eResult.Skip;
        base.OnClickCommonPositive();
    }

    public override void OnClickCommonNegative()
    {
        _result = eResult.Cancel;
        base.OnClickCommonNegative();
    }

    public override void OnClickCommonClose()
    {
        _result = eResult.Cancel;
        base.OnClickCommonClose();
    }

    public override void release()
    {
        base.release();
        // The count is passed on for a cancel too, so the receiver has to look at the result
        // first. The floor of 0 keeps a negative count from wrapping to a huge unsigned number.
        _callback?.Invoke(_result, (uint)Math.Max(_skipNum, 0));
    }

    // Stamina recovers while the dialog is open, so it is read anew for every change.
    private SkipCountRule currentRule() => new(Quest.QuestStaminaPrice.currentStamina(), _useStamina, _skipMax);

    private void show(SkipCountRule rule, long count)
    {
        // All values come from one rule, so texts and buttons reflect the same stamina reading: 35
        // stamina and 3 runs at 10 each show 35 before and 5 after.
        _skipNum = count;
        _staminaBefore = rule.stamina;
        _staminaAfter = rule.staminaAfter(count);
        uiController?.setTexts(_skipNum, _staminaBefore, _staminaAfter);
        updateButtons(rule);
    }

    private void updateButtons(SkipCountRule rule) => uiController?.enableFor(rule, _skipNum, _buttonOk);
}

/// <summary>
/// Adds the count and stamina texts to the stepping buttons, whose press and enableFor are
/// inherited from the base controller.
/// </summary>
public sealed class SkipQuestDialogUIController : CountStepsDialogUIControllerBase
{
    [Stored]
    public FwTextUI? _textSkipCount { get; set; }

    [Stored]
    public FwTextUI? _textStaminaBefore { get; set; }

    [Stored]
    public FwTextUI? _textStaminaAfter { get; set; }

    public void setTexts(long skipCount, long staminaBefore, long staminaAfter)
    {
        _textSkipCount.OrNull()?.setText(AmountText.of(skipCount));
        _textStaminaBefore.OrNull()?.setText(AmountText.of(staminaBefore));
        _textStaminaAfter.OrNull()?.setText(AmountText.of(staminaAfter));
    }
}
