using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Tests.Network;

/// <summary>
/// A server that bounds how many players one address signs up tells the rest that it is busy. The game sends such a sign-up
/// again for a while, and the player sees it wait under the connecting indicator, not an error, until the server lets it in.
/// </summary>
public sealed class SignUpWaitTests() : NetworkFixture(
    Lorvane.Tests.TestMaster.Database, rules => Lorvane.Tests.TestRules.Folder(rules),
    DeploymentSettings.Current with { SignUpBurst = 1, SignUpSeconds = Bound, SignUpUnboundFrom = [] })
{
    /// <summary>Longer than the game tries, so that a sign-up that the server never lets in is told at last.</summary>
    private const int Bound = 60;

    [Fact]
    public void A_sign_up_past_its_addresss_burst_waits_under_the_indicator_and_goes_through_once_let_in()
    {
        Assert.True(Run(new RegistrationAndLoginRequest(new() { _nickName = "First" })).IsSuccess);

        var second = new RegistrationAndLoginRequest(new() { _nickName = "Second" });
        FwAsyncTaskManager.Instance.Add(second);
        var end = Clock.Uptime + (RegistrationAndLoginRequest.TryAgainAfter * 3);
        RunUntil(() => Clock.Uptime > end);
        Assert.False(second.IsFinished);
        Assert.True(ConnectingIndicator.ConnectingIndicatorCounter > 0, "Nothing showed that the sign-up was under way.");
        Assert.Empty(Events);

        ServerClock.Advance(TimeSpan.FromSeconds(Bound));
        RunUntil(() => second.IsFinished);
        Assert.True(second.IsSuccess);
        Assert.Equal("Second", second.Result!.userData.nickName);
        Assert.Empty(Events);
        Assert.Equal(0, ConnectingIndicator.ConnectingIndicatorCounter);
    }

    [Fact]
    public void A_sign_up_that_the_server_never_lets_in_is_told_to_the_player_once_at_last()
    {
        Assert.True(Run(new RegistrationAndLoginRequest(new() { _nickName = "First" })).IsSuccess);

        var start = Clock.Uptime;
        var second = Run(new RegistrationAndLoginRequest(new() { _nickName = "Second" }));
        Assert.False(second.IsSuccess);
        Assert.True(Clock.Uptime - start >= RegistrationAndLoginRequest.TryingFor - RegistrationAndLoginRequest.TryAgainAfter);
        Assert.IsType<NetworkErrorServerAppEvent>(Assert.Single(Events));
        Assert.Equal(eServerErrorCode.EXCLUSIVELY_ERROR, second.serverErrorCode);
    }
}
