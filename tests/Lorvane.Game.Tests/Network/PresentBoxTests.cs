/*
 * Checks that the item and orb caches hold the same after a present reply is merged as after a new
 * login fills them. Login replies reach the caches only through syncDBSetupAfter, so the tests
 * call it after each login. The snapshot helper turns both caches into one string, which lets the
 * two states be compared whole.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Network.PresentBox;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Tests.Network;

public sealed class PresentBoxTests : NetworkFixture
{
    [Fact]
    public void Receiving_the_welcome_presents_leaves_the_caches_as_a_fresh_login_fills_them()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Client.syncDBSetupAfter();
        var orbsBefore = NetCacheOrbInfo.Instance.getFree();

        var box = Run(new GetPresentList());
        Assert.Equal(2, box.Result!.presentList.Length);

        var receive = Run(new PresentReceive(new() { presentIdList = [.. box.Result.presentList.Select(present => present.presentId)] }));

        Assert.True(receive.IsSuccess);
        Assert.Empty(receive.Result!.presentList);
        Assert.Empty(receive.Result.failPresentList);
        Assert.Equal(orbsBefore + 30, NetCacheOrbInfo.Instance.getFree());
        var merged = snapshot();

        // The caches are filled again from the server's own state; without the sync call the
        // second snapshot would only compare the merged caches with themselves.
        Run(new LoginRequest(new() { _udid = Client.UDID }));
        Client.syncDBSetupAfter();
        Assert.Equal(merged, snapshot());
        Assert.Equal(2, Run(new GetPresentHistoryList()).Result!.presentList.Length);

        // A present already received does not fail the request as a whole: its id comes back in
        // failPresentList as NotExist, and no event is raised.
        var twice = Run(new PresentReceive(new() { presentIdList = [box.Result.presentList[0].presentId] }));
        Assert.Equal(PresentReceive.PresentReceiveResult.FailPresentInfo.eFailType.NotExist, Assert.Single(twice.Result!.failPresentList).failType);
        Assert.Empty(Events);
    }

    [Fact]
    public void The_login_fill_runs_once_for_each_login_and_always_leaves_a_gold_entry()
    {
        // The login reply is set by hand with no items, so the gold entry found below can only
        // come from the fill itself.
        Client.setLoginCache(new Lorvane.Data.Api.Response.ResLogin { User = new() { Name = "Nova" }, ItemList = [] });

        Client.syncDBSetupAfter();
        NetCacheItemInfo.Instance.syncServer(new Lorvane.Data.Api.Response.ResItem { ObjectId = 0x0402000000000001, FreeNum = 3, PaidNum = 2 });
        // A second call without a new login must not fill again, or the 3 free and 2 paid just
        // merged, 5 in all, would be lost.
        Client.syncDBSetupAfter();

        Assert.Equal(0, NetCacheItemInfo.Instance.getGoldCount());
        Assert.NotNull(NetCacheItemInfo.Instance.get(ObjectIDValue.GoldId, isLog: false));
        Assert.Equal(5, NetCacheItemInfo.Instance.getCount(new ObjectIDValue(0x0402000000000001)));
    }

    /// <summary>
    /// Entries are sorted by id so that the order in which the cache lists them cannot make equal
    /// contents differ.
    /// </summary>
    private static string snapshot() => string.Join(
        ";",
        NetCacheItemInfo.Instance.getAll().OrderBy(entry => entry.Key.ID).Select(entry => $"{entry.Key.ID:x}={entry.Value.num}")
            .Append($"orb={NetCacheOrbInfo.Instance.getFree()}/{NetCacheOrbInfo.Instance.getPaid()}"));
}
