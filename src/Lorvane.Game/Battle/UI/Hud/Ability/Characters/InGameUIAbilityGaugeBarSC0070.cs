/*
 * Keeps a row of icons in line with a value, each lit once the value reaches its own threshold.
 * setRate handles changes through GaugeIconLoop, which plays the rising clip, and processUpdate
 * lets the loop object fade finished icons into their shared loop. reset skips the rising clip and
 * poses the whole row from the stored value.
 */
namespace Lorvane.Game.Battle;

/// <summary>A row of icons lit by thresholds, looping together on a shared clock, each showing its own objects while lit.</summary>
public sealed class InGameUIAbilityGaugeBarSC0070 : InGameUIAbilityGaugeSteppedBase
{
    public const int MAX_VALUE = 100;

    private readonly GaugeIconLoop _loop = new((int)IconAnim.OffStay, (int)IconAnim.On, (int)IconAnim.OnStay);
    private int _rate;

    public enum IconAnim
    {
        OffStay = 0,
        On = 1,
        OnStay = 2,
    }

    public sealed class Icon : GaugeIcon
    {
        /// <summary>Shown while the icon is lit.</summary>
        public Transform?[] _invisibleObjects { get; set; } = [];
    }

    [Stored]
    public Icon[] _icons { get; set; } = [];

    public ulong LoopTimeUs => _loop._loopAnimTimeUs;

    public float phase() => _loop.phase();

    public override void setRate(int value)
    {
        if (value == _rate)
            return;

        foreach (var icon in _icons)
        {
            // The old value must still be in _rate here, since light compares both: with a
            // threshold of 30, going from 40 to 20 plays the off clip, while 20 to 10 does
            // nothing.
            _loop.light(icon, _rate, value);
            showObjects(icon, value >= icon._rate);
        }

        _rate = value;
    }

    public override void hidden() => reset();

    public override void reset()
    {
        // Read once before the loop, so all the lit icons start at the same phase.
        float p = phase();
        foreach (var icon in _icons)
        {
            if (_rate < icon._rate)
            {
                HudAnim.play(icon._iconAnim, (int)IconAnim.OffStay);
                HudAnim.stopLastFrame(icon._iconAnim);
            }
            else
            {
                HudAnim.play(icon._iconAnim, (int)IconAnim.OnStay, p);
            }

            showObjects(icon, _rate >= icon._rate);
        }
    }

    /// <summary>
    /// The loop length has to be measured from the icons; until then the phase uses the default
    /// length.
    /// </summary>
    protected override void prepare() => _loop.measure(_icons);

    protected override void processUpdate()
    {
        base.processUpdate();
        _loop.settle(_icons);
    }

    private static void showObjects(Icon icon, bool lit)
    {
        foreach (var shown in icon._invisibleObjects)
        {
            if (shown.OrNull() is { } live && live.SceneObject.IsActive != lit)
                live.SceneObject.SetActive(lit);
        }
    }
}
