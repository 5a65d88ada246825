
namespace Lorvane.Game.Screens;

// What the player taps: a tab, a shop's banner and a pack. Nothing is sold, so a pack shows what it holds, with the way to
// the page that says why nothing here takes money.
public sealed partial class ShopScreen
{
    public void receiveMessage(ShopEventMessage.MenuButtonClick message)
    {
        if (!takeMenuTap("Shop", _uiController?.shopMenuButtonScrollView, message.Payload.index, ref _selectMenu))
            return;

        rebuildLists();
        _uiController?.setActiveTabButton(isEnabledTabButton());
        playVoice(MenuSelectVoiceLabel);
        setActiveButton(true);
    }

    public void receiveMessage(ShopEventMessage.MenuButtonScrollViewUpdate message)
    {
        FwDebugLog.Print("MenuButtonScrollViewUpdate");
        _uiController?.shopMenuButtonScrollView?.RefreshCell();
    }

    public void receiveMessage(ShopEventMessage.ItemButtonClick message)
    {
        if (!ItemTap.tryTake("Shop", isInteractable, message.Payload.index, _shopItemInfoList, out var item))
            return;

        _selectItem = message.Payload.index;
        playSE_Decie();
        createMenuButtonUI();
        createItemListUI();
        playVoice(ItemSelectVoiceLabel);
        showContents(item);
    }

    /// <summary>The pack's name, when it stops being shown and what it holds; its button leads to the funds page of the terms.</summary>
    private void showContents(ShopItemInfo item)
    {
        var contents = new ShopPurchaseDialog(item.productName, item.dbShopProduct.price, item.dbShopProduct.end_date, null, showFundsPage);
        foreach (var thing in item.dbShopProductSetList)
            contents.addItemInfo(new ObjectIDValue(thing.object_id), thing.num);
        openDialog(contents);
    }

    private void showFundsPage() =>
        openDialog(new WebViewDialog(ServicePages.getActOnTheSettlementOfFundsURL(), ML.commonGame.common.BUTTON_ACT_ON_THE_SETTLEMENT_OF_FUNDS, null));

    public void receiveMessage(ShopEventMessage.ItemButtonLongClick message) =>
        ItemTap.tryTake("Shop", isInteractable, message.Payload.index, _shopItemInfoList, out _, isLongClick: true);

    public void onCustomButtonClick(ShopScreenUIController.eButton button, long param0, long param1)
    {
        FwDebugLog.Print($"Shop: OnClick type={button}");
        if (button is not (ShopScreenUIController.eButton.Beginner or ShopScreenUIController.eButton.Gold or ShopScreenUIController.eButton.Event))
            return;
        setActiveButton(false);
        playSE_Decie();
        changeSelectTab((eTab)button, isOnlySeclectEnable: false);
        setActiveButton(true);
    }

    /// <summary>A tab keeps the shops and the chosen one: the packs shown count as seen and both lists are built again.</summary>
    public void changeSelectTab(eTab tab, bool isOnlySeclectEnable)
    {
        _selectTab = tab;
        _uiController?.switchSelectTab((ShopScreenUIController.eButton)tab, isOnlySeclectEnable);
        rebuildLists();
    }
}
