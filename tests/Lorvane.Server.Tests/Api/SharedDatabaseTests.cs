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

    /// <summary>
    /// A draw's copy sent to the other process at the same moment, as a game's retry may go while its first is still running: the
    /// player has the orbs for one draw, so a copy that checked them for itself behind its first was told that they were spent.
    /// </summary>
    [Fact]
    public async Task A_draw_sent_to_both_processes_at_once_gets_its_first_reply_from_both()
    {
        using var first = new ServerProcess(Path.Combine(Options.DataFolder, "first"), Options.Database);
        using var second = TestDatabase.OnPostgres ? new ServerProcess(Path.Combine(Options.DataFolder, "second"), Options.Database) : null;
        string[] servers = [first.Url, (second ?? first).Url];
        var client = new EnvelopeClient(Codec, Options.Settings.AppVersion, envelopeDates());
        var userId = (await client.Call<ReqRegistration, ResRegistration>(servers[0], "registration", new ReqRegistration { Name = "Twin" })).User!.UserId;

        for (var round = 0; round < Envelopes * 2; round++)
        {
            storeInFirst("UPDATE users SET orb_free = $orbs, orb_paid = 0 WHERE user_id = $user", ("$orbs", DrawOrbs), ("$user", userId));
            var draw = client.Envelope(new ReqGachaPlay { GachaId = 101, GachaCostUId = 1 }, secondsBack: round + 1);
            var replies = await Task.WhenAll(servers.Select(url => Task.Run(() => client.Send(url, "gacha/play", draw))));

            Assert.True(replies[0].isAppResultSuccess || replies[1].isAppResultSuccess, $"Neither copy drew: {(eServerErrorCode)replies[0].code}");
            Assert.Equal((replies[0].code, replies[0].param), (replies[1].code, replies[1].param));
            Assert.Equal(0, readInFirst("SELECT orb_free + orb_paid FROM users WHERE user_id = $user", ("$user", userId)));
        }
    }

    /// <summary>
    /// A sign-up has no session to know its copies by, and each made another player; each copy of a login issued another session
    /// and ended the one before. The first's reply holds the new device key or session, which the store keeps for the copies
    /// sealed, so that nobody who reads the store learns them.
    /// </summary>
    [Fact]
    public async Task A_registration_or_login_sent_again_on_either_process_hears_the_first_reply_and_its_secrets_stay_sealed()
    {
        using var first = new ServerProcess(Path.Combine(Options.DataFolder, "first"), Options.Database);
        using var second = TestDatabase.OnPostgres ? new ServerProcess(Path.Combine(Options.DataFolder, "second"), Options.Database) : null;
        string[] servers = [first.Url, (second ?? first).Url];
        var client = new EnvelopeClient(Codec, Options.Settings.AppVersion, envelopeDates());
        var request = new ReqRegistration { Name = "Twin", DeviceInfo = "rig", InstallationId = "rig-twin" };
        var signUp = client.Envelope(request);

        var together = await Task.WhenAll(servers.Concat(servers).Select(url => Task.Run(() => client.Send(url, "registration", signUp))));
        var later = await client.Send(servers[1], "registration", signUp);

        var firstReply = together[0];
        Assert.True(firstReply.isAppResultSuccess, $"{(eServerErrorCode)firstReply.code}");
        Assert.All(together.Append(later), copy => Assert.Equal((firstReply.code, firstReply.session, firstReply.param), (copy.code, copy.session, copy.param)));
        Assert.Equal(1, readInFirst("SELECT COUNT(*) FROM users WHERE house = 0"));

        var made = Codec.decryptAPIGameParam<ResRegistration>(firstReply.param).User!;

        // The device key logs in, and a login's copies all hear the one session that it issued, which stays live.
        var logIn = client.Envelope(new ReqLogin { Udid = made.Udid });
        var logins = await Task.WhenAll(servers.Select(url => Task.Run(() => client.Send(url, "login", logIn))));
        Assert.True(logins[0].isAppResultSuccess, $"{(eServerErrorCode)logins[0].code}");
        Assert.Equal((logins[0].session, logins[0].param), (logins[1].session, logins[1].param));
        client.Session = logins[1].session;
        await client.Call<EmptyParam, ResPresentList>(servers[0], "present/list", new EmptyParam());

        // The same sign-up made a second later is another player's, told nothing of the first.
        client.Session = null;
        var another = await client.Send(servers[1], "registration", client.Envelope(request, secondsBack: 1));
        Assert.NotEqual(made.UserId, Codec.decryptAPIGameParam<ResRegistration>(another.param).User!.UserId);
        Assert.Equal(2, readInFirst("SELECT COUNT(*) FROM users WHERE house = 0"));

        var stored = TestDatabase.OnPostgres ? StoredText() : new TestDatabase(Path.Combine(Options.DataFolder, "first")).Contents();
        Assert.All(new[] { made.Udid!, firstReply.session!, logins[0].session! }, secret => Assert.DoesNotContain(secret, stored));
    }

    /// <summary>
    /// The processes keep the machine's clock, so the envelopes are dated near it; but by a clock of the test's own, so that each
    /// envelope made again on purpose is dated apart from the others, however many seconds the test takes.
    /// </summary>
    private static TestClock envelopeDates() => new(TimeProvider.System.GetUtcNow());

    /// <summary>What a single draw of the test banner costs: the player is given that much, and no more, for each round.</summary>
    private const long DrawOrbs = 5;

    // The embedded store is the first process's own file, which it holds; a shared one is the test's own.
    private void storeInFirst(string sql, params (string Name, object? Value)[] parameters)
    {
        using var db = firstStore();
        db.Execute(sql, parameters);
    }

    private long readInFirst(string sql, params (string Name, object? Value)[] parameters)
    {
        using var db = firstStore();
        return db.Scalar<long>(sql, parameters);
    }

    private System.Data.Common.DbConnection firstStore() =>
        TestDatabase.OnPostgres ? Storage.Open() : new TestDatabase(Path.Combine(Options.DataFolder, "first")).Open();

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
