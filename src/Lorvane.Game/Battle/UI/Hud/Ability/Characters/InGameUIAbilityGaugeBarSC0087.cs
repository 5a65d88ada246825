/*
 * Reads the value and the effects from the ship at each update and turns them into one gauge clip
 * and one effect clip. follow replaces the base's stepping, stores the value and calls update,
 * which resetLook also uses to redraw at once. _playGaugeAnim and _playEffAnim remember the clips
 * last chosen, so full, empty and effect clips start once and not on each update. Between empty
 * and full, the gauge clip is posed anew each time.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A bar that can also drain from the other side, and one effect clip beside it chosen by which of four effects runs first.
/// </summary>
public sealed class InGameUIAbilityGaugeBarSC0087 : InGameUIAbilityGaugeCharaBase
{

    private uint _subId_3_id;
    private uint _subId_2_id;
    private uint _subId_1_id;
    private uint _subId_HNY_id;
    private uint _subId_GaugeDown_id;
    private GaugeAnim _playGaugeAnim = GaugeAnim.__Invalid__;
    private EffAnim _playEffAnim = EffAnim.__Invalid__;
    private int _rate;

    public enum GaugeAnim
    {
        Gauge = 0,
        GaugeMax = 1,
        GaugeDown = 2,
        Off = 3,
        __Invalid__ = 4,
    }

    public enum EffAnim
    {
        Eff3 = 0,
        Eff2 = 1,
        Eff1 = 2,
        EffHNY = 3,
        __Invalid__ = 4,
    }

    [Stored]
    public FwPlayableAnimator? _gaugeAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _effAnim { get; set; }

    [Stored]
    public SceneObject? _effTop { get; set; }

    [Stored]
    public string _subId_3 { get; set; } = "";

    [Stored]
    public string _subId_2 { get; set; } = "";

    [Stored]
    public string _subId_1 { get; set; } = "";

    [Stored]
    public string _subId_HNY { get; set; } = "";

    [Stored]
    public string _subId_GaugeDown { get; set; } = "";

    /// <summary>
    /// Only stores the value; it is drawn by the next update or reset, and follow overwrites it
    /// with the ship's own value first.
    /// </summary>
    public override void setRate(int value) => _rate = value;

    protected override void resetLook()
    {
        _effTop.OrNull()?.SetActive(false);
        _gaugeAnim.OrNull()?.stopAnimation();
        _effAnim.OrNull()?.stopAnimation();
        // Forgetting both clips makes the update below start them again even if the same ones are
        // chosen.
        _playGaugeAnim = GaugeAnim.__Invalid__;
        _playEffAnim = EffAnim.__Invalid__;
        update();
    }

    protected override void follow()
    {
        _rate = gaugeValue(Ship);
        update();
    }

    protected override void initialize()
    {
        _subId_3_id = initSubId(_subId_3);
        _subId_2_id = initSubId(_subId_2);
        _subId_1_id = initSubId(_subId_1);
        _subId_HNY_id = initSubId(_subId_HNY);
        _subId_GaugeDown_id = initSubId(_subId_GaugeDown);
        // No ship is kept yet during set-up, so this reset stops the clips and hides the effect,
        // and its update returns early.
        reset();
    }

    private void update()
    {
        if (Ship is null)
            return;

        updateGauge();
        updateEffect();
    }

    private void updateGauge()
    {
        if (_rate >= MAX_VALUE)
        {
            if (_playGaugeAnim != GaugeAnim.GaugeMax)
                playGauge(GaugeAnim.GaugeMax);
            return;
        }

        if (_rate <= 0)
        {
            if (_playGaugeAnim != GaugeAnim.Off)
                playGauge(GaugeAnim.Off);
            return;
        }

        // Dropping below full lets a running full clip finish before the bar is posed again;
        // dropping to 0 is handled above and does not wait.
        if (_playGaugeAnim == GaugeAnim.GaugeMax && HudAnim.isPlaying(_gaugeAnim))
            return;

        bool down = isSubId(Ship, _subId_GaugeDown_id);
        var clip = down ? GaugeAnim.GaugeDown : GaugeAnim.Gauge;
        _playGaugeAnim = clip;
        // The draining clip runs the other way: a value of 30 poses GaugeDown at 0.7 but Gauge at
        // 0.3.
        HudAnim.pose(_gaugeAnim, (int)clip, down ? (MAX_VALUE - _rate) / (float)MAX_VALUE : _rate / (float)MAX_VALUE);
    }

    // The last effect stays on screen when every effect has ended, until the gauge is reset.
    private void updateEffect()
    {
        // The order of the tests is the priority, so EffHNY hides the other three and Eff3 shows
        // only when it runs alone.
        EffAnim? chosen = isSubId(Ship, _subId_HNY_id) ? EffAnim.EffHNY
            : isSubId(Ship, _subId_1_id) ? EffAnim.Eff1
            : isSubId(Ship, _subId_2_id) ? EffAnim.Eff2
            : isSubId(Ship, _subId_3_id) ? EffAnim.Eff3
            : null;
        if (chosen is not { } effect)
            return;

        _effTop.OrNull()?.SetActive(true);
        // The parent is switched on before this check, but the clip is left to run on while the
        // same effect stays chosen.
        if (effect == _playEffAnim)
            return;

        _playEffAnim = effect;
        HudAnim.play(_effAnim, (int)effect);
    }

    private void playGauge(GaugeAnim anim)
    {
        _playGaugeAnim = anim;
        HudAnim.play(_gaugeAnim, (int)anim);
    }
}
