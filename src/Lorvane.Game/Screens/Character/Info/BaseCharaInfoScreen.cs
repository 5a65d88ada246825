using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Game.Screens;

/// <summary>
/// The base of a pilot's tabs: level up, skill panel, limit break and the main info, one HUD tab each. A tab press replaces
/// this tab with the other one over the same pilot; the stand and the HUD stay.
/// </summary>
public abstract class BaseCharaInfoScreen<TOpenData>(TOpenData openData) : UnitFamilyInfoScreen<TOpenData, InfoTab>(openData, CharaBooks, TabTable)
    where TOpenData : BaseCharaInfoScreenOpenData
{
    private static readonly DBText.eBook[] CharaBooks = [DBText.eBook.TxChara, DBText.eBook.TxItem, DBText.eBook.TxStillPicture];

    private static readonly InfoTabTable<InfoTab> TabTable = new(new Dictionary<Tab, (InfoTab, ulong)>
    {
        [Tab.Tab_1] = (InfoTab.Levelup, ML.home.charaInfo.TAB_LEVELUP),
        [Tab.Tab_2] = (InfoTab.SkillPanel, ML.home.charaInfo.TAB_SKILL_PANEL),
        [Tab.Tab_3] = (InfoTab.LimitBreak, ML.home.charaInfo.TAB_LIMIT_BREAK),
        [Tab.Tab_4] = (InfoTab.MainInfo, ML.home.charaInfo.TAB_MAIN_INFO),
    });

    /// <summary>The open data of a pilot's tab, or none for a tab not open yet.</summary>
    public static BaseCharaInfoScreenOpenData? createTabOpenData(InfoTab tab, long dataIndex, ObjectIDValue objId, Deck.CharaTabParam param) => tab switch
    {
        InfoTab.MainInfo => new CharaInfoMainScreenOpenData(dataIndex, objId, param),
        InfoTab.Levelup => new CharaLvUpScreenOpenData(dataIndex, objId, param),
        InfoTab.LimitBreak => new CharaLimitBreakScreenOpenData(dataIndex, objId, param),
        InfoTab.SkillPanel => new CharaSkillPanelScreenOpenData(dataIndex, objId, param),
        _ => null,
    };

    protected override void openTab(InfoTab target)
    {
        if (createTabOpenData(target, openData.dataIndex, openData.objId, openData.charaTabParam) is not { } next)
        {
            // The HUD marked the tab chosen; it goes back to this one.
            statusHud?.switchSelectTab(getInitSelectTab());
            NotOpenYet.open();
            return;
        }

        playSE_Decie();
        if (target == InfoTab.SkillPanel || openData.initSelectTab == InfoTab.SkillPanel)
            setFadeOut();
        changeTab(next);
    }
}
