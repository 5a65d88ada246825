namespace Lorvane.Game.Multiplay;

/// <summary>
/// A member whose game has stopped, frozen or halted, while its line lives on. Every game sends at least a survival report every
/// second and a half, so a member heard from by nobody for as long as a dead line is kept has stopped as surely as one whose line
/// died, and the room hands on what it held as it would for a member who dropped out. Its line staying up changes nothing for
/// the others: the fight would stand still for them until it ended.
/// </summary>
public sealed partial class FwMultiplayRoom
{
    /// <summary>
    /// How long a member must go unheard before the others take its room and its shared objects: the time after which a line that
    /// carries nothing is given up, so that a stopped game loses them as soon as a dropped one does.
    /// </summary>
    public long SilenceTicks => (long)(_client.LoadBalancingClient.ServiceClient.LineTimeout.TotalSeconds * FwMultiplayNetworkClient.TimestampFrequency);

    /// <summary>
    /// Half of <see cref="SilenceTicks"/>: what a member that is told of a hand-over must itself have seen of the silence. The
    /// member that hands on waits the whole time, and the others hear the silent member's last word at other moments than it did.
    /// </summary>
    private long ToldSilenceTicks => SilenceTicks / 2;

    /// <summary>Whether another member, once heard, has been unheard for as long as a dead line is kept; the self member never is.</summary>
    public bool isSilent(FwMultiplayMember member) => !member.IsSelf && member.HasBeenHeard && member.LastSyncElapsedTime >= SilenceTicks;

    /// <summary>
    /// Whether the member is, or just was, silent long enough that a hand-over of its objects by the room's master holds: unheard
    /// for half the time now, or speaking again after such a silence no longer ago than the whole time. The silent member itself
    /// goes by its own frames, so a game that stood still takes the hand-over when it runs again, and one that ran does not.
    /// </summary>
    internal bool hasFallenSilent(FwMultiplayMemberId id)
    {
        if (getMember(id) is not { } member)
            return false;
        if (!member.IsSelf && member.HasBeenHeard && member.LastSyncElapsedTime >= ToldSilenceTicks)
            return true;
        return member.SilenceEndTimestamp != long.MinValue && _client.Timestamp - member.SilenceEndTimestamp < SilenceTicks;
    }

    /// <summary>The event stream heard from a member.</summary>
    internal void heard(FwMultiplayMember member) => member.heard(ToldSilenceTicks);

    /// <summary>This game's frame began <paramref name="pause"/> ticks after the last one ended.</summary>
    internal void ranAfter(long pause) => _selfMember.stoodStill(pause, ToldSilenceTicks);

    /// <summary>
    /// Whether the room's master has stopped while the relay still holds it. Then the first member still in touch asks for the
    /// room, in any lobby and whatever the scores, since the relay would hand it on by itself once the line had died.
    /// </summary>
    private bool isRoomMasterStopped(FwMultiplayMember master) => isSilent(master) && isPlaying(master.Id);
}
