/*
 * Keeps the chosen amount of an item between zero and a limit, and shows it beside the held stock.
 * Button presses first pass the gate given in setup or Reset, then change useNum and raise
 * isUpdateDisp; processUpdate sees that flag, refreshes button states and texts through
 * updateDisp, and lowers it. A tap moves the amount by 1 and a hold by plusInterval, both through
 * step, while max jumps to maxUseNum. The screen sets stock, limit and interval separately and
 * reads the result with getUseNum.
 */
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;

namespace Lorvane.Game.Screens;

/// <summary>
/// The item counter of the growth screens: the item, how many are held, and how many to use, set by minus, plus and max or by
/// holding minus or plus. It redraws once, on the frame after a change.
/// </summary>
public sealed class ItemPanelUISet : BaseUISet
{
    private Func<bool>? uiControllerInteractable;
    /// <summary>
    /// Null until updateUseNumText first runs, then fixed for the life of the panel.
    /// </summary>
    private Color? stockNumDefaultColor;
    /// <summary>
    /// Signed and wider than the uint limit, so a step below zero gives a negative number to clamp
    /// instead of wrapping round.
    /// </summary>
    private long useNum;
    private uint stockNum;
    private bool isUpdateDisp;
    private bool isSetup;

    [Stored]
    public Dictionary<eButton, CustomButton?> buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<eButton, CustomLongPressRepeatButton?> repeatButtonDic { get; set; } = [];

    [Stored]
    public FwTextUIBase? name { get; set; }

    [Stored]
    public Transform? iconRoot { get; set; }

    [Stored]
    public FwTextUIBase? stockNumText { get; set; }

    [Stored]
    public FwTextUIBase? useNumText { get; set; }

    public enum eButton
    {
        UseValueMinus = 0,
        UseValuePlus = 1,
        UseValueMax = 2,
    }

    public uint maxUseNum { get; set; }

    public uint plusInterval { get; set; } = 1;

    protected override void processInitialize()
    {
        base.processInitialize();
        foreach (var (kind, button) in buttonDic)
        {
            // The gate is read at each press, not here, so handlers attached before setup still
            // obey the gate that setup or Reset stores later.
            if (button.OrNull() is { } live)
                live.onClick += () => whenInteractable(() => onButtonClick(kind));
        }

        foreach (var (kind, repeat) in repeatButtonDic)
        {
            if (repeat.OrNull() is { } live)
                live.onClickCallback += () => whenInteractable(() => onRepeatButtonClick(kind));
        }
    }

    public void setup(string name, ObjectIDValue itemObjId, Func<bool> uiControllerInteractable)
    {
        if (isSetup)
        {
            FwDebugLog.PrintWarning("既にセットアップ済みなのでスキップします name=" + name);
            return;
        }

        // Only the first setup gets this far; to show another item on the same panel, call Reset
        // directly.
        Reset(name, itemObjId, uiControllerInteractable);
    }

    /// <summary>Points the panel at another item, set up or not.</summary>
    public void Reset(string name, ObjectIDValue itemObjId, Func<bool> uiControllerInteractable)
    {
        // Replaces gate, name and icon only: useNum, stockNum and maxUseNum carry over from the
        // previous item until their own setters are called.
        this.uiControllerInteractable = uiControllerInteractable;
        this.name.OrNull()?.setText(name);
        if (iconRoot.OrNull() is { } root)
            FwUISSManager.IconCreater?.createIcon(Icon.createItemData(itemObjId, isOnClickCallback: false, isAutoDetailDialog: false), root);
        isUpdateDisp = true;
        isSetup = true;
    }

    public void setStockNum(uint stockNum)
    {
        this.stockNum = stockNum;
        stockNumText.OrNull()?.setText(AmountText.of(stockNum));
    }

    public void resetUseNum(long useNum)
    {
        // Stored as given, without clamping to maxUseNum. The text changes at once, while the
        // buttons wait for the next processUpdate.
        this.useNum = useNum;
        updateUseNumText();
        isUpdateDisp = true;
    }

    /// <summary>
    /// The cast keeps the value only while useNum lies within uint's range; the buttons keep it
    /// there, but resetUseNum accepts any long.
    /// </summary>
    public uint getUseNum() => (uint)useNum;

    /// <summary>
    /// Neither useNum nor the redraw flag changes here, so the buttons follow a new limit only at
    /// the next updateDisp.
    /// </summary>
    public void setMaxClickNum(uint maxUseNum) => this.maxUseNum = maxUseNum;

    public void setPlusInterval(uint plusInterval) => this.plusInterval = plusInterval;

    public void setButtonEnable(eButton button, bool isEnable)
    {
        if (buttonDic.GetValueOrDefault(button).OrNull() is { } live)
            live.isButtonEnable = isEnable;
    }

    public void updateDisp()
    {
        // A limit of 0 turns all three buttons off. With a limit of 5, an amount of 0 leaves plus
        // and max on, 3 leaves all on, and 5 leaves only minus.
        setButtonEnable(eButton.UseValueMinus, maxUseNum > 0 && useNum > 0);
        setButtonEnable(eButton.UseValuePlus, maxUseNum > 0 && useNum < maxUseNum);
        setButtonEnable(eButton.UseValueMax, maxUseNum > 0 && useNum < maxUseNum);
        updateUseNumText();
    }

    public void updateUseNumText()
    {
        useNumText.OrNull()?.setText(AmountText.of(useNum));
        if (stockNumText.OrNull() is not { } stock)
            return;

        // Must be read before the first tint below; read later, it could pick up NotEnoughColor
        // and the text would never return to its normal colour.
        stockNumDefaultColor ??= stock.getTextColor();
        stock.setTextColor(stockNum < useNum ? AppDef.NotEnoughColor : stockNumDefaultColor.Value);
    }

    /// <returns>Whether the number changed.</returns>
    public bool changeUseItemCount(bool isPlus, long plusValue)
    {
        long before = useNum;
        // With a limit of 99, 95 plus 10 stops at 99 and returns true; a further plus stays at 99
        // and returns false. In the other direction, 3 minus 10 gives -7, which becomes 0.
        useNum = isPlus ? Math.Min(useNum + plusValue, maxUseNum) : Math.Max(useNum - plusValue, 0);
        isUpdateDisp = true;
        return useNum != before;
    }

    public void onButtonClick(eButton button)
    {
        switch (button)
        {
            case eButton.UseValueMax:
                SoundAcc.play(SoundData.SE_system_max_number);
                useNum = maxUseNum;
                isUpdateDisp = true;
                break;
            case eButton.UseValuePlus or eButton.UseValueMinus:
                step(button, 1);
                break;
        }
    }

    public void onRepeatButtonClick(eButton button)
    {
        if (button is eButton.UseValuePlus or eButton.UseValueMinus)
            step(button, plusInterval);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!isUpdateDisp)
            return;

        updateDisp();
        isUpdateDisp = false;
    }

    private void step(eButton button, long amount)
    {
        bool isPlus = button == eButton.UseValuePlus;
        // At either end of the range the amount stays put, so a button held there makes no more
        // sound.
        if (changeUseItemCount(isPlus, amount))
            SoundAcc.play(isPlus ? SoundData.SE_system_increase_number : SoundData.SE_system_reduce_number);
    }

    private void whenInteractable(Action action)
    {
        // With no gate stored yet, presses go through.
        if (uiControllerInteractable?.Invoke() ?? true)
            action();
    }
}
