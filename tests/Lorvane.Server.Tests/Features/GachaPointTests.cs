/*
 * Follows a gacha's points past the end of its group. The constructor gives group 1 an end date in
 * the rules file and restarts the server; the test then draws to earn points, moves the clock past
 * that end and checks what gacha/get reports.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class GachaPointTests : ServerFixture
{
    private const uint EndingGacha = 101;
    private const long GeneralPoint = 0x0408000000000001;

    public GachaPointTests()
    {
        // The first group runs for one more day from the test clock's start.
        var rules = Path.Combine(Options.RulesFolder, "gacha.yaml");
        var end = Clock.GetUtcNow().AddDays(1).ToUnixTimeSeconds();
        // The replacement needs this exact text and line ending; without a match the file stays as
        // it was and the group gets no end date.
        File.WriteAllText(rules, File.ReadAllText(rules).Replace("  - group_id: 1\n", $"  - group_id: 1\n    end_date: {end}\n", StringComparison.Ordinal));
        Restart();
    }

    [Fact]
    public async Task An_ended_gachas_unspent_points_turn_into_general_points_once_and_it_takes_no_more_draws()
    {
        var account = await Register();
        var played = await Call<ReqGachaPlay, ResGachaPlay>("gacha/play", new ReqGachaPlay { GachaId = EndingGacha, GachaCostUId = 1 });
        var points = played.GachaGroups!.SelectMany(group => group.Gachas!).Single(gacha => gacha.GachaId == EndingGacha).GachaPoint;
        Assert.True(points > 0);
        // Nothing is converted while the group still runs.
        Assert.Empty((await Call<ResGachaGet>("gacha/get")).ConvertGachaPoint!);

        // Two days is one day past the end date set in the constructor.
        Clock.Advance(TimeSpan.FromDays(2));
        await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = account.User!.Udid });
        var after = await Call<ResGachaGet>("gacha/get");

        var converted = Assert.Single(after.ConvertGachaPoint!);
        Assert.Equal((EndingGacha, points), (converted.GachaId, converted.ConvertNum));
        Assert.Equal(GeneralPoint, after.GeneralPoint!.ObjectId);
        Assert.Equal(points, after.GeneralPoint.FreeNum);
        Assert.DoesNotContain(after.GachaGroups!.SelectMany(group => group.Gachas!), gacha => gacha.GachaId == EndingGacha);

        // The conversion is reported a single time, so a second get brings an empty list.
        Assert.Empty((await Call<ResGachaGet>("gacha/get")).ConvertGachaPoint!);
        Assert.Equal(eServerErrorCode.INVALID_GACHA_REQUEST, await Refusal("gacha/play", new ReqGachaPlay { GachaId = EndingGacha, GachaCostUId = 1 }));
    }
}
