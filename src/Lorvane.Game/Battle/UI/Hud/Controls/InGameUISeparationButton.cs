/*
 * Runs the dash button from pointer input and the cool-down it is given. A pointer press sets
 * _isPress, and the release hands the current type to the callback; processUpdate picks the
 * looping look from the disabled and pressed flags. Separately, setTime poses the gauge by hand
 * during the cool-down and plays the On animation once when it ends.
 */
namespace Lorvane.Game.Battle;

/// <summary>The dash button: its icon by what it does, and a gauge that fills while it cools down.</summary>
public sealed class InGameUISeparationButton : FwAnimUIBase, IPointerDownHandler, IPointerUpHandler
{
    private Type _type = Type.__Count__;
    private Action<Type>? _callback;
    private bool _isOn;
    private bool _isPress;
    private bool _isDisable;

    public enum Type
    {
        Separation = 0,
        Dash = 1,
        __Count__ = 2,
    }

    public enum GaugeAnim
    {
        Gauge = 0,
        On = 1,
    }

    public enum AnimId
    {
        Off = 0,
        Press = 1,
        Release = 2,
        Disable = 3,
    }

    [Stored]
    public Image? _icon { get; set; }

    [Stored]
    public Sprite?[] _iconSprites { get; set; } = [];

    [Stored]
    public FwPlayableAnimator? _gaugeAnim { get; set; }

    [Stored]
    public FwTextUIBase? _countText { get; set; }

    /// <summary>Runs from empty to full over its length; taken from the gauge animator when the template names none.</summary>
    [Stored]
    public AnimationClip? _gaugeAnimClip { get; set; }

    public bool IsOn => _isOn;

    public void setCallback(Action<Type>? callback) => _callback = callback;

    public void setType(Type type)
    {
        if (type == _type)
            return;

        _type = type;
        // A type beyond the sprite array keeps the old icon, though _type has already changed.
        if (_icon.OrNull() is { } icon && (int)type < _iconSprites.Length)
            icon.Sprite = _iconSprites[(int)type];
    }

    public void setDisable(bool disable)
    {
        _isDisable = disable;
        // Drops a press in progress, so letting go of it no longer calls the callback.
        if (disable)
            _isPress = false;
    }

    /// <summary>Remaining cool-down, the full cool-down and whether the ship is docked: docked ships are always ready.</summary>
    public void setTime(float time, float max, bool docking)
    {
        // Kept from the last call, so the On animation plays only on the step from cooling to
        // ready, not on each call while ready.
        bool wasOn = _isOn;
        if (time > 0 && !docking)
        {
            float share = time / max;
            // With 3 of 4 seconds left the share is 0.75 and the gauge stands at 0.25. A time
            // above the maximum gives an empty gauge, a negative maximum a full one.
            float progress = share < 0 ? 1f : 1f - MathF.Min(share, 1f);
            // Stopped first so that a clip still playing, such as On, does not write over the
            // sampled pose.
            _gaugeAnim.OrNull()?.stopAnimation();
            HudAnim.sample(gaugeClip(), _gaugeAnim.OrNull()?.SceneObject, progress);
            // Rounded up, so 0.2 seconds still reads 1 and the count does not show 0 while
            // cooling.
            _countText.OrNull()?.setText(InGameUIController.getNumberText((int)MathF.Ceiling(time)));
            _isOn = false;
        }
        else
        {
            _isOn = true;
        }

        if (_isOn && !wasOn)
            HudAnim.play(_gaugeAnim, (int)GaugeAnim.On);
        _countText.OrNull()?.setGameObjectActive(!_isOn);
    }

    public void click() => _callback?.Invoke(_type);

    public void OnPointerDown(PointerEventData eventData) => _isPress = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        // Played even when the press was cancelled; only the callback depends on _isPress.
        playAnimation((int)AnimId.Release);
        if (!_isPress)
            return;

        _isPress = false;
        _callback?.Invoke(_type);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        playAnimation((int)AnimId.Off);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Disabled outranks pressed. Off waits for the running animation, so Release can play to
        // its end.
        if (_isDisable)
            playIfOther(AnimId.Disable);
        else if (_isPress)
            playIfOther(AnimId.Press);
        else if (!isPlayingAnimation())
            playIfOther(AnimId.Off);
    }

    private void playIfOther(AnimId anim)
    {
        // Starting the same animation again each frame would hold it at its beginning.
        if (HudAnim.current(getPlayableAnimator()) != (int)anim)
            HudAnim.play(getPlayableAnimator(), (int)anim);
    }

    /// <summary>
    /// A clip found is kept; while none is found, each call looks again.
    /// </summary>
    private AnimationClip? gaugeClip() => _gaugeAnimClip ??= _gaugeAnim.OrNull()?.getAnimationClip((int)GaugeAnim.Gauge);
}
