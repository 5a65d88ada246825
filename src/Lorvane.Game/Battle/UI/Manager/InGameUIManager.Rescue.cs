using Lorvane.Game.Network.Rescue;

namespace Lorvane.Game.Battle;

// Rescue calls of other players, asked for now and then in a battle played alone; a failed ask shows nothing and the next one tries again.
public sealed partial class InGameUIManager
{
    public const string RESCUE_SPAN_PARAM = "RESCUE_GET_LIST_SPAN_SECONDS_INGAME";

    private GetRescueList.GetRescueListResult.RescueData[]? _rescueDatas;
    private GetRescueList? _networkTaskHandle;
    // On the game's steady clock, so that a device clock set back does not stop the polls until it catches up.
    private TimeSpan? _accessRescueDataTime;

    public bool IsRescueExist => _rescueDatas is { Length: > 0 };

    private void updateGetRescueList()
    {
        if (Battle?.ReplicatorManager == null || Progress?.CurrentState != InGameProgress.State.Stay)
            return;
        if (_networkTaskHandle != null)
        {
            if (!_networkTaskHandle.IsFinished)
                return;
            if (_networkTaskHandle.IsSuccess && _networkTaskHandle.Result is { } result)
                _rescueDatas = [.. result.rescueDataList];
            _networkTaskHandle = null;
        }

        var span = NetworkClient.Instance.ServerCommonParam?.GetIntValue(RESCUE_SPAN_PARAM) ?? 0;
        if (_accessRescueDataTime is { } last && (Clock.Uptime - last).TotalSeconds <= span)
            return;
        _networkTaskHandle = NetworkTaskRescueList();
        _accessRescueDataTime = Clock.Uptime;
    }

    /// <summary>The poll itself: a quiet request, since a failed poll mid-battle shows nothing and the last calls stay.</summary>
    internal static GetRescueList NetworkTaskRescueList()
    {
        var request = new GetRescueList(isQuiet: true);
        request.request();
        return request;
    }

    /// <summary>The calls of the last poll that succeeded.</summary>
    public IReadOnlyList<GetRescueList.GetRescueListResult.RescueData> RescueDatas => _rescueDatas ?? [];
}
