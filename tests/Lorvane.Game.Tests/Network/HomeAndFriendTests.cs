/*
 * Takes players from registration into the home hub and through friend requests, checking what
 * each reply leaves in the player and friend caches. One client plays both sides of a friendship:
 * it registers a player, drops the device id, registers another, and can return to the first by
 * logging in with the id kept aside. SyncHomeStandbyRequest follows a login wherever the caches
 * are read, because it loads the player and the friend lists. Where a test ends by checking that
 * Events is empty, it shows that no error event was raised on the way.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Network.Friend;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.Social;

namespace Lorvane.Game.Tests.Network;

public sealed class HomeAndFriendTests : NetworkFixture
{
    [Fact]
    public void The_way_into_the_home_hub_fills_the_player_and_friend_caches_and_reads_the_summary()
    {
        var user = Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" })).Result!.userData;

        var standby = Run(new SyncHomeStandbyRequest());

        Assert.True(standby.IsSuccess);
        Assert.True(Client.IsDatabaseAndCacheSetup);
        var me = NetCachePlayerInfo.Instance.get()!;
        Assert.Equal((user.userId, "Nova"), (me.userId, me.nickName));
        Assert.Equal(300u, me.maxStockCubeNum);
        // A new player starts with three friends, a number the later tests rely on too.
        Assert.Equal(3, me.friendListInfo!.friendList.Length);
        // The lists bring only part of a friend's data, so each cached friend is marked as
        // incomplete after the standby load.
        Assert.All(NetCacheOtherPlayerInfo.Instance.getAllList(), friend => Assert.True(friend.isMissingInfo));
        Assert.All(me.friendListInfo.friendList, friend => Assert.NotEqual(0u, friend.supportCharaLevel));
        // The pilot list's species filter has a flag for each species that the server's rules name.
        Assert.Equal(Client.ServerCommonParam!.GetIntValue("MAX_NUM_SPECIES"), PlayerConfigDataManager.Instance.ConfigData._charaList_Chara_FilterData._speciesFlagList._rawFlagList!.Length);

        var top = Run(new SyncHomeTopInfoRequest());
        Assert.True(top.IsSuccess);
        // The summary's friend count has to agree with the three friends cached above.
        Assert.Equal((3u, 0u, 2u), (top.homeData!.friendNum, top.homeData.friendRequestNum, top.homeData.presentNotRecievedNum));
        Assert.Empty(Events);
    }

    [Fact]
    public void A_friend_request_is_approved_by_the_other_player_and_both_lists_show_it()
    {
        var bob = Run(new RegistrationAndLoginRequest(new() { _nickName = "Bob" })).Result!.userData;
        // Kept before the id is deleted, as it is the only way back into Bob's account later in
        // the test.
        var bobDevice = Client.UDID;
        // Without a device id the client registers as a new device, which gives a second player on
        // the same server.
        Client.deleteUDID();
        var alice = Run(new RegistrationAndLoginRequest(new() { _nickName = "Alice" })).Result!.userData;
        Run(new SyncHomeStandbyRequest());

        // Two ids go in one request, and Alice's own is bound to fail. It is reported in the
        // result's fail list while the request to Bob still goes through, as his list shows
        // further down.
        var sent = Run(new FriendRequest(new() { targetUserIdList = [bob.userId, alice.userId] }));
        Assert.Equal(
            FriendRequest.FriendRequestResult.FriendFailUser.eFailType.NotExists,
            Assert.Single(sent.Result!.failUserList, fail => fail.userId == alice.userId).failType);
        Assert.Equal("Bob", Run(new FriendSearch(new() { targetUserId = bob.userId })).Result!.searchResult.name);

        // From here on the client is Bob. The standby load must be repeated, since the caches
        // still hold Alice's lists.
        Run(new LoginRequest(new() { _udid = bobDevice }));
        Run(new SyncHomeStandbyRequest());
        Assert.Equal(alice.userId, Assert.Single(NetCachePlayerInfo.Instance.get()!.friendListInfo!.friendRequestList).userId);

        var approve = Run(new FriendApprove(new() { targetUserId = alice.userId }));

        Assert.True(approve.IsSuccess);
        // No standby load lies between the approval and this read, so the lists have to be brought
        // up to date by the approval's own reply.
        var lists = NetCachePlayerInfo.Instance.get()!.friendListInfo!;
        Assert.Contains(lists.friendList, friend => friend.userId == alice.userId);
        Assert.Empty(lists.friendRequestList);
        Assert.Equal("Alice", NetCacheOtherPlayerInfo.Instance.get(alice.userId)!.nickName);

        // The release is likewise checked without a reload: its reply alone must take Alice off
        // the cached list.
        Run(new FriendRelease(new() { targetUserId = alice.userId }));
        Assert.DoesNotContain(NetCachePlayerInfo.Instance.get()!.friendListInfo!.friendList, friend => friend.userId == alice.userId);
        Assert.Empty(Events);
    }

    [Fact]
    public void A_found_pilot_reads_as_a_friend_as_asked_once_sent_and_else_as_one_to_ask()
    {
        var bob = Run(new RegistrationAndLoginRequest(new() { _nickName = "Bob" })).Result!.userData;
        Client.deleteUDID();
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Alice" }));
        Run(new SyncHomeStandbyRequest());
        // One of the friends a new player starts with, taken from Alice's cache, as she is the one
        // logged in now.
        long houseFriend = NetCachePlayerInfo.Instance.get()!.friendListInfo!.friendList[0].userId;

        // No friend request is sent here. The second argument lists the ids already asked, so
        // Bob's standing changes with that list alone.
        Assert.Equal(FriendSearchStanding.CanAsk, FriendSearchStandings.of(bob.userId, []));
        Assert.Equal(FriendSearchStanding.Asked, FriendSearchStandings.of(bob.userId, [bob.userId]));
        // A friend stays a friend whatever the screen asked.
        Assert.Equal(FriendSearchStanding.Friend, FriendSearchStandings.of(houseFriend, [houseFriend]));
        // A pilot who can still be asked has no caption, so callers must expect null.
        Assert.Null(FriendSearchStandings.caption(FriendSearchStanding.CanAsk));
    }

    [Fact]
    public void A_refused_approval_raises_no_dialog_and_keeps_the_lists()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());

        // An id from which this player has no request waiting, so there is nothing to approve.
        var approve = Run(new FriendApprove(new() { targetUserId = 123456789012 }));

        Assert.True(approve.IsError);
        Assert.Equal(Lorvane.Data.Api.eServerErrorCode.NOT_FIND_FRIEND_REQUEST, approve.serverErrorCode);
        Assert.Equal(3, NetCachePlayerInfo.Instance.get()!.friendListInfo!.friendList.Length);
        // The refusal reaches the caller through serverErrorCode only; a raised event would appear
        // here.
        Assert.Empty(Events);
    }
}
