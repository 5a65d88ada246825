using SortType = Lorvane.Game.Screens.FriendSortDialog.eSortType;

namespace Lorvane.Game.Screens.Social;

/// <summary>How the friend screen orders and pages its rows; it works on copies and keeps the source as it came.</summary>
public static class FriendListOrder
{
    /// <summary>
    /// Each key that is chosen sorts the whole copy in turn, so the last one decides: a level sort followed by a last-flight sort
    /// ends in last-flight order. Last flights compare as whole values, so times far apart never wrap round.
    /// </summary>
    public static FriendInfo[] sorted(IReadOnlyList<FriendInfo> source, SortType sortType)
    {
        var copy = source.ToArray();
        int direction = sortType.HasFlag(SortType.Ascending) ? 1 : -1;
        if (sortType.HasFlag(SortType.PlayerLevel))
            Array.Sort(copy, (a, b) => direction * a.userProfile.level.CompareTo(b.userProfile.level));
        if (sortType.HasFlag(SortType.SupportCharaLevel))
            Array.Sort(copy, (a, b) => direction * a.userProfile.supportCharaLevel.CompareTo(b.userProfile.supportCharaLevel));
        if (sortType.HasFlag(SortType.LastPlayTime))
            Array.Sort(copy, (a, b) => direction * a.userProfile.lastPlayDate.Value.CompareTo(b.userProfile.lastPlayDate.Value));
        return copy;
    }
}
