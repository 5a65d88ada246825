namespace Lorvane.Game.Screens.Gacha;

/// <summary>A note of what the player holds to draw with: paid orbs, free orbs, and the stock of one ticket.</summary>
public sealed class GachaPaidInfoUI : StatefulAnimUIBase<GachaPaidInfoUI.State>
{
    public GachaPaidInfoUI() : base(State.End) { }

    public enum TextType
    {
        Paid = 0,
        FreePaid = 1,
        Ticket = 2,
    }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    [Stored] public FwTextUIBase?[] _textUIs { get; set; } = [];

    // Nothing moves in the note: the states only say whether it is shown.
    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    /// <summary>Shows the orbs of both kinds, and the held count of <paramref name="ticket"/> when it is a stock item.</summary>
    public void startIn(ObjectIDValue ticket)
    {
        _stateCtrl.show(State.Stay);
        setText(TextType.Paid, NetCacheOrbInfo.Instance.getPaid());
        setText(TextType.FreePaid, NetCacheOrbInfo.Instance.getFree());
        if (ticket.isStockItem())
            setText(TextType.Ticket, NetCacheItemInfo.Instance.getCount(ticket));
    }

    public void startOut() => _stateCtrl.hide();

    private void setText(TextType type, long count) => _textUIs.setSlotText((int)type, AmountText.of(count));
}
