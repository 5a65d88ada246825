namespace Lorvane.Game.Battle;

/// <summary>
/// The generic icon gauge: a row of icons, each lit from its own threshold. Spending the gauge puts the icons above the new
/// value out one after another, highest first.
/// </summary>
public sealed class InGameUIAbilityGaugeIcon : InGameUIAbilityGaugeSteppedBase
{
    public const int MAX_VALUE = 100;
    public const float WAIT_TIME = GaugeIconShot.WAIT_TIME;

    private readonly GaugeIconShot _shot = new((int)IconAnim.SingleShot, (int)IconAnim.Off, (int)IconAnim.On, (int)IconAnim.Single);
    private int _rate;

    public enum GaugeAnim
    {
        Off = 0,
        Max = 1,
        MaxStay = 2,
        MaxShot = 3,
    }

    public enum IconAnim
    {
        Off = 0,
        On = 1,
        Single = 2,
        SingleShot = 3,
    }

    /// <summary>One icon: the value from which it is lit, and its animator.</summary>
    public sealed class Icon : GaugeIcon;

    [Stored]
    public FwPlayableAnimator? _gaugeAnim { get; set; }

    /// <summary>In rising order of threshold.</summary>
    [Stored]
    public Icon[] _icons { get; set; } = [];

    public bool IsShot => _shot._execution;

    public override void setRate(int value)
    {
        if (value == _rate)
            return;

        if (!_shot._execution)
        {
            if (value < _rate)
            {
                execution();
            }
            else
            {
                foreach (var icon in _icons)
                {
                    if (_rate < icon._rate && icon._rate <= value)
                        playIcon(icon, IconAnim.Single);
                }

                if (value >= MAX_VALUE && _rate < MAX_VALUE)
                    HudAnim.play(_gaugeAnim, (int)GaugeAnim.Max);
            }
        }

        _rate = value;
    }

    public override void hidden()
    {
        _rate = 0;
        _shot._execution = false;
        reset();
    }

    public override void reset()
    {
        foreach (var icon in _icons)
            playIcon(icon, _rate >= icon._rate ? IconAnim.On : IconAnim.Off);

        if (_gaugeAnim.OrNull() is not { } gauge)
            return;

        if (_rate >= MAX_VALUE)
        {
            HudAnim.play(gauge, (int)GaugeAnim.Max);
        }
        else
        {
            HudAnim.play(gauge, (int)GaugeAnim.Off);
            HudAnim.stopLastFrame(gauge);
        }
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_shot._execution)
        {
            stepShot();
            return;
        }

        foreach (var icon in _icons)
        {
            if (HudAnim.hasFinished(icon._iconAnim, (int)IconAnim.Single))
                playIcon(icon, IconAnim.On);
        }

        if (HudAnim.hasFinished(_gaugeAnim, (int)GaugeAnim.Max))
            HudAnim.play(_gaugeAnim, (int)GaugeAnim.MaxStay);
    }

    /// <summary>Begins spending, with the value before the drop still stored; a full gauge plays its own shot first.</summary>
    private void execution()
    {
        if (_rate >= MAX_VALUE)
            HudAnim.play(_gaugeAnim, (int)GaugeAnim.MaxShot);
        _shot.start(_icons, _rate, MAX_VALUE);
    }

    private void stepShot()
    {
        if (_gaugeAnim.OrNull() is { } gauge && HudAnim.current(gauge) == (int)GaugeAnim.MaxShot)
        {
            if (!gauge.isPlayingAnimation())
                HudAnim.play(gauge, (int)GaugeAnim.Off);
            return;
        }

        if (!_shot.step(_icons, _rate))
            reset();
    }

    private static void playIcon(Icon icon, IconAnim anim) => HudAnim.play(icon._iconAnim, (int)anim);
}
