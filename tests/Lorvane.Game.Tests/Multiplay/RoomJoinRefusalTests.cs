using Lorvane.Game.Multiplay;
using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>
/// A pilot joins by number and the relay refuses: the words the pilot reads follow the relay's own answer, a room that is full
/// read as full, a number with no room as not found, never as a relay that did not answer.
/// </summary>
public sealed class RoomJoinRefusalTests : GameFixture
{
    private readonly List<object> _messages = [];
    private readonly Listening _listening;

    public RoomJoinRefusalTests() => _listening = Listener.Attach(_messages);

    public override void Dispose()
    {
        _listening.Dispose();
        base.Dispose();
    }

    private IEnumerable<(FwMultiplayErrorCode Code, string Message)> Failures => _messages.OfType<(FwMultiplayErrorCode, string)>();

    [Fact]
    public void A_refused_join_by_number_reads_as_what_the_relay_answered()
    {
        using var rig = new RelayRig(this);
        var host = rig.Join("31");
        var guest = rig.Join("32");
        var late = rig.Join("33");
        host.Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 2, RoomId = "204060" });
        rig.RunUntil(() => host.Room.IsJoined, "the host's room");
        guest.Client.joinRoom(RelayRig.Lobby, "204060");
        rig.RunUntil(() => guest.Room.IsJoined, "the guest in the room");

        late.Client.joinRoom(RelayRig.Lobby, "204060");
        rig.RunUntil(() => Failures.Any(), "the full room's refusal");
        late.Client.joinRoom(RelayRig.Lobby, "999999");
        rig.RunUntil(() => Failures.Count() > 1, "the missing room's refusal");

        Assert.Equal([RoomJoinRefusal.Full, RoomJoinRefusal.NotFound], Failures.Select(failure => RoomJoinRefusal.of(failure.Code)));
    }
}
