/*
 * Checks that a member's total adds its parts after each has lost its fraction, so that it matches
 * the cards. For example, 149.6 and 10.6 show as 149 and 10 and must total 159, while the raw sum
 * of 160.2 would show 160.
 */
using Lorvane.Game.Network;

namespace Lorvane.Game.Tests.Network;

public sealed class MemberTotalsTests
{
    [Theory]
    [InlineData(149.6f, 10.6f, 159u)]
    [InlineData(196.7f, 13.5f, 209u)]
    [InlineData(149f, 10f, 159u)]
    public void A_members_total_is_the_sum_of_its_parts_as_their_cards_show_them(float pilotShot, float cubeShot, uint shown)
    {
        // A cube takes the pilot's place, as only the unit's parameters enter the sum.
        var pilotStandIn = Unit(1, pilotShot);
        var cube = Unit(2, cubeShot);

        var total = NetCacheCommonDataInfo.Instance.calcMembarParameter(null, null, [pilotStandIn, cube]);

        Assert.Equal(pilotStandIn.parameter.getTotalDisp(BaseCacheDataStockChara.IParameter.eValue.ShotAtk)
            + cube.parameter.getTotalDisp(BaseCacheDataStockChara.IParameter.eValue.ShotAtk), total.dispShotAtk);
        Assert.Equal(shown, total.dispShotAtk);
    }

    private static CacheDataTalunCube Unit(long index, float shot) => new(
        Lorvane.Game.Network.Common.BaseCharaData.eOwner.MySelf, index, 1, new CacheCommonCharaMaster(default, 1, 1, 1, 0, 0, 0, 0), new CacheDataTalunCube.Parameter(1000.5f, shot, shot),
        [], new ExpValueObject(0, 1, null, 0), isLock: false);
}
