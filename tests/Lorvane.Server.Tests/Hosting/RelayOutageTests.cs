using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Playtest;
using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

/// <summary>
/// Players with live sessions log in to a server's relay while its PostgreSQL database is away: a cluster of the test's own, which
/// it stops and starts again, under a server in a process of its own, as an operator runs it.
/// </summary>
public sealed class RelayOutageTests : IDisposable
{
    private const int Crowd = 40;
    private const string Lobby = "lobby";

    private static readonly DeploymentSettings Settings = DeploymentSettings.Current;
    private static readonly ApiParamCodec Codec = ApiParamCodec.FromSettings(Settings);

    private readonly ThrowawayPostgres _cluster = ThrowawayPostgres.Create(ThrowawayPostgres.Programs()!);
    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-relay-outage-").FullName;

    [OwnClusterFact]
    public async Task Logins_while_the_database_is_away_are_told_to_try_again_and_every_one_gets_in_once_it_is_back()
    {
        using var server = new ServerProcess(Path.Combine(_folder, "server"), _cluster.ConnectionString);
        var relayPort = new Uri(server.Url).Port;
        var players = await Task.WhenAll(Enumerable.Range(0, Crowd + 1).Select(async i =>
        {
            var client = new EnvelopeClient(Codec, Settings.AppVersion);
            var registered = await client.Call<ReqRegistration, ResRegistration>(server.Url, "registration", new ReqRegistration { Name = $"Pilot {i}" });
            return (registered.User!.UserId, Session: client.Session!);
        }));

        // The relay holds a room, whose host plays on through the outage.
        using var host = RelayUser.LogIn(players[0].UserId, players[0].Session, relayPort);
        Assert.True(host.Client.Enter(RoomEntry.Create(Lobby, "000091", new RoomBlueprint(new RoomRules(Capacity: 4), [], []))));
        RelayUser.Pump(() => host.Client.State is RelayState.InRoom or RelayState.InLobby, host);
        Assert.Equal(RelayState.InRoom, host.Client.State);

        // The database goes away, and the crowd logs in: each is told to try again, and knocks again until it is let in.
        _cluster.Stop();
        var crowd = players.Skip(1).Select(player => RelayUser.Begin(player.UserId, player.Session, relayPort)).ToList();
        try
        {
            RelayUser.Pump(() => server.Output.Contains(AwayLine, StringComparison.Ordinal) || crowd.Any(Ended), [host, .. crowd]);
            _cluster.Start();
            RelayUser.Pump(() => crowd.All(user => user.Client.IsReady || Ended(user)), [host, .. crowd]);

            Assert.All(crowd, user => Assert.True(user.Client.IsReady, $"{user.Client.UserId}: {string.Join(", ", user.Heard)} ({user.Client.LastDisconnect})."));
            Assert.Equal(RelayState.InRoom, host.Client.State);
            Assert.DoesNotContain("The database cannot be reached", server.Output, StringComparison.Ordinal);
        }
        finally
        {
            crowd.ForEach(user => user.Dispose());
        }
    }

    private const string AwayLine = "The relay cannot reach the database";

    private static bool Ended(RelayUser user) => user.Heard.Contains("disconnected");

    public void Dispose()
    {
        _cluster.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
