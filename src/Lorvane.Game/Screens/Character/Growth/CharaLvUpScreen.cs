using Lorvane.Game.Assets;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using InfoTab = Lorvane.Game.Screens.BaseCharaInfoScreenOpenData.eTab;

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
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Select);
    private CharaLvUpInfoUIController? _uiController;
    private CharaLvUpInfoUIDisplayer? _lvUpInfoUIDisplayer;
    private readonly GrowthRequestStep _requestStep = new();
    private ICacheDataChara? _beforeCache;
    private uint _useItemCount;
    private uint _afterLv;
    private uint _afterTotalExp;

    public CharaLvUpScreen(CharaLvUpScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LvUp");

    public enum eState
    {
        Select = 0,
        Levelup = 1,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public CharaLvUpInfoUIController? uiController => _uiController.OrNull();

    public CharaLvUpInfoUIDisplayer? displayer => _lvUpInfoUIDisplayer;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxItem];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLvUpInfoUIController>();
        baseInitialize(_uiController);
        _stateCtrl.registerState(eState.Select, () => { });
        _stateCtrl.registerState(eState.Levelup, stateLevelup);
    }

    protected override void subStart()
    {
        if (_uiController == null)
            return;

        _lvUpInfoUIDisplayer = new CharaLvUpInfoUIDisplayer(_uiController, commonStatusGaugeUIController);
        _lvUpInfoUIDisplayer.setup(new CharaLvUpInfoUIDisplayer.SetupData(CharaLvUpInfoUIDisplayer.eContentsType.Chara, openData.dataIndex, onExcuteLvUpCallback));
        _lvUpInfoUIDisplayer.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.In);
        _lvUpInfoUIDisplayer.update();
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        _lvUpInfoUIDisplayer?.update();
    }

    protected override void subEnd() => _lvUpInfoUIDisplayer?.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.Out);

    public override bool endWait() => _lvUpInfoUIDisplayer?.isPlayAnim() == true || base.endWait();

    public override void onClose()
    {
        base.onClose();
        _lvUpInfoUIDisplayer?.cleanup();
    }

    private void onExcuteLvUpCallback(uint useMainCostItemNum, uint afterLv, uint afterTotalExp)
    {
        (_useItemCount, _afterLv, _afterTotalExp) = (useMainCostItemNum, afterLv, afterTotalExp);
        holdInput(true);
        _stateCtrl.changeState(eState.Levelup, 0);
    }

    /// <summary>Sends the choice, waits for the server, and shows what it did; a refusal leaves the screen waiting on the error's dialog.</summary>
    private void stateLevelup() => _requestStep.update(_stateCtrl, sendLevelup, finishLevelup);

    private CharaLevelUpRequest sendLevelup()
    {
        _beforeCache = NetCacheCharaInfo.Instance.get(openData.dataIndex);
        return new CharaLevelUpRequest(new CharaLevelUpRequest.RequestData
        {
            _dataIndex = openData.dataIndex,
            _charaObjId = openData.objId,
            _useItemNum = _useItemCount,
            _afterLv = _afterLv,
            _afterTotalExp = _afterTotalExp,
        });
    }

    private void finishLevelup()
    {
        _lvUpInfoUIDisplayer?.reloadInfo();
        holdInput(false);
        _stateCtrl.changeState(eState.Select);
        if (_beforeCache is { } before && NetCacheCharaInfo.Instance.get(openData.dataIndex) is { } after)
            openDialog(new ReinforceResultDialog(ReinforceResultDialog.OpenData.createFromNetCache_Chara_Levelup(before, after)));
    }
}
