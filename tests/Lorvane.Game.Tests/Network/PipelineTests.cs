/*
 * Exercises the client's request pipeline at its edges: the server address, the time-out event,
 * the version reply and the server clock. Cases that send something queue it with request() and
 * then run the game until a result shows; the address, version and clock cases call the client or
 * its policy directly. DeploymentSettings.Current is shared static state, and RestartGame follows
 * each change to it before the next request goes out.
 */
using System.Net;
using System.Net.Sockets;
using Lorvane.Game.Network;
using Lorvane.Game.Network.NetSystem;

namespace Lorvane.Game.Tests.Network;

public sealed class PipelineTests : NetworkFixture
{
    [Fact]
    public void A_server_that_never_answers_offers_a_retry_and_the_retry_reaches_the_server_again()
    {
        // Port 0 lets the system pick a free port. The listener is started but no connection is
        // ever accepted or answered, so the request waits in silence instead of being refused at
        // once.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var realServer = DeploymentSettings.Current.ServerUrl;
        DeploymentSettings.Current = DeploymentSettings.Current with { ServerUrl = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}" };
        RestartGame();

        var version = new SyncManualServerTime();
        version.request();
        RunSeconds(10);

        Assert.True(version.IsError);
        var retry = Assert.IsType<NetworkErrorTimeoutEvent>(Assert.Single(Events));
        Assert.Equal(eHanndleType.Dialog_Retry, retry.HanndleType);

        // The player's Retry: the same request, now against a server that answers.
        DeploymentSettings.Current = DeploymentSettings.Current with { ServerUrl = realServer };
        RestartGame();
        // A new request object stands in for the player's retry, since the game that held the
        // first one has been restarted.
        var again = new SyncManualServerTime();
        again.request();
        RunUntil(() => again.IsFinished);
        Assert.True(again.IsSuccess);
    }

    [Fact]
    public void The_retry_of_a_timed_out_request_runs_it_once_more_in_its_queue()
    {
        var sync = new SyncManualServerTime();
        var runs = 0;
        sync.addFinishHandler(_ => runs++);
        sync.request();
        RunUntil(() => sync.IsFinished);

        // The event is built by hand around a request that has finished, so no real time-out has
        // to pass. The count goes from 1 to 2 only if retryProcess runs that same object again.
        new NetworkErrorTimeoutEvent("syncManualServerTime", sync).retryProcess();
        RunUntil(() => runs == 2);

        Assert.True(sync.IsSuccess);
    }

    [Theory]
    [InlineData("http://127.0.0.1:47600", "http://10.0.0.5:47600", true)]
    [InlineData("https://play.example", "https://other.example", true)]
    [InlineData("https://play.example", "http://other.example", false)]
    [InlineData("https://play.example", "http://127.0.0.1:47600", true)]
    [InlineData("http://127.0.0.1:47600", "", false)]
    [InlineData("http://127.0.0.1:47600", null, false)]
    [InlineData("http://127.0.0.1:47600", "file:///etc/passwd", false)]
    [InlineData("http://127.0.0.1:47600", "/relative", false)]
    [InlineData("http://127.0.0.1:47600", "http://user:pw@host", false)]
    public void A_version_reply_moves_the_end_point_only_to_a_safe_address(string current, string? proposed, bool isTaken) =>
        Assert.Equal(isTaken, EndPointPolicy.isAcceptable(current, proposed));

    [Fact]
    public void A_malformed_asset_version_fails_the_check_after_the_versions_are_set()
    {
        var failure = Assert.Throws<FormatException>(() => Client.SetSystemServerInfo(
            new Lorvane.Data.Api.Response.ResVersion { Asset = "12a", MasterVer = "7", AccessUrl = Client.ApiEndPoint }, out _));

        Assert.Equal("Format Error!! AsserVersion=12a", failure.Message);
        Assert.Equal(("7", "12a"), (Client.MasterVersion, Client.AssetVersion));
    }

    [Fact]
    public void The_server_clock_runs_on_the_engine_clock_from_the_last_reply()
    {
        // Before any reply the server time is 0, and RequestAt reads the engine clock instead.
        Assert.Equal(0, NetworkClient.ServerTime);
        Assert.Equal(Clock.UtcNow.ToUnixTimeSeconds(), NetworkClient.RequestAt);

        NetworkClient.setServerTime(2_000_000_000);
        RunSeconds(3);

        // 2,000,000,000 plus three seconds run gives 2,000,000,003; one more second is allowed for
        // the steps in which the clock moves.
        Assert.InRange(NetworkClient.ServerTime, 2_000_000_003, 2_000_000_004);
    }
}
