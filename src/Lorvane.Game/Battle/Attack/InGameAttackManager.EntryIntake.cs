namespace Lorvane.Game.Battle;

/// <summary>
/// Which attack entries this member makes commands of. Only an owner's master enters its attacks, each under that member's own
/// number, and an entry leaves it before the entry falls due; so an entry from another member is one the game never sent, and is
/// dropped as it falls due, the first of each member's logged. Who masters the owner is read as the entry arrives, where every
/// member meets it at the same place among the hand-overs: read at the entry's own time, which each member's clock reaches apart
/// from the hand-over's arrival, an honest entry sent just before a hand-over made commands on some members and none on others.
/// One dated further back than a line keeps what it carries is held to that, as no honest entry arrives later. And an attack hits
/// a unit once, however often its entry names it: an entry of a skill that named one foe twenty times dealt twenty hits before.
/// </summary>
public sealed partial class InGameAttackManager
{
    /// <summary>An entry waiting to fall due, with the member that sent it.</summary>
    internal readonly record struct PendingEntry(InGameAttackCommandEntry Entry, FwMultiplayMemberId Sender)
    {
        /// <summary>Whether the sender mastered the owner as the entry arrived; null when the owner was not known here yet.</summary>
        public bool? SenderMastered { get; init; }
    }

    /// <summary>The entry as it waits here, with whether its sender masters its owner now, as it arrives.</summary>
    private static PendingEntry arrived(in InGameAttackCommandEntry entry, FwMultiplayMemberId sender) =>
        new(entry, sender) { SenderMastered = InGameReplicatorTypes.workOf(entry._ownId) is { } owner ? owner.MasterMember == sender : null };

    private const long MicrosecondsPerSecond = 1_000_000;

    // Members whose dropped entries have been logged, so that one who sends them by the thousand fills no log.
    private readonly HashSet<FwMultiplayMemberId> _droppedEntrySenders = [];

    /// <summary>
    /// The entry as it arrived at <paramref name="now"/>, dated no further back than the room's line keeps what it carries: past
    /// that the sender's line would have been given up, and its member with it.
    /// </summary>
    private static InGameAttackCommandEntry heldToLine(InGameAttackCommandEntry entry, InGameTime now)
    {
        if (FwMultiplayManager.CurrentNetworkClient?.Room is not { } room)
        {
            return entry;
        }

        var earliest = now.addMicroseconds(-room.SilenceTicks * MicrosecondsPerSecond / FwMultiplayNetworkClient.TimestampFrequency);
        if (entry._time < earliest)
        {
            entry._time = earliest;
        }

        return entry;
    }

    /// <summary>
    /// Whether the due entry came from the member that mastered its owner as it arrived (or, for an owner made here only since,
    /// that masters it now), under that member's number; false, logged, if not.
    /// </summary>
    private bool isFromOwnersMaster(in PendingEntry pending, IFwMultiplayReplicatorWork owner)
    {
        var mastered = pending.SenderMastered ?? pending.Sender == owner.MasterMember;
        if (mastered && pending.Entry._attackId.CreateMemberId == pending.Sender.Raw)
        {
            return true;
        }

        if (_droppedEntrySenders.Add(pending.Sender))
        {
            FwDebugLog.PrintWarningFormat(
                "[InGame] Dropped an attack entry {0} for {1} from member {2}, which does not master it; that member's further dropped entries go unlogged",
                pending.Entry._attackId,
                owner,
                pending.Sender);
        }

        return false;
    }

    /// <summary>The entry with every naming of a target after its first made a naming of no unit, which the owners make no hit of.</summary>
    private static InGameAttackCommandEntry withEachTargetOnce(InGameAttackCommandEntry entry)
    {
        if (entry._additionalDataTargets is not { Length: > 1 } targets)
        {
            return entry;
        }

        FwMultiplayReplicatorId[]? once = null;
        for (var i = 1; i < targets.Length; i++)
        {
            if (targets[i].IsValid && Array.IndexOf(targets, targets[i], 0, i) >= 0)
            {
                // The owner's own array is left as it is: a copy is made at the first repeat.
                once ??= (FwMultiplayReplicatorId[])targets.Clone();
                once[i] = FwMultiplayReplicatorId.Invalid;
            }
        }

        if (once is not null)
        {
            entry._additionalDataTargets = once;
        }

        return entry;
    }
}
