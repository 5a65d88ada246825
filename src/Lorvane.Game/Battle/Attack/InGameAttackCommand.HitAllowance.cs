namespace Lorvane.Game.Battle;

// How often a hit notice of this command may be applied to one target: no more often than the command itself counts a hit
// there. The judging member reports each hit it counts once, so a notice past that was sent more often than the game sends it.
public abstract partial class InGameAttackCommand
{
    // Notices go out in batches and the members' clocks agree only so far, so an honest hit may be applied here a little before
    // its interval since the attack began has passed on this member's clock.
    private const float HitClockSlack = InGameAttackManager.SEND_INTERVAL;

    private readonly Dictionary<FwMultiplayReplicatorId, uint> _appliedHits = [];

    /// <summary>The least time between two counted hits on one target, in seconds.</summary>
    protected virtual float HitInterval => recordHitInterval();

    /// <summary>How many hits one target may take from this command; 0 for no limit.</summary>
    protected virtual int HitsPerTarget => _attackEffect?.detection_count ?? 0;

    /// <summary>How many notices one counted hit sends; a wide laser reports its touch once for every base it strikes.</summary>
    protected virtual int NoticesPerHit => 1;

    /// <summary>The effect record gives the interval in battle steps.</summary>
    private float recordHitInterval() => (_attackEffect?.detection_interval ?? 0f) * InGameConfig.FIXED_DELTA_TIME;

    /// <summary>
    /// Spends one of the hits on <paramref name="target"/> that this command may have dealt by <paramref name="now"/>; false, spending
    /// nothing, once the target has taken them all.
    /// </summary>
    public bool takeAppliedHit(FwMultiplayReplicatorId target, InGameTime now)
    {
        _appliedHits.TryGetValue(target, out var applied);
        if (applied >= hitAllowance(now))
        {
            return false;
        }

        _appliedHits[target] = applied + 1;
        return true;
    }

    private long hitAllowance(InGameTime now)
    {
        // A command tests its hits once a step, so even an attack without an interval hits a target at most once a step.
        var interval = MathF.Max(HitInterval, InGameConfig.FIXED_DELTA_TIME);
        var since = MathF.Max(now.diffTime(_entry._time) + HitClockSlack, 0f);
        var hits = (long)MathF.Min(since / interval, int.MaxValue) + 1;
        if (HitsPerTarget > 0)
        {
            hits = Math.Min(hits, HitsPerTarget);
        }

        return hits * NoticesPerHit;
    }
}
