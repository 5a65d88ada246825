/*
 * Feeds hand-built server group responses to GachaPageUIInfo and checks what the page derives from
 * them. Each case runs from Group through the page constructor straight to the asserts, without
 * the game fixture or shared state. The first test covers the gacha shown and the exchange points,
 * the second the play limit.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Screens.Gacha;

namespace Lorvane.Game.Tests.Screens.Gacha;

public sealed class GachaPageTests
{
    /// <summary>
    /// DisplayOrder follows the position of each id, and only the first gacha carries an exchange
    /// product, priced at 30 points.
    /// </summary>
    private static GachaGroup Group(GachaGroup.eGachaType type, uint playNum, uint limit = 0, params uint[] gachaIds) => new(new ResGachaGroup
    {
        GachaType = (uint)type,
        PlayNum = playNum,
        LimitNum = limit,
        Gachas = [.. gachaIds.Select((id, order) => new ResGacha
        {
            GachaId = id,
            DisplayOrder = (uint)order,
            GachaPointExchange = order == 0 ? [new ResGachaPointExchange { ProductObjectId = 0x0100020500000007, CurrencyPointNum = 30 }] : [],
        })],
    });

    // A finished step-up or a group to choose from has no gacha to draw: the page shows one all the same, with nothing to press.
    [Theory]
    [InlineData(GachaGroup.eGachaType.Normal, 0u, 10u, true)]
    [InlineData(GachaGroup.eGachaType.StepUp, 0u, 10u, true)]
    [InlineData(GachaGroup.eGachaType.StepUp, 2u, 30u, true)]
    [InlineData(GachaGroup.eGachaType.StepUp, 3u, 30u, false)]
    [InlineData(GachaGroup.eGachaType.Select, 0u, 10u, false)]
    public void APageShowsTheGachaOfItsStepUnderItsGroupsFirstId(GachaGroup.eGachaType type, uint playNum, uint shown, bool isDrawable)
    {
        // For a step-up, playNum picks the step: 2 shows id 30, while 3 runs past the three ids,
        // so 30 stays shown but cannot be drawn.
        var page = new GachaPageUIInfo(Group(type, playNum, 0, 10, 20, 30));

        Assert.Equal((10u, shown, isDrawable), (page.gachaId, page.currentGachaInfo!.gachaId, page.IsDrawable));
        Assert.Equal((true, 30u), (page.ExistExchangeList, page.LimitExchangePoint));
    }

    [Theory]
    [InlineData(0u, 5u, false)]
    [InlineData(3u, 3u, true)]
    [InlineData(3u, 2u, false)]
    public void OnlyALimitThatIsSetAndReachedStopsTheDraws(uint limit, uint playNum, bool isOver) =>
        Assert.Equal(isOver, new GachaPageUIInfo(Group(GachaGroup.eGachaType.Normal, playNum, limit, 10)).IsLimitOverPlayNum);
}
