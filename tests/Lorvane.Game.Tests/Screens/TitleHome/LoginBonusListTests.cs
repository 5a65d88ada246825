/*
 * Checks how LoginBonusScreen turns the server's login bonus entries into an ordered display list,
 * and how it picks a voice. A test first calls load with its master rows, mostly made by bonus,
 * then passes id and day pairs to build. The results show which bonuses are kept, their order,
 * their layout and their days.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Assets;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens.TitleHome;
using Type = Lorvane.Game.Screens.TitleHome.LoginBonusScreen.eLoginBonusType;
using Ui = Lorvane.Game.Screens.TitleHome.LoginBonusScreen.eUiType;

namespace Lorvane.Game.Tests.Screens.TitleHome;

public sealed class LoginBonusListTests : GameFixture
{
    private const uint Gift = 1;

    /// <summary>
    /// Must run before build, which looks its records up in the loaded tables. Shared rows supply
    /// background 1 and a gift set of two objects, stored against their display order so that
    /// sorting is visible.
    /// </summary>
    private void load(params IMasterRecord[] rows)
    {
        var manager = AddManager<FwMasterDataManager>();
        RunUntil(manager.isScriptReady);
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordLoginBonusBackground { background = 1, bgID = 1, titleID = 1 },
            new DataRecordLoginBonusObject { login_bonus_object_id = Gift, object_id = 0x0401000000000000, num = 100, disp_prio = 2 },
            new DataRecordLoginBonusObject { login_bonus_object_id = Gift, object_id = 0x0501000000000000, num = 5, disp_prio = 1 },
            .. rows,
        ])));
    }

    /// <summary>
    /// Makes one bonus row plus a row for each day from 1 to days. Days after giftDays point to
    /// gift set 99, which has no record, so they count as days without gifts.
    /// </summary>
    private static IEnumerable<IMasterRecord> bonus(uint id, Type type, int days, uint start = 0, int giftDays = int.MaxValue) =>
    [
        new DataRecordLoginBonus { login_bonus_id = id, login_bonus_type = (uint)type, background = 1, start_date = start },
        .. Enumerable.Range(1, days).Select(day => new DataRecordLoginBonusDay { login_bonus_id = id, day = day, login_bonus_object_id = day <= giftDays ? Gift : 99 }),
    ];

    private static List<LoginBonusScreen.LoginBonusInfo> build(params (uint id, uint day)[] entries) =>
        LoginBonusScreen.createLoginBonusInfoList([.. entries.Select(entry => new LoginBonusData(new ResLoginBonus { LoginBonusId = entry.id, Day = entry.day }))]);

    [Fact]
    public void Limited_bonuses_come_first_newest_period_first_then_totals_then_dailies_and_unknown_kinds_drop()
    {
        // Limited kinds start at 100, 300 and 200, which puts them in the order 4, 5, 2. The total
        // bonus 3 and the daily bonus 1 follow, and bonus 6 has the undefined type 9 and drops
        // out.
        load([.. bonus(1, Type.Normal, 7), .. bonus(2, Type.Limit, 7, start: 100), .. bonus(3, Type.Total, 3), .. bonus(4, Type.Limit3, 28, start: 300),
            .. bonus(5, Type.Limit2, 15, start: 200), .. bonus(6, (Type)9, 3)]);

        var list = build((1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1));

        Assert.Equal([4u, 5u, 2u, 3u, 1u], list.Select(info => info.dbLoginBonus.login_bonus_id));
        Assert.Equal([Ui.Limit3, Ui.Limit2, Ui.Normal, Ui.Day100, Ui.Normal], list.Select(info => info.uiType));
    }

    [Theory]
    [InlineData(7, Ui.Normal)]
    [InlineData(8, Ui.ComeBack)]
    public void A_limited_bonus_of_eight_days_or_more_takes_the_comeback_layout(int days, Ui layout)
    {
        // Seven days keep the normal layout and eight switch to the comeback one; the type is the
        // same in both cases.
        load([.. bonus(1, Type.Limit, days)]);

        Assert.Equal(layout, Assert.Single(build((1, 2))).uiType);
    }

    [Fact]
    public void A_total_bonus_shows_only_todays_day_and_the_gifts_sort_by_display_order()
    {
        load([.. bonus(1, Type.Total, 5)]);

        var info = Assert.Single(build((1, 3)));

        // Of the five days only day 3, the day in the entry, is listed, and today is that very
        // object rather than an equal one.
        var day = Assert.Single(info.loginBonusDayInfoList);
        Assert.Equal(3, day.dbLoginBonusDay.day);
        Assert.Same(day, info.today);
        Assert.Equal([0x0501000000000000, 0x0401000000000000], day.getDispSortedDbLoginBonusObjectList().Select(gift => gift.object_id));
    }

    [Fact]
    public void Bonuses_with_missing_records_or_no_gifts_are_left_out_and_days_without_gifts_dropped()
    {
        // Bonus 1 has gifts on days 1 and 2 only, and bonus 2 on none. Bonus 3 names background 7,
        // which is not loaded, and the entry for bonus 9 has no row at all.
        load([.. bonus(1, Type.Normal, 4, giftDays: 2), .. bonus(2, Type.Normal, 3, giftDays: 0),
            new DataRecordLoginBonus { login_bonus_id = 3, login_bonus_type = 1, background = 7 }]);

        var info = Assert.Single(build((1, 1), (2, 1), (3, 1), (9, 1)));

        Assert.Equal([1, 2], info.loginBonusDayInfoList.Select(day => day.dbLoginBonusDay.day));
        Assert.Empty(build());
    }

    [Theory]
    [InlineData(1u, "first")]
    [InlineData(2u, "second")]
    [InlineData(3u, "third")]
    [InlineData(4u, "first")]
    public void Voices_in_turn_follow_the_day_count(uint day, string voice)
    {
        // Group 5 has three voices, so day 4 wraps round to the first: (4 - 1) % 3 = 0. The row of
        // group 6 must not lengthen that cycle.
        load(
            new DataRecordLoginBonusVoice { voiceId = 1, voice_group = 5, voiceLabel = "first" },
            new DataRecordLoginBonusVoice { voiceId = 2, voice_group = 5, voiceLabel = "second" },
            new DataRecordLoginBonusVoice { voiceId = 3, voice_group = 5, voiceLabel = "third" },
            new DataRecordLoginBonusVoice { voiceId = 4, voice_group = 6, voiceLabel = "other" });

        var rotating = new DataRecordLoginBonus { voice_group = 5, voice_play_type = (uint)LoginBonusScreen.eVoicePlayType.Rotation };
        Assert.Equal(voice, LoginBonusScreen.voiceLabelOf(rotating, day));
        // Without the rotation play type the day is ignored and the first voice is used; group 0
        // gives no voice.
        Assert.Equal("first", LoginBonusScreen.voiceLabelOf(new DataRecordLoginBonus { voice_group = 5 }, day));
        Assert.Null(LoginBonusScreen.voiceLabelOf(new DataRecordLoginBonus { voice_group = 0 }, day));
    }
}
