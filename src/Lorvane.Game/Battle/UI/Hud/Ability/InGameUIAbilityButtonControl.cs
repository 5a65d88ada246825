using Lorvane.Game.UI;
using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Battle;

/// <summary>
/// Shows the controlled character's special-ability button while its ship's status asks for one. Each character's button is
/// made once and kept for the battle.
/// </summary>
public sealed class InGameUIAbilityButtonControl : FwUIBase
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
        public InGameUIAbilityButton? _gauge;
        public SceneObject? _top;
    }

    [Stored]
    public RectTransform? _pos { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    [Stored]
    public SceneObject? _buttonObject { get; set; }

    public Work? ActiveWork => _activeWork;

    public float Alpha => _canvasGroup.OrNull()?.Alpha ?? 0f;

    public void setChara(InGameStrikeShip? ship)
    {
        setGauge(ship);
        setValue(ship);
    }

    public void setGauge(InGameStrikeShip? ship)
    {
        uint key = ship is not null && ship.Status.isEffect(HudBattle.Now, EffectType.SpButtonVisible) ? ship.getCharaResId() : NoKey;
        if (_activeWork is { } active && active._id != key)
        {
            if (active._gauge.OrNull() is { } button)
            {
                active._top.OrNull()?.SetActive(false);
                button.setGameObjectActive(false);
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
                InGameUIResources.InBattle?.loadResource(ResourceType.ButtonSkillIcon, key);
                work._state = State.Loading;
                setAlpha(0f);
                break;
            case State.Loading:
                setAlpha(0f);
                break;
            case State.NotVisible:
                work._top.OrNull()?.SetActive(true);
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
        if (ship is not null && _activeWork?._gauge.OrNull() is { } button)
            button.updateChara(ship);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(true);
        setAlpha(0f);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    // The button is made in the frame after its icon was asked for; the icon shows itself once it has loaded.
    protected override void processUpdate()
    {
        base.processUpdate();
        if (_activeWork is not { _state: State.Loading } work || _buttonObject.OrNull() is not { } template)
            return;

        setAlpha(0f);
        var top = template.Clone(_pos.OrNull());
        top.SetActive(true);
        work._top = top;
        work._gauge = top.GetComponentInChildren<InGameUIAbilityButton>(includeInactive: true);
        work._gauge?.setupIcon(work._id);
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
