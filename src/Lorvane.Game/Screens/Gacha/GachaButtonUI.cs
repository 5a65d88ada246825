/*
 * Fills a draw button with its count, price and currency picture, and passes a press on to the
 * owner. Both Setup forms show the Stay state first, then write the text slots by enum number. The
 * form that takes GachaCosts keeps the cost and replaces the click listeners; the form that takes
 * bare numbers touches neither, so its caller attaches the press through the button property.
 * SetupType picks between the wording of the bay and that of the result screen.
 */
using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>A draw button: how many draws, what they cost and in what. A press hands its cost back to the owner.</summary>
public sealed class GachaButtonUI() : StatefulAnimUIBase<GachaButtonUI.State>(State.End)
{
    public enum TextType
    {
        HoldingPeriod = 0,
        GachaCount = 1,
        GachaCount2 = 2,
        Price = 3,
        PaidOrb = 4,
    }

    public enum SetupType
    {
        Top = 0,
        Result = 1,
    }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    // It stays as its template has it until it is set up.
    protected override bool startsHidden => false;

    [Stored] public Image? _paymentImage { get; set; }

    [Stored] public FwTextUIBase?[] _textUIs { get; set; } = [];

    [Stored] public SetupType _setupType { get; set; }

    [Stored] public CustomButton? _commonActionButtonSet { get; set; }

    public GachaCosts? cost { get; private set; }

    public CustomButton? button => _commonActionButtonSet.OrNull();

    public void Setup(GachaCosts drawCost, Action<GachaCosts> drawButtonEvent)
    {
        cost = drawCost;
        _stateCtrl.show(State.Stay);
        if (button is { } press)
        {
            // Setup can run again on the same button, so earlier listeners go first; otherwise one
            // press would call the owner once for each past Setup, with old costs among them.
            press.removeAllClickListeners();
            press.onClick += () => drawButtonEvent(drawCost);
        }

        bool isOncePerDay = drawCost.buttonType == GachaCosts.eGachaButtonType.Paid_Day1_Play1;
        if (_setupType == SetupType.Result)
        {
            // After a draw, a once-a-day cost is switched off whatever its isActive says.
            SetEnableButton(!isOncePerDay);
            setText(TextType.GachaCount, format(ML.home.gacha.ONCE_MORE_TEXT, drawCost.multiNum));
        }
        else
        {
            bool isPaidOnly = drawCost.costObjectId == ObjectIDValue.PaidOrbID;
            // The empty strings matter: they clear what an earlier Setup with paid orbs left in
            // these slots.
            setText(TextType.PaidOrb, isPaidOnly ? message(ML.system.common.NAME_PAID) : "");
            setText(TextType.HoldingPeriod, isPaidOnly ? message(ML.home.gacha.GACHA_PAIDORB_ONLY_TEXT) : "");
            // isActive counts for once-a-day costs alone; another cost is enabled even when its
            // isActive is false.
            SetEnableButton(!isOncePerDay || drawCost.isActive);
            setText(TextType.GachaCount, AmountText.of(drawCost.multiNum));
            setText(TextType.GachaCount2, message(ML.home.gacha.DROW_TEXT));
        }

        setText(TextType.Price, AmountText.of(drawCost.costNum));
        GachaCostPicture.show(drawCost.costObjectId, _paymentImage);
    }

    /// <summary>The box draw's form, which wires the press itself.</summary>
    public void Setup(ObjectIDValue costObjectId, uint price, uint count)
    {
        _stateCtrl.show(State.Stay);
        setText(TextType.HoldingPeriod, "");
        setText(TextType.GachaCount, _setupType == SetupType.Result ? format(ML.home.gacha.ONCE_MORE_TEXT, count) : AmountText.of(count));
        setText(TextType.GachaCount2, message(ML.home.gacha.DROW_TEXT));
        setText(TextType.Price, AmountText.of(price));
        GachaCostPicture.show(costObjectId, _paymentImage);
    }

    public void SetEnableButton(bool value)
    {
        if (button is { } press)
            press.isButtonEnable = value;
    }

    public void setActive(bool value) => SceneObject.SetActive(value);

    public void startOut() => _stateCtrl.hide();

    /// <summary>
    /// The enum value is the index into _textUIs, so the stored array must keep the enum's order:
    /// Price writes slot 3.
    /// </summary>
    private void setText(TextType type, string text) => _textUIs.setSlotText((int)type, text);

    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    private static string format(ulong label, params object[] args) => FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "";
}
