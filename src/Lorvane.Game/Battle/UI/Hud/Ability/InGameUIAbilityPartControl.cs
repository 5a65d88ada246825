using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;

namespace Lorvane.Game.Battle;

/// <summary>
/// Shows one HUD part of the controlled character (its ability gauge or its special button) while its ship's status asks for it.
/// Each character's part is made on first need and kept for the battle; switching characters hides the old one and shows the new.
/// </summary>
public abstract class InGameUIAbilityPartControl<TPart> : FwUIBase
    where TPart : FwUIBase
{
    private const uint NoKey = 0xFFFFFFFF;

    private readonly Dictionary<uint, Work> _gauges = [];
    private Work? _activeWork;

    public enum State
    {
        None = 0,
        Loading = 1,
        Visible = 2,
        NotVisible = 3,
    }

    public sealed class Work(uint id)
    {
        public uint _id = id;
        public State _state;
        public TPart? _gauge;
        public SceneObject? _top;
    }

    [Stored]
    public RectTransform? _pos { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    public Work? ActiveWork => _activeWork;

    public float Alpha => _canvasGroup.OrNull()?.Alpha ?? 0f;

    /// <summary>The status effect under which the part shows.</summary>
    protected abstract EffectType shownEffect { get; }

    /// <summary>Asks for what the character's part is made from.</summary>
    protected abstract void startLoad(uint key);

    /// <summary>Makes the part once what it is made from is there; false while it is not.</summary>
    protected abstract bool tryBuild(Work work);

    protected abstract void hide(TPart part, Work work);

    protected abstract void show(TPart part, Work work);

    public abstract void setValue(InGameStrikeShip? ship);

    public void setChara(InGameStrikeShip? ship)
    {
        setGauge(ship);
        setValue(ship);
    }

    public void setGauge(InGameStrikeShip? ship)
    {
        uint key = ship is not null && ship.Status.isEffect(HudBattle.Now, shownEffect) ? ship.getCharaResId() : NoKey;
        if (_activeWork is { } active && active._id != key)
        {
            if (active._gauge.OrNull() is { } part)
            {
                hide(part, active);
                active._state = State.NotVisible;
            }
            else
            {
                active._state = State.None;
            }

            _activeWork = null;
        }

        if (key == NoKey)
        {
            setAlpha(0f);
            return;
        }

        if (_activeWork?._id == key)
            return;

        if (!_gauges.TryGetValue(key, out var work))
            _gauges[key] = work = new Work(key);

        switch (work._state)
        {
            case State.None:
                startLoad(key);
                work._state = State.Loading;
                setAlpha(0f);
                break;
            case State.Loading:
                setAlpha(0f);
                break;
            case State.NotVisible:
                if (work._gauge.OrNull() is { } part)
                    show(part, work);
                work._state = State.Visible;
                setAlpha(1f);
                break;
            default:
                setAlpha(1f);
                break;
        }

        _activeWork = work;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(true);
        setAlpha(0f);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_activeWork is not { _state: State.Loading } work)
            return;

        setAlpha(0f);
        if (!tryBuild(work))
            return;

        if (work._gauge.OrNull() is { } part)
            show(part, work);
        work._state = State.Visible;
        setAlpha(1f);
    }

    private void setAlpha(float alpha)
    {
        if (_canvasGroup.OrNull() is { } group)
            group.Alpha = alpha;
    }
}
