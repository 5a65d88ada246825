using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

/// <summary>
/// A server on a PostgreSQL database that goes away and comes back, as an operator's may: a cluster of the test's own, which it
/// stops and starts again, under a server in a process of its own, as an operator runs it.
/// </summary>
public sealed class DatabaseOutageTests : IDisposable
{
    private static readonly DeploymentSettings Settings = DeploymentSettings.Current;
    private static readonly ApiParamCodec Codec = ApiParamCodec.FromSettings(Settings);

    private readonly OwnCluster _cluster = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-outage-").FullName;

    /// <summary>What a player might send while the database is away: reads, writes, and refusals made before any transaction.</summary>
    private static readonly (string Path, Func<EnvelopeClient, byte[]> Envelope)[] Requests =
    [
        ("version", client => client.Envelope(new EmptyParam())),
        ("present/list", client => client.Envelope(new EmptyParam())),
        ("user/change_name", client => client.Envelope(new ReqUserChangeName { Name = "Away" })),
        ("present/receive", client => Undecodable(client.Envelope(new ReqPresentReceive { PresentIds = [1] }))),
        ("transfer/set", client => client.Envelope(new ReqTransferSet { Password = "no" })),
        ("transfer/execute", client => client.Envelope(new ReqTransferExecute { UserId = 1, Password = "guess1234" })),
    ];

    [OwnClusterFact]
    public async Task While_the_database_is_away_every_request_gets_a_reply_and_once_it_is_back_the_player_plays_on()
    {
        using var server = new ServerProcess(Path.Combine(_folder, "server"), _cluster.ConnectionString);
        var client = new EnvelopeClient(Codec, Settings.AppVersion);
        await client.Call<ReqRegistration, ResRegistration>(server.Url, "registration", new ReqRegistration { Name = "Steady" });

        _cluster.Stop();
        foreach (var (path, envelope) in Requests)
        {
            var (status, reply) = await client.SendRaw(server.Url, path, envelope(client));
            Assert.True(status == System.Net.HttpStatusCode.OK && reply != null, $"{path} got HTTP {(int)status} without a reply.");
            Assert.False(reply.isAppResultSuccess, $"{path} succeeded without its database.");
        }

        _cluster.Start();
        await client.Call<ReqUserChangeName, ResUser>(server.Url, "user/change_name", new ReqUserChangeName { Name = "Back" });

        var said = await server.StopAndRead();
        Assert.DoesNotContain("unhandled exception", said, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The envelope with a record that does not decode, signed anew, as a game of another build might send it.</summary>
    private static byte[] Undecodable(byte[] sent)
    {
        var envelope = ApiJson.Read<APIPostRequestData>(sent);
        envelope.param = "not a record";
        envelope.requestKey = Codec.createRequestKey(envelope.toRequestData());
        return ApiJson.WriteBytes(envelope);
    }

    public void Dispose()
    {
        _cluster.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
