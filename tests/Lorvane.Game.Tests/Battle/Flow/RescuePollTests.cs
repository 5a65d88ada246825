/*
 * Checks that a rescue list request which gets no answer ends in error both ways, but raises a
 * timeout event only when it was asked for directly and not when the battle polls.
 */
using System.Net;
using System.Net.Sockets;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Rescue;
using Lorvane.Game.Tests.Network;

namespace Lorvane.Game.Tests.Battle.Flow;

public sealed class RescuePollTests : NetworkFixture
{
    [Fact]
    public void The_battles_rescue_poll_that_meets_no_server_fails_without_a_dialog_while_an_asked_list_offers_a_retry()
    {
        // The listener accepts no connection and sends no reply, so requests run into their
        // timeout. Port 0 lets the system pick a free port, which is read back for the server
        // address.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        DeploymentSettings.Current = DeploymentSettings.Current with { ServerUrl = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}" };
        RestartGame();

        var poll = Game.Battle.InGameUIManager.NetworkTaskRescueList();
        RunSeconds(12);
        Assert.True(poll.IsError);
        Assert.Empty(Events);

        var asked = new GetRescueList();
        asked.request();
        RunSeconds(12);
        Assert.True(asked.IsError);
        Assert.IsType<NetworkErrorTimeoutEvent>(Assert.Single(Events));
    }
}
