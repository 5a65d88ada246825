using Lorvane.Game.Screens.TitleHome;
using Menu = Lorvane.Game.Screens.PropertyScreenUIController.eMenuButton;

namespace Lorvane.Game.Screens;

public sealed class PropertyScreenOpenData(PropertyScreenUIController.eMenuButton initMenu) : GameScreenOpenDataBase
{
    public PropertyScreenUIController.eMenuButton _initMenu { get; } = initMenu;

    public override GameScreenBase createScreen() => new PropertyScreen(this);
}

/// <summary>
/// The hold: what the pilot owns, in six menus. Fuel is used here, mystery crates are opened here, and every other item
/// shows its card.
/// </summary>
public sealed partial class PropertyScreen : HomeSubScreenBase<PropertyScreenOpenData, PropertyScreen.eState>,
    IFwMessage2Listener<PropertyEventMessage.ItemButtonClick>, IFwMessage2Listener<PropertyEventMessage.ItemButtonLongClick>
{
    private PropertyScreenUIController? _uiController;
    private PropertyItemInfo[] _propertyItemInfoList = [];
    private int _selectMenu;
    private eTab _selectTab;

    public PropertyScreen(PropertyScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Menu/Property/Prefabs/Pf_Property_Lay");

    public enum eMenuID
    {
        RecoveryItems = 0,
        GachaTickets = 1,
        Piece = 2,
        TrainingItems = 3,
        TradeItems = 4,
        Other = 5,
        Max = 6,
    }

    public enum eTab
    {
        Character = 0,
        StrikeShip = 1,
    }

    public enum eState
    {
        None = 0,
        StaminaRecover = 1,
        RandomBox = 2,
    }

    public IReadOnlyList<PropertyItemInfo> items => _propertyItemInfoList;

    public PropertyScreenUIController? uiController => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => RewardTextBooks.UnitsAndItems;

    public override void initialize()
    {
        _stateCtrl.registerIdle(eState.None);
        _stateCtrl.registerState(eState.StaminaRecover, stateStaminaRecover);
        _stateCtrl.registerState(eState.RandomBox, stateRandomBox);
        _uiController = getUIController<PropertyScreenUIController>();
        if (_uiController != null)
        {
            _uiController.onCustomButtonClickCallback = onCustomButtonClick;
            _uiController.onMenuButtonClickCallback = onMenuButtonClick;
        }

        _selectMenu = (int)getScreenOpenData()._initMenu;
        attachMessage2Listner();
    }

    protected override ulong titleLabel => ML.home.property.TITLE;

    protected override UIControllerBase? layout => _uiController;

    public override void start()
    {
        base.start();
        _selectTab = eTab.Character;
        _uiController?.switchSelectTab(PropertyScreenUIController.eButton.TabCharacter, isOnlySeclectEnable: false);
        _uiController?.setActiveTabButton(isEnabledTabButton());
        updateMenuBadge();
        createPropertyItemInfoList();
        _uiController?.switchSelectMenu((Menu)_selectMenu, isOnlySeclectEnable: false);
        createItemListUI(_propertyItemInfoList);
        showUI();
    }

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    public bool isEnabledTabButton() => _selectMenu == (int)eMenuID.Piece;

    /// <summary>The held items of the chosen menu that the master data shows, by their sort order.</summary>
    public void createPropertyItemInfoList()
    {
        var list = new List<PropertyItemInfo>();
        foreach (var held in NetCacheItemInfo.Instance.getAllStockList())
        {
            if (!isInMenu(held.objId, (eMenuID)_selectMenu, _selectTab) || DB.Tables is not { } tables
                || !tables.DataRecordItemTable.TryFindByitem_id(held.objId.ID, out var record) || record.disp_type == 0)
            {
                continue;
            }

            var info = new PropertyItemInfo
            {
                objectIDValue = held.objId,
                name = GameTextUtility.getHeldName(held.objId),
                number = NetCacheItemInfo.Instance.getCount(held.objId),
                sortID = record.sord_id,
            };
            if (held.expiredAt.isValid)
            {
                var (number, unitType) = PropertyItemInfo.getRemainDate(held.expiredAt.remainingSeconds(false));
                info.remainNumber = number;
                info.remainDateUnit = (FwUISSManager.MessageManager?.getFormatMessage(unitType, "") ?? "").Trim();
            }

            list.Add(info);
        }

        _propertyItemInfoList = [.. list.OrderBy(item => item.sortID)];
    }

    public static bool isInMenu(ObjectIDValue objectId, eMenuID menu, eTab tab) => objectId.getItemType() switch
    {
        StockItemDef.eItemType.Stamina => menu == eMenuID.RecoveryItems,
        StockItemDef.eItemType.GachaTicket => menu == eMenuID.GachaTickets,
        StockItemDef.eItemType.Piece => menu == eMenuID.Piece && objectId.ItemCategory2 == (byte)tab,
        // Training data and tuning parts are filed under the fourth item type, so Training lists it beside the other growth items.
        StockItemDef.eItemType.Exp or StockItemDef.eItemType.Reserv_1 or StockItemDef.eItemType.Reserv_2 or StockItemDef.eItemType.Material => menu == eMenuID.TrainingItems,
        StockItemDef.eItemType.ExchangeItem => menu == eMenuID.TradeItems,
        StockItemDef.eItemType.QuestItem or StockItemDef.eItemType.RandomBox => menu == eMenuID.Other,
        _ => false,
    };

    public void createItemListUI(PropertyItemInfo[] itemInfoList)
    {
        _uiController?.setActiveEmptyMessage(itemInfoList.Length == 0);
        var cells = new List<PropertyItemListGridViewItemData>();
        for (int i = 0; i < itemInfoList.Length; i++)
        {
            itemInfoList[i].iconCreateData = IconCreater.IconCreateData.createItemData(itemInfoList[i].objectIDValue, isOnClickCallback: false, isAutoDetailDialog: false);
            cells.Add(new PropertyItemListGridViewItemData(i, itemInfoList[i]));
        }

        _uiController?.gridView?.UpdateData(cells);
    }

    public void updateMenuBadge() => _uiController?.setMenuBadge(Menu.MenuOther, HomeManager.BadgeMgr?.isNewBadgeRandomBox() == true);

    private void rebuild()
    {
        createPropertyItemInfoList();
        createItemListUI(_propertyItemInfoList);
    }
}
