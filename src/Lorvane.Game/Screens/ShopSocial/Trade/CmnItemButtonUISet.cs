/*
 * Fills one product button for either the exchange or the shop and keeps its sold-out, new and
 * badge marks in step with the values passed in. setupTrade and setupShop each switch off the
 * other form's objects and switch on their own, so one instance can be set up again for another
 * product. Texts, prices and sold-out state are written at once. The new mark may have to wait for
 * its script: setNew records the wanted state, and callbackUpdate applies it on a later frame.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>
/// One product button, in two forms: the exchange's (an item icon, a price in a currency, trades left) and the shop's (a
/// picture, a price in a coloured text, purchases left, a badge and an end time). Both cover a product that is gone.
/// </summary>
public sealed class CmnItemButtonUISet : Component
{
    private bool _isInitialize = true;
    /// <summary>
    /// True until callbackUpdate has applied the new mark once; from then on setNew alone drives
    /// the mark.
    /// </summary>
    private bool _isNewInitialize = true;
    private bool _isNewBadge;

    /// <summary>
    /// Keys of _badgeDic. The numbers differ from eShopBadgeType's for the same badge, so map by
    /// name and never cast: shop value 1 is Limit there, but 1 is Sale here.
    /// </summary>
    public enum eIconBadgeType
    {
        Limit = 0,
        Sale = 1,
    }

    /// <summary>The shop's badge kinds, as its products carry them.</summary>
    public enum eShopBadgeType
    {
        None = 0,
        Limit = 1,
        Sale = 2,
    }

    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public SceneObject? _iconImageObject { get; set; }

    [Stored]
    public FwTextUI? _itemNameText { get; set; }

    [Stored]
    public FwTextUI? _remainTypeText { get; set; }

    [Stored]
    public FwTextUI? _remainNumText { get; set; }

    [Stored]
    public SceneObject? _remainObject { get; set; }

    [Stored]
    public SceneObject? _shopPriceObject { get; set; }

    [Stored]
    public FwTextUI? _shopPriceNumText { get; set; }

    [Stored]
    public FwTextUI? _shopCurrencyText { get; set; }

    [Stored]
    public SceneObject? _tradePriceObject { get; set; }

    [Stored]
    public Image? _currencyIconImage { get; set; }

    [Stored]
    public FwTextUI? _tradePriceNumText { get; set; }

    [Stored]
    public SceneObject? _soldOutObject { get; set; }

    [Stored]
    public SceneObject? _limitObject { get; set; }

    [Stored]
    public FwTextUI? _limitText { get; set; }

    [Stored]
    public List<LayoutGroup?> _layoutGroup { get; set; } = [];

    [Stored]
    public ButtonScaleBase? _buttonScale { get; set; }

    [Stored]
    public HomeToolConditionUI? _newBadgeUI { get; set; }

    /// <summary>
    /// A badge missing from this map is skipped by showBadge, so a layout need not carry both.
    /// </summary>
    [Stored]
    public Dictionary<eIconBadgeType, SceneObject> _badgeDic { get; set; } = [];

    public CustomButton? button => _button.OrNull();

    public SceneObject? iconImageObject => _iconImageObject.OrNull();

    public Image? getCurrencyIconImage() => _currencyIconImage.OrNull();

    public void setupTrade(IconCreater.IconCreateData? iconCreateData, string? itemName, uint price, bool isEnableRemain, uint remain, uint remainType, bool isNew)
    {
        _iconPos.OrNull()?.SceneObject.SetActive(true);
        _tradePriceObject.OrNull()?.SetActive(true);
        _iconImageObject.OrNull()?.SetActive(false);
        _shopPriceObject.OrNull()?.SetActive(false);
        _limitObject.OrNull()?.SetActive(false);
        // Also sets whether the button can be pressed, so a button last used for a sold-out
        // product is enabled again here.
        setSoldOut(isEnableRemain, remain);

        _isInitialize = true;
        if (_iconPos.OrNull() is { } iconPos)
            IconCreater.replaceIcon(iconPos, iconCreateData);
        // A null name leaves the text already on the button; pass an empty string to clear it.
        if (itemName != null)
            _itemNameText.OrNull()?.setText(itemName);
        _tradePriceNumText.OrNull()?.setText(format(ML.home.trade.PRICE_NUMBER, AmountText.of(price)));

        _remainObject.OrNull()?.SetActive(isEnableRemain);
        // TradeItemInfo gives type 0 when a product has no main master record, so products
        // described only by a piece record get the general label.
        _remainTypeText.OrNull()?.setText(message(remainType switch
        {
            1 => ML.home.trade.RIMAIN_TYPE1_TEXT,
            2 => ML.home.trade.RIMAIN_TYPE2_TEXT,
            3 => ML.home.trade.RIMAIN_TYPE3_TEXT,
            _ => ML.home.trade.RIMAIN_TEXT,
        }));
        _remainNumText.OrNull()?.setText(format(ML.home.trade.RIMAIN_NUMBER, AmountText.of(remain)));
        resetPress();
        setNew(isNew);
        // No badge is passed for an exchange product, so each one is hidden, including any that an
        // earlier setupShop left showing.
        foreach (var badge in _badgeDic.Values)
            badge.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// The picture itself is not set here: this only shows its object, which iconImageObject hands
    /// out. badgeType takes eShopBadgeType values.
    /// </summary>
    public void setupShop(string? itemName, uint price, bool isEnableRemain, uint remain, uint limitTime, bool isNew, Color priceTextColor, uint badgeType)
    {
        _iconPos.OrNull()?.SceneObject.SetActive(false);
        _tradePriceObject.OrNull()?.SetActive(false);
        _iconImageObject.OrNull()?.SetActive(true);
        _shopPriceObject.OrNull()?.SetActive(true);
        setSoldOut(isEnableRemain, remain);

        _isInitialize = true;
        if (itemName != null)
            _itemNameText.OrNull()?.setText(itemName);
        if (_shopPriceNumText.OrNull() is { } priceText)
        {
            priceText.setText(AmountText.of(price));
            priceText.setTextColor(priceTextColor);
        }

        _shopCurrencyText.OrNull()?.setTextColor(priceTextColor);
        _remainObject.OrNull()?.SetActive(isEnableRemain);
        _remainTypeText.OrNull()?.setText(message(ML.home.shop.REMAIN_TITLE));
        _remainNumText.OrNull()?.setText(AmountText.of(remain));
        resetPress();

        // The end time is shown only if ShopPurchaseDialog counts it as a limit, the same test the
        // purchase dialog class supplies. Without one the old text stays in place but is hidden
        // with its object.
        var end = new TimeValueObject(limitTime);
        bool hasEnd = ShopPurchaseDialog.hasLimit(end);
        _limitObject.OrNull()?.SetActive(hasEnd);
        if (hasEnd)
            _limitText.OrNull()?.setText(format(ML.home.shop.LIMIT_DATETIME, end.toDateTimeString2()));

        setNew(isNew);
        // Both badges are set on each call, so None or an unknown value hides both and no badge
        // carries over from the previous product.
        showBadge(eIconBadgeType.Limit, badgeType == (uint)eShopBadgeType.Limit);
        showBadge(eIconBadgeType.Sale, badgeType == (uint)eShopBadgeType.Sale);
    }

    // Counts and names change the sizes that the rows are laid out by, so they are laid out each frame.
    protected override void callbackUpdate()
    {
        if (_isInitialize)
        {
            foreach (var group in _layoutGroup)
                group.OrNull()?.Rebuild();
        }

        // Covers a setup that ran before the mark's script was ready. The flag is cleared only
        // after the mark is applied, so the check repeats each frame until then.
        if (_isNewInitialize && _newBadgeUI.OrNull() is { } mark && mark.isScriptReady())
        {
            applyNew(mark);
            _isNewInitialize = false;
        }
    }

    private void setSoldOut(bool isEnableRemain, uint remain)
    {
        // A remain of 0 means sold out only when a limit applies. An unlimited product with
        // limitNum 0 and 5 bought also has remain 0, but isEnableRemain is false, so its button
        // stays enabled.
        bool isSoldOut = isEnableRemain && remain == 0;
        _soldOutObject.OrNull()?.SetActive(isSoldOut);
        if (_button.OrNull() is { } live)
            live.isButtonEnable = !isSoldOut;
    }

    /// <summary>
    /// Run by both setups, so that a scale effect begun for the previous product is cancelled
    /// before the button stands for the next.
    /// </summary>
    private void resetPress() => _buttonScale.OrNull()?.cancel();

    /// <summary>Whether the product is marked as new.</summary>
    public bool showsNew => _isNewBadge;

    private void setNew(bool isNew)
    {
        // Stored before the readiness test, because callbackUpdate reads this field when the
        // mark's script becomes ready later.
        _isNewBadge = isNew;
        if (_newBadgeUI.OrNull() is { } mark && mark.isScriptReady())
            applyNew(mark);
    }

    private void applyNew(HomeToolConditionUI mark)
    {
        if (_isNewBadge)
            mark.startIn((int)HomeToolConditionUI.ConditionType.New);
        else
            mark.startOut();
    }

    private void showBadge(eIconBadgeType type, bool isShown)
    {
        if (_badgeDic.GetValueOrDefault(type).OrNull() is { } badge)
            badge.SetActive(isShown);
    }

    /// <summary>
    /// Gives an empty string when there is no message manager, so callers can pass the result
    /// straight to setText.
    /// </summary>
    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    private static string format(ulong label, object value) => FwUISSManager.MessageManager?.getFormatMessage(label, value) ?? "";
}
