/*
 * Lights icons by threshold as the value rises and hands the row to GaugeIconShot when it falls.
 * While _execution is set, the shot owns the icons: setRate only stores the value and the loop
 * does not settle. When step answers false, reset redraws the row from the latest stored value.
 */
namespace Lorvane.Game.Battle;

/// <summary>A row of icons lit by thresholds, looping together on a shared clock, that fire off one by one when spent.</summary>
public sealed class InGameUIAbilityGaugeBarSC0071 : InGameUIAbilityGaugeSteppedBase
{
    public const int MAX_VALUE = 100;
    public const float WAIT_TIME = GaugeIconShot.WAIT_TIME;

    private readonly GaugeIconLoop _loop = new((int)IconAnim.OffStay, (int)IconAnim.On, (int)IconAnim.OnStay);
    private readonly GaugeIconShot _shot = new((int)IconAnim.Shot, (int)IconAnim.OffStay, (int)IconAnim.On, (int)IconAnim.OnStay);
    private int _rate;

    public enum IconAnim
    {
        Shot = 0,
        OffStay = 1,
        On = 2,
        OnStay = 3,
    }

    public sealed class Icon : GaugeIcon;

    [Stored]
    public Icon[] _icons { get; set; } = [];

    public float phase() => _loop.phase();

    public override void setRate(int value)
    {
        if (!_shot._execution)
        {
            if (value < _rate)
            {
                // The shot is given the value from before the fall, so this must come ahead of the
                // assignment to _rate below.
                _shot.start(_icons, _rate, MAX_VALUE);
            }
            else
            {
                foreach (var icon in _icons)
                    _loop.light(icon, _rate, value);
            }
        }

        // Stored even during a shot: if 30 arrives while one runs, the closing reset lights the
        // icons with thresholds up to 30.
        _rate = value;
    }

    public override void hidden()
    {
        // Ends any running shot first, so that the next update does not step it over the row just
        // reset.
        _shot._execution = false;
        reset();
    }

    public override void reset()
    {
        float p = phase();
        foreach (var icon in _icons)
            HudAnim.play(icon._iconAnim, (int)(_rate >= icon._rate ? IconAnim.OnStay : IconAnim.OffStay), _rate >= icon._rate ? p : 0f);
    }

    protected override void prepare() => _loop.measure(_icons);

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!_shot._execution)
            _loop.settle(_icons);
        else if (!_shot.step(_icons, _rate))
            reset();
    }
}
