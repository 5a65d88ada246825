/*
 * Fills a count dialog with values its caller has already worked out; no price, limit or count is
 * computed here. setup writes the item panel and the currency icon, and the small setters each
 * push one part, so the caller can repeat just the ones that change with the count. The parts are
 * optional references read through OrNull, and a template without one skips that write. Repeats of
 * a held step button leave through the inherited onButtonClickCallback with the button's key.
 */
using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>
/// The count dialog's template: the item panel, the count with its step buttons, and three before-and-after panels (what is
/// held, the currency, the trades left). The exchange and the item storage drive it, each with its own values.
/// </summary>
public sealed class TradeItemNumDialogUIController : ButtonTableDialogUIControllerBase<TradeItemNumDialogUIController.eButton>
{
    /// <summary>
    /// These values key both _repeatButtonDic and the inherited _buttonDic.
    /// </summary>
    public enum eButton
    {
        Plus = 0,
        Minus = 1,
        Max = 2,
        Min = 3,
        Infomation = 4,
    }

    /// <summary>
    /// The entries are wired once, in callbackAwake, so they have to be in place before it runs.
    /// </summary>
    [Stored]
    public Dictionary<eButton, CustomLongPressRepeatButton> _repeatButtonDic { get; set; } = [];

    [Stored]
    public CmnListItemInfoUISet? _cmnListItemInfoUISet { get; set; }

    /// <summary>
    /// The three panels differ only by number: 0 is the item held, 1 the currency and 2 the trades
    /// left, as the setters below use them.
    /// </summary>
    [Stored]
    public UseItemInfoDiffNumUISet? _useItemInfoDiffNumUISet0 { get; set; }

    [Stored]
    public UseItemInfoDiffNumUISet? _useItemInfoDiffNumUISet1 { get; set; }

    [Stored]
    public UseItemInfoDiffNumUISet? _useItemInfoDiffNumUISet2 { get; set; }

    [Stored]
    public FwTextUI? _tradeNumberText { get; set; }

    [Stored]
    public Image? _currencyIconImage { get; set; }

    [Stored]
    public SceneObject? _rootInfomationButton { get; set; }

    [Stored]
    public FwTextUI? _shortfallText { get; set; }

    public void setup(ObjectIDValue iconObjectId, uint itemNum, string limitDateTimeText, ObjectIDValue currencyIconObjectId, bool isAutoDetailDialog)
    {
        if (_cmnListItemInfoUISet.OrNull() is { } panel)
        {
            panel.setIconInfo(iconObjectId, itemNum, isAutoDetailDialog);
            panel.setItemName(iconObjectId);
            panel.setExplainText(explanationOf(iconObjectId));
            panel.setDateTimeTitleText(FwUISSManager.MessageManager?.getMessage(ML.home.trade.DIALOG_TRADE_DATETIME_TITLE) ?? "");
            panel.setDateTimeText(limitDateTimeText);
        }

        // Only a valid id enables the image and loads its icon; with an invalid one the image
        // keeps the state it had.
        if (currencyIconObjectId.isValid() && _currencyIconImage.OrNull() is { } image)
        {
            image.Enabled = true;
            FwUISSManager.CacheManager.addObjectIcon(currencyIconObjectId, image.SceneObject);
        }
    }

    public void setTradeNumer(uint tradeNumber) => _tradeNumberText.OrNull()?.setText(AmountText.of(tradeNumber));

    public void setItemNum(uint itemNum, uint afteItemNum) => _useItemInfoDiffNumUISet0.OrNull()?.setNumInfo(itemNum, afteItemNum);

    public void setCurrencyNum(uint currencyNum, uint afterCurrencyNum) => _useItemInfoDiffNumUISet1.OrNull()?.setNumInfo(currencyNum, afterCurrencyNum);

    public void setTradeTimes(uint tradeTimes, uint afterTradeTimes) => _useItemInfoDiffNumUISet2.OrNull()?.setNumInfo(tradeTimes, afterTradeTimes);

    public void setActiveTradeTimes(bool isActive) => _useItemInfoDiffNumUISet2.OrNull()?.SceneObject.SetActive(isActive);

    public void setActiveTradeCurrencyNum(bool isActive) => _useItemInfoDiffNumUISet1.OrNull()?.SceneObject.SetActive(isActive);

    /// <summary>Says why no trade can be made; an empty text hides the line.</summary>
    public void setShortfall(string text)
    {
        if (_shortfallText.OrNull() is not { } line)
            return;
        // shortfallText reads this active state, so hiding the line is also what makes that
        // property return an empty text.
        line.SceneObject.SetActive(text.Length > 0);
        line.setText(text);
    }

    /// <summary>The line that says why no trade can be made, empty while one can.</summary>
    public string shortfallText => _shortfallText.OrNull() is { } line && line.SceneObject.IsActive ? line.getText() : "";

    public void setActiveInfomationButton(bool isactive) => _rootInfomationButton.OrNull()?.SetActive(isactive);

    /// <summary>
    /// Names the held-count panel; the item panel gets its name from the object id in setup.
    /// </summary>
    public void setItemName(string name) => _useItemInfoDiffNumUISet0.OrNull()?.setInfo(name);

    public void setEnabledButton(eButton button, bool isEnabled) => _buttonDic.setEnabled(button, isEnabled);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        foreach (var (key, repeat) in _repeatButtonDic)
        {
            // The handler is looked up at the click, not here, so the owner may set
            // onButtonClickCallback after awake. Each pass captures its own key, and the
            // assignment replaces a callback set before.
            if (repeat.OrNull() is { } live)
                live.onClickCallback = () => onButtonClickCallback?.Invoke(key);
        }
    }

    /// <summary>Only items, orbs and stamps have a description; anything else is shown without one.</summary>
    private static string explanationOf(ObjectIDValue objectId)
    {
        switch (objectId.Type)
        {
            case ObjectIDValue.eType.StockItem:
            case ObjectIDValue.eType.Orb:
            case ObjectIDValue.eType.Stamp:
                return GameTextUtility.getDescription(objectId);
            // A pilot's id, for example, ends here: the warning is logged, and setup goes on with
            // an empty explanation.
            default:
                FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, string.Format(CultureInfo.InvariantCulture, "Invalid ObjectIDType={0}", objectId.Type));
                return "";
        }
    }
}
