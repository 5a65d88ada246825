/*
 * Runs a ship's limit break from the panel's button to the closed result. The panel reports the
 * chosen rarity to onExcuteLvUpCallback, which stores it and begins the LimitBreak state;
 * sendRarityUp builds the request and finishRarityUp opens the result dialog. The fields
 * _afterRarity and _beforeCache carry the choice and the old ship data between these steps. The
 * dialog's closing calls onResultClosed, which may release the HUD's piece trade.
 */
using Lorvane.Game.Network.Growth;
using Mode = Lorvane.Game.Screens.CharaLimitBreakInfoUIDisplayer.eMode;

namespace Lorvane.Game.Screens;

/// <summary>
/// A ship's limit-break tab: the pilots' limit-break panel over the ship's pieces; a ship at its highest rarity opens the HUD's
/// trade of surplus ship pieces once the result has closed.
/// </summary>
public sealed class StrikeShipLimitBreakScreen : BaseStrikeShipInfoScreen<StrikeShipLimitBreakScreenOpenData>
{
    private readonly GrowthTab<eState, CharaLimitBreakInfoUIDisplayer> _tab;
    private CharaLimitBreakInfoUIController? _uiController;
    private ICacheDataStrikeShip? _beforeCache;
    private uint _afterRarity;

    public StrikeShipLimitBreakScreen(StrikeShipLimitBreakScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Chara/LevelUp/Prefabs/Pf_CharaLevelUp_Lay_LimitBreak");
        _tab = addGrowthTab<eState, CharaLimitBreakInfoUIDisplayer>(eState.Select, isEndWaitingOut: false);
        // Ties the request to the LimitBreak state, so beginning that state is what sends it.
        _tab.registerRequest(eState.LimitBreak, sendRarityUp, finishRarityUp);
    }

    public enum eState
    {
        Select = 0,
        LimitBreak = 1,
    }

    public eState currentState => _tab.currentState;

    public CharaLimitBreakInfoUIController? uiController => _uiController.OrNull();

    public CharaLimitBreakInfoUIDisplayer? displayer => _tab.panel;

    protected override IEnumerable<Assets.DBText.eBook> subDBTextBooks => [Assets.DBText.eBook.TxItem, Assets.DBText.eBook.TxItemDescription];

    public override void initialize()
    {
        base.initialize();
        _uiController = getUIController<CharaLimitBreakInfoUIController>();
        baseInitialize(_uiController);
    }

    protected override void subStart()
    {
        // Without its controller the tab starts no panel and sets no HUD callback.
        if (_uiController == null)
            return;

        _tab.start(CharaLimitBreakInfoUIDisplayer.create(_uiController, commonStatusGaugeUIController, new(CharaLimitBreakInfoUIDisplayer.eContentsType.StrikeShip, openData.dataIndex, onExcuteLvUpCallback)));

        // A trade of ship pieces in the HUD changes the stock that the panel shows.
        statusHud?.setCallbackFinishConvert(_tab.refresh);
    }

    public override void onClose()
    {
        base.onClose();
        // Takes back the callback set in subStart, so a later trade in the HUD does not refresh
        // the panel of a closed tab.
        statusHud?.setCallbackFinishConvert(null);
    }

    private void onExcuteLvUpCallback(Mode mode, uint value)
    {
        if (mode != Mode.RarityUp)
        {
            FwDebugLog.PrintErrorFormat("Invalid Type {0}", mode);
            return;
        }

        // Stored before the state begins, because sendRarityUp reads it for the request.
        _afterRarity = value;
        _tab.begin(eState.LimitBreak);
    }

    private StrikeShipRarityUp sendRarityUp()
    {
        // Read while the request is being built, so finishRarityUp has the ship's earlier entry to
        // set against the one it reads afterwards.
        _beforeCache = NetCacheStrikeShipInfo.Instance.get(openData.dataIndex);
        return new StrikeShipRarityUp(new StrikeShipRarityUp.RequestData { _dataIndex = openData.dataIndex, _strikeShipObjId = openData.objId, _afterRarity = _afterRarity });
    }

    private void finishRarityUp()
    {
        updateHudRarity((int)_afterRarity);
        // The result opens only when both entries exist; if either is missing, the HUD's rarity is
        // still updated but no dialog follows.
        if (_beforeCache is { } before && NetCacheStrikeShipInfo.Instance.get(openData.dataIndex) is { } after)
            openDialog(new ReinforceResultDialog(ReinforceResultDialog.OpenData.createFromNetCache_StrikeShip_LimitBreak(before, after, isSameLvSkip: true, onResultClosed)));
    }

    private void onResultClosed()
    {
        // Compares the rarity just reached with the ship's own maximum: with a maxRarity of 4,
        // reaching 4 releases the button and reaching 3 does not.
        if (NetCacheStrikeShipInfo.Instance.get(openData.dataIndex) is { } ship && _afterRarity >= ship.commonMaster.maxRarity)
            statusHud?.releaseLockPieceConvertButton();
    }
}
