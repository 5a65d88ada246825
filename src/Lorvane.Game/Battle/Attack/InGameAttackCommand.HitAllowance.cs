namespace Lorvane.Game.Battle;

// Which hit notices of this command may be applied: only on what it can hit, no more often than the command itself counts a hit
// there, and, for a command that stops at the hit that ends it, nothing from a judge after the batch in which that judge ended
// it. The judging member reports each hit it counts once, so a notice past that was sent more often than the game sends it.
public abstract partial class InGameAttackCommand
{
    // Notices go out in batches and the members' clocks agree only so far, so an honest hit may be applied here a little before
    // its interval since the attack began has passed on this member's clock.
    private const float HitClockSlack = InGameAttackManager.SEND_INTERVAL;

    private readonly Dictionary<FwMultiplayReplicatorId, uint> _appliedHits = [];

    // Per judge: the hits applied from it, and the batch (by the time it was queued here) in which it ended the command.
    private readonly Dictionary<FwMultiplayMemberId, uint> _judgedHits = [];
    private readonly Dictionary<FwMultiplayMemberId, InGameTime> _endedIn = [];

    /// <summary>The least time between two counted hits on one target, in seconds.</summary>
    protected virtual float HitInterval => recordHitInterval();

    /// <summary>How many hits one target may take from this command; 0 for no limit.</summary>
    protected virtual int HitsPerTarget => _attackEffect?.detection_count ?? 0;

    /// <summary>How many hits the command deals in all before it ends; 0 when its count of hits does not end it.</summary>
    protected virtual int HitsInAll => 0;

    /// <summary>How long after its entry's time the command can still hit, in seconds; 0 when no time of its own ends it.</summary>
    protected virtual float HitLifetime => 0f;

    /// <summary>How many notices one counted hit sends; a wide laser reports its touch once for every base it strikes.</summary>
    protected virtual int NoticesPerHit => 1;

    /// <summary>
    /// Whether the command stops for good once the notice of the hit that ends it arrives, as a bullet does: its judge goes on
    /// hitting until its own notice comes back to it, and that notice travels in the same batch. Most areas and beams are told
    /// to end by each hit and run on to their own time, so their judges go on reporting.
    /// </summary>
    protected virtual bool StopsAtEndingHit => false;

    /// <summary>The effect record gives the interval in battle steps.</summary>
    private float recordHitInterval() => (_attackEffect?.detection_interval ?? 0f) * InGameConfig.FIXED_DELTA_TIME;

    /// <summary>Whether the command can hit the unit at all; a ship's shot, for one, never hits the squad's own machines.</summary>
    public virtual bool canHit(FwMultiplayReplicatorId target) => true;

    /// <summary>Whether a hit on the unit ends the command, whatever the notice of it says.</summary>
    protected virtual bool endsAtHitOn(FwMultiplayReplicatorId target) => false;

    /// <summary>Whether <paramref name="judge"/> stopped the command in a batch queued here before <paramref name="batch"/>.</summary>
    public bool hasEndedBefore(FwMultiplayMemberId judge, InGameTime batch) => _endedIn.TryGetValue(judge, out var ended) && ended < batch;

    /// <summary>Notes a notice of <paramref name="judge"/>, in the batch queued here at <paramref name="batch"/>, that has been applied.</summary>
    public void noteApplied(FwMultiplayMemberId judge, in InGameAttackManager.EffectData effect, InGameTime batch)
    {
        if (StopsAtEndingHit && (effect.IsUpdateEnd || endsAtHitOn(effect.Target)))
        {
            _endedIn.TryAdd(judge, batch);
        }
    }

    /// <summary>
    /// Spends one of the hits on <paramref name="target"/> that this command may have dealt by <paramref name="now"/>, and one of
    /// those that <paramref name="judge"/> may report in all; false, spending nothing, once either is used up.
    /// </summary>
    public bool takeAppliedHit(FwMultiplayReplicatorId target, FwMultiplayMemberId judge, InGameTime now)
    {
        _appliedHits.TryGetValue(target, out var applied);
        _judgedHits.TryGetValue(judge, out var judged);
        if (applied >= hitAllowance(now) || (HitsInAll > 0 && judged >= (long)HitsInAll * NoticesPerHit))
        {
            return false;
        }

        _appliedHits[target] = applied + 1;
        _judgedHits[judge] = judged + 1;
        return true;
    }

    private long hitAllowance(InGameTime now)
    {
        // A command tests its hits once a step, so even an attack without an interval hits a target at most once a step, and
        // only while it lives.
        var interval = MathF.Max(HitInterval, InGameConfig.FIXED_DELTA_TIME);
        var since = MathF.Max(now.diffTime(_entry._time) + HitClockSlack, 0f);
        if (HitLifetime > 0f)
        {
            since = MathF.Min(since, HitLifetime);
        }

        var hits = (long)MathF.Min(since / interval, int.MaxValue) + 1;
        if (HitsPerTarget > 0)
        {
            hits = Math.Min(hits, HitsPerTarget);
        }

        return hits * NoticesPerHit;
    }

    private void forgetAppliedHits()
    {
        _appliedHits.Clear();
        _judgedHits.Clear();
        _endedIn.Clear();
    }
}
