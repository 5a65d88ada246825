/*
 * Fills a continue prompt on top of BaseUseItemDialog, with subStartup doing the work. The orb
 * balances from NetCacheOrbInfo go through OrbPayment.of, and its result steers the rest: whether
 * the Decide button stays enabled, which attention text appears and which rows are added. The code
 * only works out and shows the split between free and paid orbs; it takes nothing from the cache.
 */
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>
/// Asks whether to spend orbs on launching again after a defeat, with free and paid orbs before and after. Too few orbs leave
/// only the way back.
/// </summary>
public sealed class ContinueConfirmDialog(
    uint useOrb, bool isTraining, BaseUseItemDialog.UseItemDialogEndCallback? endCallback, ulong titleLabel = ML.ingame.battleContinue.TITLE)
    : BaseUseItemDialog(endCallback)
{
    public const float ButtonWidth = 620.0f;

    private readonly uint _useOrb = useOrb;
    private readonly bool _isTraining = isTraining;

    protected override ulong getDialogTitleMsgKey() => titleLabel;

    protected override void subStartup()
    {
        if (uiController is not { } controller)
            return;

        var dialogSet = commonUiController?.dialogSet;
        dialogSet?.setButtonTemplate(CommonDialogBaseSet.eTemplateButtonSet.DecideCancel);
        // The button, texts and rows below all rest on this one reading of the balances, so they
        // cannot disagree with each other.
        var orbs = OrbPayment.of(NetCacheOrbInfo.Instance.getFree(), NetCacheOrbInfo.Instance.getPaid(), _useOrb);
        if (!orbs.possible && dialogSet?.getTemplateButton(eButtonTemplateType.Decide) is { } decide)
            decide.isButtonEnable = false;

        controller.setInfoText(text(ML.ingame.battleContinue.CONTENTS_6, AmountText.of(_useOrb)), attentionText(orbs.possible));
        string free = text(ML.system.common.NAME_FREE), paid = text(ML.system.common.NAME_PAID);
        // When orbs are short, the after values equal the before values, so a difference row would
        // say nothing; the plain stocks are listed instead.
        if (!orbs.possible)
        {
            controller.addInfo_ItemStockNum(ObjectIDValue.OrbID, free, orbs.free);
            controller.addInfo_ItemStockNum(ObjectIDValue.OrbID, paid, orbs.paid);
            return;
        }

        // Shortage is handled first, so training with too few orbs still lists the stocks, while
        // affordable training shows the texts alone.
        if (_isTraining)
            return;

        controller.addInfo_DiffItemNum(ObjectIDValue.OrbID, free, orbs.free, orbs.freeAfter);
        controller.addInfo_DiffItemNum(ObjectIDValue.OrbID, paid, orbs.paid, orbs.paidAfter);
        controller.addPartition();
        controller.addExtraButton_SetButtonWidth(eButtonCategory.Other, eButtonInnerType.Positive, ML.commonGame.common.SETTLEMENT_BUTTON, openCommercePage, ButtonWidth);
    }

    private string attentionText(bool possible) => (possible, _isTraining) switch
    {
        (true, true) => text(ML.ingame.battleContinue.CONTENTS_5),
        (true, false) => text(ML.ingame.battleContinue.CONTENTS_2) + "\n" + text(ML.ingame.battleContinue.CONTENTS_5),
        _ => text(ML.ingame.battleContinue.CONTENTS_3),
    };

    private void openCommercePage()
    {
        playSE_Decie();
        openDialog(new WebViewDialog(ServicePages.getSpecifiedCommercialTransactionsURL(), ML.commonGame.common.BUTTON_LAWS_AND_ORDINANCES, null));
    }

    private static string text(ulong label, params object[] args) => FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "";
}

/// <summary>How a price in orbs is paid: free orbs first, the rest from paid ones; short of both, nothing changes.</summary>
public readonly record struct OrbPayment(long free, long paid, long freeAfter, long paidAfter, bool possible)
{
    public static OrbPayment of(long free, long paid, long price)
    {
        // With 50 free and 20 paid, a price of 30 leaves 20 free and does not touch the paid ones.
        if (free >= price)
            return new(free, paid, free - price, paid, possible: true);
        if (free + paid < price)
            return new(free, paid, free, paid, possible: false);
        // Here the price exceeds the free orbs but not the sum, so the paid remainder cannot be
        // negative: 50 free and 20 paid at a price of 60 leave 0 and 10.
        return new(free, paid, 0, paid - (price - free), possible: true);
    }
}
