using Badge = Lorvane.Game.Foundation.IconBadgeEventMessage;

namespace Lorvane.Game.Screens.TitleHome;

// The badge messages, and what the player has seen of the shop.
public sealed partial class IconBadgeManager
{
    public void receiveMessage(Badge.UpdatePresentBoxUnreceived message) => store(eIconBadge.PresentBoxNotReceived, message.Payload);

    /// <summary>Friends and requests beyond those the friend screen last showed; never below none.</summary>
    public void receiveMessage(Badge.UpdateFrinedRequest message)
    {
        // A new pilot starts with the house pilots for friends, given with its sign-up: no news, so the first count of friends
        // heard is taken as seen. Requests are always news: someone waits on an answer.
        if (!settings._friendListCounted)
        {
            (settings._friendListNum, settings._friendListCounted) = (message.Payload.friendNum, true);
            _isRequestPlayerConfigSave = true;
        }

        uint newFriends = newSince(message.Payload.friendNum, settings._friendListNum);
        uint newRequests = newSince(message.Payload.friendRequestNum, settings._friendRequestListNum);
        store(eIconBadge.NewFriend, newFriends);
        store(eIconBadge.NewFriendRequest, newRequests);
        store(eIconBadge.FriendRequest, newFriends + newRequests);
    }

    /// <summary>The mission rewards waiting to be taken, over every group the summary counted.</summary>
    public void receiveMessage(Badge.UpdateMissionBadgeIcon message) =>
        store(eIconBadge.Mission, message.Payload.Values.Aggregate(0u, (sum, group) => unchecked(sum + group.clearAndNotGetNum)));

    public void receiveMessage(Badge.UpdateNoticeBadgeIcon message) =>
        store(eIconBadge.Notice, message.Payload.isValid && message.Payload.getLocalDateTime() > settings._noticeLastConfirmedAt ? 1u : 0u);

    public void receiveMessage(Badge.UpdateShopBadgeIcon message)
    {
        var seen = settings._shoptListProductUIds;
        store(eIconBadge.Shop, seen == null ? (uint)message.Payload.Count : (uint)message.Payload.Count(uid => !seen.Contains(uid)));
    }

    /// <summary>A new mentee list, a mentor reward to take, and the mentor menu newly in reach, one each.</summary>
    public void receiveMessage(Badge.UpdateMentorBadgeIcon message)
    {
        uint count = 0;
        if (string.IsNullOrEmpty(settings._mentorUserIdListHash))
        {
            settings._mentorUserIdListHash = message.Payload.hash;
            _isRequestPlayerConfigSave = true;
        }
        else if (settings._mentorUserIdListHash != message.Payload.hash)
        {
            count++;
        }

        if (message.Payload.isReceive)
            count++;
        store(eIconBadge.Mentor, count);
    }

    public void receiveMessage(Badge.UpdateGachaBadgeIcon message) => store(eIconBadge.Gacha, message.Payload ? 1u : 0u);

    public void saveShopProductIds(IEnumerable<long> uids)
    {
        settings._shoptListProductUIds = mergeSeen(settings._shoptListProductUIds, uids);
        _isRequestPlayerConfigSave = true;
    }

    public bool isNewBadgeShopId(long uid) => settings._shoptListProductUIds is not { } seen || !seen.Contains(uid);

    public int getNewNumShopProductIds(IEnumerable<long> uids) => uids.Count(isNewBadgeShopId);

    /// <summary>A random box in the stock that the item book shows.</summary>
    public bool isNewBadgeRandomBox() =>
        NetCacheItemInfo.checkInstance() && NetCacheItemInfo.Instance.getAllStockList().Any(item =>
            item.objId.getItemType() == StockItemDef.eItemType.RandomBox
            && DB.Tables?.DataRecordItemTable.TryFindByitem_id(item.objId.ItemId, out var record) == true && record.disp_type != 0);

    private static uint newSince(uint now, uint seen) => now > seen ? now - seen : 0;

    private static T[] mergeSeen<T>(T[]? seen, IEnumerable<T> uids) => [.. (seen ?? []).Concat(uids).Distinct()];
}
