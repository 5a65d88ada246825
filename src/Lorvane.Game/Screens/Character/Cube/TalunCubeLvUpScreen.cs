using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.UI;
using CharaData = Lorvane.Game.Screens.BaseAbstractCharaInfoScreenOpenData.CharaData;

namespace Lorvane.Game.Screens;

/// <summary>
/// A cube's level-up tab: the panel of the pilots' level up over the cube's own material and gold table. The arrows page to
/// the next cube, whose panel is worked out afresh.
/// </summary>
public sealed class TalunCubeLvUpScreen : BaseTalunCubeInfoScreen<TalunCubeLvUpScreenOpenData>
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Select);
    private CharaLvUpInfoUIController? _uiController;
    private CharaLvUpInfoUIDisplayer? _lvUpInfoUIDisplayer;
    private readonly GrowthRequestStep _requestStep = new();
    private ICacheDataTalunCube? _beforeCache;
    private uint _useItemCount;
    private uint _afterLv;
    private uint _afterTotalExp;

    public TalunCubeLvUpScreen(TalunCubeLvUpScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LvUp");

    public enum eState
    {
        Select = 0,
        Levelup = 1,
        EndWaitPageChange = 2,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public CharaLvUpInfoUIController? uiController => _uiController.OrNull();

    public CharaLvUpInfoUIDisplayer? displayer => _lvUpInfoUIDisplayer;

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
        if (_uiController == null)
            return;

        _lvUpInfoUIDisplayer = new CharaLvUpInfoUIDisplayer(_uiController, commonStatusGaugeUIController);
        _lvUpInfoUIDisplayer.setup(setupData());
        _lvUpInfoUIDisplayer.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.In);
        _lvUpInfoUIDisplayer.update();
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        _lvUpInfoUIDisplayer?.update();
        enableHudInputWhenShown();
    }

    protected override void subEnd() => _lvUpInfoUIDisplayer?.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.Out);

    public override bool endWait() => _lvUpInfoUIDisplayer?.isPlayAnim() == true || base.endWait();

    public override void onClose()
    {
        base.onClose();
        _lvUpInfoUIDisplayer?.cleanup();
    }

    private CharaLvUpInfoUIDisplayer.SetupData setupData() =>
        new(CharaLvUpInfoUIDisplayer.eContentsType.TalunCube, openData.dataIndex, onExcuteLvUpCallback);

    private void onExcuteLvUpCallback(uint useMainCostItemNum, uint afterLv, uint afterTotalExp)
    {
        (_useItemCount, _afterLv, _afterTotalExp) = (useMainCostItemNum, afterLv, afterTotalExp);
        prohibitInputCounter++;
        _stateCtrl.changeState(eState.Levelup, 0);
    }

    private void stateLevelup() => _requestStep.update(_stateCtrl, sendLevelup, finishLevelup);

    private TalunCubeLevelUp sendLevelup()
    {
        _beforeCache = NetCacheTalunCubeInfo.Instance.get(openData.dataIndex);
        return new TalunCubeLevelUp(new TalunCubeLevelUp.RequestData
        {
            _dataIndex = openData.dataIndex,
            _useItemNum = _useItemCount,
            _afterLv = _afterLv,
            _afterTotalExp = _afterTotalExp,
        });
    }

    private void finishLevelup()
    {
        _lvUpInfoUIDisplayer?.reloadInfo();
        prohibitInputCounter--;
        _stateCtrl.changeState(eState.Select);
        if (_beforeCache is { } before && NetCacheTalunCubeInfo.Instance.get(openData.dataIndex) is { } after)
            openDialog(new ReinforceResultDialog(ReinforceResultDialog.OpenData.createFromNetCache_Cube_Levelup(before, after, isSameLvSkip: true)));
    }

    protected override void onClickArrowbutton(CharaData charaData)
    {
        if (prohibitInputCounter >= 1)
            return;

        prohibitInputCounter++;
        openData.UpdateSelectCharaData(charaData._dataIndex, charaData._objId);
        ReloadHudScreen();
        _lvUpInfoUIDisplayer?.setup(setupData(), isForceUpdate: true);
        _lvUpInfoUIDisplayer?.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.In);
        _lvUpInfoUIDisplayer?.update();
        _stateCtrl.changeState(eState.EndWaitPageChange);
    }

    private void stateEndWaitPageChange()
    {
        if (_lvUpInfoUIDisplayer?.isPlayAnim() == true)
            return;

        prohibitInputCounter--;
        _stateCtrl.changeState(eState.Select);
    }
}
