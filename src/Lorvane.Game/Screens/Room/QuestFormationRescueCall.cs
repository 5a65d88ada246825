using Lorvane.Game.Network.Rescue;

namespace Lorvane.Game.Screens.Room;

/// <summary>
/// The rescue call of a host's pre-battle room: the room is announced while it has seats free and withdrawn once it is full, at most
/// once in the server's span, and a last withdrawal goes out when the host leaves or the battle starts.
/// </summary>
internal sealed class QuestFormationRescueCall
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

    /// <summary>One step for the room of <paramref name="stageId"/>; true when no request is running afterwards.</summary>
    public bool update(IFwMultiplayRoom room, uint stageId)
    {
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

        var notFull = room.getMaxMembers() != room.MemberCount;
        if (_isRescueRecruited != notFull && Clock.UtcNow.UtcDateTime - _accessDateTime > TimeSpan.FromSeconds(rescueSpanSeconds()))
        {
            _pendingRescueState = notFull;
            _networkTaskHandle = notFull ? NetworkTaskRescueRecruit(room, stageId) : NetworkTaskRescueClose();
            _accessDateTime = Clock.UtcNow.UtcDateTime;
            if (_networkTaskHandle != null)
                _updateRescueRecruitStep = RescueRunning;
        }

        return _updateRescueRecruitStep == RescueIdle;
    }

    /// <summary>The last word, sent once and not waited for.</summary>
    public void close()
    {
        if (_isRescueCloseRequested)
            return;

        _isRescueCloseRequested = true;
        new RescueClose().request();
    }

    /// <summary>The announcement of the room; a room whose name is not a number is not announced.</summary>
    private static RescueRecruit? NetworkTaskRescueRecruit(IFwMultiplayRoom room, uint stageId)
    {
        if (!uint.TryParse(room.RoomInfo?.RoomId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var roomId))
            return null;

        var request = new RescueRecruit(new RescueRecruit.RequestData
        {
            roomId = roomId,
            questStageId = stageId,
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

    private static long rescueSpanSeconds() => NetworkClient.Instance.ServerCommonParam?.GetIntValue("RESCUE_RECRUIT_SPAN_SECONDS_MULTILOBBY") ?? 0;
}
