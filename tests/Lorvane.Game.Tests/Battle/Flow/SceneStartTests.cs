/*
 * Walks a solo battle scene up to its network start and checks that it waits there while the
 * room's property is missing and moves on when it returns. Login comes first because the user id
 * it yields becomes the client's id; the offline room must then be joined and hold its property
 * before the scene is set up. The test takes the property away and gives it back through the
 * room's own onCreateProperty.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Game.Tests.Network;
using State = Lorvane.Game.Battle.InGameSceneController.State;

namespace Lorvane.Game.Tests.Battle.Flow;

public sealed class SceneStartTests : NetworkFixture
{
    [Fact]
    public void A_member_starts_the_quest_only_while_the_rooms_property_is_there_and_goes_on_once_it_is_back()
    {
        var userId = Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" })).Result!.userData.userId;
        Run(new SyncHomeStandbyRequest());
        var client = SoloBattleRoom.StartClient(this);
        client.setUserId(userId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        client.createRoomOffline(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            CustomProperties = InGameLobby.createCustomProperties(
                InGameLobby.LobbyType.Soloplay, SoloBattleRoom.Stage, 1, InGameLobby.ParticipableType.All, InGameLobby.Purpose.Anyone, default),
        });
        var room = (FwMultiplayRoom)client.Room!;
        RunUntil(() => room.IsJoined && room.getProperty<InGameLobby.RoomProperty>() != null);
        var scene = Spawn<InGameSceneController>();
        scene.setStageId(SoloBattleRoom.Stage);
        scene.initializable();

        // The host has its token; the room's property then goes, as it may while its replica is made anew.
        RunUntil(() => scene._state == State.NetStart);
        // The property is kept so that the very same object can be handed back later.
        var property = room.getProperty<InGameLobby.RoomProperty>();
        room.onCreateProperty(null);
        // Thirty frames without the property must neither advance the scene nor make it fail.
        RunFrames(30);
        Assert.Equal(State.NetStart, scene._state);

        room.onCreateProperty(property);
        RunUntil(() => scene._state != State.NetStart);
        // The scene may pass through more than one state before it is looked at, so any of these
        // three shows that it went on.
        Assert.Contains(scene._state, (State[])[State.StageEntry, State.WaitFadeIn, State.InitManager]);
        Assert.Empty(Events);
    }
}
