namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayReplicatorClient
{
    private const float BalanceScoreRatio = 2f;

    /// <summary>
    /// How long, in seconds, a member must stay the better master before a balanced replicator moves to it. A busy machine's frame
    /// rate and ping swing from one second to the next, and a move on each swing handed the base and the fight's state back and
    /// forth every few seconds, each time from a replica that lagged behind the master it left.
    /// </summary>
    internal const double BalanceSettleSeconds = 5;

    /// <summary>Decides, every frame, which replicators this member must hand over or take over.</summary>
    private void updateMaster()
    {
        var self = Room.SelfMemberId;
        foreach (var work in _replicators.Values)
        {
            var master = Room.getMember(work.MasterMember);
            if (master is not null && isHandedOnInSilence(work) && Room.isNotedSilent(master.Id))
                master = null;
            if (!(master is null ? Room.IsRoomMaster : work.MasterMember == self))
            {
                work.BalanceCandidate = null;
                continue;
            }

            switch (work.Controller.OwnType)
            {
                case FwMultiplayReplicatorOwnType.One when master is null:
                    Events.sendReplicatorEventAll(FwMultiplayReplicatorEventCode.RemoveReplicator, work.ReplicatorId, true);
                    break;
                case FwMultiplayReplicatorOwnType.RoomMaster when master is null:
                    handOver(work, self);
                    break;
                case FwMultiplayReplicatorOwnType.Multi or FwMultiplayReplicatorOwnType.MultiBalance:
                    balance(work, master);
                    break;
            }
        }
    }

    /// <summary>
    /// A replicator that moves when its master goes moves too when the relay no longer hears its master, its game stopped or its
    /// line down: the room's master hands it on as it would a dropped member's. One that goes with its master stays, should the
    /// game run again.
    /// </summary>
    private static bool isHandedOnInSilence(FwMultiplayReplicatorWork work) =>
        work.Controller.OwnType is FwMultiplayReplicatorOwnType.Multi or FwMultiplayReplicatorOwnType.MultiBalance;

    private void balance(FwMultiplayReplicatorWork work, FwMultiplayMember? master)
    {
        var isBalance = work.Controller.OwnType == FwMultiplayReplicatorOwnType.MultiBalance;
        var masterGroup = -1;
        if (master is not null)
        {
            // Neither a score nor a group is anything but the member's own word, and its master's copy is the one that counts.
            if (work.Controller.StaysWithPlayingMaster)
            {
                work.BalanceCandidate = null;
                return;
            }

            if (master.Property is not { AutoChangeRoomMaster: true } masterProperty)
                return;
            masterGroup = groupIndexOf(masterProperty, work);
            if (!isBalance && masterGroup == 0)
                return;
        }

        var best = findCandidates(work);
        if (best < 0)
            return;

        var candidate = _tmpCalcMasterMembers[best]!;
        if (best == masterGroup)
        {
            if (!isBalance || candidate == master
                || master!.getComparisonScore(candidate) <= BalanceScoreRatio)
            {
                work.BalanceCandidate = null;
                return;
            }

            if (!hasStayedBetter(work, candidate.Id))
                return;
        }

        handOver(work, candidate.Id);
    }

    /// <summary>Whether the candidate has been the better master for the settling time; a new candidate starts the count afresh.</summary>
    private bool hasStayedBetter(FwMultiplayReplicatorWork work, FwMultiplayMemberId candidate)
    {
        if (work.BalanceCandidate is not { } held || held.Member != candidate)
        {
            work.BalanceCandidate = (candidate, _client.Timestamp);
            return false;
        }

        return _client.Timestamp - held.Since >= BalanceSettleSeconds * FwMultiplayNetworkClient.TimestampFrequency;
    }

    /// <summary>The best-scored member of each priority group, earlier members winning ties; the best group found, or -1.</summary>
    private int findCandidates(FwMultiplayReplicatorWork work)
    {
        Array.Clear(_tmpCalcMasterMembers);

        // By place, as the list's own enumerator would be made anew for every work of every frame.
        var members = Room.Members;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member.Property is not { } property || Room.isSilent(member) || Room.isNotedSilent(member.Id))
                continue;
            var group = groupIndexOf(property, work);
            if (group >= 0 && (_tmpCalcMasterMembers[group] is not { } held || member.PerformanceScore < held.PerformanceScore))
                _tmpCalcMasterMembers[group] = member;
        }

        return Array.FindIndex(_tmpCalcMasterMembers, member => member is not null);
    }

    private static int groupIndexOf(FwMultiplayMemberProperty property, FwMultiplayReplicatorWork work) =>
        property.getGroupIndex(work.PriorityGroup0, work.PriorityGroup1, work.PriorityGroup2);

    private static void handOver(FwMultiplayReplicatorWork work, FwMultiplayMemberId newMaster)
    {
        work.BalanceCandidate = null;
        work.ChangeMaster = true;
        work.NextSendFullData = true;
        work.ChangeMasterMember = newMaster;
    }
}
