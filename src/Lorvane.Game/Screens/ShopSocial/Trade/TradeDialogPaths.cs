/*
 * Dialogs pass a template address to addPrefabAddress in their constructors and return NameBooks
 * from getLoadDBTextBookKeyList, so that names can be read by loadEnd.
 */
namespace Lorvane.Game.Screens;

/// <summary>The exchange dialogs' templates, and the name books that their item panels read.</summary>
public static class TradeDialogPaths
{
    public const string ItemNum = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_TradeItemNum";
    public const string RateList = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_TradeRateList";
    public const string Complete = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_TradeComplete";

    /// <summary>
    /// The same array is handed to each dialog that asks, so treat it as read-only.
    /// </summary>
    public static readonly Assets.DBText.eBook[] NameBooks =
    [
        Assets.DBText.eBook.TxItem, Assets.DBText.eBook.TxItemDescription, Assets.DBText.eBook.TxStamp,
        Assets.DBText.eBook.TxChara, Assets.DBText.eBook.TxStrikeShip, Assets.DBText.eBook.TxTalunCube,
    ];
}
