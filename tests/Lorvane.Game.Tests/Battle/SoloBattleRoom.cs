using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle;

/// <summary>The offline room of one that a battle test plays in, on the first quest's stage, and the battle root made in it.</summary>
internal static class SoloBattleRoom
{
    public const uint Stage = 0x00010101;

    /// <summary>The multiplay manager with no online service: every room it makes is offline.</summary>
    public static FwMultiplayNetworkClient StartClient(GameFixture game)
    {
        var multiplay = game.AddManager<FwMultiplayManager>();
        game.RunUntil(multiplay.isScriptReady);
        multiplay.initialize(() => null);
        return FwMultiplayManager.CurrentNetworkClient!;
    }

    /// <summary>Opens the room, waits until the player is in it with a battle property, and makes the battle root.</summary>
    public static InGameManager Open(GameFixture game, FwMultiplayNetworkClient client)
    {
        client.createRoomOffline(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            CustomProperties = InGameLobby.createCustomProperties(
                InGameLobby.LobbyType.Soloplay, Stage, 1, InGameLobby.ParticipableType.All, InGameLobby.Purpose.Anyone, default),
        });
        game.RunUntil(() => client.Room!.IsJoined && client.Room.SelfMember.getProperty<InGameLobby.MemberProperty>() != null);

        var root = GameFixture.Spawn<InGameManager>();
        game.RunUntil(() => InGameManager.Instance == root);
        return root;
    }
}
