using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Room;

// While the host waits for pilots the room is announced for rescue calls, and the call is withdrawn when the room fills, the host
// leaves or the battle starts. A room joined only by its number is never announced. The call keeps its own state.
public sealed partial class QuestFormationScreen
{
    private readonly QuestFormationRescueCall _rescueCall = new();

    /// <summary>One step; true when no request is running afterwards.</summary>
    public bool UpdateRescueRecruit() =>
        !isRescueHost() || participableType() == InGameLobby.ParticipableType.RoomNumberOnly || _rescueCall.update(_matchRoom!, _stageId);

    /// <summary>The last word of a host who leaves or starts the battle, sent once and not waited for.</summary>
    public void RescueCloseRequest()
    {
        if (isRescueHost())
            _rescueCall.close();
    }

    private bool isRescueHost() => _isMultiplay && _matchRoom is { IsGameHost: true, IsOfflineMode: false };

    private InGameLobby.ParticipableType participableType() =>
        _matchRoom?.getCustomProperty(InGameLobby.PropertyName.ParticipableType) is long value ? (InGameLobby.ParticipableType)value : InGameLobby.ParticipableType.__Invalid__;
}
