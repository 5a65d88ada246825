/*
 * Checks that SoloDeckEquipment builds the four docking entries of a solo flight from the network
 * caches alone. The requests run first because they fill those caches; the test then picks a
 * support pilot in the deck cache and reads the result by docking position. Without a login the
 * same call gives null.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Formation;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Support;
using Lorvane.Game.Network.User;
using Lorvane.Game.Tests.Network;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>A solo flight takes the player's deck from the caches that the login filled, with a lent pilot in the chosen slot.</summary>
public sealed class SoloDeckEquipmentTests : NetworkFixture
{
    /// <summary>
    /// Data index of the ship that flies in front, which is why the cube set into it is expected on
    /// the front entry.
    /// </summary>
    private const long FirstShip = 0x0200010000000001;

    [Fact]
    public void The_main_deck_docks_at_its_positions_with_cubes_skills_and_the_support_in_its_slot()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        // The cube and support requests need a logged-in player, and the lender can be read only
        // after the support list is reloaded.
        var cubeSet = new SetCubeToStrikeship { shipDataIndex = FirstShip };
        cubeSet.talunCubeDataIndexList[0] = NetCacheTalunCubeInfo.Instance.getAll().Keys.Min();
        Assert.True(Run(new SetCubeRequest(new() { setStrikeshipCubeList = [cubeSet] })).IsSuccess);
        Assert.True(Run(new ReloadSupportList()).Result);
        var lender = NetCachePlayerInfo.Instance.get()!.supportListInfo!.friendUserList.First();
        var deck = NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true)!;
        // The lent pilot takes the Player3 slot, which docks at Right in the result.
        NetCacheDeckInfo.Instance.setCacheSelectSupportUser(deck.deckNo, AppDef.PlayerType.Player3, lender.userId);

        var entries = SoloDeckEquipment.buildFromCache()!;

        var front = entries[(int)DockingPos.Front]!;
        Assert.Equal(("Nova", 1u, 1u), (front.userName, (uint)front.chara.id, (uint)front.strikeShip.id));
        Assert.Equal([(1u, 1u)], front.cubes.Select(cube => ((uint)cube.id, cube.lv)));
        Assert.Equal((110u, 11u, 22u), (front.hp, front.shotAtk, front.skillAtk));
        // The ship skill comes before the friend skill in this array, so 1040 stands before 1030.
        Assert.Equal([1000u, 1010u, 1020u, 1040u, 1030u], new[] { front.battleAttackId, front.strikeSkillId, front.charaSkillId, front.shipSkillId, front.friendSkillId });

        var support = entries[(int)DockingPos.Right]!;
        Assert.Equal((lender.userId, 0), (support.userId, support.unlockSkillPanelCount));
        Assert.NotEqual(0u, support.hp);

        // The slots that neither the deck nor the support fill fly nobody.
        foreach (var pos in new[] { DockingPos.Back, DockingPos.Left })
            Assert.Equal(deck.getMembar(pos)?.isBattleAvailableMembar == true, entries[(int)pos] != null);
    }

    [Fact]
    public void Before_any_login_there_is_no_deck_to_fly() => Assert.Null(SoloDeckEquipment.buildFromCache());
}
