/*
 * Edits decks through DeckEditData and checks the edited members, the request built from them and
 * the cache after the server has answered. The constructor registers a player and loads the home
 * data, because decks, ships and cubes are all read from the network caches. A test edits a deck,
 * then either turns it into request data to see what would be sent, or hands it to the manager and
 * waits for its callback. Pilots, ships and cubes are named by data index, and Empty marks a place
 * with none.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Formation;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Tests.Network;
using ObjType = Lorvane.Data.ObjectIDValue.eType;
using P = Lorvane.Data.AppDef.PlayerType;
using SlotState = Lorvane.Game.Network.CacheDataDeck.Membar.eCubeSlotState;

namespace Lorvane.Game.Tests.Screens.Deck;

/// <summary>
/// Deck edits on the decks a new player gets: deck 1 flies pilots 1, 2 and 3 in ships 1, 2 and 3 at front, right and back,
/// every ship has two open slots, and the player owns cubes 1 and 2.
/// </summary>
public sealed class DeckEditTests : NetworkFixture
{
    /// <summary>
    /// In deck 1 the pilot and ship numbers do not follow the player types: number 2 is at Player3
    /// and number 3 at Player2. The swaps below depend on this.
    /// </summary>
    private const long Chara1 = 0x0100010000000001, Chara2 = 0x0100010000000002;
    private const long Ship1 = 0x0200010000000001, Ship2 = 0x0200010000000002, Ship3 = 0x0200010000000003;
    private const long Cube1 = 1, Cube2 = 2;
    private const long Empty = DeckEditData.Empty;

    private readonly DeckEditManager _manager = new();

    public DeckEditTests()
    {
        // Registration must come first, since the home data belongs to the player it creates.
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
    }

    [Fact]
    public void Choosing_a_pilot_or_ship_from_another_position_swaps_them_and_choosing_it_again_takes_it_off()
    {
        var deck = DeckEditData.create(1);
        // Pilot 2 sits at Player3, so choosing it for Player1 sends pilot 1 back the other way and
        // no pilot is in two places.
        deck.setChara(P.Player1, Chara2);
        Assert.Equal((Chara2, Chara1), (deck.getMembar(P.Player1)!.charaDataIndex, deck.getMembar(P.Player3)!.charaDataIndex));
        // The pilot is now already at Player1, so the same call acts as a switch and empties the
        // place.
        deck.setChara(P.Player1, Chara2);
        Assert.Equal(Empty, deck.getMembar(P.Player1)!.charaDataIndex);

        // A ship carries its slots, with the cube the edit put there earlier, to its new position.
        deck.setCube(P.Player3, 1, Cube1, Empty);
        deck.setStrikeShip(P.Player1, Ship2);
        Assert.Equal((Ship2, Ship1), (deck.getMembar(P.Player1)!.strikeShipDataIndex, deck.getMembar(P.Player3)!.strikeShipDataIndex));
        // Four slots are listed, two open and two closed; the cube put into slot 1 at Player3 has
        // come along with ship 2.
        Assert.Equal([Empty, Cube1, Empty, Empty], deck.getMembar(P.Player1)!.cubeSlotList.Select(slot => slot.cubeDataIndex));
        Assert.All(deck.getMembar(P.Player3)!.cubeSlotList, slot => Assert.False(slot.isEquip));
        // The search goes by the kind of object, so a cube is found through the ship wearing it; a
        // cube in no slot gives the invalid type.
        Assert.Equal(P.Player3, deck.findPlayerType(ObjType.StrikeShip, Ship1));
        Assert.Equal(P.Player1, deck.findPlayerType(ObjType.TalunCube, Cube1));
        Assert.Equal(P.__Invalid__, deck.findPlayerType(ObjType.TalunCube, Cube2));
    }

    [Fact]
    public void A_cube_moved_between_ships_leaves_its_old_slot_and_both_ships_are_sent()
    {
        // The cube is put on ship 2 at the server before the deck is created, so the edit starts
        // from a slot that is already filled.
        Assert.True(Run(new SetCubeRequest(new() { setStrikeshipCubeList = [cubes(Ship2, Empty, Cube1)] })).IsSuccess);
        var deck = DeckEditData.create(1);

        // The last argument names the ship that wears the cube now, which is how the edit finds
        // the slot to empty.
        deck.setCube(P.Player1, 0, Cube1, equipShipDataIndex: Ship2);
        var taken = deck.getMembar(P.Player3)!.cubeSlotList;
        Assert.Equal((SlotState.Available, Empty), (taken[1].state, taken[1].cubeDataIndex));
        // The ship that lost the cube comes first, then the one that gained it.
        Assert.Equal([Ship2, Ship1], deck.changeStrikeShipEquipDataList.Select(entry => entry.strikeShipDataIndex));

        // Cube moves change no position; the deck's empty fourth position, which the server does not list, goes as it is.
        var sent = DeckEditManager.createDeckRequestData(deck);
        Assert.Equal([(P.Player4, Empty, Empty)], sent.setPartyList.Single().partyPositionList.Select(p => (p.playerType, p.charaDataIndex, p.shipDataIndex)));
        // Each changed ship is sent with its complete list of four slots, so the emptied ship 2
        // goes as four empties and not as a difference.
        Assert.Equal(
            [(Ship2, new[] { Empty, Empty, Empty, Empty }), (Ship1, new[] { Cube1, Empty, Empty, Empty })],
            sent.setStrikeshipCubeList!.Select(ship => (ship.shipDataIndex, ship.talunCubeDataIndexList)));

        // The same cube taken off again empties the slot and remembers it.
        deck.setCube(P.Player1, 0, Cube1, equipShipDataIndex: Ship1);
        var slot = (DeckEditData.CubeSlotData)deck.getMembar(P.Player1)!.cubeSlotList[0];
        Assert.Equal((SlotState.Available, Empty, Cube1), (slot.state, slot.cubeDataIndex, slot.searchCubeDataIndex));
    }

    [Fact]
    public void A_cube_from_a_ship_outside_the_deck_gives_that_ship_an_entry_and_closed_slots_refuse_cubes()
    {
        var deck = DeckEditData.createClearData(2);
        deck.setChara(P.Player1, Chara1);
        deck.setStrikeShip(P.Player1, Ship1);
        // The deck was made before this request and does not contain ship 3, so the cube comes
        // from a ship outside the edit.
        Assert.True(Run(new SetCubeRequest(new() { setStrikeshipCubeList = [cubes(Ship3, Cube2, Empty)] })).IsSuccess);

        deck.setCube(P.Player1, 1, Cube2, equipShipDataIndex: Ship3);
        var outside = deck.changeStrikeShipEquipDataDic[Ship3];
        // Ship 3 gets an entry with its slots emptied; without it the server would not be told
        // that the cube has left.
        Assert.All(outside.cubeSlotList, slot => Assert.False(slot.isEquip));
        Assert.Contains(DeckEditManager.createDeckRequestData(deck).setStrikeshipCubeList!, ship => ship.shipDataIndex == Ship3);

        var closed = DeckEditData.createClearData(3);
        closed.setStrikeShip(P.Player1, Ship1);
        var ship = NetCacheStrikeShipInfo.Instance.get(Ship1)!;
        // Closed slots are listed as well, so an index into this list is the slot's own number and
        // index 3 exists.
        Assert.Equal(ship.cubeSlotList.Count, closed.getMembar(P.Player1)!.cubeSlotList.Count);
        // Just slots 0 and 1 are open, so slot 3 refuses the cube, writes a log entry and stays
        // empty.
        closed.setCube(P.Player1, 3, Cube1, Empty);
        Assert.Contains(Log, entry => entry.Message.Contains("未開放枠のスロット"));
        Assert.False(closed.getMembar(P.Player1)!.cubeSlotList[3].isEquip);
    }

    [Fact]
    public void Exchanged_positions_keep_their_places_in_the_cache_deck_and_only_those_two_are_sent()
    {
        var deck = DeckEditData.create(1);
        deck.switchMembar(P.Player1, P.Player3);

        // The member carries its new player type after the exchange, so the key it is found under
        // and its own type agree.
        Assert.Equal((P.Player1, Chara2), (deck.getMembar(P.Player1)!.playerType, deck.getMembar(P.Player1)!.charaDataIndex));
        var shown = deck.createNetCacheDeck();
        Assert.Equal((Chara2, Ship2), (shown.mainMembar.charaDataIndex, shown.mainMembar.strikeShipDataIndex));
        Assert.Equal(Chara1, shown.getMembar(P.Player3)!.charaDataIndex);
        // Player2 was not touched and is missing from the request; Player4 is listed although
        // empty, as in the cube test above.
        Assert.Equal(
            [(P.Player1, Chara2, Ship2), (P.Player3, Chara1, Ship1), (P.Player4, Empty, Empty)],
            DeckEditManager.createDeckRequestData(deck).setPartyList.Single().partyPositionList.Select(p => (p.playerType, p.charaDataIndex, p.shipDataIndex)));

        // The server keeps the positions that were not sent.
        applyAndWait(deck);
        var stored = NetCacheDeckInfo.Instance.get(1)!;
        // Pilot 3 at Player2 was never sent, so finding it here shows that the server merged the
        // positions instead of replacing the deck.
        Assert.Equal((Chara2, Chara1, 0x0100010000000003), (stored.mainMembar.charaDataIndex, stored.getMembar(P.Player3)!.charaDataIndex, stored.getMembar(P.Player2)!.charaDataIndex));
    }

    [Fact]
    public void Only_an_edited_deck_can_be_refused_and_then_for_half_filled_positions()
    {
        var fresh = new DeckEditData(5, isUseTemplate: false);
        // This deck is empty too but has not been edited, so it reports no errors.
        Assert.Empty(fresh.checkApplyErrorDataList());

        var cleared = DeckEditData.createClearData(5);
        var errors = cleared.checkApplyErrorDataList();
        // The front position must have both a pilot and a ship; the other positions may be empty
        // as long as they are empty in both.
        Assert.Equal([(P.Player1, ObjType.Chara), (P.Player1, ObjType.StrikeShip)], errors);

        cleared.setChara(P.Player1, Chara1);
        cleared.setStrikeShip(P.Player1, Ship1);
        cleared.setStrikeShip(P.Player3, Ship2);
        cleared.setChara(P.Player2, Chara2);
        // The error list is not requested again, so it has to follow the deck's present content.
        // Player1 is complete now, Player2 lacks a ship and Player3 a pilot.
        Assert.Equal([(P.Player2, ObjType.StrikeShip), (P.Player3, ObjType.Chara)], errors);
    }

    [Fact]
    public void An_unchanged_server_deck_applies_at_once_and_a_default_party_is_sent_whole()
    {
        var calls = 0;
        _manager.setEditData(DeckEditData.create(1));
        _manager.editApply(() => calls++);
        // No frames have run, so the callback was called inside editApply, and no request was
        // made.
        Assert.Equal((1, false), (calls, _manager.isEditFlow));
        Assert.Null(_manager.netSetDeckReq);

        var made = DeckEditData.create(4);
        // Deck 4 is not at the server, so it is filled with a default party; it counts as unedited
        // and still has to be sent.
        Assert.False(made.isSrcServerData || made.isDarty);
        Assert.Equal(Chara1, made.mainMembar.charaDataIndex);
        // The server has nothing to merge with, so all four positions go out, not just changed
        // ones.
        Assert.Equal(4, DeckEditManager.createDeckRequestData(made).setPartyList.Single().partyPositionList.Count);
        _manager.setEditData(made);
        _manager.editApply(() => calls++);
        // This apply does send a request, so the callback comes only after some frames.
        RunUntil(() => calls == 2);
        Assert.True(_manager.netSetDeckReq!.IsSuccess);
        Assert.Equal(Chara1, NetCacheDeckInfo.Instance.get(4)!.mainMembar.charaDataIndex);
        Assert.Contains(Log, entry => entry.Message.Contains("クライアントで編成枠作成 deckNo=4"));
    }

    [Fact]
    public void A_deck_applied_with_a_support_player_remembers_it_and_one_applied_without_forgets()
    {
        var friend = new CacheDataOtherUserInfo(77, isMissingInfo: false);
        NetCacheOtherPlayerInfo.Instance.setCache(friend);
        // Deck 2 remembers another support player beforehand, to show that applying deck 1 clears
        // it.
        NetCacheDeckInfo.Instance.setCacheSelectSupportUser(2, P.Player2, 55);

        var deck = DeckEditData.create(1);
        deck.setSupporterMembar(P.Player4, friend);
        // Setting the same supporter at a second position moves it there; a deck holds one
        // supporter, now at Player3.
        deck.setSupporterMembar(P.Player3, friend);
        Assert.Equal((P.Player3, friend), deck.getSupporterMembar());
        applyAndWait(deck);
        Assert.Null(NetCacheDeckInfo.Instance.getCacheSelectSupportUser(2u));
        Assert.Equal((P.Player3, 77L), (NetCacheDeckInfo.Instance.getCacheSelectSupportUser(1u)!.setPosPlayerType, NetCacheDeckInfo.Instance.getCacheSelectSupportUser(1u)!.userId));
        // A newly created edit finds the supporter through the cache, so it is the same object and
        // not a copy.
        Assert.Same(friend, DeckEditData.create(1).getMembar(P.Player3)!.supporterInfo);

        var without = DeckEditData.create(1);
        // The new edit starts with the remembered supporter, so it must be removed before the
        // apply can make the cache forget it.
        without.removeSupporterMembar();
        applyAndWait(without);
        Assert.Null(NetCacheDeckInfo.Instance.getCacheSelectSupportUser(1u));
    }

    [Fact]
    public void The_support_deck_reads_each_slot_from_its_own_entry_and_sends_its_cubes_packed_to_the_front()
    {
        // The lent cube is described by its master object id, while the list of owned cubes beside
        // it uses data indexes, so both are needed.
        var cube2 = NetCacheTalunCubeInfo.Instance.get(Cube2)!.commonMaster.objId.ID;
        var member = new SupportDeckMembar(
            NetCachePlayerInfo.ownUserId,
            new ResSupportCharacter { ObjectId = Chara1, Level = 1, Rarity = 1 },
            new ResSupportStrikeship { ObjectId = Ship1, Rarity = 1 },
            [new ResSupportTalunCube(), new ResSupportTalunCube { ObjectId = cube2, Level = 1 }],
            [Empty, Cube2]);

        // The first slot lends nothing, the second cube 2: a list without the gap would put cube 2 in no slot at all.
        var slots = DeckEditData.createMySupportDeckCubeSlotList(member);
        // Entry 0 is empty and entry 1 is cube 2 in both lists, so the slot number picks the
        // matching pair.
        Assert.Equal([(SlotState.Available, Empty), (SlotState.Equip, Cube2)], slots.Select(slot => (slot.state, slot.cubeDataIndex)));

        var deck = new DeckEditData(1, member);
        Assert.True(deck.isMySupportDeck && deck.isSrcServerData);
        // A support deck fills only its main member; the other three positions stay empty.
        Assert.Equal([Empty, Empty, Empty], deck.membarDic.Skip(1).Select(entry => entry.Value.charaDataIndex));
        // Cube 2 moves from slot 1 to the front of the request, and the list keeps its four
        // entries.
        Assert.Equal([Cube2, Empty, 0, 0], DeckEditManager.createSupportRequestData(deck).talunCubeDataIndexList);

        // Another ship lends its open slots empty, whatever it wears in the player's decks.
        Assert.True(Run(new SetCubeRequest(new() { setStrikeshipCubeList = [cubes(Ship2, Cube1, Empty)] })).IsSuccess);
        deck.setStrikeShip(P.Player1, Ship2);
        Assert.Equal([(SlotState.Available, Empty), (SlotState.Available, Empty)], deck.mainMembar.cubeSlotList.Take(2).Select(slot => (slot.state, slot.cubeDataIndex)));
        // Ship 2 wears this cube in the player's decks, and it is named as the source although the
        // support deck shows the slot empty; the cube is therefore put in, not taken off.
        deck.setCube(P.Player1, 0, Cube1, equipShipDataIndex: Ship2);
        Assert.Equal(Cube1, deck.mainMembar.cubeSlotList[0].cubeDataIndex);
        // Source and target are the same ship, so there is one changed entry and not two.
        Assert.Equal([Ship2], deck.changeStrikeShipEquipDataList.Select(entry => entry.strikeShipDataIndex));
    }

    /// <summary>
    /// Applies a deck and runs the game until the callback has come, so the caller can read the
    /// updated cache straight afterwards. It works for an apply without a request too, since the
    /// callback may come before the waiting starts.
    /// </summary>
    private void applyAndWait(DeckEditData deck)
    {
        var done = false;
        _manager.setEditData(deck);
        _manager.editApply(() => done = true);
        RunUntil(() => done);
    }

    /// <summary>
    /// Builds a full list of four slots with the last two empty, as those are closed on these
    /// ships.
    /// </summary>
    private static SetCubeToStrikeship cubes(long ship, long first, long second) =>
        new() { shipDataIndex = ship, talunCubeDataIndexList = [first, second, Empty, Empty] };
}
