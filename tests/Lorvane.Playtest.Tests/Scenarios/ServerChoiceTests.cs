namespace Lorvane.Playtest.Tests;

/// <summary>The port on which a scenario's own server listens.</summary>
public sealed class ServerChoiceTests
{
    [Fact]
    public void TheGamesOwnServerListensOnThePortGiven()
    {
        ushort port;
        using (var free = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0))
        {
            free.Start();
            port = (ushort)((System.Net.IPEndPoint)free.LocalEndpoint).Port;
        }

        using var game = PlaytestGame.Start(new PlaytestOptions { Port = port });
        Assert.Equal(port, new Uri(game.ServerUrl).Port);
    }
}
