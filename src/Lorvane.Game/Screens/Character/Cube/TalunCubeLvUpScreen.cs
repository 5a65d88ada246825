using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.UI;
using CharaData = Lorvane.Game.Screens.BaseAbstractCharaInfoScreenOpenData.CharaData;

namespace Lorvane.Game.Screens;

/// <summary>
/// A cube's level-up tab: the panel of the pilots' level up over the cube's own material and gold table. The arrows page to
/// the next cube, whose panel is worked out afresh. Input waits while a level-up is out, as on the pilot's tab.
/// </summary>
public sealed class TalunCubeLvUpScreen : BaseTalunCubeInfoScreen<TalunCubeLvUpScreenOpenData>
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Select);
    private readonly LevelUpTab<ICacheDataTalunCube> _tab;
    private CharaLvUpInfoUIController? _uiController;

    public TalunCubeLvUpScreen(TalunCubeLvUpScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LvUp");
        _tab = new LevelUpTab<ICacheDataTalunCube>(
            () => NetCacheTalunCubeInfo.Instance.get(openData.dataIndex),
            choice => new TalunCubeLevelUp(new TalunCubeLevelUp.RequestData
            {
                _dataIndex = openData.dataIndex,
                _useItemNum = choice.UseItemNum,
                _afterLv = choice.AfterLv,
                _afterTotalExp = choice.AfterTotalExp,
            }),
            (before, after) => ReinforceResultDialog.OpenData.createFromNetCache_Cube_Levelup(before, after, isSameLvSkip: true));
    }

    public enum eState
    {
        Select = 0,
        Levelup = 1,
        EndWaitPageChange = 2,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public CharaLvUpInfoUIController? uiController => _uiController.OrNull();

    public CharaLvUpInfoUIDisplayer? displayer => _tab.displayer;

    protected override IEnumerable<Assets.DBText.eBook> subDBTextBooks => [Assets.DBText.eBook.TxItem];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLvUpInfoUIController>();
        baseInitialize(_uiController);
        _stateCtrl.registerState(eState.Select, () => { });
        _stateCtrl.registerState(eState.Levelup, stateLevelup);
        _stateCtrl.registerState(eState.EndWaitPageChange, stateEndWaitPageChange);
    }

    protected override void subStart()
    {
        base.subStart();
        if (_uiController != null)
            _tab.start(_uiController, commonStatusGaugeUIController, setupData());
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        _tab.update();
        enableHudInputWhenShown();
    }

    protected override void subEnd() => _tab.playOut();

    public override bool endWait() => _tab.isPlayingAnim || base.endWait();

    public override void onClose()
    {
        base.onClose();
        _tab.cleanup();
    }

    private CharaLvUpInfoUIDisplayer.SetupData setupData() =>
        new(CharaLvUpInfoUIDisplayer.eContentsType.TalunCube, openData.dataIndex, onExcuteLvUpCallback);

    private void onExcuteLvUpCallback(uint useMainCostItemNum, uint afterLv, uint afterTotalExp)
    {
        _tab.choose(useMainCostItemNum, afterLv, afterTotalExp);
        holdInput(true);
        _stateCtrl.changeState(eState.Levelup, 0);
    }

    private void stateLevelup() => _tab.step(_stateCtrl, finishLevelup);

    private void finishLevelup()
    {
        holdInput(false);
        _stateCtrl.changeState(eState.Select);
        if (_tab.resultDialog() is { } result)
            openDialog(result);
    }

    protected override void onClickArrowbutton(CharaData charaData)
    {
        if (prohibitInputCounter >= 1)
            return;

        prohibitInputCounter++;
        openData.UpdateSelectCharaData(charaData._dataIndex, charaData._objId);
        ReloadHudScreen();
        _tab.show(setupData());
        _stateCtrl.changeState(eState.EndWaitPageChange);
    }

    private void stateEndWaitPageChange()
    {
        if (_tab.isPlayingAnim)
            return;

        prohibitInputCounter--;
        _stateCtrl.changeState(eState.Select);
    }
}
