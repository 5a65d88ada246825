namespace Lorvane.Game.Battle;

/// <summary>
/// Which hit notices this member applies. A hit is reported by the one member that judges it, once for each time its command counts
/// it, and a bullet's judge reports nothing after the batch that ends it; so a notice from any other member, on what its attack
/// cannot hit, past what its attack may hit that target, or after the batch in which its judge ended a bullet, is one the game never
/// sent: it is dropped, and the first such notice of each member is logged. A batch that named one foe twenty-one times for a single
/// shot dealt twenty-one hits before.
/// </summary>
public sealed partial class InGameAttackManager
{
    /// <summary>A notice waiting to be applied, with the battle time it was queued at and the member that sent it.</summary>
    internal readonly record struct PendingEffect(EffectData Effect, InGameTime Time, FwMultiplayMemberId Sender);

    private enum NoticeWeight
    {
        Hurts,

        /// <summary>The attacker or its target is gone, so no member judges the hit any more: the notice may still end its command.</summary>
        OnlyEnds,
        Dropped,
    }

    // Members whose dropped notices have been logged, so that one who sends them by the thousand fills no log.
    private readonly HashSet<FwMultiplayMemberId> _droppedNoticeSenders = [];

    private NoticeWeight weigh(InGameAttackCommand command, in PendingEffect pending, InGameTime now)
    {
        var target = pending.Effect.Target;
        if (InGameAttackCommand.judgedBy(command.Entry._ownId, target) is not { } judged
            || InGameReplicatorTypes.workOf(judged)?.MasterMember is not { } judge)
        {
            return NoticeWeight.OnlyEnds;
        }

        if (pending.Sender != judge)
        {
            return drop(pending, "from a member that does not judge that hit");
        }

        if (!command.canHit(target))
        {
            return drop(pending, "on what its attack cannot hit");
        }

        if (command.hasEndedBefore(judge, pending.Time))
        {
            return drop(pending, "after the batch in which its judge ended that attack");
        }

        // A stage's walls take no damage and are hit afresh by every bounce, so their notices are not counted.
        if (!InGameReplicatorTypes.isStage(target) && !command.takeAppliedHit(target, judge, now))
        {
            return drop(pending, "past what its attack may hit that target");
        }

        command.noteApplied(judge, pending.Effect, pending.Time);
        return NoticeWeight.Hurts;
    }

    private NoticeWeight drop(in PendingEffect pending, string why)
    {
        if (_droppedNoticeSenders.Add(pending.Sender))
        {
            FwDebugLog.PrintWarningFormat(
                "[InGame] Dropped a hit notice of {0} on {1} {2}, member {3}; that member's further dropped notices go unlogged",
                pending.Effect.AttackId,
                pending.Effect.Target,
                why,
                pending.Sender);
        }

        return NoticeWeight.Dropped;
    }
}
