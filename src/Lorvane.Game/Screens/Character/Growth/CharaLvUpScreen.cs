using Lorvane.Game.Network.Growth;
using Lorvane.Game.Screens.Deck;

namespace Lorvane.Game.Screens;

public sealed class CharaLvUpScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
    : BaseCharaInfoScreenOpenData(dataIndex, objId, charaTabParam, InfoTab.Levelup)
{
    public override GameScreenBase createScreen() => new CharaLvUpScreen(this);
}

/// <summary>
/// A pilot's level-up tab: the panel previews what training data would do, and a confirmed choice is sent to the server, after
/// which the panel starts again from the new level and the result shows before and after. Input waits meanwhile.
/// </summary>
public sealed class CharaLvUpScreen : BaseCharaInfoScreen<CharaLvUpScreenOpenData>
{
    private readonly LevelUpTab<eState, ICacheDataChara> _tab;
    private CharaLvUpInfoUIController? _uiController;

    public CharaLvUpScreen(CharaLvUpScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LvUp");
        _tab = new LevelUpTab<eState, ICacheDataChara>(addGrowthTab<eState, CharaLvUpInfoUIDisplayer>(eState.Select, isEndWaitingOut: true), eState.Levelup, this,
            () => NetCacheCharaInfo.Instance.get(openData.dataIndex),
            choice => new CharaLevelUpRequest(new CharaLevelUpRequest.RequestData
            {
                _dataIndex = openData.dataIndex,
                _charaObjId = openData.objId,
                _useItemNum = choice.UseItemNum,
                _afterLv = choice.AfterLv,
                _afterTotalExp = choice.AfterTotalExp,
            }),
            ReinforceResultDialog.OpenData.createFromNetCache_Chara_Levelup);
    }

    public enum eState
    {
        Select = 0,
        Levelup = 1,
    }

    public eState currentState => _tab.currentState;

    public CharaLvUpInfoUIController? uiController => _uiController.OrNull();

    public CharaLvUpInfoUIDisplayer? displayer => _tab.displayer;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxItem];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLvUpInfoUIController>();
        baseInitialize(_uiController);
    }

    protected override void subStart() =>
        _tab.start(_uiController, commonStatusGaugeUIController, new(CharaLvUpInfoUIDisplayer.eContentsType.Chara, openData.dataIndex, onExcuteLvUpCallback));

    /// <summary>The panel's confirmed choice goes to the server; a refusal leaves the screen waiting on the error's dialog.</summary>
    private void onExcuteLvUpCallback(uint useMainCostItemNum, uint afterLv, uint afterTotalExp) => _tab.choose(useMainCostItemNum, afterLv, afterTotalExp);
}
