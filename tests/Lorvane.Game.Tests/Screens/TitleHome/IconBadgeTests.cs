/*
 * Checks how IconBadgeManager turns incoming badge messages into counts and compares them with
 * what the player has already seen. The constructor loads the trade offers and calls init; each
 * test then sends a message and reads getBadgeNum directly afterwards. What was seen lives partly
 * in the shared PlayerConfigData, which the tests set up and inspect, and Dispose ends the manager
 * with cleanup. The last test drives the request path instead, where update must be called until
 * the manager is idle.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Screens.TitleHome;
using Badge = Lorvane.Game.Foundation.IconBadgeEventMessage;
using Rescue = Lorvane.Game.Network.Rescue.GetRescueList.GetRescueListResult.RescueData;
using Reset = Lorvane.Data.DataRecordExchangeProduct.eLimitResetType;

namespace Lorvane.Game.Tests.Screens.TitleHome;

public sealed class IconBadgeTests : GameFixture
{
    // Ordinary trade offers carry 1 in their top byte.
    private const uint Daily = 0x01000001;
    private const uint Weekly = 0x01000002;
    private const uint Monthly = 0x01000003;
    private const uint Lasting = 0x01000004;
    private const uint Fresh = 0x01000005;

    private readonly IconBadgeManager _badges = new();

    public IconBadgeTests()
    {
        var manager = AddManager<FwMasterDataManager>();
        RunUntil(manager.isScriptReady);
        // Fresh resets daily like Daily but is kept out of the seen list below, so it counts as
        // new in each case there.
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordExchange { exchange_id = 1, exchange_type = 1 },
            offer(Daily, Reset.Day), offer(Weekly, Reset.Week), offer(Monthly, Reset.Month), offer(Lasting, Reset.None), offer(Fresh, Reset.Day),
        ])));
        _badges.init();
    }

    /// <summary>
    /// Read through the singleton at each use, so the tests and the manager look at the same player
    /// data.
    /// </summary>
    private static PlayerConfigData Player => PlayerConfigDataManager.Instance.ConfigData;

    private static DataRecordExchangeProduct offer(uint uid, Reset reset) =>
        new() { exchange_product_uid = uid, exchange_id = 1, limit_reset_type = (uint)reset };

    /// <summary>
    /// Marks four offers as seen the given time ago, announces these and Fresh, and returns the
    /// resulting count. Both player fields are rewritten on each call, so one case does not carry
    /// over into the next.
    /// </summary>
    private uint exchangeSeenAgo(TimeSpan ago)
    {
        Player._exchangeListProductUIds = [Daily, Weekly, Monthly, Lasting];
        // The clock value is in seconds, hence TotalSeconds. The seen state must be in place
        // before the message goes out, as the count is read straight after it.
        Player._exchangeListCheckAt = TimeValueObject.Now.Value - (long)ago.TotalSeconds;
        FwMessage2Base.create<Badge.UpdateExchangeBadgeIcon>().send([Daily, Weekly, Monthly, Lasting, Fresh]);
        return _badges.getBadgeNum(eIconBadge.Exchange);
    }

    [Fact]
    public void Seen_trade_offers_count_again_once_their_limit_has_come_round_and_leave_the_seen_list()
    {
        // The clock stands on a Wednesday in the middle of January.
        Assert.Equal(1u, exchangeSeenAgo(TimeSpan.FromHours(1)));
        Assert.Equal([Daily, Weekly, Monthly, Lasting], Player._exchangeListProductUIds ?? []);

        // A day back crosses the daily reset only: Daily joins Fresh for a count of 2, leaves the
        // seen list, and the check time moves up to now.
        Assert.Equal(2u, exchangeSeenAgo(TimeSpan.FromDays(1)));
        Assert.Equal([Weekly, Monthly, Lasting], Player._exchangeListProductUIds ?? []);
        Assert.Equal(TimeValueObject.Now.Value, Player._exchangeListCheckAt);

        // Eight days back crosses a week but stays in January, giving Fresh, Daily and Weekly.
        // Forty days back crosses the month as well and adds Monthly; Lasting has no reset and
        // stays seen.
        Assert.Equal(3u, exchangeSeenAgo(TimeSpan.FromDays(8)));
        Assert.Equal(4u, exchangeSeenAgo(TimeSpan.FromDays(40)));
        Assert.Equal([Lasting], Player._exchangeListProductUIds ?? []);
    }

    [Fact]
    public void The_home_summary_counts_the_mission_rewards_waiting_over_its_groups()
    {
        FwMessage2Base.create<Badge.UpdateMissionBadgeIcon>().send(new Dictionary<uint, Lorvane.Game.Network.Common.MissionBadgeInfo>
        {
            [1] = new(new Data.Api.Response.ResMissionReceivableCount { MissionGroupId = 1, ReceivableCount = 3 }),
            [2] = new(new Data.Api.Response.ResMissionReceivableCount { MissionGroupId = 2, ReceivableCount = 2 }),
        });

        // The groups' receivable counts are added: 3 + 2 = 5.
        Assert.Equal(5u, _badges.getBadgeNum(eIconBadge.Mission));
    }

    [Fact]
    public void Friends_and_requests_count_only_beyond_those_last_seen()
    {
        (Player._friendListNum, Player._friendRequestListNum, Player._friendListCounted) = (3, 1, true);
        FwMessage2Base.create<Badge.UpdateFrinedRequest>().send(new Badge.FrindInfo { friendNum = 4, friendRequestNum = 0 });

        // Friends went from 3 to 4, so one is new. Requests fell from 1 to 0, which must give 0
        // rather than wrap around as an unsigned number; FriendRequest is the sum of the two.
        Assert.Equal((1u, 0u, 1u), (_badges.getBadgeNum(eIconBadge.NewFriend), _badges.getBadgeNum(eIconBadge.NewFriendRequest), _badges.getBadgeNum(eIconBadge.FriendRequest)));
    }

    [Fact]
    public void The_friends_a_new_pilot_starts_with_are_no_news_but_its_requests_and_later_friends_are()
    {
        // _friendListCounted is not set here, so the first 2 friends become the baseline instead
        // of news, while the request counts at once. The next message is measured against that
        // baseline: 3 - 2 = 1.
        FwMessage2Base.create<Badge.UpdateFrinedRequest>().send(new Badge.FrindInfo { friendNum = 2, friendRequestNum = 1 });
        Assert.Equal((0u, 1u, 1u), (_badges.getBadgeNum(eIconBadge.NewFriend), _badges.getBadgeNum(eIconBadge.NewFriendRequest), _badges.getBadgeNum(eIconBadge.FriendRequest)));

        FwMessage2Base.create<Badge.UpdateFrinedRequest>().send(new Badge.FrindInfo { friendNum = 3, friendRequestNum = 0 });
        Assert.Equal((1u, 0u, 1u), (_badges.getBadgeNum(eIconBadge.NewFriend), _badges.getBadgeNum(eIconBadge.NewFriendRequest), _badges.getBadgeNum(eIconBadge.FriendRequest)));
    }

    [Fact]
    public void Without_a_seen_list_every_offer_is_new_and_saving_starts_one()
    {
        FwMessage2Base.create<Badge.UpdateExchangeBadgeIcon>().send([Daily, Weekly]);
        Assert.Equal(2u, _badges.getBadgeNum(eIconBadge.Exchange));
        Assert.True(_badges.isNewBadgeExchangeId(Daily));

        // A repeated id is stored once, and the single save adds to the list rather than replacing
        // it.
        _badges.saveExchangeProductIds([Daily, Daily]);
        _badges.saveExchangeProductId(Weekly);
        Assert.Equal([Daily, Weekly], Player._exchangeListProductUIds ?? []);
        Assert.Equal(TimeValueObject.Now.Value, Player._exchangeListCheckAt);
        // Of the three offers asked about, only Fresh is missing from the saved list.
        Assert.Equal(1, _badges.getNewNumExchangeProductIds([Daily, Weekly, Fresh]));
        Assert.False(_badges.isNewBadgeExchangeId(Weekly));
    }

    [Fact]
    public void Calls_for_help_count_until_the_co_op_tab_has_seen_them()
    {
        FwMessage2Base.create<Badge.UpdateRescueBadgeIcon>().send([new Rescue(7, 100), new Rescue(8, 200)]);
        Assert.Equal(2u, _badges.getBadgeNum(eIconBadge.Rescue));

        _badges.SaveRescueData();
        // The same two calls in another order are still known, so the comparison does not depend
        // on position.
        FwMessage2Base.create<Badge.UpdateRescueBadgeIcon>().send([new Rescue(8, 200), new Rescue(7, 100)]);
        Assert.Equal(0u, _badges.getBadgeNum(eIconBadge.Rescue));

        // The same player calling from another room is a new call.
        FwMessage2Base.create<Badge.UpdateRescueBadgeIcon>().send([new Rescue(7, 100), new Rescue(7, 300)]);
        // A call is known by both its numbers: (7, 100) was seen, (7, 300) was not.
        Assert.Equal(1u, _badges.getBadgeNum(eIconBadge.Rescue));
    }

    [Fact]
    public void A_check_whose_request_fails_still_answers_each_waiting_caller_once()
    {
        var answers = new List<string>();
        // The second check comes while the first is still under way, so two callers wait on the
        // same badge. Each callback records its answer, which lets the end of the test count them.
        _badges.checkBadgeRequest(eIconBadge.Rescue, result => answers.Add($"count {result.badgeNum}"), isForce: true, failedCallback: () => answers.Add("failed"));
        _badges.checkBadgeRequest(eIconBadge.Rescue, result => answers.Add($"count {result.badgeNum}"), isForce: true, failedCallback: () => answers.Add("failed"));
        Assert.True(_badges.isCheckBadgeBusy());

        // The request advances only through update, so the condition itself pumps the manager.
        RunUntil(() => { _badges.update(); return !_badges.isCheckBadgeBusy(); });

        // With no server the request fails; the check still ends and both callers hear from it, each once.
        Assert.Equal(2, answers.Count);
        // Both callers must get the same answer, whether that is a failure or a count.
        Assert.Single(answers.Distinct());
    }

    public override void Dispose()
    {
        // Pairs with init and runs before the fixture itself is torn down.
        _badges.cleanup();
        base.Dispose();
    }
}
