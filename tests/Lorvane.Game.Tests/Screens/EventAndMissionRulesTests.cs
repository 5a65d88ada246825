/*
 * Checks small rules of the mission, event and room screens that can be worked out without a
 * running game, hence no fixture. The mission test feeds a tab and a fake group to the list
 * builder, then passes the built list on to find what can be claimed. The others call one rule
 * each: the gauge's fill, an event's term, a banner's path and the retry of a room number. The two
 * private classes at the end supply just enough mission data for the first test.
 */
using Lorvane.Data;
using Lorvane.Game.Foundation;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Tests.Screens;

public sealed class EventAndMissionRulesTests
{
    /// <summary>
    /// The 2 is the tab that missions are matched on, so mission 3, in tab 1, stays out of the
    /// list.
    /// </summary>
    private static readonly MissionScreen.TabInfo Goals = new(1, 2, MissionScreen.eTabCategory.Normal, "Goals");

    [Fact]
    public void A_tab_lists_its_own_missions_finished_first_then_under_way_then_received_and_offers_only_the_finished()
    {
        var group = new Group(
        [
            new Mission(1, tab: 2, sort: 3, now: 0, target: 5),
            new Mission(2, tab: 2, sort: 1, now: 7, target: 5),
            new Mission(3, tab: 1, sort: 1, now: 1, target: 1),
            new Mission(4, tab: 2, sort: 2, now: 5, target: 5, received: true),
            new Mission(5, tab: 2, sort: 9, now: 5, target: 5),
        ]);

        var list = MissionScreen.convMissionInfoList(Goals, group);

        // State outranks sort order: 2 and 5 are finished (7/5 and 5/5, sorts 1 and 9), then comes
        // 1 at 0/5 although its sort is 3, and 4 is last because its reward was received.
        Assert.Equal([2u, 5u, 1u, 4u], list.Select(mission => mission.missionId));
        Assert.Equal([2u, 5u], MissionScreen.getCanRecivedMissionIdList(list));
        // The badge counts what can be claimed in this tab only; mission 3 is finished as well but
        // belongs to another.
        Assert.Equal(2u, MissionScreen.GetBadgeNum(Goals, group));
    }

    /// <summary>
    /// 3 of 5 gives 0.6, and 9 of 5 is held at 1 so the bar cannot overrun. A target of 0 gives 0,
    /// where a plain float division of 0 by 0 would give NaN.
    /// </summary>
    [Theory]
    [InlineData(3u, 5u, 0.6f)]
    [InlineData(5u, 5u, 1f)]
    [InlineData(9u, 5u, 1f)]
    [InlineData(0u, 0u, 0f)]
    public void The_gauge_fills_by_the_share_of_the_target_and_stays_empty_without_one(uint shown, uint target, float rate) =>
        Assert.Equal(rate, MissionListScrollViewCell.gaugeRate(shown, target), 3);

    /// <summary>
    /// The start is included and the end is not: for 100 to 200, 150 is inside while 200 and 99 are
    /// outside. An end of 0 means no end.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 150, true)]
    [InlineData(100, 200, 200, false)]
    [InlineData(100, 200, 99, false)]
    [InlineData(100, 0, 999999, true)]
    public void An_event_runs_from_its_start_to_before_its_end_and_an_end_of_none_never_comes(long start, long end, long now, bool isOpen) =>
        Assert.Equal(isOpen, EventTerm.contains(start, end, now));

    [Fact]
    public void A_banner_name_of_three_parts_makes_the_path_of_each_kind_and_a_shorter_one_makes_none()
    {
        var loader = new EventSpriteLoader();
        // The first part of the name, evt, also becomes a folder, which is why a name of two parts
        // such as regatta_01 yields no path.
        Assert.Equal("uiicon/eventtop/evt/sto/sto_icon_eventtopbanner_evt_regatta_top", loader.pathOf(EventSpriteLoader.SpriteType.BannerTop, "evt_regatta_top"));
        Assert.Equal("uiicon/eventworldlist/chl/sto/sto_icon_eventworldlist_chl_rush_01", loader.pathOf(EventSpriteLoader.SpriteType.EventWorldList, "chl_rush_01"));
        Assert.Null(loader.pathOf(EventSpriteLoader.SpriteType.Banner, "regatta_01"));
        // This name is well formed, but nothing has been loaded, so the sprite is null. With no
        // load begun, loading also counts as ended.
        Assert.Null(loader.getSprite(EventSpriteLoader.SpriteType.Banner, "evt_regatta_01"));
        Assert.True(loader.isLoadEnd());
    }

    [Fact]
    public void A_taken_room_number_is_tried_again_a_few_times_in_the_same_mode_and_any_other_failure_is_told_at_once()
    {
        var request = new RoomCreationRequest();
        request.start(0x03010101, Lorvane.Game.Battle.InGameLobby.LobbyType.Soloplay);

        // A full room is not a name clash, so it is refused without using up a retry; the loop
        // after it still gets all of them.
        Assert.False(request.retryWhenNameTaken(FwMultiplayErrorCode.GameFull));
        for (int i = 0; i < RoomCreationRequest.MaxNameRetries; i++)
            Assert.True(request.retryWhenNameTaken(FwMultiplayErrorCode.GameIdAlreadyExists));
        Assert.False(request.retryWhenNameTaken(FwMultiplayErrorCode.GameIdAlreadyExists));
        Assert.True(request.isSolo);
    }

    private sealed class Group(IReadOnlyList<ICacheDataMissionInfo> missions) : ICacheDataMissionGroupInfo
    {
        public uint missionGroupId => 1;

        public IEnumerable<ICacheDataMissionInfo> missionCacheList => missions;

        /// <summary>
        /// An id that is not in the group throws, since First finds no match.
        /// </summary>
        public ICacheDataMissionInfo getMissionCache(uint missionId) => missions.First(mission => mission.missionId == missionId);
    }

    private sealed class Mission(uint id, uint tab, uint sort, uint now, uint target, bool received = false) : ICacheDataMissionInfo
    {
        public MissionData.UID uid => new(1, id);

        public uint missionId => id;

        public TimeValueObject startAt => TimeValueObject.Invalid;

        public TimeValueObject endAt => TimeValueObject.Invalid;

        public DataRecordMission.eMissionType missionType => DataRecordMission.eMissionType.Normal;

        public uint missionConditionId => id;

        public uint progressNowNum => now;

        public uint progressTargetNum => target;

        public bool isRewardAcquired => received;

        /// <summary>
        /// Received is tested first because a received mission also has its target met: mission 4,
        /// at 5/5, would otherwise count as claimable.
        /// </summary>
        public CacheDataMissionInfo.ePriority priorityType => received ? CacheDataMissionInfo.ePriority.Received
            : now >= target ? CacheDataMissionInfo.ePriority.CanReceive : CacheDataMissionInfo.ePriority.AvailableForChallenge;

        /// <summary>
        /// Taken from priorityType, so the number and the state cannot disagree.
        /// </summary>
        public uint priority => (uint)priorityType;

        public uint tabGroup => tab;

        public uint dipsGroup => id;

        public uint sortOrder => sort;
    }
}
