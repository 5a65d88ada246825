using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Item;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.TitleHome;
using Menu = Lorvane.Game.Screens.PropertyScreenUIController.eMenuButton;

namespace Lorvane.Game.Screens;

// Choosing a menu or a piece tab, and using what is held: fuel refills the tank, a crate opens for what is inside.
public sealed partial class PropertyScreen
{
    private const int WaitForResult = 3;
    private const int AfterResult = 4;

    private long _selectItem;
    private long _selectItemNum;
    private ObjectIDValue _selectItemId = ObjectIDValue.InvalidID;
    private uint _staminaRecoverNum;
    private StaminaRecoverRequest? _networkStaminaRecoverRequest;
    private UseRandomBox? _networkUseRandomBox;

    public void onMenuButtonClick(Menu menu)
    {
        if (!isInteractable)
            return;
        FwDebugLog.Print($"PropertyScreen: OnMenuButtonClick type={menu}");
        setActiveButton(false);
        playSE_Decie();
        _selectMenu = (int)menu;
        _uiController?.switchSelectMenu(menu, isOnlySeclectEnable: false);
        _uiController?.setActiveTabButton(isEnabledTabButton());
        rebuild();
        setActiveButton(true);
    }

    public void onCustomButtonClick(PropertyScreenUIController.eButton button, long param0, long param1)
    {
        if (!isInteractable)
            return;
        FwDebugLog.Print($"PropertyScreen: OnClick type={button}");
        if (button is not (PropertyScreenUIController.eButton.TabCharacter or PropertyScreenUIController.eButton.TabStrikeShip))
            return;
        setActiveButton(false);
        playSE_Decie();
        changeSelectTab(button == PropertyScreenUIController.eButton.TabCharacter ? eTab.Character : eTab.StrikeShip, isOnlySeclectEnable: false);
        setActiveButton(true);
    }

    public void changeSelectTab(eTab tab, bool isOnlySeclectEnable)
    {
        _selectTab = tab;
        _uiController?.switchSelectTab(tab == eTab.Character ? PropertyScreenUIController.eButton.TabCharacter : PropertyScreenUIController.eButton.TabStrikeShip, isOnlySeclectEnable);
        rebuild();
    }

    public void receiveMessage(PropertyEventMessage.ItemButtonClick message)
    {
        if (!ItemTap.tryTake("Property", isInteractable, message.Payload.index, _propertyItemInfoList, out var info))
            return;

        _selectItem = message.Payload.index;
        setActiveButton(false);
        playSE_Decie();
        var item = info.objectIDValue;
        switch (item.getItemType())
        {
            case StockItemDef.eItemType.RandomBox:
                _selectItemNum = 1;
                openDialogRandomBox();
                return;
            case StockItemDef.eItemType.GachaTicket:
                // The draws are not open yet: a pass shows its card.
                openDialog(new ItemInfoDialog(item, _ => { }));
                break;
            case StockItemDef.eItemType.Stamina:
                openStaminaUse(item);
                break;
            default:
                openDialog(new ItemInfoDialog(item, _ => { }));
                break;
        }

        setActiveButton(true);
    }

    public void receiveMessage(PropertyEventMessage.ItemButtonLongClick message) =>
        ItemTap.tryTake("Property", isInteractable, message.Payload.index, _propertyItemInfoList, out _, isLongClick: true);

