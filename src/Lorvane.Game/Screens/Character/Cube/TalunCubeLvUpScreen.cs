/*
 * Puts the shared level-up panel over a cube by handing LevelUpTab the cube's cache entry, its
 * server request and its result dialog. A choice confirmed in the panel comes back through
 * onExcuteLvUpCallback to _tab.choose, which gets the item count, level and total experience that
 * the request carries. An arrow press moves openData to the next cube, shows the panel again and
 * waits in EndWaitPageChange, with prohibitInputCounter raised until the animation is over.
 */
using Lorvane.Game.Network.Growth;
using CharaData = Lorvane.Game.Screens.BaseAbstractCharaInfoScreenOpenData.CharaData;

namespace Lorvane.Game.Screens;

/// <summary>
/// A cube's level-up tab: the panel of the pilots' level up over the cube's own material and gold table. The arrows page to
/// the next cube, whose panel is worked out afresh. Input waits while a level-up is out, as on the pilot's tab.
/// </summary>
public sealed class TalunCubeLvUpScreen : BaseTalunCubeInfoScreen<TalunCubeLvUpScreenOpenData>
{
    private readonly GrowthTab<eState, CharaLvUpInfoUIDisplayer> _growthTab;
    private readonly LevelUpTab<eState, ICacheDataTalunCube> _tab;
    private CharaLvUpInfoUIController? _uiController;

    public TalunCubeLvUpScreen(TalunCubeLvUpScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LvUp");
        _growthTab = addGrowthTab<eState, CharaLvUpInfoUIDisplayer>(eState.Select, isEndWaitingOut: true);
        // These callbacks read openData.dataIndex when they run, not when the tab is built, so
        // they follow the cube after a page turn.
        _tab = new LevelUpTab<eState, ICacheDataTalunCube>(_growthTab, eState.Levelup, this,
            () => NetCacheTalunCubeInfo.Instance.get(openData.dataIndex),
            choice => new TalunCubeLevelUp(new TalunCubeLevelUp.RequestData
            {
                _dataIndex = openData.dataIndex,
                _useItemNum = choice.UseItemNum,
                _afterLv = choice.AfterLv,
                _afterTotalExp = choice.AfterTotalExp,
            }),
            (before, after) => ReinforceResultDialog.OpenData.createFromNetCache_Cube_Levelup(before, after, isSameLvSkip: true));
        // The page-turn wait is the state this screen steps itself; Select and Levelup are handed
        // to the helpers above.
        _growthTab.registerState(eState.EndWaitPageChange, stateEndWaitPageChange);
    }

    public enum eState
    {
        Select = 0,
        Levelup = 1,
        EndWaitPageChange = 2,
    }

    public eState currentState => _tab.currentState;

    public CharaLvUpInfoUIController? uiController => _uiController.OrNull();

    public CharaLvUpInfoUIDisplayer? displayer => _tab.displayer;

    protected override IEnumerable<Assets.DBText.eBook> subDBTextBooks => [Assets.DBText.eBook.TxItem];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLvUpInfoUIController>();
        baseInitialize(_uiController);
    }

    protected override void subStart()
    {
        base.subStart();
        _tab.start(_uiController, commonStatusGaugeUIController, setupData());
    }

    public override void update()
    {
        base.update();
        enableHudInputWhenShown();
    }

    /// <summary>
    /// Built anew for each show, so it carries the data index of the moment.
    /// </summary>
    private CharaLvUpInfoUIDisplayer.SetupData setupData() =>
        new(CharaLvUpInfoUIDisplayer.eContentsType.TalunCube, openData.dataIndex, onExcuteLvUpCallback);

    private void onExcuteLvUpCallback(uint useMainCostItemNum, uint afterLv, uint afterTotalExp) => _tab.choose(useMainCostItemNum, afterLv, afterTotalExp);

    protected override void onClickArrowbutton(CharaData charaData)
    {
        if (prohibitInputCounter >= 1)
            return;

        prohibitInputCounter++;
        // This comes before the reload and the show, since setupData takes its index from the open
        // data.
        openData.UpdateSelectCharaData(charaData._dataIndex, charaData._objId);
        ReloadHudScreen();
        _tab.show(setupData());
        _growthTab.changeState(eState.EndWaitPageChange);
    }

    private void stateEndWaitPageChange()
    {
        // Input comes back only after the new panel's animation, which pairs with the increment in
        // onClickArrowbutton.
        if (_tab.isPlayingAnim)
            return;

        prohibitInputCounter--;
        _growthTab.changeState(eState.Select);
    }
}
