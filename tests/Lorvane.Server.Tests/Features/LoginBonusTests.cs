/*
 * Registers a player, moves the test clock on and logs in again, checking which login bonuses
 * advance and which gifts reach the present box. The server runs on the bonus tables built here,
 * so the expected ids, days and amounts all follow from them. Registration counts as the login of
 * day 1, which is why a login one game day later reports day 2. Replies are reduced to pairs of id
 * and day before they are compared.
 */
using Lorvane.Data;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

public sealed class LoginBonusTests() : ServerFixture(Bonuses)
{
    /// <summary>
    /// These ids tie each bonus to its day rows, and they appear again in the expected pairs.
    /// </summary>
    private const uint Calendar = 1;
    private const uint Festival = 2;
    private const uint Past = 3;
    private const uint Milestones = 4;

    // 2030-01-01 and 2030-02-01: the festival runs over the test clock's start.
    private const uint FestivalStart = 1893456000;
    private const uint FestivalEnd = 1896134400;

    /// <summary>
    /// A day row leads to its gifts through login_bonus_object_id, and gift rows may share that id:
    /// id 2 pays both 2 clear items and 50 gold. Calendar loops over three days, Festival has two,
    /// and Milestones lists days 1 and 3 with no row for day 2.
    /// </summary>
    private static IMasterRecord[] Bonuses =>
    [
        new DataRecordLoginBonusBackground { background = 1, bgID = 1, titleID = 1 },
        new DataRecordLoginBonus { login_bonus_id = Calendar, is_loop = 1, background = 1, login_bonus_type = 1, present_message = "Daily" },
        new DataRecordLoginBonus { login_bonus_id = Festival, background = 1, login_bonus_type = 2, start_date = FestivalStart, end_date = FestivalEnd },
        new DataRecordLoginBonus { login_bonus_id = Past, background = 1, login_bonus_type = 1, start_date = 1, end_date = FestivalStart },
        new DataRecordLoginBonus { login_bonus_id = Milestones, background = 1, login_bonus_type = LoginBonuses.TypeTotal },
        .. Enumerable.Range(1, 3).Select(day => new DataRecordLoginBonusDay { login_bonus_id = Calendar, day = day, login_bonus_object_id = (uint)day }),
        .. Enumerable.Range(1, 2).Select(day => new DataRecordLoginBonusDay { login_bonus_id = Festival, day = day, login_bonus_object_id = 10 }),
        new DataRecordLoginBonusDay { login_bonus_id = Past, day = 1, login_bonus_object_id = 10 },
        new DataRecordLoginBonusDay { login_bonus_id = Milestones, day = 1, login_bonus_object_id = 10 },
        new DataRecordLoginBonusDay { login_bonus_id = Milestones, day = 3, login_bonus_object_id = 10 },
        new DataRecordLoginBonusObject { login_bonus_object_id = 1, object_id = TestMaster.Gold, num = 100 },
        new DataRecordLoginBonusObject { login_bonus_object_id = 2, object_id = TestMaster.ClearItem, num = 2 },
        new DataRecordLoginBonusObject { login_bonus_object_id = 2, object_id = TestMaster.Gold, num = 50, disp_prio = 1 },
        new DataRecordLoginBonusObject { login_bonus_object_id = 3, object_id = ObjectIDValue.OrbID.ID, num = 5 },
        new DataRecordLoginBonusObject { login_bonus_object_id = 10, object_id = TestMaster.DropItem, num = 1 },
    ];

    [Fact]
    public async Task The_first_login_of_each_game_day_moves_every_running_bonus_one_day_and_sends_its_gifts()
    {
        var start = await Register();
        // Past is missing because its period ended where the festival's began.
        Assert.Equal([(Calendar, 1u), (Festival, 1u), (Milestones, 1u)], days(start.LoginBonus));
        var box = await Call<ResPresentList>("present/list");
        Assert.Contains(box.Presents!, present => present is { ObjectId: TestMaster.Gold, Num: 100, Message: "Daily" });
        // Festival and Milestones each give one drop item on day 1, and these stay two separate
        // presents.
        Assert.Equal(2, box.Presents!.Count(present => present.ObjectId == TestMaster.DropItem));

        // Again the same day, and again after midnight but before the day's reset hour: nothing moves.
        Assert.Empty((await login(start)).LoginBonus!);
        Clock.Advance(TimeSpan.FromHours(15));
        Assert.Empty((await login(start)).LoginBonus!);

        // This makes sixteen hours since registration, just past the reset that fifteen hours had
        // not reached, so both steps depend on the hour at which the test clock starts.
        Clock.Advance(TimeSpan.FromHours(1));
        var second = await login(start);
        // Milestones has counted its second day too, but has no row for it and so is left out of
        // the reply.
        Assert.Equal([(Calendar, 2u), (Festival, 2u)], days(second.LoginBonus));
        var gifts = (await Call<ResPresentList>("present/list")).Presents!;
        Assert.Contains(gifts, present => present is { ObjectId: TestMaster.ClearItem, Num: 2 });
        Assert.Contains(gifts, present => present is { ObjectId: TestMaster.Gold, Num: 50 });
    }

    [Fact]
    public async Task A_looping_calendar_starts_again_and_a_bonus_by_total_days_gives_only_on_its_days_while_others_end()
    {
        var start = await Register();
        var seen = new List<(uint Id, uint Day)>();
        // Logins 2 to 5 take Calendar through days 2, 3, 1 and 2, as it wraps after its third day.
        for (int day = 2; day <= 5; day++)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            seen.AddRange(days((await login(start)).LoginBonus));
        }

        // The festival gave its two days and ended; the milestones counted days 2 and 4 without a gift.
        Assert.Equal([(Calendar, 2u), (Festival, 2u), (Calendar, 3u), (Milestones, 3u), (Calendar, 1u), (Calendar, 2u)], seen);
    }

    [Fact]
    public async Task Progress_lasts_over_a_restart_and_a_bonus_out_of_its_period_gives_nothing()
    {
        var start = await Register();
        // The restart comes before the next login, so day 2 can be reported only if day 1 was
        // stored.
        Restart();
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Contains((Calendar, 2u), days((await login(start)).LoginBonus));

        // The clock now stands 41 days after registration, beyond the festival's 31-day period.
        Clock.Advance(TimeSpan.FromDays(40));
        Assert.DoesNotContain(days((await login(start)).LoginBonus), bonus => bonus.Id is Festival or Past);
    }

    /// <summary>
    /// Keeps the order of the reply, so the equality checks also fix the order of the bonuses.
    /// </summary>
    private static List<(uint Id, uint Day)> days(List<ResLoginBonus>? bonuses) => [.. bonuses!.Select(bonus => (bonus.LoginBonusId, bonus.Day))];

    private Task<ResLogin> login(ResRegistration account) => Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = account.User!.Udid });
}
