/*
 * Sends the game API lists with a null entry, or with one entry more than their bound, and checks
 * the error code; then piles slow requests from one account on the server and checks that another
 * account's write still gets through. Both tests act through the fixture's current session, which
 * Register sets. The second keeps the session of each of its two accounts, and postAs puts the
 * right one back before each request is built.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class RequestListTests : ServerFixture
{
    /// <summary>
    /// Each row carries its own delegate because the request types differ, and takes the fixture as
    /// an argument because static data has no test instance. The long lists are just over the
    /// limit: Range(1, Players + 1) yields Players + 1 ids. The battle_end row puts its null after
    /// a valid entry, so checking only the first entry would not be enough.
    /// </summary>
    public static TheoryData<string, Func<ServerFixture, string, Task<APIResponseData>>> EmptyEntries => new()
    {
        { "stamp/set", (server, path) => server.Post(path, new ReqStampSet { StampSet = [null!] }) },
        { "party/set", (server, path) => server.Post(path, new ReqPartySet { SetParty = [null!] }) },
        { "party/set", (server, path) => server.Post(path, new ReqPartySet { SetParty = [new ReqParty { PartyPosition = [null!] }] }) },
        { "strikeship/set_cube", (server, path) => server.Post(path, new ReqStrikeshipSetCube { SetStrikeshipCube = [null!] }) },
        { "quest/battle_end", (server, path) => server.Post(path, new ReqQuestBattleEnd { DestroyEnemyInfo = [new ReqDestroyEnemy(), null!] }) },
        { "friend/request", (server, path) => server.Post(path, new ReqFriendRequest { TargetUserIds = [.. Enumerable.Range(1, RequestBounds.Players + 1).Select(id => (long)id)] }) },
        { "present/receive", (server, path) => server.Post(path, new ReqPresentReceive { PresentIds = [.. Enumerable.Range(1, RequestBounds.Many + 1).Select(id => (long)id)] }) },
        { "party/set", (server, path) => server.Post(path, new ReqPartySet { SetParty = [new ReqParty { PartyPosition = [.. Enumerable.Range(0, RequestBounds.Few + 1).Select(_ => new ReqPartyPosition())] }] }) },
    };

    [Theory]
    [MemberData(nameof(EmptyEntries))]
    public async Task A_list_with_an_empty_entry_or_past_its_bound_is_refused_as_a_bad_request(string path, Func<ServerFixture, string, Task<APIResponseData>> post)
    {
        await Register();

        Assert.Equal(eServerErrorCode.REQUEST_KEY_ERROR, (eServerErrorCode)(await post(this, path)).code);
    }

    /// <summary>
    /// One account sets its transfer password over and over and sends the longest lists allowed, all at once; another player's
    /// change, sent once the server is well into them, comes back while the slow ones are still on their way, not after its turn
    /// behind the lot. The hammering player may be told to slow down, and nothing else.
    /// </summary>
    [Fact]
    public async Task One_player_hammering_slow_requests_does_not_hold_up_another_players_write()
    {
        // Even numbers send passwords and odd ones lists, so 120 gives 60 of each; i / 2 % 3
        // shares the lists out, 20 to each path (1 goes to friend/request, 3 to friend/reject, 5
        // to present/receive).
        const int Hammers = 120;
        await Register("Other");
        var other = Session!;
        await Register("Hammer");
        var hammer = Session!;
        var players = Enumerable.Range(1, RequestBounds.Players).Select(id => (long)id).ToList();
        var belongings = Enumerable.Range(1, RequestBounds.Many).Select(id => (long)id).ToList();

        var passwords = new List<Task<APIResponseData>>();
        var lists = new List<Task<APIResponseData>>();
        for (var i = 0; i < Hammers; i++)
        {
            (i % 2 == 0 ? passwords : lists).Add((i / 2 % 3) switch
            {
                _ when i % 2 == 0 => postAs(hammer, "transfer/set", new ReqTransferSet { Password = $"slowhash{i}" }),
                0 => postAs(hammer, "friend/request", new ReqFriendRequest { TargetUserIds = players }),
                1 => postAs(hammer, "friend/reject", new ReqFriendReject { TargetUserIds = players }),
                _ => postAs(hammer, "present/receive", new ReqPresentReceive { PresentIds = belongings }),
            });
        }

        // Only unfinished tasks go to WhenAny; a finished one would make it return at once and
        // turn the wait into a busy loop.
        while (passwords.Count(set => set.IsCompleted) < 2)
            await Task.WhenAny(passwords.Where(set => !set.IsCompleted));
        var change = await postAs(other, "user/change_message", new ReqUserChangeMessage { Message = "still here" });
        // Counted before the WhenAll below, after which it would be zero whatever the server did.
        var passwordsLeft = passwords.Count(set => !set.IsCompleted);
        await Task.WhenAll(passwords.Concat(lists));

        Assert.True(change.isAppResultSuccess);
        Assert.True(passwordsLeft > 0, "The change came back only after every password had been hashed.");
        Assert.All(passwords, set => Assert.True(set.Result.isAppResultSuccess || set.Result.code == (int)eServerErrorCode.EXCLUSIVELY_ERROR, $"{(eServerErrorCode)set.Result.code}"));
        // Without this, a server that refused every password as busy would satisfy the check
        // above.
        Assert.Contains(passwords, set => set.Result.isAppResultSuccess);
    }

    private async Task<APIResponseData> postAs<TRequest>(string session, string path, TRequest request)
    {
        // The session is set and the body written before the first await, so calls started one
        // after another from the loop each carry their own session.
        Session = session;
        var body = ApiJson.WriteBytes(Envelope(request));
        return (await PostRaw(path, body)).Reply;
    }
}
