namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A result of the pilots' or the ships' draw laid out as one group: the note of what the player holds, a draw button, the units'
/// icons and the points before and after. The board of boards shows every draw, so the layout keeps these hidden: they hide
/// themselves as they start, and can only be put away.
/// </summary>
public abstract class GachaResultGroupUIBase<TUnitUI> : FwAnimUIBase
    where TUnitUI : GachaResultUnitUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum TextType
    {
        Exchange = 0,
        ToExchange = 1,
    }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    [Stored] public GachaPaidInfoUI? _paidInfoUI { get; set; }

    [Stored] public GachaButtonUI? _gachaButtonUI { get; set; }

    [Stored] public SceneObject?[] _buttonObjects { get; set; } = [];

    /// <summary>Where each unit's icon stands.</summary>
    [Stored] public Transform?[] _iconRoots { get; set; } = [];

    [Stored] public TUnitUI?[] _unitUIs { get; set; } = [];

    [Stored] public FwTextUIBase?[] _textUIs { get; set; } = [];

    public State currentState => _stateCtrl.getCurrentState();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        SceneObject.SetActive(false);
    }

    public void startOut() => _stateCtrl.enterHidden(this, State.End);
}

/// <summary>One unit of a result group: a mark when it is new, and the pieces it came with.</summary>
public abstract class GachaResultUnitUIBase : FwAnimUIBase
{
    [Stored] public SceneObject? _newObject { get; set; }

    [Stored] public Transform? _pieceIcon { get; set; }

    [Stored] public FwTextUIBase? _pieceCountText { get; set; }

    protected override void processInitialize()
    {
        base.processInitialize();
        SceneObject.SetActive(false);
    }
}

public sealed class GachaCharaGroupUI : GachaResultGroupUIBase<GachaCharaUI>;

public sealed class GachaStrikeShipGroupUI : GachaResultGroupUIBase<GachaStrikeShipUI>;

public sealed class GachaCharaUI : GachaResultUnitUIBase;

public sealed class GachaStrikeShipUI : GachaResultUnitUIBase;
