using Badge = Lorvane.Game.Foundation.IconBadgeEventMessage;
using RescueData = Lorvane.Game.Network.Rescue.GetRescueList.GetRescueListResult.RescueData;
using SeenRescue = Lorvane.Game.Foundation.PlayerConfigData.RescueData;

namespace Lorvane.Game.Screens.TitleHome;

// The co-op tab's badge: calls for help not seen since the player last opened the tab.
public sealed partial class IconBadgeManager
{
    private IReadOnlyList<RescueData> _resucueList = [];

    public void receiveMessage(Badge.UpdateRescueBadgeIcon message)
    {
        _resucueList = message.Payload ?? [];
        var seen = settings._resucueList;
        store(eIconBadge.Rescue, seen == null
            ? (uint)_resucueList.Count
            : (uint)_resucueList.Count(rescue => !seen.Any(old => old.userId == rescue.userId && old.roomId == rescue.roomId)));
    }

    /// <summary>The calls last heard of count as seen from now on.</summary>
    public void SaveRescueData()
    {
        settings._resucueList = [.. _resucueList.Select(rescue => new SeenRescue(rescue.userId, rescue.roomId))];
        _isRequestPlayerConfigSave = true;
    }
}
