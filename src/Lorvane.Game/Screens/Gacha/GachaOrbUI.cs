namespace Lorvane.Game.Screens.Gacha;

/// <summary>The player's stock of one currency of the draws: free orbs, paid orbs or a ticket.</summary>
public sealed class GachaOrbUI() : StatefulAnimUIBase<GachaOrbUI.State>(State.End)
{
    public enum TextType
    {
        PaidType = 0,
        Paid = 1,
    }

    public enum ePaidType
    {
        Invalid = 0,
        Ticket = 1,
        Paid = 2,
        FreePaid = 3,
    }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    // It stays as its template has it until it is set up.
    protected override bool startsHidden => false;

    [Stored] public Image? _image { get; set; }

    [Stored] public FwTextUIBase?[] _textUIs { get; set; } = [];

    // What the counter last showed; an orb id that is neither kind leaves it as it was.
    private ePaidType _paidType;

    public ePaidType PaidType => _paidType;

    public void startIn(ObjectIDValue objId)
    {
        string name;
        long count;
        if (objId.Type == ObjectIDValue.eType.Orb)
        {
            (name, count) = objId == ObjectIDValue.FreeOrbID ? (message(ML.system.common.NAME_FREE), NetCacheOrbInfo.Instance.getFree())
                : objId == ObjectIDValue.PaidOrbID ? (message(ML.system.common.NAME_PAID), NetCacheOrbInfo.Instance.getPaid())
                : ("", 0L);
            if (objId == ObjectIDValue.FreeOrbID)
                _paidType = ePaidType.FreePaid;
            else if (objId == ObjectIDValue.PaidOrbID)
                _paidType = ePaidType.Paid;
        }
        else if (objId.isStockItem())
        {
            (name, count, _paidType) = (message(ML.commonGame.common.STOCK), NetCacheItemInfo.Instance.getCount(objId), ePaidType.Ticket);
        }
        else
        {
            return;
        }

        setText(TextType.PaidType, name);
        setText(TextType.Paid, AmountText.of(count));
        GachaCostPicture.show(objId, _image);
        _stateCtrl.show(State.Stay);
    }

    public void startOut() => _stateCtrl.hide();

    public string shownCount => _textUIs.slotText((int)TextType.Paid);

    private void setText(TextType type, string text) => _textUIs.setSlotText((int)type, text);

    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
