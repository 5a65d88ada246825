using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Rescue;

namespace Lorvane.Game.Screens.Room;

// While the host waits for pilots the room is announced for rescue calls, and the call is withdrawn when the room fills, the host
// leaves or the battle starts. A room joined only by its number is never announced.
public sealed partial class QuestFormationScreen
{
    private const int RescueIdle = 0;
    private const int RescueRunning = 1;
    private const int FriendRecruitBit = 2;

    private bool _isRescueRecruited;
    private FwIAsyncTaskHandle? _networkTaskHandle;
    private int _updateRescueRecruitStep = RescueIdle;
    private bool _isRescueCloseRequested;
    private DateTime _accessDateTime = DateTime.MinValue;

    // What the running request, if it succeeds, will have announced.
    private bool _pendingRescueState;

    /// <summary>One step; true when no request is running afterwards.</summary>
    public bool UpdateRescueRecruit()
    {
        if (!isRescueHost() || participableType() == InGameLobby.ParticipableType.RoomNumberOnly)
            return true;

        if (_updateRescueRecruitStep == RescueRunning)
        {
            if (_networkTaskHandle is { IsFinished: false })
                return false;

            // Only an announcement the server took counts; a failed one is tried again after the span.
            if (_networkTaskHandle?.status == eFwAsyncTaskStatus.Success)
                _isRescueRecruited = _pendingRescueState;
            _networkTaskHandle = null;
            _updateRescueRecruitStep = RescueIdle;
        }

        var room = _matchRoom!;
        var notFull = room.getMaxMembers() != room.MemberCount;
        if (_isRescueRecruited != notFull && Clock.UtcNow.UtcDateTime - _accessDateTime > TimeSpan.FromSeconds(rescueSpanSeconds()))
        {
            _pendingRescueState = notFull;
            _networkTaskHandle = notFull ? NetworkTaskRescueRecruit() : NetworkTaskRescueClose();
            _accessDateTime = Clock.UtcNow.UtcDateTime;
            if (_networkTaskHandle != null)
                _updateRescueRecruitStep = RescueRunning;
        }

        return _updateRescueRecruitStep == RescueIdle;
    }

    /// <summary>The last word of a host who leaves or starts the battle, sent once and not waited for.</summary>
    public void RescueCloseRequest()
    {
        if (!isRescueHost() || _isRescueCloseRequested)
            return;

        _isRescueCloseRequested = true;
        new RescueClose().request();
    }

    /// <summary>The announcement of the room; a room whose name is not a number is not announced.</summary>
    private RescueRecruit? NetworkTaskRescueRecruit()
    {
        if (!uint.TryParse(_matchRoom?.RoomInfo?.RoomId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var roomId))
            return null;

        var request = new RescueRecruit(new RescueRecruit.RequestData
        {
            roomId = roomId,
            questStageId = _stageId,
            recruitType = (PlayerConfigDataManager.Instance.ConfigData._multiplayRoomSettingType & FriendRecruitBit) != 0
                ? RescueRecruit.RequestData.eRecruitType.FriendOnly
                : RescueRecruit.RequestData.eRecruitType.All,
        });
        request.request();
        return request;
    }

    private static RescueClose NetworkTaskRescueClose()
    {
        var request = new RescueClose();
        request.request();
        return request;
    }

    private bool isRescueHost() => _isMultiplay && _matchRoom is { IsGameHost: true, IsOfflineMode: false };

    private InGameLobby.ParticipableType participableType() =>
        _matchRoom?.getCustomProperty(InGameLobby.PropertyName.ParticipableType) is long value ? (InGameLobby.ParticipableType)value : InGameLobby.ParticipableType.__Invalid__;

    private static long rescueSpanSeconds() => NetworkClient.Instance.ServerCommonParam?.GetIntValue("RESCUE_RECRUIT_SPAN_SECONDS_MULTILOBBY") ?? 0;
}
