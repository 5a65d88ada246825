/*
 * Starts the server on gacha rules with missing lists and checks that it still lists its groups,
 * refuses a draw that has no pool, and shows empty odds for it. The constructor puts the rules in
 * place before each test.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

public sealed class MalformedGachaTests : ServerFixture
{
    public MalformedGachaTests()
    {
        // The file must be written before the restart, which makes the server start again with
        // these rules.
        File.WriteAllText(Path.Combine(Options.RulesFolder, "gacha.yaml"), TestRules.GachaWithMissingLists);
        Restart();
    }

    [Fact]
    public async Task A_gacha_with_no_pool_is_refused_with_a_message_and_takes_nothing()
    {
        await Register();
        var before = await Call<ResGachaGet>("gacha/get");
        Assert.Equal([1u, 2u, 3u], before.GachaGroups!.Select(group => group.DisplayOrder));
        Assert.Empty(before.GachaGroups![2].Gachas!);

        // Post returns the raw reply, so that code, status and message can be checked together.
        var reply = await Post("gacha/play", new ReqGachaPlay { GachaId = TestRules.GachaWithoutPool, GachaCostUId = 1 });

        Assert.Equal((eServerErrorCode.IRREGULAR_GACHA_RATE_SUM_OBJECT, eErrorClientStatus.ReturnTitle, GachaOperations.NothingToDraw),
            ((eServerErrorCode)reply.code, (eErrorClientStatus)reply.status, reply.emsg));
        var after = await Call<ResGachaGet>("gacha/get");
        // The refused draw must not count as a play.
        Assert.Equal(0u, after.GachaGroups![0].PlayNum);
        Assert.Empty(Assert.Single((await Call<ReqGachaProbability, ResGachaProbability>(
            "gacha/probability", new ReqGachaProbability { GachaId = TestRules.GachaWithoutPool })).GachaOuts!).ObjectProbabilities!);
    }
}
