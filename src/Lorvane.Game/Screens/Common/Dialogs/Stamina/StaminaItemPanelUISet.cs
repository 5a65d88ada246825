using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>One refill of the fuel list: what it is, how many one use takes, how many are held and how much it puts back.</summary>
public sealed class StaminaItemPanelUISet : BaseUISet
{
    private const float PercentError = 0.001f;

    [Stored]
    public FwRichTextUI? _itemName { get; set; }

    [Stored]
    public FwTextUI? _useText { get; set; }

    [Stored]
    public FwTextUI? _stockNameText { get; set; }

    [Stored]
    public FwTextUI? _stockItemNumText { get; set; }

    [Stored]
    public FwTextUI? _recoverStaminaText { get; set; }

    [Stored]
    public FwTextUI? _recoverRateText { get; set; }

    [Stored]
    public FwTextUI? _recoverNumText { get; set; }

    [Stored]
    public Transform? _itemIconRoot { get; set; }

    [Stored]
    public CustomButton? _button { get; set; }

    public CustomButton? button => _button;

    /// <summary>A refill by a share of the tank.</summary>
    public void setup(string itemName, uint useNum, long stockNum, float recoverRate, uint recoverNum)
    {
        commonSetup(itemName, useNum, stockNum);
        _recoverRateText.OrNull()?.setText(ratePercentText(recoverRate));
        _recoverNumText.OrNull()?.setText(recoverNumText(recoverNum));
    }

    /// <summary>A refill by a fixed amount: no share to show.</summary>
    public void setup(string itemName, uint useNum, long stockNum, uint recoverNum)
    {
        commonSetup(itemName, useNum, stockNum);
        _recoverRateText.OrNull()?.SceneObject.SetActive(false);
        _recoverNumText.OrNull()?.setText(recoverNumText(recoverNum));
    }

    public void commonSetup(string itemName, uint useNum, long stockNum)
    {
        _itemName.OrNull()?.setText(itemName);
        _useText.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(ML.commonGame.common.USE_ITEM_TEXT, AmountText.of(useNum)) ?? "");
        _stockItemNumText.OrNull()?.setText(AmountText.of(stockNum));
        _stockNameText.OrNull()?.setText(message(ML.commonGame.common.STOCK_NUM) + ":");
        _recoverStaminaText.OrNull()?.setText(message(ML.commonGame.common.RECOVER_STAMINA) + ":");
    }

    public void setItemIcon(ObjectIDValue objId)
    {
        if (_itemIconRoot.OrNull() is { } root)
            FwUISSManager.IconCreater?.createIcon(IconCreater.IconCreateData.createItemData(objId, isOnClickCallback: true, isAutoDetailDialog: true), root);
    }

    // Whole percents are cut, as the share has always been shown, but only past the float's own error: a share of 53 / 100f times
    // 100 is 52.999996, which the bare cast showed as 52%.
    public static string ratePercentText(float recoverRate) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", (uint)((recoverRate * 100) + PercentError));

    // The game's font has no full-width plus, so the plain one stands in for it.
    public static string recoverNumText(uint recoverNum) => "(" + AmountText.change(recoverNum) + ")";

    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
