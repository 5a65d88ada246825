using Lorvane.Game.Network.Common;
using Lorvane.Server;

namespace Lorvane.Playtest.Tests;

/// <summary>The server that a scenario's game plays on: its own, on the port given, or another's, named by <c>--server</c>.</summary>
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

    /// <summary>
    /// The first quest flown from the command line on a server that the scenario does not run, which keeps the wall's time as a
    /// player's does: the server takes no clear that claims more than two seconds of battle beyond what it saw pass since the battle
    /// began. Headless, as fast as it goes, the game flies the quest's minute and more in a few seconds of the wall, and the server
    /// turned down every such clear, while the scenario, which stopped at the clear on the screen, passed. At the wall's pace it
    /// records it. So the test takes as long as a player's flight, about two minutes, and holds it to no time of the wall: a busy
    /// machine only makes it longer.
    /// </summary>
    [Fact]
    public async Task AClearFlownOnAnotherServerIsRecordedThere()
    {
        var folder = Directory.CreateTempSubdirectory("lorvane-other-server-").FullName;
        try
        {
            using (var server = GameServer.Start(new ServerOptions { DataFolder = folder }))
            {
                var outcome = await new ScenarioRun("battle", "--server", server.Url).Outcome;
                Assert.True(outcome.HasPassed, $"battle on another server failed after {outcome.Took.TotalSeconds:0.0} s:\n{outcome.Output}");
            }

            using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "game.db")};Pooling=False");
            db.Open();
            var pilot = ServerRows.UserNamed(db, BattleScenario.PilotName) ?? throw new InvalidOperationException("The other server knows no pilot of the battle.");
            Assert.Equal(QuestData.eClearStatus.Cleared, ServerRows.StageRecord(db, pilot, BattleLaunch.DefaultStage).Status);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
