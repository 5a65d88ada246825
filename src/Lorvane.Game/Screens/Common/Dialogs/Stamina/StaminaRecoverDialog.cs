/*
 * Lists the ways to refill stamina and opens the confirmation for the one tapped. The panel
 * template is loaded first; loadEnd hands it to the UI controller and then turns each table record
 * that StaminaOffer can resolve into a list entry and a panel. Both share one index, which the
 * panel sends back through onButtonCallback on a tap. That method checks the current stock and
 * either reports a shortage or changes to UseItemDialog_StaminaRecover.
 */
using RecoverType = Lorvane.Data.DataRecordStamina.eStaminaRecoverType;

namespace Lorvane.Game.Screens;

/// <summary>
/// Every way to refill stamina, one panel each: fuel items from the stock and orbs. A tap on a panel turns the list into the
/// confirmation of that use.
/// </summary>
public sealed partial class StaminaRecoverDialog : CommonDialogScreenBase<StaminaRecoverDialogUIController>
{
    public const string PanelTemplatePath = "UISS/Common/List/Prefabs/Pf_CmnList_Stamina";

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.InputWait);
    /// <summary>
    /// An entry's position is the index its panel reports, so entries must not be removed or
    /// reordered once panels exist.
    /// </summary>
    private readonly List<ItemPanelData> _itemPanelDataList = [];
    private readonly Action? _onEndCallback;
    private IFwAssetRequest? _assetReq;
    private StaminaItemPanelUISet? _copySrcItemPanelPrafab;

    public StaminaRecoverDialog(Action? endCallback)
    {
        _onEndCallback = endCallback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_List_0");
    }

    public enum eState
    {
        InputWait = 0,
    }

    public IReadOnlyList<ItemPanelData> itemPanelDataList => _itemPanelDataList;

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => [DBText.eBook.TxItem];

    public override void initialize()
    {
        base.initialize();
        if (uiController != null)
            uiController.onButtonCallback = onButtonCallback;
        uiController?.setTitleText(ML.commonGame.common.STAMINA_RECOVER_TITLE);
        _stateCtrl.registerState(eState.InputWait, state_InputWait);
    }

    public override void load(uint loadStep) =>
        _assetReq = FwResourceLoader.Instance?.startLoadResource(FwResourceLoadData.CreateResource(PanelTemplatePath, isArrowError: false));

    /// <summary>
    /// True means keep waiting. A request that never started compares as not false, so loading goes
    /// on without it.
    /// </summary>
    public override bool loadWait(uint loadStep) => _assetReq?.isDone() == false || base.loadWait(loadStep);

    public override void loadEnd(uint loadStep)
    {
        if (_assetReq is { } request && request.isSuccess())
        {
            _copySrcItemPanelPrafab = request.getMainAsset<SceneObject>()?.GetComponent<StaminaItemPanelUISet>();
            // This has to come before the addOffer loop, because the controller makes no panel
            // while it has no template.
            uiController?.setup(_copySrcItemPanelPrafab);
        }

        _assetReq?.destroyRequest();
        // Cleared so that release does not destroy the same request again; release handles it only
        // if loading was cut short.
        _assetReq = null;
        foreach (var record in DataTableUserStaminaRecoverList._Data?.getAllRecord() ?? RecordRangeView<DataRecordUserStaminaRecoverList>.Empty)
            addOffer(record);
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public override void release()
    {
        _assetReq?.destroyRequest();
        _assetReq = null;
        // The callback runs on release, not from a button, so it does not depend on how the dialog
        // was left.
        _onEndCallback?.Invoke();
        base.release();
    }

    public void onButtonCallback(StaminaRecoverDialogUIController.eButton button, int index)
    {
        if (button != StaminaRecoverDialogUIController.eButton.ItemPanel)
        {
            FwDebugLog.PrintErrorFormat("Invalid Type {0}", button);
            return;
        }

        if (index < 0 || index >= _itemPanelDataList.Count)
            return;

        var entry = _itemPanelDataList[index];
        if (entry.objId.isOrb())
        {
            // The total is read again at the tap, since it may differ from the stock written on
            // the panel.
            long orbs = NetCacheOrbInfo.Instance.getTotal();
            if (orbs < entry.useNum)
            {
                // The message names the missing amount: with 30 needed and 12 held it says 18.
                string text = FwUISSManager.MessageManager?.getFormatMessage(ML.commonGame.common.STAMINA_ORB_BUY_TEXT, AmountText.of(entry.useNum - orbs)) ?? "";
                openDialog(new CheckingForOrbShortageDialog(text, null));
                return;
            }
        }
        else if (!canPayItems(NetCacheItemInfo.Instance.getCount(entry.objId), entry.useNum))
        {
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.framework.common.WARNING, ML.commonGame.common.SHORTAGE_ITEM_TEXT, null));
            return;
        }

        changeDialog(new UseItemDialog_StaminaRecover(entry.objId, entry.useNum, entry.itemName));
    }

    /// <summary>One use takes the whole use count, so a stock short of it cannot pay; none at all never can.</summary>
    public static bool canPayItems(long held, uint useNum) => held >= Math.Max(useNum, 1u);

    /// <summary>
    /// Waiting for a tap needs no work per frame; the empty handler gives the starting state
    /// something registered to run.
    /// </summary>
    private void state_InputWait()
    {
    }

    private void addOffer(DataRecordUserStaminaRecoverList record)
    {
        var objId = new ObjectIDValue(record.obj_id);
        // A record that cannot be resolved is skipped before it takes an index, so the numbering
        // has no gaps.
        if (StaminaOffer.of(objId) is not { } offer)
            return;

        _itemPanelDataList.Add(new ItemPanelData(objId, record.use_num, offer.name));
        uint recoverNum = NetCachePlayerInfo.Instance.calcStaminRecoverNum(objId);
        // The entry was just added, so Count - 1 is its own index.
        uiController?.addItemPanel(_itemPanelDataList.Count - 1, offer.recoverType, objId, offer.name, record.use_num, offer.stock, offer.recoverRate, recoverNum);
    }

    public sealed record ItemPanelData(ObjectIDValue objId, uint useNum, string itemName);

    /// <summary>What one means of refilling is called, how many the player holds, and how it refills.</summary>
    internal sealed record StaminaOffer(string name, long stock, RecoverType recoverType, float recoverRate)
    {
        public static StaminaOffer? of(ObjectIDValue objId)
        {
            if (objId.isStockItem())
            {
                // A stock item without a stamina record cannot refill anything; it is logged and
                // left out of the list.
                if (DataTableStamina._Data?.getRecordFromIndexKey(objId.ID, isErrorLog: false) is not { } stamina)
                {
                    FwDebugLog.PrintError($"Invalid staminaDB! id=0x{objId.ID:x16}");
                    return null;
                }

                var type = stamina.getRecoverTypeType();
                // The table holds whole percents, so 50 becomes 0.5. Other types carry 0, and the
                // panel for a fixed amount hides the rate.
                float rate = type == RecoverType.Rate ? stamina.recover_value / 100f : 0f;
                return new(GameTextUtility.getName(objId), NetCacheItemInfo.Instance.getCount(objId), type, rate);
            }

            // Orbs have no stamina record; they count as a refill by rate of 1, which the panel
            // shows as 100%.
            if (objId.isOrb())
                return new(GameTextUtility.getOrbName(objId), NetCacheOrbInfo.Instance.getTotal(), RecoverType.Rate, 1f);

            FwDebugLog.PrintErrorFormat("Invalid Type! {0}", objId.Type);
            return null;
        }
    }
}
