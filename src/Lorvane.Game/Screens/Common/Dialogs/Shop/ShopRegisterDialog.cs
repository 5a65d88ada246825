/*
 * Repeats the entered birth year and month next to the spending limit for that age, and reports Ok
 * or Cancel through the callback handed to the base class. On initialize it works out the age as
 * of the current month, lets limitTextOf choose the message, and passes year, month and message to
 * the UI controller.
 */
using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>Shows the birth just entered with the monthly limit that follows from it, for the player to confirm.</summary>
public sealed class ShopRegisterDialog : CommonResultDialogBase<ShopRegisterDialogUIController, ShopRegisterDialog.eResult>
{
    private readonly uint _year = ShopAgeRules.EarliestBirthYear;
    private readonly uint _month = 1;

    public ShopRegisterDialog(uint year, uint month, Action<eResult>? onResultCallback)
        : base(eResult.Ok, eResult.Cancel, onResultCallback)
    {
        _year = year;
        _month = month;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Shop_Register");
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
    }

    public string limitText { get; private set; } = "";

    public override void initialize()
    {
        base.initialize();
        var now = TimeValueObject.Now;
        // Only year and month are known, so the age is reckoned by month and takes no account of
        // the day of birth.
        limitText = limitTextOf(ShopAgeRules.current(), ShopAgeRules.ageOf(_year, _month, now.Year, now.Month));
        uiController?.setYear(_year);
        uiController?.setMonth(_month);
        uiController?.setLimitText(limitText);
    }

    /// <summary>
    /// Both bounds belong to the middle band. If age1 were 16 and age2 were 19, an age of 15 would
    /// show limit1, 16 to 19 would show limit2, and 20 would show AGE_LIMIT4, which takes no
    /// amount.
    /// </summary>
    private static string limitTextOf(ShopAgeRules rules, long age)
    {
        var messages = FwUISSManager.MessageManager;
        if (age < rules.age1)
            return messages?.getFormatMessage(ML.home.shop.AGE_LIMIT3, rules.limit1) ?? "";
        if (age > rules.age2)
            return messages?.getMessage(ML.home.shop.AGE_LIMIT4) ?? "";
        return messages?.getFormatMessage(ML.home.shop.AGE_LIMIT3, rules.limit2) ?? "";
    }
}

/// <summary>The confirmation of a birth: the year and month as entered, and the limit.</summary>
public sealed class ShopRegisterDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public InputField? _yearInput { get; set; }

    [Stored]
    public InputField? _monthInput { get; set; }

    [Stored]
    public FwTextUI? _limitText { get; set; }

    /// <summary>
    /// SetTextWithoutNotify fills the input field without raising its change event, so showing the
    /// value does not count as the player editing it.
    /// </summary>
    public void setYear(uint year) => _yearInput.OrNull()?.SetTextWithoutNotify(year.ToString(CultureInfo.InvariantCulture));

    public void setMonth(uint month) => _monthInput.OrNull()?.SetTextWithoutNotify(month.ToString(CultureInfo.InvariantCulture));

    public void setLimitText(string text) => _limitText.OrNull()?.setText(text);
}
