/*
 * Carries what each gacha dialog needs from the screen that opens it. Each derived class passes
 * the four callbacks to the shared base, then stores its own data and sets the dialogType that
 * tells the dialogs apart. The properties have no public setters, but lists and arrays are kept by
 * reference, so a caller's later change to their contents shows through.
 */
using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>What the gacha screen opens a dialog with: the dialog's kind, and the screen's four ways on.</summary>
public class GachaDialogParamBase(Action? decideMethod, Action? cancelMethod, Action? shopMethod, Action<ObjectIDValue>? directMethod)
{
    /// <summary>
    /// Can be set only during construction; a derived class that does not set it stays
    /// Unimplemented.
    /// </summary>
    public GachaScreen.DialogType dialogType { get; protected init; } = GachaScreen.DialogType.Unimplemented;

    /// <summary>
    /// Like the other callbacks it may be null, so callers need a null-conditional invoke, as the
    /// confirmation dialog does.
    /// </summary>
    public Action? decideMethod { get; } = decideMethod;

    public Action? cancelMethod { get; } = cancelMethod;

    /// <summary>
    /// The confirmation dialog runs this in place of decideMethod when the player cannot pay.
    /// </summary>
    public Action? shopMethod { get; } = shopMethod;

    public Action<ObjectIDValue>? directMethod { get; } = directMethod;
}

public sealed class RationDialogParam : GachaDialogParamBase
{
    public RationDialogParam(GachaInfo gachaInfo, GachaGroup.ePercentageOfferedTab tabType, Action? decide, Action? cancel, Action? shop, Action<ObjectIDValue>? direct)
        : base(decide, cancel, shop, direct) => (this.gachaInfo, this.tabType, dialogType) = (gachaInfo, tabType, GachaScreen.DialogType.Ratio);

    public GachaInfo gachaInfo { get; }

    public GachaGroup.ePercentageOfferedTab tabType { get; }
}

public sealed class ConfirmationDialogParam : GachaDialogParamBase
{
    public ConfirmationDialogParam(GachaInfo gachaInfo, DrawGachaInfo drawGachaCostInfo, Action? decide, Action? cancel, Action? shop, Action<ObjectIDValue>? direct)
        : base(decide, cancel, shop, direct) => (this.gachaInfo, this.drawGachaCostInfo, dialogType) = (gachaInfo, drawGachaCostInfo, GachaScreen.DialogType.Confirmation);

    public GachaInfo gachaInfo { get; }

    /// <summary>
    /// The confirmation controller takes the price, currency, pull count and end time from here; a
    /// costNum below 1 makes the draw free.
    /// </summary>
    public DrawGachaInfo drawGachaCostInfo { get; }
}

public sealed class ExchangeMaxDialogParam : GachaDialogParamBase
{
    public ExchangeMaxDialogParam(GachaInfo gachaInfo, Action? decide, Action? cancel, Action? shop, Action<ObjectIDValue>? direct)
        : base(decide, cancel, shop, direct) => (this.gachaInfo, dialogType) = (gachaInfo, GachaScreen.DialogType.ExchangeMax);

    public GachaInfo gachaInfo { get; }
}

public sealed class ExchangeDialogParam : GachaDialogParamBase
{
    public ExchangeDialogParam(uint currentExchangePoint, uint limitNum, List<GachaPointExchangeInfo> exchangeProductList, TimeValueObject endAt,
        Action? decide, Action? cancel, Action? shop, Action<ObjectIDValue>? direct)
        : base(decide, cancel, shop, direct) =>
        (this.currentExchangePoint, this.limitNum, this.exchangeProductList, this.endAt, dialogType) = (currentExchangePoint, limitNum, exchangeProductList, endAt, GachaScreen.DialogType.Exchange);

    public uint currentExchangePoint { get; }

    public uint limitNum { get; }

    /// <summary>
    /// The constructor replaces this empty list with the caller's own, and likewise the Invalid
    /// default of endAt.
    /// </summary>
    public List<GachaPointExchangeInfo> exchangeProductList { get; } = [];

    public TimeValueObject endAt { get; } = TimeValueObject.Invalid;
}

public sealed class PointChangeDialogParam : GachaDialogParamBase
{
    public PointChangeDialogParam(ConvertGachaPoint[] convGachaPoint, Action? decide, Action? cancel, Action? shop, Action<ObjectIDValue>? direct)
        : base(decide, cancel, shop, direct) => (this.convGachaPoint, dialogType) = (convGachaPoint, GachaScreen.DialogType.PointChange);

    public ConvertGachaPoint[] convGachaPoint { get; }
}
