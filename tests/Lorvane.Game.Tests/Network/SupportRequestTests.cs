/*
 * Checks the lending of support members in both directions through the client's caches. After
 * registration and home sync, a reload fills the friend list; then the player sets its own support
 * pilot, ship and cube, and last its favourite pilot. The results are read from the player,
 * other-player and login caches, so a check must follow the request that fills its cache.
 */
using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Support;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Tests.Network;

public sealed class SupportRequestTests : NetworkFixture
{
    private const long SecondChara = 0x0100010000000002;
    private const long SecondShip = 0x0200010000000002;

    [Fact]
    public void The_house_pilots_lend_their_members_and_the_player_sets_its_own()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());

        Assert.True(Run(new ReloadSupportList()).Result);
        var friends = NetCachePlayerInfo.Instance.get()!.supportListInfo!.friendUserList;
        Assert.Equal(3, friends.Count);
        Assert.All(friends, friend => Assert.True(friend.supportMembar.isValidStrikeShip));
        Assert.NotNull(NetCacheOtherPlayerInfo.Instance.get(friends.First().userId)!.supportMembar!.createCacheChara());

        var cube = NetCacheTalunCubeInfo.Instance.getAll().Keys.Min();
        var member = new SetSupportDeckMembar.RequestData { charaDataIndex = SecondChara, shipDataIndex = SecondShip };
        member.talunCubeDataIndexList[0] = cube;
        Assert.True(Run(new SetSupportDeckMembar(member)).Result);
        Assert.Equal([cube], Client.loginCache!.supportSetTalunCubeDataIndexList);
        var lent = NetCachePlayerInfo.Instance.get()!.profileData!.supportMembar!;
        Assert.Equal(SecondChara, lent.chara.objId.ID);
        // Only slot 0 was filled, so the list must leave out the empty slots for Single to hold.
        Assert.Equal(cube, Assert.Single(lent.createCacheTalunCubeList()).dataIndex);

        // The request data is reused: slot 0 still holds the cube accepted above, and the refusal
        // comes from filling slot 3.
        member.talunCubeDataIndexList[3] = cube + 1;
        Assert.Equal(eServerErrorCode.INVALID_PARTY_TALUN_CUBE_SLOT_LOCK, Run(new SetSupportDeckMembar(member)).serverErrorCode);

        Assert.True(Run(new ChangeUserFavoriteChara(new() { dataIndex = SecondChara })).Result);
        Assert.Equal(SecondChara, NetCachePlayerInfo.Instance.get()!.favoriteCharaObjId.ID);
    }
}
