namespace Lorvane.Game.Foundation;

/// <summary>The messages that bring the home hub's badges up to date.</summary>
public static class IconBadgeEventMessage
{
    public sealed class UpdateFrinedRequest : FwMessage2<FrindInfo>;

    public sealed class UpdatePresentBoxUnreceived : FwMessage2<uint>;

    /// <summary>The time of the latest notice.</summary>
    public sealed class UpdateNoticeBadgeIcon : FwMessage2<TimeValueObject>;

    /// <summary>The shop products the player has seen.</summary>
    public sealed class UpdateShopBadgeIcon : FwMessage2<HashSet<uint>>;

    public sealed class UpdateExchangeBadgeIcon : FwMessage2<HashSet<uint>>;

    public sealed class UpdateMentorBadgeIcon : FwMessage2<MentorInfo>;

    public sealed class UpdateGachaBadgeIcon : FwMessage2<bool>;

    /// <summary>Each mission group's missions whose rewards wait to be taken.</summary>
    public sealed class UpdateMissionBadgeIcon : FwMessage2<IReadOnlyDictionary<uint, Network.Common.MissionBadgeInfo>>;

    /// <summary>The friends who are calling for help now.</summary>
    public sealed class UpdateRescueBadgeIcon : FwMessage2<IReadOnlyList<Network.Rescue.GetRescueList.GetRescueListResult.RescueData>>;

    public sealed class FrindInfo
    {
        public uint friendNum;
        public uint friendRequestNum;
    }

    public sealed class MentorInfo
    {
        public string hash = "";
        public bool isReceive;
    }
}
