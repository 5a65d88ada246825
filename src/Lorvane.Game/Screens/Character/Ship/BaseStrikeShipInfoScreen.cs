/*
 * Holds what a ship's two tabs share: their open data, the table of tab buttons and the switch
 * between them. Each concrete open data fixes its eTab and creates its own screen, and openTab
 * builds the open data of the chosen tab and hands it to changeTab. The data index, object id and
 * tab parameter pass unchanged from tab to tab, so both show the same ship.
 */
using Lorvane.Game.Screens.Deck;
using ShipTab = Lorvane.Game.Screens.BaseStrikeShipInfoScreenOpenData.eTab;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Game.Screens;

/// <summary>A ship's tab. A ship's tabs do not page.</summary>
public abstract class BaseStrikeShipInfoScreenOpenData(BaseStrikeShipInfoScreenOpenData.eTab initSelectTab, long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseAbstractCharaInfoScreenOpenData(dataIndex, objId, charaTabParam), IUnitFamilyTabOpenData<BaseStrikeShipInfoScreenOpenData.eTab>
{
    public enum eTab
    {
        MainInfo = 0,
        LimitBreak = 1,
    }

    /// <summary>
    /// Set by the concrete open data, not by the opener, so it agrees with the screen that
    /// createScreen makes.
    /// </summary>
    public eTab initSelectTab { get; } = initSelectTab;
}

public sealed class StrikeShipInfoMainScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseStrikeShipInfoScreenOpenData(eTab.MainInfo, dataIndex, objId, charaTabParam)
{
    public override GameScreenBase createScreen() => new StrikeShipInfoMainScreen(this);
}

public sealed class StrikeShipLimitBreakScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseStrikeShipInfoScreenOpenData(eTab.LimitBreak, dataIndex, objId, charaTabParam)
{
    public override GameScreenBase createScreen() => new StrikeShipLimitBreakScreen(this);
}

/// <summary>The base of a ship's two tabs, limit break and the main info; the HUD shows no gauges for a ship.</summary>
public abstract class BaseStrikeShipInfoScreen<TOpenData>(TOpenData openData) : UnitFamilyInfoScreen<TOpenData, ShipTab>(openData, ShipBooks, TabTable)
    where TOpenData : BaseStrikeShipInfoScreenOpenData
{
    private static readonly DBText.eBook[] ShipBooks = [DBText.eBook.TxStrikeShip, DBText.eBook.TxItem];

    /// <summary>
    /// Ties each button position to a tab and its label. The positions do not follow the enum's
    /// values: LimitBreak is 1 but takes the first button, and MainInfo is 0 but takes the second.
    /// </summary>
    private static readonly InfoTabTable<ShipTab> TabTable = new(new Dictionary<Tab, (ShipTab, ulong)>
    {
        [Tab.Tab_1] = (ShipTab.LimitBreak, ML.home.charaInfo.TAB_LIMIT_BREAK),
        [Tab.Tab_2] = (ShipTab.MainInfo, ML.home.charaInfo.TAB_MAIN_INFO),
    });

    protected override ulong topicTextMessageKey => ML.home.charaInfo.TOPIC_STRIKE_SHIP;

    protected override bool isUseCommonStatus => false;

    protected override void openTab(ShipTab target)
    {
        playSE_Decie();
        // Any target other than LimitBreak opens the main info, so a further tab would need a
        // branch here besides its entry in TabTable.
        changeTab(target == ShipTab.LimitBreak
            ? new StrikeShipLimitBreakScreenOpenData(openData.dataIndex, openData.objId, openData.charaTabParam)
            : new StrikeShipInfoMainScreenOpenData(openData.dataIndex, openData.objId, openData.charaTabParam));
    }
}
