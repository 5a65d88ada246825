/*
 * Checks the gacha requests against the fixture's server: listing, drawing, probabilities, point
 * exchange and step-up order. The first class uses the fixture's usual rules and follows what a
 * draw does to orbs, items, play counts and points. The second class starts a server whose draw
 * rules are replaced, to see how a refused draw reaches the player. Costs are named by their own
 * id, and the server refuses one that does not fit the current step.
 */
using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Tests;

namespace Lorvane.Game.Tests.Network;

public sealed class GachaRequestTests : NetworkFixture
{
    [Fact]
    public void Draws_are_paid_in_orbs_and_owned_units_come_as_pieces()
    {
        login();
        var groups = Run(new GetGachaList()).Result!.gachaGroupList;
        Assert.Equal([GachaGroup.eGachaType.Normal, GachaGroup.eGachaType.StepUp], groups.Select(group => group.gachaType));
        var normal = groups[0].gachaList[0];
        var orbs = NetCacheOrbInfo.Instance.getFree();
        // Any of the three pilots may be drawn, so the piece count of each is noted before the
        // draw.
        var piecesBefore = Enumerable.Range(0, 3).Select(i => NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TestMaster.FirstPilotPieces + i))).ToArray();

        var draw = Run(new GachaPlay(new() { gachaId = normal.gachaId, gachaCostUId = normal.gachaCostList[0].gachaCostUId })).Result!;

        var result = Assert.Single(draw.gachaResultList);
        // The new account already owns the pilot, so the draw gives 5 of its pieces in place of
        // the unit.
        Assert.True(result.isDuplicate);
        var pieces = Assert.Single(result.addItemList);
        Assert.Equal(5u, pieces.num);
        // The pilots' piece items have consecutive ids, so the distance from the first one is the
        // index into the counts noted above.
        var pilot = (int)(pieces.objId.ID - TestMaster.FirstPilotPieces);
        Assert.Equal(piecesBefore[pilot] + 5, NetCacheItemInfo.Instance.getCount(pieces.objId));
        Assert.Equal(orbs - 5, NetCacheOrbInfo.Instance.getFree());
        Assert.Equal(1u, draw.gachaGroupList[0].playNum);
        Assert.Equal(1u, draw.gachaGroupList[0].gachaList[0].gachaPoint);

        var rates = Assert.Single(Run(new GetGachaProbabilityInfo(new() { gachaId = normal.gachaId })).Result!.gachaOutList);
        Assert.True(rates.objectProbabilitieList[0].isPickup);
        // The probabilities are floats, so their sum is compared with 1 to four decimals only.
        Assert.Equal(1f, rates.objectProbabilitieList.Sum(entry => entry.probability), 4);
        Assert.All(rates.objectProbabilitieList, entry => Assert.Equal(1u, entry.rarity));
        // The draw above earned one point, which is too few for an exchange.
        Assert.Equal(eServerErrorCode.NOT_ENOUGH_GACHA_POINT,
            Run(new ExchangeGachaPoint(new() { gachaId = normal.gachaId, targetObjId = normal.gachaPointExchangeList[0].productObjectId })).serverErrorCode);
        // Of all the requests in this test, only the refused exchange raised an event.
        Assert.Single(Events);
    }

    [Fact]
    public void A_step_up_is_drawn_under_its_first_gacha_at_the_step_reached()
    {
        login();
        var stepUp = Run(new GetGachaList()).Result!.gachaGroupList[1];
        var first = stepUp.gachaList[0].gachaId;
        Assert.Equal([true, false], stepUp.gachaList.Select(gacha => gacha.isActive));

        // Cost 11 belongs to the first step. Once that is drawn the group moves on, so the same
        // cost is refused the second time.
        Assert.True(Run(new GachaPlay(new() { gachaId = first, gachaCostUId = 11 })).IsSuccess);
        Assert.Equal(eServerErrorCode.INVALID_GACHA_PLAY_COST, Run(new GachaPlay(new() { gachaId = first, gachaCostUId = 11 })).serverErrorCode);
        // The second step's own gacha id is refused even with its right cost; the step is reached
        // through the first gacha's id with cost 12.
        Assert.Equal(eServerErrorCode.INVALID_GACHA_PLAY_COST, Run(new GachaPlay(new() { gachaId = stepUp.gachaList[1].gachaId, gachaCostUId = 12 })).serverErrorCode);

        var second = Run(new GachaPlay(new() { gachaId = first, gachaCostUId = 12 })).Result!;
        Assert.Equal(3, second.gachaResultList.Length);
        Assert.All(second.gachaResultList, result => Assert.True(result.objectId.isStrikeShip()));
        // The account starts with 50 free orbs and the two steps cost 3 and 8, leaving 39. The two
        // refused draws cost nothing.
        Assert.Equal(50 - 3 - 8, NetCacheOrbInfo.Instance.getFree());

    }

    private void login()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
    }
}

/// <summary>A server whose draw rules lost a pool: the game is told why, in the dialog that takes it back to the title.</summary>
public sealed class MalformedGachaRequestTests() : NetworkFixture(TestMaster.Database, rules =>
{
    /// <summary>
    /// The gacha rules are overwritten in the folder before it is handed to the fixture, so its
    /// server starts with them.
    /// </summary>
    var folder = TestRules.Folder(rules);
    File.WriteAllText(Path.Combine(folder, "gacha.yaml"), TestRules.GachaWithMissingLists);
    return folder;
})
{
    [Fact]
    public void A_draw_with_nothing_in_its_pool_ends_in_a_refusal_whose_dialog_says_so()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        var list = Run(new GetGachaList());
        // The list must still load although the rules lack some lists. The events go into the
        // message so that a failure here shows its cause.
        Assert.True(list.IsSuccess, string.Join("; ", Events));
        var groups = list.Result!.gachaGroupList;
        Assert.Equal(3, groups.Length);
        var orbs = NetCacheOrbInfo.Instance.getFree();

        var draw = Run(new GachaPlay(new() { gachaId = TestRules.GachaWithoutPool, gachaCostUId = 1 }));

        Assert.Equal(eServerErrorCode.IRREGULAR_GACHA_RATE_SUM_OBJECT, draw.serverErrorCode);
        // The event may be of a derived type, so the check accepts any subclass.
        var refusal = Assert.IsAssignableFrom<NetworkErrorServerAppEvent>(Assert.Single(Events));
        Assert.StartsWith("This draw has nothing in it", refusal.getDialogMessage());
        // A refused draw must not take payment.
        Assert.Equal(orbs, NetCacheOrbInfo.Instance.getFree());
    }
}
