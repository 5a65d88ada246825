using Lorvane.Game.Screens.Deck;
using CharaData = Lorvane.Game.Screens.BaseAbstractCharaInfoScreenOpenData.CharaData;
using CubeTab = Lorvane.Game.Screens.BaseTalunCubeInfoScreenOpenData.eTab;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Game.Screens;

/// <summary>A cube's tab, with the cubes of the list it was opened from to page through.</summary>
public abstract class BaseTalunCubeInfoScreenOpenData(BaseTalunCubeInfoScreenOpenData.eTab initSelectTab, long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam, List<CharaData> charaDataList)
    : BaseAbstractCharaInfoScreenOpenData(dataIndex, objId, charaTabParam, charaDataList), IUnitFamilyTabOpenData<BaseTalunCubeInfoScreenOpenData.eTab>
{
    public enum eTab
    {
        MainInfo = 0,
        Levelup = 1,
    }

    public eTab initSelectTab { get; } = initSelectTab;
}

public sealed class TalunCubeInfoMainScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam, List<CharaData> charaDataList)
    : BaseTalunCubeInfoScreenOpenData(eTab.MainInfo, dataIndex, objId, charaTabParam, charaDataList)
{
    public TalunCubeInfoMainScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
        : this(dataIndex, objId, charaTabParam, [])
    {
    }

    public override GameScreenBase createScreen() => new TalunCubeInfoMainScreen(this);
}

public sealed class TalunCubeLvUpScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam, List<CharaData> charaDataList)
    : BaseTalunCubeInfoScreenOpenData(eTab.Levelup, dataIndex, objId, charaTabParam, charaDataList)
{
    public TalunCubeLvUpScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
        : this(dataIndex, objId, charaTabParam, [])
    {
    }

    public override GameScreenBase createScreen() => new TalunCubeLvUpScreen(this);
}

/// <summary>
/// The base of a cube's two tabs, level up and the main info. A tab press opens the other tab over the same cube and paging
/// list; the arrows page through the cubes, each tab showing the next cube itself.
/// </summary>
public abstract class BaseTalunCubeInfoScreen<TOpenData>(TOpenData openData) : UnitFamilyInfoScreen<TOpenData, CubeTab>(openData, CubeBooks, TabTable)
    where TOpenData : BaseTalunCubeInfoScreenOpenData
{
    private static readonly DBText.eBook[] CubeBooks = [DBText.eBook.TxTalunCube, DBText.eBook.TxItem];

    private static readonly InfoTabTable<CubeTab> TabTable = new(new Dictionary<Tab, (CubeTab, ulong)>
    {
        [Tab.Tab_1] = (CubeTab.Levelup, ML.home.charaInfo.TAB_LEVELUP),
        [Tab.Tab_2] = (CubeTab.MainInfo, ML.home.charaInfo.TAB_MAIN_INFO),
    });

    protected override ulong topicTextMessageKey => ML.home.charaInfo.TOPIC_TALUN_CUBE;

    protected override void openTab(CubeTab target)
    {
        playSE_Decie();
        var paging = openData._prevScreenCharaDataList;
        changeTab(target == CubeTab.Levelup
            ? new TalunCubeLvUpScreenOpenData(openData.dataIndex, openData.objId, openData.charaTabParam, paging)
            : new TalunCubeInfoMainScreenOpenData(openData.dataIndex, openData.objId, openData.charaTabParam, paging));
    }

    protected override void subStart() => statusHud?.setVisible(CharaStatusUIController.eVisibleGroup.ArrowButtonRoot, true);

    /// <summary>Once the next cube stands on the stand, the arrows take presses again.</summary>
    protected void enableHudInputWhenShown()
    {
        if (statusHud is { } hud && !hud.getIsEnableInput() && IsShowModelReuqestEmpty())
            hud.SetIsEnableInput(true);
    }
}
