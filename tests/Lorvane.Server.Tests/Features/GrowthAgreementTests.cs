using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>
/// What the server tells the game of stamina and growth, read as the game reads it, meets what the server later holds the player to.
/// The test pilot's first panel cell also raises its level cap by five here.
/// </summary>
public sealed class GrowthAgreementTests() : ServerFixture([CapRaise])
{
    private const long Pilot = 0x0100010000000001;
    private const long TrainingData = 0x0404000000000001;
    private const long Period = 180;

    private static readonly DataRecordCharacterSkillPanelObtain CapRaise = new()
    {
        chara_skill_panel_obtain_id = 1,
        obtain_type = (uint)DataRecordCharacterSkillPanelObtain.eObtainType.LvLimitUp,
        value = 5,
    };

    [Fact]
    public async Task The_games_reading_of_the_full_moment_gives_the_stamina_that_the_server_counts_later()
    {
        var user = (await Register()).User!;
        var now = Clock.GetUtcNow().ToUnixTimeSeconds();
        // Ten points were left 100 seconds ago: the next comes back in 80, not in a whole period.
        Store("UPDATE users SET stamina = 10, stamina_at = $at WHERE user_id = $user", ("$at", now - 100), ("$user", user.UserId));
        var told = await userNow(user.Udid!);
        Assert.Equal(10, told.Stamina);

        foreach (var wait in new long[] { 79, 1, 179, 1, 3600 })
        {
            Clock.Advance(TimeSpan.FromSeconds(wait));
            var later = Clock.GetUtcNow().ToUnixTimeSeconds();
            Assert.Equal((await userNow(user.Udid!)).Stamina, StaminaRule.PointsBeforeFull(TestMaster.StartingStamina, told.StaminaMaxRecoveryDate - later, Period));
        }
    }

    [Fact]
    public async Task A_pilot_levels_past_its_raritys_limit_once_a_panel_raises_its_cap()
    {
        await Register();
        Assert.Equal(eServerErrorCode.INVALID_CHARACTER, await Refusal("character/level_up", levelUp(200, afterLv: 15, afterTotal: 140)));
        await Call<ReqCharacterSkillPanelAcquire, ResCharacterSkillPanelAcquire>(
            "character_skill_panel/acquire", new ReqCharacterSkillPanelAcquire { ObjectId = Pilot, IconIndexList = [0] });

        // Level 15 is reached at 140 on a table of ten a level; what lies past it stays with the player.
        var grown = await Call<ReqCharacterLevelUp, ResCharacterLevelUp>("character/level_up", levelUp(200, afterLv: 15, afterTotal: 140));
        Assert.Equal((15u, 140u), (grown.Character!.Level, grown.Character.Exp));
        Assert.Equal(eServerErrorCode.INVALID_CHARACTER, await Refusal("character/level_up", levelUp(10, afterLv: 16, afterTotal: 150)));
    }

    [Fact]
    public async Task Conversions_use_and_bring_each_side_of_their_rate()
    {
        var common = Path.Combine(Options.RulesFolder, "common_params.yaml");
        File.WriteAllText(common, File.ReadAllText(common)
            .Replace("PIECE_TO_SKILL_POINT_RATE: 1", "PIECE_TO_SKILL_POINT_RATE: 3", StringComparison.Ordinal)
            .Replace("SKILLPOINTPLUS_RATE_SPP: 1", "SKILLPOINTPLUS_RATE_SPP: 2", StringComparison.Ordinal)
            .Replace("SKILLPOINTPLUS_RATE_CSP: 1", "SKILLPOINTPLUS_RATE_CSP: 5", StringComparison.Ordinal));
        Restart();
        var user = (await Register()).User!.UserId;
        const long PointItems = 0x0401020000000000;
        Store("INSERT INTO items (user_id, object_id, free_num) VALUES ($user, $id, 10)", ("$user", user), ("$id", PointItems));
        var before = (await Call<ReqCharacterSkillPanelAcquire, ResCharacterSkillPanelAcquire>(
            "character_skill_panel/acquire", new ReqCharacterSkillPanelAcquire { ObjectId = Pilot, IconIndexList = [0] })).Character!.SkillPoint;

        // Two conversions of pieces: three pieces each, for a point each.
        var pieces = await Call<ReqCharacterConvertSkillPoint, ResCharacterConvertSkillPoint>(
            "character/convert_skill_point", new ReqCharacterConvertSkillPoint { ObjectId = Pilot, ConvertNum = 2, AfterConvertSkillPointCount = 2 });
        Assert.Equal(before + 2, pieces.Character!.SkillPoint);
        Assert.Equal(50 - 6, pieces.Items!.Single(item => item.ObjectId == TestMaster.FirstPilotPieces).FreeNum);

        // Three conversions of skill-point items: two items each, for five points each.
        var items = await Call<ReqCharacterConvertSkillPointPlus, ResCharacterConvertSkillPointPlus>(
            "character/convert_skill_point_plus", new ReqCharacterConvertSkillPointPlus { ObjectId = Pilot, Num = 3 });
        Assert.Equal(before + 2 + 15, items.Character!.SkillPoint);
        Assert.Equal(10 - 6, items.Items!.Single(item => item.ObjectId == PointItems).FreeNum);
    }

    private static ReqCharacterLevelUp levelUp(uint items, uint afterLv, uint afterTotal) =>
        new() { ObjectId = Pilot, UseItemNum = items, AfterLv = afterLv, AfterTotalExp = afterTotal };

    private async Task<ResUser> userNow(string udid) => (await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = udid })).User!;
}
