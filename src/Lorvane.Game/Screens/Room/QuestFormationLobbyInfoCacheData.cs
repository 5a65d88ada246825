using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Room;

/// <summary>
/// What the pre-battle room knows of its room: the stage, whether it is a multiplayer room, its number, and the player's place and
/// part in it. The battle keeps it and hands it back, so the room opens again after the battle.
/// </summary>
public sealed class QuestFormationLobbyInfoCacheData
{
    public const uint NotSet = uint.MaxValue;

    /// <summary>For a room screen opened with no room facts handed over.</summary>
    public static readonly QuestFormationLobbyInfoCacheData Invalid = new(NotSet, false, NotSet, InGameDef.DockingPos.Front, false);

    public QuestFormationLobbyInfoCacheData(uint stageId, bool isMultiplay, uint roomId, InGameDef.DockingPos multiDockingPos, bool isGameHost)
    {
        _stageId = stageId;
        _isMultiplay = isMultiplay;
        _roomId = roomId;
        _multiDockingPos = multiDockingPos;
        _isGameHost = isGameHost;
    }

    /// <summary>The facts of a room the player is in; the player's place is its index among the members, who stand by member id.</summary>
    public QuestFormationLobbyInfoCacheData(IFwMultiplayRoom room)
    {
        _stageId = (uint)longProperty(room, InGameLobby.PropertyName.QuestId, NotSet);
        var lobbyType = (InGameLobby.LobbyType)longProperty(room, InGameLobby.PropertyName.LobbyType, (long)InGameLobby.LobbyType.Soloplay);
        _isMultiplay = lobbyType is not (InGameLobby.LobbyType.Soloplay or InGameLobby.LobbyType.MultiplayTest_Solo);
        _roomId = (uint)longProperty(room, InGameLobby.PropertyName.RoomId, NotSet);
        _multiDockingPos = (InGameDef.DockingPos)Math.Max(0, room.getMemberIndex(room.SelfMemberId));
        _isGameHost = room.IsGameHost;
    }

    public uint _stageId { get; }

    public bool _isMultiplay { get; }

    public uint _roomId { get; }

    public InGameDef.DockingPos _multiDockingPos { get; }

    public bool _isGameHost { get; }

    private static long longProperty(IFwMultiplayRoom room, string name, long fallback) => room.getCustomProperty(name) is long value ? value : fallback;
}
