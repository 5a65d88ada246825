using Lorvane.Game.UI;
using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Battle;

/// <summary>
/// Shows the controlled character's ability gauge while its ship's status asks for one. Each character's gauge is loaded on
/// first need and kept for the battle.
/// </summary>
public sealed class InGameUIAbilityGaugeControl : FwUIBase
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
        public InGameUIAbilityGaugeBase? _gauge;
    }

    [Stored]
    public RectTransform? _pos { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    public Work? ActiveWork => _activeWork;

    public float Alpha => _canvasGroup.OrNull()?.Alpha ?? 0f;

    public void setChara(InGameStrikeShip? ship)
    {
        setGauge(ship);
        setValue(ship);
    }

    public void setGauge(InGameStrikeShip? ship)
    {
        uint key = ship is not null && ship.Status.isEffect(HudBattle.Now, EffectType.GaugeDisp) ? ship.getCharaResId() : NoKey;
        if (_activeWork is { } active && active._id != key)
        {
            if (active._gauge.OrNull() is { } gauge)
            {
                gauge.hidden();
                gauge.setGameObjectActive(false);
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
                InGameUIResources.InBattle?.loadResource(ResourceType.AbilityGauge, key);
                work._state = State.Loading;
                setAlpha(0f);
                break;
            case State.Loading:
                setAlpha(0f);
                break;
            case State.NotVisible:
                work._gauge.OrNull()?.setGameObjectActive(true);
                work._gauge.OrNull()?.reset();
                work._state = State.Visible;
                setAlpha(1f);
                break;
            default:
                setAlpha(1f);
                break;
        }

        _activeWork = work;
    }

    public void setValue(InGameStrikeShip? ship)
    {
        if (ship is null || _activeWork?._gauge.OrNull() is not { } gauge)
            return;

        gauge.setRate((int)MathF.Floor(ship.Status.getGauge(HudBattle.Now)));
        gauge.updateChara(ship);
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
        var resources = InGameUIResources.InBattle;
        if (resources?.isLoadEnd(ResourceType.AbilityGauge, work._id) != true
            || resources.getLoadedObject(ResourceType.AbilityGauge, work._id) is not { } template)
            return;

        var copy = template.Clone(_pos.OrNull());
        copy.SetActive(true);
        work._gauge = copy.GetComponent<InGameUIAbilityGaugeBase>();
        work._gauge?.setGameObjectActive(true);
        work._gauge?.reset();
        work._state = State.Visible;
        setAlpha(1f);
    }

    private void setAlpha(float alpha)
    {
        if (_canvasGroup.OrNull() is { } group)
            group.Alpha = alpha;
    }
}
