/*
 * Runs two state machines, one for the bar and one for the spell, which the base restarts on reset
 * and steps on each update, bar first. The bar goes from Zero to Gauge as the value rises, to Max
 * when the skill effect starts, then through Action and ActionEnd back to Zero. The spell switches
 * between Hide and Effect0 and corrects its clip when it drifts from battle time. Their handlers
 * are registered in initialize and read the ship kept by the base each time they run.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A bar that fills towards the character's skill and glows full while it runs, with a spell effect beside it kept in step
/// with the battle time since the spell began, so that every member sees it at the same moment.
/// </summary>
public sealed class InGameUIAbilityGaugeBarSC0067 : InGameUIAbilityGaugeCharaBase
{
    public const float EFFECT_CORRECTION_TIME = 0.2f;

    private readonly GaugeStateMachine<GaugeState> _gaugeState;
    private readonly GaugeStateMachine<SpellState> _spellState;
    private uint _subId_skill_id;
    private uint _subId_spell0_id;
    /// <summary>
    /// Engine time at which the spell clip was first shown; a negative value means no showing is
    /// being timed.
    /// </summary>
    private float _animPlayTime = -1f;
    private float _effectAnimTime;

    public InGameUIAbilityGaugeBarSC0067()
    {
        _gaugeState = machine(GaugeState.Zero);
        _spellState = machine(SpellState.Hide);
    }

    public enum GaugeState
    {
        Zero = 0,
        Gauge = 1,
        Max = 2,
        Action = 3,
        ActionEnd = 4,
    }

    public enum SpellState
    {
        Hide = 0,
        Effect0 = 1,
    }

    public enum GaugeAnim
    {
        Gauge = 0,
        GaugeMax = 1,
        MaxStay = 2,
        Off = 3,
        __Invalid__ = 4,
    }

    public enum SpellAnim
    {
        Spell0 = 0,
    }

    [Stored]
    public FwPlayableAnimator? _gaugeAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _spellAnim { get; set; }

    [Stored]
    public SceneObject? _spellTop { get; set; }

    [Stored]
    public string _subId_skill { get; set; } = "";

    [Stored]
    public string _subId_spell0 { get; set; } = "";

    public GaugeState CurrentGauge => _gaugeState.Current;

    public SpellState CurrentSpell => _spellState.Current;

    protected override void initialize()
    {
        _subId_skill_id = initSubId(_subId_skill);
        _subId_spell0_id = initSubId(_subId_spell0);
        // Read once and used to turn seconds into a clip position; it is 0 without an animator,
        // and playSpellAt then starts at 0.
        _effectAnimTime = _spellAnim.OrNull()?.getAnimLength((int)SpellAnim.Spell0) ?? 0f;
        // A machine takes one step per update: if Stay answers Max on one update, the next changes
        // the state and the one after plays the clip of Max.
        _gaugeState.register(GaugeState.Zero, () =>
        {
            HudAnim.play(_gaugeAnim, (int)GaugeAnim.Gauge);
            HudAnim.stopFirstFrame(_gaugeAnim);
        }, () => isSkill() ? GaugeState.Max : gaugeValue(Ship) > 0 ? GaugeState.Gauge : null);
        // The bar stays in this state even if the value returns to 0, when it is simply posed at
        // 0; only the skill moves it on.
        _gaugeState.register(GaugeState.Gauge, static () => { }, () =>
        {
            HudAnim.pose(_gaugeAnim, (int)GaugeAnim.Gauge, gaugeRate());
            return isSkill() ? GaugeState.Max : null;
        });
        // The fill-up clip plays to its end before the skill is looked at again, so a skill that
        // ended meanwhile skips Action and goes to ActionEnd.
        _gaugeState.register(GaugeState.Max, () => HudAnim.play(_gaugeAnim, (int)GaugeAnim.GaugeMax),
            () => HudAnim.isPlaying(_gaugeAnim) ? null : isSkill() ? GaugeState.Action : GaugeState.ActionEnd);
        _gaugeState.register(GaugeState.Action, () => HudAnim.play(_gaugeAnim, (int)GaugeAnim.MaxStay),
            () => isSkill() ? null : GaugeState.ActionEnd);
        _gaugeState.register(GaugeState.ActionEnd, () => HudAnim.play(_gaugeAnim, (int)GaugeAnim.Off),
            () => HudAnim.isPlaying(_gaugeAnim) ? null : GaugeState.Zero);
        _spellState.register(SpellState.Hide, () => _spellTop.OrNull()?.SetActive(false), () =>
        {
            if (getEffectSpellState())
                return SpellState.Effect0;

            // The clock is cleared only when a check in Hide finds no spell, so a spell that is
            // back by that check resumes from its earlier start.
            _animPlayTime = -1f;
            return null;
        });
        _spellState.register(SpellState.Effect0, enterSpell, staySpell);
    }

    private bool isSkill() => isSubId(Ship, _subId_skill_id);

    // The spell shows only while the skill itself is not running.
    private bool getEffectSpellState() => !isSkill() && isSubId(Ship, _subId_spell0_id);

    private float gaugeRate() => (Ship?.Status.getGaugeNow().get() ?? 0f) / MAX_VALUE;

    private void enterSpell()
    {
        _spellTop.OrNull()?.SetActive(true);
        if (_animPlayTime < 0)
            _animPlayTime = engineTime();
        float played = engineTime() - _animPlayTime;
        // Battle time wins only beyond the tolerance. On a first entry played is 0: an elapsed
        // 0.15 s leaves the clip starting at 0, while 1.5 s starts it at 1.5 s.
        if (elapsedSinceSpell() is { } elapsed && MathF.Abs(played - elapsed) > EFFECT_CORRECTION_TIME)
            played = elapsed;
        playSpellAt(played);
    }

    private SpellState? staySpell()
    {
        if (!getEffectSpellState())
            return SpellState.Hide;

        if (elapsedSinceSpell() is { } elapsed && MathF.Abs((_spellAnim.OrNull()?.getCurrentTime() ?? 0f) - elapsed) > EFFECT_CORRECTION_TIME)
            playSpellAt(elapsed);
        return null;
    }

    /// <summary>
    /// Gives null when there is no ship or the effect has no start time; callers then leave the
    /// clip's own time as it is.
    /// </summary>
    private float? elapsedSinceSpell()
    {
        if (Ship is null)
            return null;

        var start = subIdStartTime(Ship, _subId_spell0_id);
        return start == InGameTime.Max ? null : HudBattle.Now.diffTime(start);
    }

    private void playSpellAt(float seconds) =>
        HudAnim.play(_spellAnim, (int)SpellAnim.Spell0, _effectAnimTime > 0 ? seconds / _effectAnimTime : 0f);
}
