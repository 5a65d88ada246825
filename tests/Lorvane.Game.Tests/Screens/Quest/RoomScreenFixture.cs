/*
 * Puts two players on one relay for the room list tests: RelayRig supplies the relay and the host
 * as a second client, while FwMultiplayManager plays the pilot. OnRelay only configures the
 * manager and opens no room; OpenRoom returns once the host is in its room, so a test can look for
 * that room at once.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Tests.Multiplay;
using Lorvane.Game.Tests.Network;
using Lorvane.Tests;

namespace Lorvane.Game.Tests.Screens.Quest;

/// <summary>The real server and relay under the room list's screen, and a host who opens a room on the first stage.</summary>
public abstract class RoomScreenFixture : NetworkFixture
{
    protected RoomScreenFixture() => Rig = new RelayRig(this);

    protected RelayRig Rig { get; }

    public override void Dispose()
    {
        // The rig was built on this fixture, so it goes first, while the base still stands.
        Rig.Dispose();
        base.Dispose();
    }

    /// <summary>This game on the relay as the pilot of that id and name.</summary>
    protected FwMultiplayManager OnRelay(long userId, string nickname)
    {
        var multiplay = AddManager<FwMultiplayManager>();
        var id = userId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The session comes from the user id, as "live-7" for user 7, so pilots of different ids
        // get different sessions.
        multiplay.initialize(() => new FwMultiplayAppSetting { Port = Rig.Relay.Port, Session = "live-" + id, AppVersion = "test", Timeout = TimeSpan.FromSeconds(15) });
        multiplay.setUserId(id);
        multiplay.setNickName(nickname);
        return multiplay;
    }

    protected RelayRig.Player OpenRoom(long hostId, uint number, InGameLobby.ParticipableType whoMayJoin)
    {
        var host = Rig.Join(hostId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var properties = InGameLobby.createCustomProperties(InGameLobby.LobbyType.Multiplay, TestMaster.FirstStage, number,
            whoMayJoin, InGameLobby.Purpose.Anyone, default);
        // createCustomProperties is not given the host's id, so it is added here, before
        // createRoom gets the properties.
        properties[InGameLobby.PropertyName.MasterUserId] = hostId;
        host.Client.createRoom(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            MaxMembers = 4,
            RoomId = number.ToString("000000", System.Globalization.CultureInfo.InvariantCulture),
            CustomProperties = properties,
        });
        // The join completes over the relay while the rig runs, so without this wait a caller
        // could read a room that is not joined yet.
        Rig.RunUntil(() => host.Room.IsJoined, "the host's room");
        return host;
    }
}
