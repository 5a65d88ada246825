/*
 * Steps a bar machine and a heart machine through the base. The bar has a single state that
 * answers itself: Stay poses the value until it falls or another look applies, Out waits for the
 * flourish, and the state is then entered again with the new sprite. _gaugeIndex holds the look on
 * screen and _prevGauge the last value seen, and comparing them with the present ones is what
 * triggers a change. The heart machine depends on two effects of its own and shares nothing with
 * the bar but the ship.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A bar whose look follows the first of several effects that runs, changing with a flourish when the value falls or the
/// effect changes, and a heart that appears with one effect and lights with another.
/// </summary>
public sealed class InGameUIAbilityGaugeBarSC0069 : InGameUIAbilityGaugeCharaBase
{

    private readonly GaugeStateMachine<GaugeState> _gaugeState;
    private readonly GaugeStateMachine<HeartState> _heartState;
    private uint _subId_goodVsibile_id;
    private uint _subId_goodEnable_id;
    /// <summary>
    /// Index into _subId_gauge of the look on screen, or -1 when none of its effects ran at the
    /// last setGaugeImage.
    /// </summary>
    private int _gaugeIndex = -1;
    private float _prevGauge = -1f;

    public InGameUIAbilityGaugeBarSC0069()
    {
        _gaugeState = machine(GaugeState.Gauge);
        _heartState = machine(HeartState.Hide);
    }

    public enum GaugeState
    {
        Gauge = 0,
    }

    public enum HeartState
    {
        Hide = 0,
        Disable = 1,
        Enable = 2,
    }

    public enum GaugeAnim
    {
        Gauge = 0,
        __Invalid__ = 1,
    }

    public enum HeartAnim
    {
        Eff = 0,
        __Invalid__ = 1,
    }

    public enum TransformAnim
    {
        Eff = 0,
        __Invalid__ = 1,
    }

    /// <summary>One look of the bar, chosen while its effect runs.</summary>
    public sealed class GaugeType
    {
        public string _subId { get; set; } = "";

        public Sprite? _sprite { get; set; }

        public uint _subId_id { get; set; }
    }

    [Stored]
    public FwPlayableAnimator? _gaugeAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _heartAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _transformAnim { get; set; }

    [Stored]
    public SceneObject? _heartTop { get; set; }

    [Stored]
    public string _subId_goodVsibile { get; set; } = "";

    [Stored]
    public string _subId_goodEnable { get; set; } = "";

    [Stored]
    public GaugeType[] _subId_gauge { get; set; } = [];

    [Stored]
    public Image? _gaugeImgae { get; set; }

    protected override void resetLook()
    {
        // With -1 as the previous value, the first reading after a reset, even 0, does not count
        // as a fall.
        _prevGauge = -1f;
        setGaugeImage();
    }

    protected override void initialize()
    {
        _subId_goodVsibile_id = initSubId(_subId_goodVsibile);
        _subId_goodEnable_id = initSubId(_subId_goodEnable);
        foreach (var type in _subId_gauge)
            type._subId_id = initSubId(type._subId);

        _gaugeState.register(GaugeState.Gauge, static () => { }, stayGauge, leaveGauge);
        // From Hide the heart can only reach Disable, so lighting it takes the first effect and
        // then the second. Losing the second leads back to Disable, and a reset returns the
        // machine to Hide.
        _heartState.register(HeartState.Hide, () => _heartTop.OrNull()?.SetActive(false),
            () => isSubId(Ship, _subId_goodVsibile_id) ? HeartState.Disable : null);
        _heartState.register(HeartState.Disable, () =>
        {
            _heartTop.OrNull()?.SetActive(true);
            HudAnim.play(_heartAnim, (int)HeartAnim.Eff);
            // Stopping at the last frame right after the play holds the heart still, whereas
            // Enable lets the same clip run.
            HudAnim.stopLastFrame(_heartAnim);
        }, () => isSubId(Ship, _subId_goodEnable_id) ? HeartState.Enable : null);
        _heartState.register(HeartState.Enable, () =>
        {
            _heartTop.OrNull()?.SetActive(true);
            HudAnim.play(_heartAnim, (int)HeartAnim.Eff);
        }, () => isSubId(Ship, _subId_goodEnable_id) ? null : HeartState.Disable);
    }

    private GaugeState? stayGauge()
    {
        float value = Ship?.Status.getGaugeNow().get() ?? 0f;
        HudAnim.pose(_gaugeAnim, (int)GaugeAnim.Gauge, value / MAX_VALUE);
        bool sameType = _gaugeIndex == getGaugeIndex();
        // A rise or an equal value under the same look just updates the memory; going from 60 to
        // 40 takes the path below.
        if (value >= _prevGauge && sameType)
        {
            _prevGauge = value;
            return null;
        }

        // The value fell or the look changed: the flourish plays, and the new look shows once it is over.
        _prevGauge = value;
        if (_gaugeIndex >= 0)
            HudAnim.play(_transformAnim, (int)TransformAnim.Eff);
        // Answering the current state is not the same as null: it sends the machine through Out,
        // where the look is replaced, and the bar is not posed until Stay runs again.
        return GaugeState.Gauge;
    }

    private bool leaveGauge()
    {
        // With no look on screen no flourish was started, so the move is not held up.
        if (_gaugeIndex >= 0 && HudAnim.isPlaying(_transformAnim))
            return false;

        setGaugeImage();
        return true;
    }

    private int getGaugeIndex()
    {
        if (Ship is null)
            return -1;

        // Array order is priority: when several effects run, the lowest index wins.
        for (int i = 0; i < _subId_gauge.Length; i++)
        {
            if (isSubId(Ship, _subId_gauge[i]._subId_id))
                return i;
        }

        return -1;
    }

    private void setGaugeImage()
    {
        // The index is stored before the image check, so stayGauge still compares correctly when
        // there is no image.
        _gaugeIndex = getGaugeIndex();
        if (_gaugeImgae.OrNull() is not { } image)
            return;

        if (_gaugeIndex >= 0)
            image.Sprite = _subId_gauge[_gaugeIndex]._sprite;
        image.Enabled = _gaugeIndex >= 0;
    }
}
