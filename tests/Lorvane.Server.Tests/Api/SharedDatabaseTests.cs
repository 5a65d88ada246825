using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

/// <summary>
/// Two server processes on one database, as an operator runs them behind one address: a request may land on either. On the
/// embedded store, which one process holds alone, both halves go to one process.
/// </summary>
public sealed class SharedDatabaseTests : ServerFixture
{
    private const int Envelopes = 8;

    private const int Crowd = 2000;

    [Fact]
    public async Task A_session_from_one_process_holds_on_the_other_and_receipts_sent_to_both_at_once_pay_once()
    {
        using var first = new ServerProcess(Path.Combine(Options.DataFolder, "first"), Options.Database);
        using var second = TestDatabase.OnPostgres ? new ServerProcess(Path.Combine(Options.DataFolder, "second"), Options.Database) : null;
        string[] servers = [first.Url, (second ?? first).Url];
        var client = new EnvelopeClient(Codec, Options.Settings.AppVersion);

        var start = await client.Call<ReqRegistration, ResRegistration>(servers[0], "registration", new ReqRegistration { Name = "Twin" });
        var box = (await client.Call<EmptyParam, ResPresentList>(servers[1], "present/list", new EmptyParam())).Presents!;
        var orbsInBox = box.Where(present => present.ObjectId == ObjectIDValue.OrbID.ID).Sum(present => (long)present.Num);
        Assert.True(orbsInBox > 0, "A new player's box holds no orbs to receive.");

        // Each receipt of the whole box goes to both processes at once, and each is a request of its own, dated apart; an envelope
        // that both processes answer must get one reply from both.
        var ids = box.Select(present => present.PresentId).ToList();
        var envelopes = Enumerable.Range(0, Envelopes).Select(back => client.Envelope(new ReqPresentReceive { PresentIds = ids }, back)).ToList();
        var replies = await Task.WhenAll(envelopes.SelectMany(envelope => servers.Select(url => client.Send(url, "present/receive", envelope))));

        for (var i = 0; i < Envelopes; i++)
        {
            var (here, there) = (replies[2 * i], replies[(2 * i) + 1]);
            Assert.Equal((here.code, here.param), (there.code, there.param));
        }

        var after = await client.Call<ReqLogin, ResLogin>(servers[1], "login", new ReqLogin { Udid = start.User!.Udid });
        Assert.Equal(start.Orb!.FreeNum + orbsInBox, after.Orb!.FreeNum);
        Assert.Empty((await client.Call<EmptyParam, ResPresentList>(servers[0], "present/list", new EmptyParam())).Presents!);
    }

    [Fact]
    public async Task A_crowd_registering_at_once_through_both_processes_all_gets_in()
    {
        var firstFolder = Path.Combine(Options.DataFolder, "first");
        using var first = new ServerProcess(firstFolder, Options.Database);
        using var second = TestDatabase.OnPostgres ? new ServerProcess(Path.Combine(Options.DataFolder, "second"), Options.Database) : null;
        string[] servers = [first.Url, (second ?? first).Url];

        // Every one of them befriends the same house pilots and starts under the same mentor, all in the same moment.
        var replies = await Task.WhenAll(Enumerable.Range(0, Crowd).Select(player =>
        {
            var client = new EnvelopeClient(Codec, Options.Settings.AppVersion);
            return client.Send(servers[player % servers.Length], "registration", client.Envelope(new ReqRegistration { Name = $"Crowd {player}" }));
        }));

        var failures = replies.Where(reply => !reply.isAppResultSuccess).GroupBy(reply => (eServerErrorCode)reply.code).Select(group => $"{group.Key} x{group.Count()}");
        Assert.True(replies.All(reply => reply.isAppResultSuccess), string.Join(", ", failures));

        // Each success is a player kept: the embedded store is the first process's own file.
        using var db = (TestDatabase.OnPostgres ? Storage : new TestDatabase(firstFolder)).Open();
        Assert.Equal(Crowd, db.Scalar<long>("SELECT COUNT(*) FROM users WHERE house = 0"));
    }
}
