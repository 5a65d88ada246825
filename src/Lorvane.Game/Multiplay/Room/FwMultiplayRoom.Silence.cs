namespace Lorvane.Game.Multiplay;

/// <summary>
/// A member unheard for as long as a dead line is kept, its game stopped (frozen, halted) or its line down in one way or both.
/// Every game sends at least a survival report every second and a half, so such a member has gone as surely as one whose line
/// died, and the room hands on what it held as it would for a member who dropped out: the fight would stand still for the others
/// until it ended. Whether it has gone is the relay's word, not each member's own reckoning: the members hear the silent one's
/// last words at different moments, and the silent one hears nothing of itself, so each judging by its own clock left a host whose
/// line had dropped for a few seconds mastering the fight on its own while the others played on under another.
/// </summary>
public sealed partial class FwMultiplayRoom
{
    /// <summary>How often, at most, the room's master asks the relay to note its silent members.</summary>
    private static readonly long SilenceAskTicks = FwMultiplayNetworkClient.TimestampFrequency;

    private long _nextSilenceAsk;

    /// <summary>
    /// How long a member must go unheard before the others take its room and its shared objects: the time after which a line that
    /// carries nothing is given up, so that a stopped game loses them as soon as a dropped one does.
    /// </summary>
    public long SilenceTicks => (long)(_client.LoadBalancingClient.ServiceClient.LineTimeout.TotalSeconds * FwMultiplayNetworkClient.TimestampFrequency);

    /// <summary>Whether another member, once heard, has been unheard for as long as a dead line is kept; the self member never is.</summary>
    public bool isSilent(FwMultiplayMember member) => !member.IsSelf && member.HasBeenHeard && member.LastSyncElapsedTime >= SilenceTicks;

    /// <summary>
    /// Whether the relay has told the room that it no longer hears the member, and not yet that it hears it again: the one
    /// account of a silence by which every member, the silent one included, takes or refuses a hand-over of what it held.
    /// </summary>
    public bool isNotedSilent(FwMultiplayMemberId id) => ServiceRoom?.FindPlayer(id.Raw) is { IsInactive: false, IsNotedSilent: true };

    /// <summary>
    /// The room's master asks the relay to note each member that it has not heard for as long as a dead line is kept. The relay
    /// agrees only if it has not heard the member either, and says so to the whole room; the hand-over of the member's objects
    /// waits on that word.
    /// </summary>
    public void noteSilentMembers()
    {
        if (IsOfflineMode || !IsJoined || !IsRoomMaster || _client.Timestamp < _nextSilenceAsk || ServiceRoom is not { } room)
            return;

        // By place: the list's own enumerator would be made anew every frame.
        var members = Members;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (isSilent(member) && !member.IsNotedSilent && isPlaying(member.Id))
            {
                room.NoteSilence(member.Player);
                _nextSilenceAsk = _client.Timestamp + SilenceAskTicks;
            }
        }
    }

    /// <summary>
    /// Whether the room's master has stopped while the relay still holds it. Then the first member still in touch asks for the
    /// room, in any lobby and whatever the scores, since the relay would hand it on by itself once the line had died.
    /// </summary>
    private bool isRoomMasterStopped(FwMultiplayMember master) => isSilent(master) && isPlaying(master.Id);
}
