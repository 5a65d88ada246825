/*
 * Runs the account requests against the fixture's server: moving an account to another device,
 * editing the profile, viewing a friend and deleting the account. Each test registers a fresh
 * account first, then checks both the answer and what the request left in the client, that is the
 * device id, the login cache and the player cache. Later steps rely on earlier ones, so the order
 * of requests within a test matters.
 */
using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Tests.Network;

public sealed class AccountRequestTests : NetworkFixture
{
    [Fact]
    public void An_account_moves_to_a_new_device_with_its_id_and_password()
    {
        // The user data is kept because the user id is needed after the device has forgotten its
        // own id.
        var old = Run(new RegistrationAndLoginRequest(new() { _nickName = "Mover" })).Result!.userData;
        // The transfer password has to be set while the old device is still logged in; one
        // character is refused by the password policy.
        Assert.Equal(eServerErrorCode.INVALID_TRANSFER_NOT_MEET_PASSWORD_POLICY, Run(new TransferInfoSetRequest(new() { password = "x" })).serverErrorCode);
        Assert.True(Run(new TransferInfoSetRequest(new() { password = "takeme2030" })).IsSuccess);

        // The new device: no id yet.
        Client.deleteUDID();
        var wrong = Run(new TransferPreExecuteRequest(new() { userId = old.userId, password = "wrong1234" }));
        Assert.Equal(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, wrong.serverErrorCode);
        // The check names the account that would arrive and moves nothing yet. The old user id is
        // 0 because this device has no account.
        var check = Run(new TransferPreExecuteRequest(new() { userId = old.userId, password = "takeme2030" }));
        Assert.Equal((0L, old.userId, "Mover"), (check.Result!.oldUserId, check.Result.newUserId, check.Result.newUserName));

        Assert.True(Run(new TransferExecuteRequest(new() { userId = old.userId, password = "takeme2030" })).IsSuccess);

        Assert.True(Client.isUDIDExists);
        Assert.Equal(3, PlayerConfigDataManager.Instance.ConfigData._tutorialPhase);
        // Logging in with the id the transfer stored must lead to the old account.
        Assert.Equal(old.userId, Run(new LoginRequest(new() { _udid = Client.UDID })).Result!.userId);
        // Two requests above were refused, yet neither raised an event; those refusals are left to
        // the caller.
        Assert.Empty(Events);
    }

    [Fact]
    public void Profile_changes_and_stamina_refills_reach_the_player_cache()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());

        Assert.True(Run(new ChangeUserName(new() { name = "Vega" })).IsSuccess);
        Assert.True(Run(new ChangeUserMessage(new() { message = "On patrol" })).IsSuccess);
        Assert.True(Run(new ChangeUserBirthDay(new() { birthData = new UserBirthData(1999, 7) })).IsSuccess);
        var me = NetCachePlayerInfo.Instance.get()!;
        // The birth date packs as year * 100 + month: 1999 * 100 + 7 = 199907.
        Assert.Equal(("Vega", "On patrol", 199907u), (me.nickName, me.message, me.birthData.rawValue));

        // Asking for one's own profile comes before the second rename, so that the rename has to
        // update the profile data already held as well as the name.
        var own = Run(new GetOtherUserDatailInfo(new() { userId = me.userId }));
        Assert.Equal("Vega", own.Result!.userInfo.nickName);
        Assert.True(Run(new ChangeUserName(new() { name = "Lyra" })).IsSuccess);
        Assert.Equal("Lyra", NetCachePlayerInfo.Instance.get()!.profileData!.nickName);

        var orbs = NetCacheOrbInfo.Instance.getFree();
        var refill = Run(new StaminaRecoverRequest(new() { _useObjId = ObjectIDValue.OrbID, _recoveryCount = 1 }));
        // The refill is refused, and the free orbs must stay as they were.
        Assert.Equal(eServerErrorCode.RECOVERY_BEYOND_SOFT_LIMIT, refill.serverErrorCode);
        Assert.Equal(orbs, NetCacheOrbInfo.Instance.getFree());
    }

    [Fact]
    public void A_friends_profile_comes_from_the_server_once_and_then_from_the_cache()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        var friend = NetCachePlayerInfo.Instance.get()!.friendListInfo!.friendList[0];

        var first = Run(new GetOtherUserDatailInfo(new() { userId = friend.userId }));
        Assert.False(first.Result!.userInfo.isMissingInfo);
        Assert.NotNull(first.Result.userInfo.supportMembar!.strikeShip);

        // With the server gone, only the cache can answer the second request; Assert.Same then
        // shows that it is the very same object.
        Server.Dispose();
        var again = Run(new GetOtherUserDatailInfo(new() { userId = friend.userId }));
        Assert.True(again.IsSuccess);
        Assert.Same(first.Result.userInfo, again.Result!.userInfo);
    }

    [Fact]
    public void A_deleted_account_leaves_the_device_without_an_id()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Gone" }));

        Assert.True(Run(new UserDeleteRequest()).IsSuccess);

        // Deleting the account on the server also clears the local id and login cache, so the
        // client cannot go on as the deleted user.
        Assert.False(Client.isUDIDExists);
        Assert.Null(Client.UserLoginCache);
    }
}
