/*
 * Turns a tap into an ability request for the ship last fed in. Each feed through updateChara runs
 * the template's rules, takes the enabled state from the ship's effects and writes the count. The
 * pointer callbacks share _push: down arms it, exit disarms it, and a click sends the message only
 * while it is armed, then starts the guard that the next down is checked against. The owning
 * control calls reset whenever the button is shown.
 */
using EffectType = Lorvane.Game.Battle.InGameStatus.EffectType;

namespace Lorvane.Game.Battle;

/// <summary>
/// A character's special-ability button. A press asks the ship to fire its ability; a short guard of battle time after it
/// refuses the next press, so one tap cannot fire twice.
/// </summary>
public sealed class InGameUIAbilityButton : FwUIBase, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    public const float FORCE_DISABLE_TIMER = 0.5f;

    private List<InGameUIAbilityAction>? _actions;
    private bool _push;
    private FwMultiplayReplicatorId _shipId = FwMultiplayReplicatorId.Invalid;
    /// <summary>
    /// Starting at the earliest time leaves the first press unguarded.
    /// </summary>
    private InGameTime _disableTimer = InGameTime.Min;
    private uint _countEffect;
    /// <summary>
    /// Handed by reference to the number writer; reset puts it back to -1, which no effect count
    /// equals.
    /// </summary>
    private int _setCountText = -1;

    [Stored]
    public FwPlayableAnimator? _anim { get; set; }

    [Stored]
    public int _offAnimIndex { get; set; } = -1;

    [Stored]
    public int _pressAnimIndex { get; set; } = -1;

    [Stored]
    public int _releaseAnimIndex { get; set; } = -1;

    [Stored]
    public SceneObject? _enableObject { get; set; }

    [Stored]
    public SceneObject? _disableObject { get; set; }

    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public InGameUIIcon? _icon { get; set; }

    [Stored]
    public FwTextUIBase? _countText { get; set; }

    [Stored]
    public SceneObject? _countTextObject { get; set; }

    [Stored]
    public bool _disable { get; set; }

    public void updateChara(InGameStrikeShip? ship)
    {
        if (ship is null)
        {
            // Only the target id is dropped; the look and the enabled state stay as they were.
            _shipId = FwMultiplayReplicatorId.Invalid;
            return;
        }

        // Searched once, inactive children included, so that a rule on an object another rule has
        // hidden still runs.
        _actions ??= SceneObject.GetComponentsInChildren<InGameUIAbilityAction>(includeInactive: true);
        foreach (var action in _actions)
            action.updateChara(ship);

        var status = ship.Status;
        var now = HudBattle.Now;
        setDisable(!status.isEffect(now, EffectType.SpButtonEnable), force: false);
        _shipId = ship.ReplicatorId;
        // The effect that makes the button visible also names, in _uid1, the effect id whose count
        // is shown; 0 means no count.
        _countEffect = status.getEffectStateSingle(now, EffectType.SpButtonVisible)?._uid1 ?? 0;
        if (_countEffect == 0)
        {
            _countTextObject.OrNull()?.SetActive(false);
            return;
        }

        _countTextObject.OrNull()?.SetActive(true);
        int count = status.getEffectCount(now, _countEffect, static (state, id) => state.EffectId == id);
        HudNumber.write(_countText, ref _setCountText, count);
    }

    public void reset()
    {
        _countTextObject.OrNull()?.SetActive(false);
        _setCountText = -1;
        // Disarming here keeps a press begun before the button was hidden from firing after it
        // returns. The guard time is not cleared.
        _push = false;
        // Played here as well because setDisable returns early when the button is already
        // disabled.
        playAnim(_offAnimIndex);
        setDisable(true, force: false);
    }

    public void hidden()
    {
    }

    public void setupIcon(uint id) => _icon.OrNull()?.setIcon(ResourceType.ButtonSkillIcon, id);

    public void setDisable(bool disable, bool force)
    {
        if (!force && disable == _disable)
            return;

        _disable = disable;

        // Whether the guard after a press has passed is decided only here.
        bool enabled = !disable && _disableTimer < HudBattle.Now;
        if (_button.OrNull() is { } button)
            button.Enabled = enabled;
        _enableObject.OrNull()?.SetActive(enabled);
        _disableObject.OrNull()?.SetActive(!enabled);
        playAnim(_offAnimIndex);
    }

    public void playAnim(int index)
    {
        // A clip already playing is not restarted, and a negative index means the template has
        // none.
        if (index < 0 || _anim.OrNull() is not { } anim || HudAnim.isPlaying(anim, index))
            return;

        HudAnim.play(anim, index);
    }

    public void OnPointerDown(PointerEventData eventData) => callbackPointerDown();

    public void OnPointerClick(PointerEventData eventData) => callbackPointerClick();

    public void OnPointerExit(PointerEventData eventData) => callbackPointerExit();

    public void callbackPointerDown()
    {
        if (_disable || _push || _disableTimer > HudBattle.Now)
            return;

        _push = true;
        playAnim(_pressAnimIndex);
    }

    public void callbackPointerClick()
    {
        // A click whose down was refused, or whose pointer left the button in between, sends
        // nothing.
        if (!_push)
            return;

        _push = false;
        playAnim(_releaseAnimIndex);
        FwMessage2Base.create<InGameMessage.SpButtonInput>().send(_shipId);
        // A click at battle time 12.0 refuses presses until 12.5.
        _disableTimer = HudBattle.Now.addTime(FORCE_DISABLE_TIMER);
    }

    public void callbackPointerExit()
    {
        if (!_push)
            return;

        _push = false;
        playAnim(_offAnimIndex);
    }

    protected override void processInitialize()
    {
        base.processInitialize();

        // The template's first state must apply, so the stored value starts as its opposite.
        bool initial = _disable;
        // A template value of false is stored as true first, so setDisable(false) sees a change
        // and does its work.
        _disable = !initial;
        setDisable(initial, force: false);
    }
}
