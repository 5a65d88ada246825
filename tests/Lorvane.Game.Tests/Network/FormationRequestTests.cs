/*
 * Checks the units and decks a new account receives, and the requests that change them. Each test
 * starts with login(), sends formation requests and reads the result from the chara, ship, cube
 * and deck caches. Decks refer to charas and ships by data index, while cubes belong to the ship,
 * so one cube change shows in each deck that uses that ship.
 */
using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Formation;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using SlotState = Lorvane.Game.Network.CacheDataDeck.Membar.eCubeSlotState;

namespace Lorvane.Game.Tests.Network;

public sealed class FormationRequestTests : NetworkFixture
{
    /// <summary>
    /// Data indexes of units that the new account owns after login(); the expected decks and stats
    /// depend on them.
    /// </summary>
    private const long FirstChara = 0x0100010000000001;
    private const long SecondChara = 0x0100010000000002;
    private const long FirstShip = 0x0200010000000001;

    [Fact]
    public void The_login_fills_units_and_decks_that_resolve_each_other()
    {
        login();

        Assert.Equal(3, NetCacheCharaInfo.Instance.getCount());
        var chara = NetCacheCharaInfo.Instance.get(FirstChara)!;
        Assert.Equal((1, 100u, 10u, 20u), (chara.lv, chara.parameter.dispHp, chara.parameter.dispShotAtk, chara.parameter.dispSkillAtk));
        Assert.Equal([1000u, 1010u, 1020u, 1030u], new[] { chara.battleAttackId, chara.strikeSkillId, chara.charaSkillId, chara.friendSkillId });
        var ship = NetCacheStrikeShipInfo.Instance.get(FirstShip)!;
        // Only the first two of the four slots are open on this ship, which the cube test below
        // relies on.
        Assert.Equal([SlotState.Available, SlotState.Available, SlotState.Unavailable, SlotState.Unavailable], ship.cubeSlotList.Select(slot => slot.state));
        Assert.Equal(2, NetCacheTalunCubeInfo.Instance.getCount());

        var main = NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true)!.mainMembar;
        Assert.Equal((FirstChara, FirstShip), (main.charaDataIndex, main.strikeShipDataIndex));
        // With no cubes set, the member's HP is the chara's own 100.
        Assert.Equal(100u, main.parameter.dispHp);
    }

    [Fact]
    public void Decks_and_ship_cubes_are_stored_and_every_member_flying_the_ship_sees_its_cubes()
    {
        login();
        // Sorted because a dictionary's keys come in no promised order, and the test needs to know
        // which cube goes in which slot.
        var cubes = NetCacheTalunCubeInfo.Instance.getAll().Keys.Order().ToArray();
        // Deck 2 puts another chara on the ship that deck 1 already uses, so that the two decks
        // share its cubes.
        Assert.True(Run(new SetDeckRequest(new()
        {
            setPartyList =
            [
                new() { number = 2, partyPositionList = [new() { playerType = AppDef.PlayerType.Player1, charaDataIndex = SecondChara, shipDataIndex = FirstShip }] },
            ],
        })).IsSuccess);

        var cubeSet = new SetCubeToStrikeship { shipDataIndex = FirstShip };
        cubeSet.talunCubeDataIndexList[0] = cubes[0];
        cubeSet.talunCubeDataIndexList[1] = cubes[1];
        Assert.True(Run(new SetCubeRequest(new() { setStrikeshipCubeList = [cubeSet] })).IsSuccess);

        // The cubes were set once, on the ship, yet both decks must list them. Together they add
        // 20 HP to a base of 100 for either chara.
        foreach (var deckNo in new uint[] { 1, 2 })
        {
            var member = NetCacheDeckInfo.Instance.get(deckNo)!.mainMembar;
            Assert.Equal([cubes[0], cubes[1]], member.cubeSlotList.Where(slot => slot.isEquip).Select(slot => slot.cubeDataIndex));
            Assert.Equal(100u + 20u, member.parameter.dispHp);
        }

        // A cube may go in one slot only, and only in a slot that the ship's rarity opens.
        var twice = new SetCubeToStrikeship { shipDataIndex = 0x0200010000000002 };
        // Index 2 is the third slot, which is locked on this ship; the error expected is the one
        // for the lock, not for using a cube twice.
        twice.talunCubeDataIndexList[2] = cubes[0];
        Assert.Equal(eServerErrorCode.INVALID_PARTY_TALUN_CUBE_SLOT_LOCK, Run(new SetCubeRequest(new() { setStrikeshipCubeList = [twice] })).serverErrorCode);

        // The state built up from single responses must equal the one a full login and home sync
        // deliver. The refused request above comes before the snapshot, so it must have left no
        // trace either.
        var merged = CacheSnapshot.Take();
        Run(new LoginRequest(new() { _udid = Client.UDID }));
        Run(new SyncHomeStandbyRequest());
        Assert.Equal(merged, CacheSnapshot.Take());
    }

    [Fact]
    public void A_deck_the_server_lacks_is_made_from_the_template_before_it_is_chosen()
    {
        login();
        // The account has no deck 3 yet, so choosing it has to create it first.
        Assert.True(Run(new SetUseBattleDeckRequest(new() { _deckNo = 3 })).IsSuccess);

        // The choice is kept in two places, the player cache and the local config, and both must
        // agree.
        Assert.Equal(3u, NetCachePlayerInfo.Instance.get()!.useDeckNo);
        Assert.Equal(3u, PlayerConfigDataManager.Instance.ConfigData._useDeckNo);
        var deck = NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true)!;
        // The new deck is usable at once: its main member is the first chara, and it has all four
        // members.
        Assert.Equal(FirstChara, deck.mainMembar.charaDataIndex);
        Assert.Equal(4, deck.membarDataList.Count);
    }

    /// <summary>
    /// Registers a new account and then syncs the home data; the caches the tests read are filled
    /// by these two requests.
    /// </summary>
    private void login()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
    }
}
