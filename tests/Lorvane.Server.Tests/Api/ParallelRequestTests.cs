/*
 * Checks what players see when requests overlap, how long a session lives, and that a read cannot
 * write. The first two tests go through the server's API, with the fixture's clock moved by hand
 * for session expiry. The last opens a GameDatabase directly.
 */
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class ParallelRequestTests : ServerFixture
{
    private const long Fuel = 0x0402000000000001;

    [Fact]
    public async Task Many_receipts_of_one_box_at_once_pay_each_present_once_and_reads_see_all_or_nothing()
    {
        var start = await Register();
        var ids = (await Call<ResPresentList>("present/list")).Presents!.Select(present => present.PresentId).ToList();

        // ToList starts all twelve receipts now; a lazy query would hold them back until awaited,
        // and the looks below would not overlap them.
        var receipts = Enumerable.Range(0, 12).Select(_ => Post("present/receive", new ReqPresentReceive { PresentIds = ids })).ToList();
        var looks = Enumerable.Range(0, 12).Select(_ => Call<ResPresentList>("present/list")).ToList();
        await Task.WhenAll(receipts);

        // A receipt takes the whole box in one step, so a look in between sees it full or empty.
        Assert.All(await Task.WhenAll(looks), look => Assert.Contains(look.Presents!.Count, new[] { 0, ids.Count }));
        var after = await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = start.User!.Udid });
        // The box holds 30 orbs and 3 fuel. Paid twelve times over, it would give 360 and 36.
        Assert.Equal(start.Orb!.FreeNum + 30, after.Orb!.FreeNum);
        Assert.Equal(3, Assert.Single(after.ItemList!, item => item.ObjectId == Fuel).FreeNum);
    }

    [Fact]
    public async Task Reading_alone_keeps_a_session_live()
    {
        await Register();

        for (var day = 0; day < 3; day++)
        {
            // Each pause stops one renewal step short of the idle limit, so the read after it must
            // still find the session and extend it.
            Clock.Advance(TimeSpan.FromSeconds(LiveSessions.IdleSeconds - LiveSessions.RenewalStepSeconds));
            await Call<ResPresentList>("present/list");
        }

        // No read comes in between this time, and one second past the limit ends the session.
        Clock.Advance(TimeSpan.FromSeconds(LiveSessions.IdleSeconds + 1));
        Assert.Equal(eServerErrorCode.SESSION_TIME_OUT, await Refusal("present/list", new EmptyParam()));
    }

    [Fact]
    public void A_read_that_tries_to_write_fails_and_changes_nothing()
    {
        using var database = new GameDatabase(Path.Combine(Options.DataFolder, "reads"), Options.Database);

        // ThrowsAny accepts whichever subclass of DbException the database's provider throws.
        Assert.ThrowsAny<System.Data.Common.DbException>(() => database.Read(db => db.Execute("UPDATE users SET name = 'x'")));
        Assert.Equal(0, database.Read(db => db.Scalar<long>("SELECT COUNT(*) FROM users WHERE name = 'x'")));
    }
}
