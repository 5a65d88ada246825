/*
 * Turns a slot's charge into a button look and lets the tap callback run only in looks that are
 * ready. setTime writes the seconds, samples the gauge clip and picks a State; setActive drops
 * repeats, and setActiveInternal turns the look into clips for two animators, one for the button
 * and one for the charge effect. The pointer handlers share _push, so a click counts only after an
 * accepted press that has not left the button. callbackEnabled resets the cached values, so the
 * first setTime and setActive after enabling run in full.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A skill button: its icon, a charge gauge over it, the seconds left and one of five looks that say whether it can be used.
/// A skill with several charges fills a second gauge once the first charge is full.
/// </summary>
public partial class InGameUISkillIcon : FwUIBase, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    private static readonly Color DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    private AnimationClip? _gaugeAnim;
    private AnimationClip? _gaugeAnimCharge;
    private State _active = State.Off;
    private bool _isSuperChage;
    private bool _push;
    private bool _tapEnable;
    private bool _disable;
    private Action? _callback;
    private int _setTime = -1;
    /// <summary>
    /// Lies outside the 0 to 1 range of a real rate, so the first setTime cannot be mistaken for a
    /// repeat.
    /// </summary>
    private float _setRate = -1f;
    private bool _overType;
    private bool _over;
    private bool _forceOff;
    /// <summary>
    /// False until a look has been applied, which lets setActive pass a first Off through although
    /// _active already holds Off.
    /// </summary>
    private bool _hasLook;

    /// <summary>
    /// The values from Off to ChargeRelease are positions in _buttonAnimIndeices, so reordering
    /// them means reordering that table too.
    /// </summary>
    public enum ButtonAnimId
    {
        __Invalid__ = -1,
        Off = 0,
        OffPress = 1,
        OffRelease = 2,
        On = 3,
        OnPress = 4,
        OnRelease = 5,
        ChargeOff = 6,
        ChargePress = 7,
        ChargeRelease = 8,
        __Count__ = 9,
    }

    public enum OnAnimId
    {
        __Invalid__ = -1,
        Gauge = 0,
        On = 1,
        OnLoop = 2,
        Off = 3,
        ChargeStay = 4,
        ChargeGauge = 5,
        ChargeOn = 6,
        __Count__ = 7,
    }

    /// <summary>
    /// setTime picks Off or Over while charge time remains, and On, OverFull or OffGauge once none
    /// does. Presses are accepted in On, Over and OverFull.
    /// </summary>
    public enum State
    {
        Off = 0,
        On = 1,
        Over = 2,
        OverFull = 3,
        OffGauge = 4,
    }

    [Stored]
    public FwTextUIBase? _countText { get; set; }

    [Stored]
    public InGameUIIcon? _icon { get; set; }

    [Stored]
    public FwPlayableAnimator? _buttonAnim { get; set; }

    /// <summary>The clip of each button look, by <see cref="ButtonAnimId"/>; -1 where the button has none.</summary>
    [Stored]
    public int[] _buttonAnimIndeices { get; set; } = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    [Stored]
    public FwPlayableAnimator? _onAnim { get; set; }

    /// <summary>The clip of each charge look, by <see cref="OnAnimId"/>; -1 where the button has none.</summary>
    [Stored]
    public int[] _onAnimIndeices { get; set; } = [0, 1, 2, 3, 4, 5, 6];

    [Stored]
    public Transform?[] _offObjects { get; set; } = [];

    public State ActiveState => _active;

    public bool IsPush => _push;

    /// <summary>The button shows greyed and refuses taps: the skill cannot fire now.</summary>
    public bool IsDisable => _disable;

    public string CountText => _countText.OrNull()?.getText() ?? "";

    public void setIcon(ResourceType type, uint id) => _icon.OrNull()?.setIcon(type, id);

    public void setCallback(Action? callback) => _callback = callback;

    public void setTapEnable(bool enable) => _tapEnable = enable;

    public void setSuperChage(bool superCharge) => setActive(_active, superCharge);

    /// <summary>
    /// Blocks new presses only: a press accepted before the call still fires its callback on the
    /// click.
    /// </summary>
    public void setDisable(bool disable)
    {
        if (disable == _disable)
            return;

        _disable = disable;
        _icon.OrNull()?.setColor(disable ? DisabledColor : Color.White);
    }

    /// <summary>The charge of the skill's slot and whether it is forced off (its gauge cost cannot be paid).</summary>
    public void setTime(InGameStatus.CTValue ct, bool forceOff)
    {
        // The second gauge needs both its clip and a skill with more than one charge; lacking
        // either, the times of the first charge are used throughout.
        _overType = getAnimationClip(OnAnimId.ChargeGauge) is not null && ct.chargeMax > 1;
        bool over = _overType && ct.chargeRate >= 1f;
        // Once the first charge is full, the gauge measures only the time beyond it. With
        // chargeTimeOne 10 and chargeTimeMax 30 the span is 20, so a remainTimeMax of 5 gives a
        // rate of 0.25.
        float remain = over ? ct.remainTimeMax : ct.remainTimeOne;
        float span = over ? ct.chargeTimeMax - ct.chargeTimeOne : ct.chargeTimeOne;
        // A span of zero or less counts as nothing left instead of being divided by; the clamp
        // keeps the clip position below within 0 to 1.
        float rate = span > 0 ? Math.Clamp(remain / span, 0f, 1f) : 0f;

        // The count scales the base charge time by the share left, not the time the reductions leave.
        int seconds = (int)MathF.Ceiling(ct.chargeTimeBase * rate);
        // With chargeTimeBase 20, a rate of 0.25 shows 5 and a rate of 0.26 gives 5.2, rounded up
        // to 6. It is written before the exit below because chargeTimeBase is not among the values
        // compared there.
        HudNumber.write(_countText, ref _setTime, seconds);

        if (rate == _setRate && over == _over && forceOff == _forceOff)
            return;

        (_setRate, _over, _forceOff) = (rate, over, forceOff);
        State look;
        if (remain > 0)
        {
            // Being forced off outranks a usable first charge: the look falls back to Off and the
            // ordinary gauge clip is sampled.
            look = over && !forceOff ? State.Over : State.Off;
            var clip = look == State.Over ? _gaugeAnimCharge : _gaugeAnim;
            // The clip runs forward as the time runs down: a rate of 0.25 samples it at 0.75.
            HudAnim.sample(clip, _onAnim.OrNull()?.SceneObject, 1f - rate);
        }
        else
        {
            // forceOff is tested first, so even a full charge shows OffGauge and refuses presses.
            look = forceOff ? State.OffGauge : _overType ? State.OverFull : State.On;
        }

        _countText.OrNull()?.setGameObjectActive(remain > 0);
        setActive(look, _isSuperChage);
    }

    public void setActive(State state) => setActive(state, _isSuperChage);

    public void setActive(State state, bool superCharge)
    {
        if (_hasLook && state == _active && superCharge == _isSuperChage)
            return;

        _hasLook = true;
        (_active, _isSuperChage) = (state, superCharge);
        setActiveInternal();
    }

    public bool isAnimPress() => getCurrentButtonAnimId() is ButtonAnimId.OffPress or ButtonAnimId.OnPress or ButtonAnimId.ChargePress;

    public bool isAnimRelease() => getCurrentButtonAnimId() is ButtonAnimId.OffRelease or ButtonAnimId.OnRelease or ButtonAnimId.ChargeRelease;

    /// <summary>
    /// A clip that is not in the table gives -1 from IndexOf, which is __Invalid__, so the press
    /// and release tests are then false.
    /// </summary>
    public ButtonAnimId getCurrentButtonAnimId() => (ButtonAnimId)Array.IndexOf(_buttonAnimIndeices, HudAnim.current(_buttonAnim));

    public float getCurrentButtonAnimTime() => _buttonAnim.OrNull()?.getCurrentNormalizeTime() ?? 0f;

    public OnAnimId getCurrentOnAnimId() => (OnAnimId)Array.IndexOf(_onAnimIndeices, HudAnim.current(_onAnim));

    public float getCurrentOnAnimTime() => _onAnim.OrNull()?.getCurrentNormalizeTime() ?? 0f;

    public AnimationClip? getAnimationClip(OnAnimId id) => _onAnim.OrNull()?.getAnimationClip(onIndex(id));

    public void OnPointerDown(PointerEventData eventData) => callbackPointerDown();

    public void OnPointerClick(PointerEventData eventData) => callbackPointerClick();

    public void OnPointerExit(PointerEventData eventData) => callbackPointerExit();

    public void callbackPointerDown()
    {
        // _push also blocks a second press until a click or an exit has ended the first.
        if (!_tapEnable || _disable || _push || _active is State.Off or State.OffGauge)
            return;

        _push = true;
        playButton(_active == State.OverFull ? ButtonAnimId.ChargePress : ButtonAnimId.OnPress);
    }

    public void callbackPointerClick()
    {
        if (!_push)
            return;

        // Cleared before the callback runs, so code called from it already reads IsPush as false.
        _push = false;
        switch (_active)
        {
            case State.On or State.Over:
                playButton(ButtonAnimId.OnRelease);
                _callback?.Invoke();
                break;
            case State.OverFull:
                playButton(ButtonAnimId.ChargeRelease);
                _callback?.Invoke();
                break;
            default:
                // The look changed while the finger was down: the skill is no longer ready.
                playButton(ButtonAnimId.OffRelease);
                break;
        }
    }

    public void callbackPointerExit()
    {
        if (!_push)
            return;

        // Leaving the button cancels the press without the callback; a click that follows finds
        // _push false and does nothing.
        _push = false;
        buttonExit(_active);
    }

    protected override void callbackEnabled()
    {
        base.callbackEnabled();
        _push = false;
        _overType = _over = false;
        _setTime = -1;
        _setRate = -1f;
        _forceOff = false;
        _active = State.Off;
        _hasLook = false;
    }

    /// <summary>
    /// Looks both gauge clips up once for setTime to sample; they stay null when there is no
    /// _onAnim.
    /// </summary>
    protected override void processInitialize()
    {
        base.processInitialize();
        _gaugeAnim = getAnimationClip(OnAnimId.Gauge);
        _gaugeAnimCharge = getAnimationClip(OnAnimId.ChargeGauge);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Works as a one-shot wait: once the clip started by setActiveInternal has ended, On and
        // Over go into their loop, other looks stay as they are, and the update flag is dropped.
        if (HudAnim.isPlaying(_onAnim))
            return;

        if (_active is State.On or State.Over)
            playOn(OnAnimId.OnLoop);
        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
    }

    private void setActiveInternal()
    {
        var (press, release, rest, onClip) = lookOf(_active, _isSuperChage);
        // The off objects go with the two looks in which a gauge is still filling; OffGauge hides
        // them although it cannot be pressed.
        foreach (var offObject in _offObjects)
            offObject.OrNull()?.SceneObject.SetActive(_active is State.Off or State.Over);

        if (_tapEnable)
        {
            // Read before playButton replaces the clip. If the look changes at 0.4 of OnPress, the
            // new look's press clip takes over at 0.4 instead of starting again.
            float time = getCurrentButtonAnimTime();
            if (isAnimPress())
                playButton(press, time);
            else if (isAnimRelease())
                playButton(release, time);
            else
                buttonExit(rest);
        }

        // Off and OffGauge have no charge clip. An update flag still set from an earlier look does
        // no harm, as processUpdate starts no loop for these two and clears it.
        if (onClip == OnAnimId.__Invalid__)
        {
            _onAnim.OrNull()?.stopAnimation();
            return;
        }

        playOn(onClip);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>
    /// The third item names the look whose rest clip buttonExit uses: a super-charged On rests like
    /// OverFull but keeps the On press and release clips. Its arm must stay ahead of the plain On
    /// arm, which would match first.
    /// </summary>
    private static (ButtonAnimId Press, ButtonAnimId Release, State RestLook, OnAnimId OnClip) lookOf(State state, bool superCharge) => state switch
    {
        State.On when superCharge => (ButtonAnimId.OnPress, ButtonAnimId.OnRelease, State.OverFull, OnAnimId.ChargeStay),
        State.On => (ButtonAnimId.OnPress, ButtonAnimId.OnRelease, State.On, OnAnimId.On),
        State.Over => (ButtonAnimId.OnPress, ButtonAnimId.OnRelease, State.Over, OnAnimId.On),
        State.OverFull => (ButtonAnimId.ChargePress, ButtonAnimId.ChargeRelease, State.OverFull, OnAnimId.ChargeOn),
        State.OffGauge => (ButtonAnimId.OffPress, ButtonAnimId.OffRelease, State.OffGauge, OnAnimId.__Invalid__),
        _ => (ButtonAnimId.OffPress, ButtonAnimId.OffRelease, State.Off, OnAnimId.__Invalid__),
    };

    /// <summary>Returns the button to a look's rest clip, or to its release clip's last frame when it has none.</summary>
    private void buttonExit(State state)
    {
        var (rest, release) = state switch
        {
            State.On or State.Over => (ButtonAnimId.On, ButtonAnimId.OnRelease),
            State.OverFull => (ButtonAnimId.ChargeOff, ButtonAnimId.ChargeRelease),
            _ => (ButtonAnimId.Off, ButtonAnimId.OffRelease),
        };
        if (validButton(rest))
        {
            playButton(rest);
            return;
        }

        playButton(release, 1f);
        HudAnim.stopLastFrame(_buttonAnim);
    }

    /// <summary>
    /// An id without a usable clip is ignored, and the button animator is left as it was.
    /// </summary>
    private void playButton(ButtonAnimId id, float normalizedTime = 0f)
    {
        if (validButton(id))
            HudAnim.play(_buttonAnim, _buttonAnimIndeices[(int)id], normalizedTime);
    }

    /// <summary>
    /// The order matters: the id is checked against the table before it indexes it, and the
    /// animator is checked before its clip count is read.
    /// </summary>
    private bool validButton(ButtonAnimId id) =>
        id >= 0 && (int)id < _buttonAnimIndeices.Length && _buttonAnim.OrNull() is { } anim
        && _buttonAnimIndeices[(int)id] >= 0 && _buttonAnimIndeices[(int)id] < anim.getAnimationClipCount();

    private void playOn(OnAnimId id) => HudAnim.play(_onAnim, onIndex(id));

    /// <summary>
    /// Gives -1 for __Invalid__ and for ids beyond a table shorter than the enum.
    /// </summary>
    private int onIndex(OnAnimId id) => id >= 0 && (int)id < _onAnimIndeices.Length ? _onAnimIndeices[(int)id] : -1;
}
