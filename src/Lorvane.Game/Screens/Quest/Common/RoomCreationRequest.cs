using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// One room that a screen asks the lobby for: a solo room is an offline room of one, any other is opened for others to find. A
/// room number that is taken is tried again with new numbers, in the same mode as the first request, a few times at most.
/// </summary>
public sealed class RoomCreationRequest
{
    /// <summary>A taken room number is tried again with new numbers this many times before the player hears of it.</summary>
    public const int MaxNameRetries = 5;

    private int _nameRetries;

    public uint questId { get; private set; }

    public InGameLobby.LobbyType lobbyType { get; private set; }

    public bool isSolo => lobbyType == InGameLobby.LobbyType.Soloplay;

    public void start(uint stageId, InGameLobby.LobbyType type)
    {
        questId = stageId;
        lobbyType = type;
        _nameRetries = 0;
        send();
    }

    /// <summary>Asks for the same room once more, as the player asked for it again.</summary>
    public void again() => start(questId, lobbyType);

    /// <summary>Asks again when the failure was a taken number and retries are left; false when the player must hear of it.</summary>
    public bool retryWhenNameTaken(FwMultiplayErrorCode code)
    {
        if (code != FwMultiplayErrorCode.GameIdAlreadyExists || _nameRetries >= MaxNameRetries)
            return false;

        _nameRetries++;
        send();
        return true;
    }

    public FwMultiplayRoomProperties createProperty() =>
        MultiplayRoomProperty.create(questId, lobbyType, MultiplayScreen.savedRoomSetting, SharedRandom.random(MultiplayRoomProperty.RoomNumberLimit));

    private void send()
    {
        if (!FwMultiplayManager.checkInstance())
            return;

        if (isSolo)
            FwMultiplayManager.Instance.createRoomOffline(InGameLobby.LobbyInfo, createProperty());
        else
            FwMultiplayManager.Instance.createRoom(InGameLobby.LobbyInfo, createProperty());
    }
}
