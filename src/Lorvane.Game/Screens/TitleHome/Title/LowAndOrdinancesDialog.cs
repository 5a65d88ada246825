namespace Lorvane.Game.Screens;

/// <summary>The two notices that the law asks a seller to show: how prepaid orbs are handled, and the terms of sale.</summary>
public static class LowAndOrdinancesDialog
{
    private static readonly PageMenu.Page[] Pages =
    [
        new(ML.commonGame.common.BUTTON_ACT_ON_THE_SETTLEMENT_OF_FUNDS, ServicePages.getActOnTheSettlementOfFundsURL),
        new(ML.commonGame.common.BUTTON_SPECIFIED_COMMERCIAL_TRANSACTIONS, ServicePages.getSpecifiedCommercialTransactionsURL),
    ];

    /// <summary>Opens the menu above a screen, and each notice above the same screen.</summary>
    public static MenuListDialog createDialog(GameScreenInternalBase? parentScreen, LayerManager.eLayerType layerType)
    {
        var menu = PageMenu.create(ML.commonGame.common.BUTTON_LAWS_AND_ORDINANCES, Pages, ML.commonGame.common.BUTTON_LAWS_AND_ORDINANCES,
            page => FwUISSManager.ScreenManager?.openDialog(parentScreen, page, layerType));
        FwUISSManager.ScreenManager?.openDialog(parentScreen, menu, layerType);
        return menu;
    }
}
