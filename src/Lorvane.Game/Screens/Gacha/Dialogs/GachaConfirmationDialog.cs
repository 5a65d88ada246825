/*
 * Confirms a draw before it starts, working out from the player's cached orbs and items whether
 * the cost can be met and filling the popup to match. The dialog's base passes the param to the
 * controller's startIn, which runs setup and only then enters State.In. Setup picks a DialogType
 * first, and that choice drives the texts, the rows, the buttons and the callback kept in
 * onDecideButtonCallback. A press of the positive button runs that callback, so where it leads
 * depends on the holdings at setup time, not at the press.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>Asks before a draw: what it costs, what the player holds after, or that the player is short and where to get more.</summary>
public sealed class GachaConfirmationDialog(ConfirmationDialogParam param)
    : GachaButtonDialogBase<GachaConfirmationDialogUIController, ConfirmationDialogParam, GachaConfirmationDialogUIController.eButton>(
        param, "UISS/Home/Gacha/Gachatop/Prefabs/Pf_CmnPopup_Lay_GachaDialog_Confirmation")
{
    public override void onButtonClick(GachaConfirmationDialogUIController.eButton button)
    {
        // The key is not looked at, since FundSettlement is the one real button; another one would
        // need a branch here.
        playSE_Decie();
        openDialog(new WebViewDialog(NetworkClient.ApiEndPointOrDefault + NetworkDef.SpecifiedCommercialTransactionsURL,
            MessageLabels.commonGame.common.BUTTON_LAWS_AND_ORDINANCES, null));
    }

    /// <summary>Closes first; then the draw starts, or, for a player who is short, the missions.</summary>
    public override void OnClickCommonPositive()
    {
        base.OnClickCommonPositive();
        // Setup chose this callback: decideMethod, or shopMethod on a shortage. If it is null,
        // nothing follows the base call.
        uiController?.onDecideButtonCallback?.Invoke();
    }
}

public sealed class GachaConfirmationDialogUIController()
    : GachaButtonDialogUIControllerBase<GachaConfirmationDialogUIController.State, GachaConfirmationDialogUIController.TextType,
        GachaConfirmationDialogUIController.eButton, ConfirmationDialogParam>(State.End, State.In)
{
    public enum eButton
    {
        FundSettlement = 0,
        __Count__ = 1,
    }

    /// <summary>
    /// The values are positions in the stored texts array, so their order must match the
    /// template's.
    /// </summary>
    public enum TextType
    {
        MainInfo = 0,
        SubInfo = 1,
        FundSettlement = 2,
        ButtonDecide = 3,
        EndAtText = 4,
        __Count__ = 5,
    }

    /// <summary>
    /// The outcome of the payment check. Normal may spend free and paid orbs, Paid only paid ones.
    /// It is separate from GachaScreen.DialogType, which says which dialog the param is for.
    /// </summary>
    public enum DialogType
    {
        Normal = 0,
        Paid = 1,
        Free = 2,
        Ticket = 3,
        Failure = 4,
        __Count__ = 5,
    }

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
    }

    [Stored] public SceneObject? lineObject { get; set; }

    /// <summary>
    /// Before-and-after rows: Normal and Free use 0 for free orbs and 1 for paid ones, while Paid
    /// and Ticket put their single currency in 0.
    /// </summary>
    [Stored] public UseItemInfoDiffNumUISet?[] useItemInfoDiff { get; set; } = [];

    /// <summary>
    /// Held-amount rows for a shortage: 0 takes the ticket or the free orbs, 1 the paid orbs.
    /// </summary>
    [Stored] public UseItemInfoStockNumUISet?[] useItemInfoStock { get; set; } = [];

    public Action? onDecideButtonCallback { get; private set; }

    /// <summary>
    /// Null until setup stores it; the setup methods read it without a null check, so they must not
    /// run earlier.
    /// </summary>
    public ConfirmationDialogParam? param { get; private set; }

    public DialogType dialogType { get; private set; }

    /// <summary>
    /// Reads back the numbers a row displays. A missing or hidden row gives (-1, -1), and a text
    /// that is no plain integer gives -1 for its half.
    /// </summary>
    public (long before, long after) diffRow(int row) => row < useItemInfoDiff.Length && useItemInfoDiff[row].OrNull() is { } line && line.SceneObject.IsActive
        ? (parse(line._beforeNumText), parse(line._afterNumText)) : (-1, -1);

    protected override void setup(ConfirmationDialogParam record)
    {
        param = record;
        setupDialog();
    }

    /// <summary>Whether the player can pay, and with what. Free orbs are spent before paid ones; a shortage leads to the missions, which pay orbs.</summary>
    public DialogType setupDialogType()
    {
        var cost = param!.drawGachaCostInfo;
        // The shortage route is the starting value; the decide route replaces it below for every
        // type but Failure.
        onDecideButtonCallback = param.shopMethod;
        var orbs = NetCacheOrbInfo.Instance;
        // The order matters: a cost below 1 is free whatever its currency, then item costs are
        // checked against the item count, then paid-only costs against the paid balance alone. The
        // rest is measured against the orb total, so 30 free and 100 paid orbs meet an ordinary
        // cost of 120 but not a paid-only one.
        var type = cost.costNum < 1 ? DialogType.Free
            : cost.gachaCostObjectID.isStockItem() ? (NetCacheItemInfo.Instance.getCount(cost.gachaCostObjectID) < cost.costNum ? DialogType.Failure : DialogType.Ticket)
            : cost.gachaCostObjectID == ObjectIDValue.PaidOrbID ? (orbs.get() == null || orbs.getPaid() < cost.costNum ? DialogType.Failure : DialogType.Paid)
            : orbs.getTotal() < cost.costNum ? DialogType.Failure : DialogType.Normal;
        if (type != DialogType.Failure)
            onDecideButtonCallback = param.decideMethod;
        return type;
    }

    private void setupDialog()
    {
        dialogType = setupDialogType();
        var cost = param!.drawGachaCostInfo;
        string name = GachaText.name(param.gachaInfo.gachaId);
        long free = NetCacheOrbInfo.Instance.getFree(), paid = NetCacheOrbInfo.Instance.getPaid();
        ulong decideLabel = MessageLabels.framework.button.DECIDE;
        // Slots and rows all start hidden, so each case below shows just what it uses and nothing
        // stays from an earlier fill.
        foreach (var view in texts)
            view.OrNull()?.SceneObject.SetActive(false);
        foreach (var row in useItemInfoDiff)
            row.OrNull()?.SceneObject.SetActive(false);
        foreach (var row in useItemInfoStock)
            row.OrNull()?.SceneObject.SetActive(false);
        // Switched on at each fill because a ticket shortage switches it off.
        if (dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Decide) is { } decide)
            decide.SceneObject.SetActive(true);

        string main = "", sub = "";
        // Failure is left out even when the cost is in orbs, so a shortage shows neither the line
        // nor the settlement button.
        bool isOrbCost = dialogType is DialogType.Normal or DialogType.Paid;
        lineObject.OrNull()?.SetActive(isOrbCost);
        buttonDic.GetValueOrDefault(eButton.FundSettlement).OrNull()?.SceneObject.SetActive(isOrbCost);
        show(TextType.MainInfo, TextType.ButtonDecide);
        switch (dialogType)
        {
            case DialogType.Normal:
                show(TextType.SubInfo, TextType.FundSettlement);
                main = format(MessageLabels.home.gacha.ORB_GACHA_COFIRM_TEXT, AmountText.of(cost.costNum), name, cost.multiNum);
                sub = message(MessageLabels.home.gacha.GACHA_CAUTION_CONSUME_FREE_ORB);
                setDiff(0, ObjectIDValue.FreeOrbID, MessageLabels.system.common.NAME_FREE, free, Math.Clamp(free - cost.costNum, 0, free));
                // Paid orbs cover only what the free ones cannot: with 30 free, 100 paid and a
                // cost of 50, free goes from 30 to 0 and paid from 100 to 100 - (50 - 30) = 80.
                setDiff(1, ObjectIDValue.PaidOrbID, MessageLabels.system.common.NAME_PAID, paid, cost.costNum > free ? paid - (cost.costNum - free) : paid);
                break;
            case DialogType.Paid:
                show(TextType.SubInfo, TextType.FundSettlement);
                main = format(MessageLabels.home.gacha.ORB_GACHA_COFIRM_TEXT, AmountText.of(cost.costNum), name, cost.multiNum);
                sub = message(MessageLabels.home.gacha.GACHA_CAUTION_CONSUME_PAID_ORB);
                setDiff(0, ObjectIDValue.PaidOrbID, MessageLabels.system.common.NAME_PAID, paid, paid - cost.costNum);
                break;
            case DialogType.Free:
                main = format(MessageLabels.home.gacha.FREE_GACHA_COFIRM_TEXT, name, cost.multiNum);
                // Nothing is spent, so each row shows the same number before and after.
                setDiff(0, ObjectIDValue.FreeOrbID, MessageLabels.system.common.NAME_FREE, free, free);
                setDiff(1, ObjectIDValue.PaidOrbID, MessageLabels.system.common.NAME_PAID, paid, paid);
                break;
            case DialogType.Ticket:
                long held = NetCacheItemInfo.Instance.getCount(cost.gachaCostObjectID);
                main = format(MessageLabels.home.gacha.TICKET_GACHA_COFIRM_TEXT, AmountText.of(cost.costNum), name, cost.multiNum);
                setDiff(0, cost.gachaCostObjectID, MessageLabels.home.gacha.TICKET_GACHA_RESOURCE_TEXT, held, held - cost.costNum);
                break;
            case DialogType.Failure:
                show(TextType.SubInfo);
                (main, sub, decideLabel) = setupShortage(cost, free, paid, decideLabel);
                break;
        }

        setText(TextType.MainInfo, main);
        setText(TextType.SubInfo, sub);
        setText(TextType.FundSettlement, message(MessageLabels.commonGame.common.SETTLEMENT_BUTTON));
        // The text slot and the template button both take decideLabel, so they agree when a
        // shortage changes it.
        setText(TextType.ButtonDecide, message(decideLabel));
        if (dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Decide) is { } button)
            button.setTextByMessageKey(decideLabel);
        setupEndAt(cost.endAt);
    }

    /// <summary>
    /// Fills the stock rows and returns the texts with the button label. The label changes only for
    /// orbs, to GET_ORBS, in step with the shopMethod callback already chosen.
    /// </summary>
    private (string main, string sub, ulong decide) setupShortage(DrawGachaInfo cost, long free, long paid, ulong decideLabel)
    {
        var currency = cost.gachaCostObjectID;
        if (currency.isStockItem())
        {
            long held = NetCacheItemInfo.Instance.getCount(currency);
            setStock(0, currency, MessageLabels.home.gacha.TICKET_GACHA_RESOURCE_TEXT, held);
            dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Decide)?.SceneObject.SetActive(false);
            return (message(MessageLabels.home.gacha.GACHA_NO_RESOURCE_TICKET_TEXT),
                format(MessageLabels.home.gacha.GACHA_NO_RESOURCE_TICKET_COUNT_TEXT, (double)Math.Abs(held - cost.costNum)), decideLabel);
        }

        // A currency that is neither item nor orb gets empty texts, no stock row and the unchanged
        // label.
        if (!currency.isOrb())
            return ("", "", decideLabel);

        bool isPaidOnly = currency == ObjectIDValue.PaidOrbID;
        long heldOrbs = isPaidOnly ? paid : free + paid;
        if (!isPaidOnly)
            setStock(0, ObjectIDValue.FreeOrbID, MessageLabels.system.common.NAME_FREE, free);
        // Paid orbs keep row 1 even when a paid-only cost leaves row 0 hidden.
        setStock(1, ObjectIDValue.PaidOrbID, MessageLabels.system.common.NAME_PAID, paid);
        // Failure means too few are held, so the absolute difference is the number missing: 120
        // held against a cost of 300 gives 180.
        var shortfall = (double)Math.Abs(heldOrbs - cost.costNum);
        return (message(MessageLabels.home.gacha.GACHA_NO_RESOURCE_TEXT),
            format(isPaidOnly ? MessageLabels.home.gacha.GACHA_NO_RESOURCE_ORB_TEXT : MessageLabels.home.gacha.GACHA_NO_RESOURCE_FREE_ORB_TEXT, shortfall),
            MessageLabels.framework.button.GET_ORBS);
    }

    /// <summary>
    /// Shows the draw's end only when it is near enough; setupDialog has already hidden the slot,
    /// so each early return leaves it hidden.
    /// </summary>
    private void setupEndAt(TimeValueObject endAt)
    {
        if (!endAt.isValid || endAt.isIndefinite)
            return;
        // With a setting of 7, an end 10 days away is not shown and one 3 days away is; at 0 or
        // unset, any valid, finite end is shown.
        long days = NetworkClient.Instance.ServerCommonParam?.GetIntValue("GACHA_LIMIT_OFFSET") ?? 0;
        if (days >= 1 && endAt >= TimeValueObject.Now.addSeconds(days * TimeValueObject.DAY_SEC))
            return;
        var end = endAt.getLocalDateTime();
        show(TextType.EndAtText);
        setText(TextType.EndAtText, format(MessageLabels.home.gacha.GACHA_CONFIRMATION_DIALOG_DATE_TEXT, end.Year, end.Month, end.Day, end.Hour, end.Minute));
    }

    /// <summary>
    /// A row the template lacks is skipped silently; otherwise it is switched on here, undoing the
    /// hiding in setupDialog.
    /// </summary>
    private void setDiff(int row, ObjectIDValue objId, ulong label, long before, long after)
    {
        if (row >= useItemInfoDiff.Length || useItemInfoDiff[row].OrNull() is not { } line)
            return;
        line.SceneObject.SetActive(true);
        line.setInfo(objId, message(label));
        line.setNumInfo(before, after);
    }

    private void setStock(int row, ObjectIDValue objId, ulong label, long held)
    {
        if (row >= useItemInfoStock.Length || useItemInfoStock[row].OrNull() is not { } line)
            return;
        line.SceneObject.SetActive(true);
        line.setInfo(objId, message(label));
        line.setNumInfo(held);
    }

    private static long parse(FwTextUI? text) => long.TryParse(text.OrNull()?.getText(), System.Globalization.CultureInfo.InvariantCulture, out long value) ? value : -1;
}
