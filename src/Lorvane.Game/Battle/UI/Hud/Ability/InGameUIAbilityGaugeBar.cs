namespace Lorvane.Game.Battle;

/// <summary>
/// The generic bar gauge: a bar posed at the value inside a frame that glows when full. Spending a full gauge plays a shot;
/// values that come during the shot are kept and drawn when it ends.
/// </summary>
public sealed class InGameUIAbilityGaugeBar : InGameUIAbilityGaugeSteppedBase
{
    public const int MAX_VALUE = 100;

    private int _rate;
    private bool _execution;

    public enum GaugeFrameAnim
    {
        Change = 0,
        Max = 1,
        MaxStay = 2,
        MaxShot = 3,
        Off = 4,
    }

    public enum GaugeBarAnim
    {
        Change = 0,
        Max = 1,
    }

    [Stored]
    public FwPlayableAnimator? _gaugeFrameAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _gaugeBarAnim { get; set; }

    public bool IsShot => _execution;

    /// <summary>The frame's clip now, or the last it played.</summary>
    public int FrameClip => HudAnim.current(_gaugeFrameAnim);

    public override void setRate(int value)
    {
        if (value == _rate)
            return;

        if (!_execution)
        {
            setGaugeBarRate(value);
            if (value < _rate)
                execution();
            else if (value >= MAX_VALUE && _rate < MAX_VALUE)
                playFrame(GaugeFrameAnim.Max);
        }

        _rate = value;
    }

    public override void hidden()
    {
        _rate = 0;
        _execution = false;
        reset();
    }

    public override void reset()
    {
        setGaugeBarRate(_rate);
        playFrame(_rate < 1 ? GaugeFrameAnim.Off : _rate >= MAX_VALUE ? GaugeFrameAnim.Max : GaugeFrameAnim.Change);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_execution)
        {
            if (HudAnim.current(_gaugeFrameAnim) != (int)GaugeFrameAnim.MaxShot)
            {
                _execution = false;
                reset();
            }
            else if (!HudAnim.isPlaying(_gaugeFrameAnim))
            {
                playFrame(GaugeFrameAnim.Off);
            }

            return;
        }

        if (HudAnim.hasFinished(_gaugeFrameAnim, (int)GaugeFrameAnim.Max))
        {
            playFrame(GaugeFrameAnim.MaxStay);
            HudAnim.play(_gaugeBarAnim, (int)GaugeBarAnim.Max);
        }
    }

    private void setGaugeBarRate(int value)
    {
        if (value < 1)
            playFrameUnlessCurrent(GaugeFrameAnim.Off);
        else if (value < MAX_VALUE)
            playFrameUnlessCurrent(GaugeFrameAnim.Change);
        HudAnim.pose(_gaugeBarAnim, (int)GaugeBarAnim.Change, value / (float)MAX_VALUE);
    }

    // Only a full gauge is spent with a shot; a drop from below full only redraws the bar.
    private void execution()
    {
        if (_rate < MAX_VALUE)
            return;

        playFrame(GaugeFrameAnim.MaxShot);
        _execution = true;
    }

    private void playFrame(GaugeFrameAnim anim) => HudAnim.play(_gaugeFrameAnim, (int)anim);

    private void playFrameUnlessCurrent(GaugeFrameAnim anim)
    {
        if (HudAnim.current(_gaugeFrameAnim) != (int)anim)
            playFrame(anim);
    }
}
