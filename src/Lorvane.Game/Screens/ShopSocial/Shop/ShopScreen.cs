using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

public sealed class ShopScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new ShopScreen(this);
}

/// <summary>
/// The orb shop: a banner for each shop on offer, the chosen shop's packs with their prices, limits and end dates, and the
/// base's navigator, who greets the player and answers a tap. It asks for the birth month once, before the first look.
/// </summary>
public sealed partial class ShopScreen : HomeSubScreenBase<ShopScreenOpenData, ShopScreen.eState>,
    IFwMessage2Listener<ShopEventMessage.MenuButtonClick>, IFwMessage2Listener<ShopEventMessage.MenuButtonScrollViewUpdate>,
    IFwMessage2Listener<ShopEventMessage.ItemButtonClick>, IFwMessage2Listener<ShopEventMessage.ItemButtonLongClick>
{
    private readonly string[] StartVoiceLabel = ["VO_NAVI_0000_014", "VO_NAVI_0001_014", "VO_NAVI_0002_014", "VO_NAVI_0003_014", "VO_NAVI_0004_014"];
    private readonly string[] ItemSelectVoiceLabel = ["VO_NAVI_0000_015", "VO_NAVI_0001_015", "VO_NAVI_0002_015", "VO_NAVI_0003_015", "VO_NAVI_0004_015"];
    private readonly string[] MenuSelectVoiceLabel = ["VO_NAVI_0000_016", "VO_NAVI_0001_016", "VO_NAVI_0002_016", "VO_NAVI_0003_016", "VO_NAVI_0004_016"];
    private ShopScreenUIController? _uiController;
    private eTab _selectTab;
    private uint _playVoiceHandle = SoundAcc.INVALID_HANDLE;

    public ShopScreen(ShopScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Shop/Prefabs/Pf_Shop_Lay");

    public enum eState
    {
        None = 0,
        GetShopList = 1,
    }

    public enum eTab
    {
        Beginner = 0,
        Gold = 1,
        Event = 2,
    }

    /// <summary>The kinds of badge a pack carries, handed to its button as they stand.</summary>
    public enum eBadgeType
    {
        None = 0,
        Limit = 1,
        Sale = 2,
    }

    public int stateStep => _stateCtrl.getStateStep();

    public eTab selectTab => _selectTab;

    public ShopScreenUIController? uiController => _uiController;

    protected override ulong titleLabel => ML.home.shop.TITLE;

    protected override UIControllerBase? layout => _uiController;

    // The bar's own Back leads back a step, to whichever screen sent the player shopping.
    protected override GameHudScreenBase.onClickHudHandler? topicBackHandler => null;

    /// <summary>The navigator's line that plays now, or none.</summary>
    public string? playingVoice { get; private set; }

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() =>
        [Assets.DBText.eBook.TxItem, Assets.DBText.eBook.TxItemDescription, Assets.DBText.eBook.TxShopProduct];

    public override void initialize()
    {
        _stateCtrl.registerState(eState.GetShopList, stateGetShopList);
        _uiController = getUIController<ShopScreenUIController>();
        _uiController?.setup();
        if (_uiController != null)
            _uiController.onCustomButtonClickCallback = onCustomButtonClick;
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        reserveHud<PlayerStatusHudScreen>();
    }

    public override void start()
    {
        base.start();
        _selectTab = eTab.Beginner;
        _limitYear = (uint)Math.Max(NetworkClient.Instance?.ServerCommonParam?.GetIntValue("SHOP_LIMIT_YEAR") ?? 0, 0);
        getHud<PlayerStatusHudScreen>()?.changeType(PlayerStatusHudScreen.eHudType.Orb, isEnableButton: true);
        _uiController?.setSlectedButton(ShopScreenUIController.eButton.Beginner, true);
        _stateCtrl.changeState(eState.GetShopList, 0);
    }

    public override void end()
    {
        base.end();
        HomeManager.stopCharaVoice(ref _playVoiceHandle);
    }

    public override void onClose()
    {
        clearNewBadge(_shopItemInfoList);
        base.onClose();
        hideHud<PlayerStatusHudScreen>(isAnimation: false);
        if (_networkGetBillingShopList is { IsSuccess: true, Result: { } list })
        {
            var uids = list.billingShopList.SelectMany(shop => shop.productList).Select(product => unchecked((uint)product.shopProductUid)).ToHashSet();
            FwMessage2Base.create<IconBadgeEventMessage.UpdateShopBadgeIcon>().send(uids);
        }
    }

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    protected override void onShowUI() => showHud<PlayerStatusHudScreen>(isAnimation: false);

    /// <summary>The navigator greets the player once the shop is theirs to look through.</summary>
    private void startShop() => playVoice(StartVoiceLabel);

    private void playVoice(string[] labels)
    {
        HomeManager.stopCharaVoice(ref _playVoiceHandle);
        var label = labels[ViewRandom.random(labels.Length)];
        FwDebugLog.Print("Shop: voice = " + label);
        playingVoice = label;
        _playVoiceHandle = HomeManager.Instance?.playCharaVoiceRequest(label, null) ?? SoundAcc.INVALID_HANDLE;
    }
}
