/*
 * Draws the gauge from two inputs: the value given to setRate and the effects found on the ship at
 * each update. Both lead to setGaugeBarRate, which picks between a filled bar and the full look
 * and remembers the choice, so the full clip is not restarted by repeated calls. The update
 * replaces the base's stepping of machines with edge detection, acting when one of the two effects
 * starts or ends. The special effect is then started by playAnim at the point its clip should have
 * reached by now.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A bar that an effect can force to its full look, and a special effect shown while another effect runs, in step with the
/// battle time since it began.
/// </summary>
public sealed class InGameUIAbilityGaugeBarSC0025 : InGameUIAbilityGaugeCharaBase
{
    public const float EFFECT_CORRECTION_TIME = 0.2f;

    private uint _subId_GaugeAnim_id;
    private uint _subId_Special_id;
    private GaugeBarAnim _gaugeBarAnimType = GaugeBarAnim.Off;
    private int _rate;
    private bool _gaugeAnimOn;
    private bool _specialOn;

    public enum GaugeBarAnim
    {
        Gauge = 0,
        Max = 1,
        Off = 2,
    }

    public enum SpecialAnim
    {
        Special = 0,
    }

    [Stored]
    public FwPlayableAnimator? _gaugeBarAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _specialAnim { get; set; }

    [Stored]
    public SceneObject? _specialAnimCanvas { get; set; }

    [Stored]
    public string _subId_GaugeAnim { get; set; } = "";

    [Stored]
    public string _subId_Special { get; set; } = "";

    public override void setRate(int value)
    {
        if (value == _rate)
            return;

        setGaugeBarRate(value);
        _rate = value;
    }

    public override void hidden()
    {
        _rate = 0;
        reset();
    }

    protected override void resetLook() => setGaugeBarRate(_rate);

    protected override void follow()
    {
        var ship = Ship;
        bool gaugeAnimOn = isSubId(ship, _subId_GaugeAnim_id);
        // The value may stand still while the effect starts or ends, and setRate ignores an
        // unchanged value, so the bar has to be redrawn from here.
        if (gaugeAnimOn != _gaugeAnimOn)
        {
            _gaugeAnimOn = gaugeAnimOn;
            setGaugeBarRate(_rate);
        }

        bool specialOn = isSubId(ship, _subId_Special_id);
        if (specialOn == _specialOn)
            return;

        _specialOn = specialOn;
        _specialAnimCanvas.OrNull()?.SetActive(specialOn);
        if (specialOn && ship is not null)
            playAnim(ship, _specialAnim, (int)SpecialAnim.Special, _subId_Special_id);
    }

    /// <summary>
    /// Keeps a clip at the battle time elapsed since the effect began: false when no such effect runs or it has outlived the
    /// clip; a clip already within the tolerance is left alone.
    /// </summary>
    public static bool playAnim(InGameStrikeShip ship, FwPlayableAnimator? animator, int clip, uint subId)
    {
        if (animator.OrNull() is not { } live)
            return false;

        float length = live.getAnimLength(clip);
        var start = subIdStartTime(ship, subId);
        // InGameTime.Max is the answer for an effect with no start time, so it must be ruled out
        // before the subtraction.
        if (start == InGameTime.Max)
            return false;

        float elapsed = HudBattle.Now.diffTime(start);
        if (elapsed > length)
            return false;

        if (HudAnim.isPlaying(live, clip) && MathF.Abs(live.getCurrentTime() - elapsed) <= EFFECT_CORRECTION_TIME)
            return true;

        // The start position is a fraction of the clip: 0.5 s into a 2 s clip starts at 0.25. A
        // clip of zero length starts at 0 instead of dividing by zero.
        HudAnim.play(live, clip, length > 0 ? elapsed / length : 0f);
        return true;
    }

    protected override void initialize()
    {
        // The ids come before reset, which reads one of them through setGaugeBarRate. The base
        // marks itself initialised before calling here, so reset does not enter this method again.
        _subId_GaugeAnim_id = initSubId(_subId_GaugeAnim);
        _subId_Special_id = initSubId(_subId_Special);
        _specialAnimCanvas.OrNull()?.SetActive(false);
        reset();
    }

    private void setGaugeBarRate(int value)
    {
        bool full = isSubId(Ship, _subId_GaugeAnim_id);
        if (value >= MAX_VALUE || full)
        {
            if (_gaugeBarAnimType == GaugeBarAnim.Max)
                return;

            _gaugeBarAnimType = GaugeBarAnim.Max;
            HudAnim.pose(_gaugeBarAnim, (int)GaugeBarAnim.Gauge, 1f);
            HudAnim.play(_gaugeBarAnim, (int)GaugeBarAnim.Max);
            return;
        }

        // Coming from the full look or from Off, the old clip is ended and Off applied with a
        // zero-time update before the fill is posed; a value of 50 then poses the gauge clip at
        // 0.5.
        if (_gaugeBarAnimType != GaugeBarAnim.Gauge)
        {
            _gaugeBarAnimType = GaugeBarAnim.Gauge;
            HudAnim.stopLastFrame(_gaugeBarAnim);
            HudAnim.play(_gaugeBarAnim, (int)GaugeBarAnim.Off);
            _gaugeBarAnim.OrNull()?.forceUpdate(0f);
        }

        HudAnim.pose(_gaugeBarAnim, (int)GaugeBarAnim.Gauge, value / (float)MAX_VALUE);
    }
}