    private void openStaminaUse(ObjectIDValue item)
    {
        if (NetCachePlayerInfo.Instance.get()?.staminaObj is { } stamina && stamina.getValue() < stamina.maxStamina)
        {
            openDialog(new PropertyItemNumDialog(item, (uint)NetCacheItemInfo.Instance.getCount(item), (result, count) =>
            {
                if (result != PropertyItemNumDialog.eResult.Ok || count == 0)
                    return;
                _selectItemNum = count;
                _selectItemId = item;
                _stateCtrl.changeState(eState.StaminaRecover);
            }, isdispinfo: false, initnum: 1));
            return;
        }

        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.commonGame.common.STAMINA_RECOVER_FAIL_DIALOG_TITLE, ML.commonGame.common.STAMINA_RECOVER_FAIL_DIALOG_MESSAGE, null));
    }

    private void stateStaminaRecover()
    {
        if (sendLockedThenTake(ref _networkStaminaRecoverRequest, () =>
            {
                _staminaRecoverNum = NetCachePlayerInfo.Instance.calcStaminRecoverNum(_selectItemId) * (uint)_selectItemNum;
                return new StaminaRecoverRequest(new StaminaRecoverRequest.RequestData { _useObjId = _selectItemId, _recoveryCount = (uint)_selectItemNum });
            }) is not { } request)
            return;
        if (request.IsSuccess)
        {
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.commonGame.common.STAMINA_RECOVER_SUCCESS_DIALOG_TITLE,
                FwUISSManager.MessageManager?.getFormatMessage(ML.commonGame.common.STAMINA_RECOVER_SUCCESS_DIALOG_MESSAGE, _staminaRecoverNum) ?? "", null));
            rebuild();
        }

        // A refuel that failed leaves the hold as it was and the screen free.
        releaseAndRest(_stateCtrl, eState.None);
    }

    private void openDialogRandomBox()
    {
        var box = _propertyItemInfoList[_selectItem].objectIDValue;
        long limit = Math.Min(NetworkClient.Instance?.ServerCommonParam?.GetIntValue("USE_RANDOM_BOX_LIMIT") ?? 0, NetCacheItemInfo.Instance.getCount(box));
        openDialog(new PropertyItemNumDialog(box, (uint)Math.Max(limit, 0), (result, count) =>
        {
            switch (result)
            {
                case PropertyItemNumDialog.eResult.Infomation:
                    _selectItemNum = count;
                    openDialogRandomBoxInfo();
                    break;
                case PropertyItemNumDialog.eResult.Ok when count > 0:
                    _selectItemNum = count;
                    _stateCtrl.changeState(eState.RandomBox);
                    break;
                default:
                    _selectItemNum = 0;
                    setActiveButton(true);
                    break;
            }
        }, isdispinfo: true, initnum: _selectItemNum));
    }

    /// <summary>What a crate may hold, each thing and count once; the odds are not told.</summary>
    private void openDialogRandomBoxInfo()
    {
        var box = _propertyItemInfoList[_selectItem].objectIDValue;
        var rewards = new List<RewardData>();
        var tables = DB.Tables;
        foreach (var outcome in tables?.DataRecordItemRandomBoxTable.All.Where(row => row.object_id == box.ID) ?? [])
        {
            foreach (var reward in tables!.DataRecordItemRandomBoxRewardTable.All.Where(row => row.random_box_reward_id == outcome.random_box_reward_id))
            {
                if (!rewards.Any(known => known.objId.ID == reward.object_id && known.num == reward.num))
                    rewards.Add(new RewardData(reward.object_id, reward.num));
            }
        }

        var messages = FwUISSManager.MessageManager;
        openDialog(new RewardReceiveDialog(messages?.getMessage(ML.home.property.RANDOMBOX_INFO_TITLE) ?? "", messages?.getMessage(ML.home.property.RANDOMBOX_INFO_TEXT) ?? "",
            rewards, openDialogRandomBox, isOpenSE: true));
    }

    private void stateRandomBox()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0 or 1:
                if (sendThenTake(_stateCtrl, ref _networkUseRandomBox, () =>
                    new UseRandomBox(new UseRandomBox.RequestData { objId = _propertyItemInfoList[_selectItem].objectIDValue, useNum = (uint)_selectItemNum })) is not { } request)
                    return;
                if (request.IsSuccess && request.Result != null)
                    _stateCtrl.nextStep();
                else if (errorRandomBox())
                    _stateCtrl.setStep(100);
                else
                    finishRandomBox();
                break;
            case 2:
                openDialogRandomBoxResult(() => _stateCtrl.setStep(AfterResult));
                _stateCtrl.setStep(WaitForResult);
                break;
            case AfterResult:
                finishRandomBox();
                break;
        }
    }

    // Whatever the crate's end, the hold is read again and the screen freed.
    private void finishRandomBox()
    {
        rebuild();
        releaseAndRest(_stateCtrl, eState.None);
        _networkUseRandomBox = null;
        updateMenuBadge();
    }

    private bool errorRandomBox()
    {
        if (_networkUseRandomBox?.serverErrorCode is not (eServerErrorCode.INVALID_ITEM_RANDOM_BOX_REQUEST or eServerErrorCode.INVALID_ITEM_RANDOM_BOX_MASTER))
            return false;
        DialogUtility.OpenDialogNetworkError();
        return true;
    }

    private void openDialogRandomBoxResult(Action callback)
    {
        // What several crates gave of one kind shows as one reward of the sum, as the result of a battle shows its pickups.
        var rewards = RewardReceiveDialog.merged((_networkUseRandomBox?.Result?.useRandomBoxResultList ?? [])
            .SelectMany(result => result.resultItemList)
            .Select(item => new RewardData(item.objId.ID, item.freeNum + item.paidNum)));
        var messages = FwUISSManager.MessageManager;
        openDialog(new RewardReceiveDialog(messages?.getMessage(ML.home.property.RANDOMBOX_RESULT_TITLE) ?? "", messages?.getMessage(ML.home.property.RANDOMBOX_RESULT_TEXT) ?? "",
            rewards, callback, isOpenSE: true));
    }
}
