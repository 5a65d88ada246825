using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Mode = Lorvane.Game.Screens.CharaLimitBreakInfoUIDisplayer.eMode;

namespace Lorvane.Game.Screens;

/// <summary>
/// A ship's limit-break tab: the pilots' limit-break panel over the ship's pieces; a ship at its highest rarity opens the HUD's
/// trade of surplus ship pieces once the result has closed.
/// </summary>
public sealed class StrikeShipLimitBreakScreen : BaseStrikeShipInfoScreen<StrikeShipLimitBreakScreenOpenData>
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Select);
    private CharaLimitBreakInfoUIController? _uiController;
    private CharaLimitBreakInfoUIDisplayer? _limitBreakInfoUIDisplayer;
    private readonly GrowthRequestStep _requestStep = new();
    private ICacheDataStrikeShip? _beforeCache;
    private uint _afterRarity;

    public StrikeShipLimitBreakScreen(StrikeShipLimitBreakScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LimitBreak");

    public enum eState
    {
        Select = 0,
        LimitBreak = 1,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public CharaLimitBreakInfoUIController? uiController => _uiController.OrNull();

    public CharaLimitBreakInfoUIDisplayer? displayer => _limitBreakInfoUIDisplayer;

    protected override IEnumerable<Assets.DBText.eBook> subDBTextBooks => [Assets.DBText.eBook.TxItem, Assets.DBText.eBook.TxItemDescription];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLimitBreakInfoUIController>();
        baseInitialize(_uiController);
        _stateCtrl.registerState(eState.Select, () => { });
        _stateCtrl.registerState(eState.LimitBreak, stateLimitBreak);
    }

    protected override void subStart()
    {
        if (_uiController == null)
            return;

        _limitBreakInfoUIDisplayer = new CharaLimitBreakInfoUIDisplayer(_uiController, commonStatusGaugeUIController);
        _limitBreakInfoUIDisplayer.setup(new CharaLimitBreakInfoUIDisplayer.SetupData(CharaLimitBreakInfoUIDisplayer.eContentsType.StrikeShip, openData.dataIndex, onExcuteLvUpCallback));
        _limitBreakInfoUIDisplayer.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.In);
        _limitBreakInfoUIDisplayer.update(false);

        // A trade of ship pieces in the HUD changes the stock that the panel shows.
        statusHud?.setCallbackFinishConvert(() => _limitBreakInfoUIDisplayer?.update(true));
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        _limitBreakInfoUIDisplayer?.update(false);
    }

    protected override void subEnd() => _limitBreakInfoUIDisplayer?.playAnim(BaseCharaLvUpLimitBreakUIController.eAnim.Out);

    public override void onClose()
    {
        base.onClose();
        _limitBreakInfoUIDisplayer?.cleanup();
        statusHud?.setCallbackFinishConvert(null);
    }

    private void onExcuteLvUpCallback(Mode mode, uint value)
    {
        if (mode != Mode.RarityUp)
        {
            FwDebugLog.PrintErrorFormat("Invalid Type {0}", mode);
            return;
        }

        _afterRarity = value;
        prohibitInputCounter++;
        _stateCtrl.changeState(eState.LimitBreak, 0);
    }

    private void stateLimitBreak() => _requestStep.update(_stateCtrl, sendRarityUp, finishRarityUp);

    private StrikeShipRarityUp sendRarityUp()
    {
        _beforeCache = NetCacheStrikeShipInfo.Instance.get(openData.dataIndex);
        return new StrikeShipRarityUp(new StrikeShipRarityUp.RequestData { _dataIndex = openData.dataIndex, _strikeShipObjId = openData.objId, _afterRarity = _afterRarity });
    }

    private void finishRarityUp()
    {
        _limitBreakInfoUIDisplayer?.reloadInfo();
        updateHudRarity((int)_afterRarity);
        prohibitInputCounter--;
        _stateCtrl.changeState(eState.Select);
        if (_beforeCache is { } before && NetCacheStrikeShipInfo.Instance.get(openData.dataIndex) is { } after)
            openDialog(new ReinforceResultDialog(ReinforceResultDialog.OpenData.createFromNetCache_StrikeShip_LimitBreak(before, after, isSameLvSkip: true, onResultClosed)));
    }

    private void onResultClosed()
    {
        if (NetCacheStrikeShipInfo.Instance.get(openData.dataIndex) is { } ship && _afterRarity >= ship.commonMaster.maxRarity)
            statusHud?.releaseLockPieceConvertButton();
    }
}
