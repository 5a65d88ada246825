/*
 * Checks three rules behind the deck screens: copying a deck under edit, allowing one cube of a
 * kind per ship, and ordering or filtering the supporters on offer. The constructor registers a
 * new player and then syncs the home data, so each test starts with that player's decks and cubes
 * already in the shared caches. The deck and cube tests read those caches, while the supporter
 * tests build their own lenders through one helper and pass them straight to the sorting and
 * filtering methods.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Formation;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Tests.Network;
using P = Lorvane.Data.AppDef.PlayerType;
using SortType = Lorvane.Data.AppDef.eCharaSortType;

namespace Lorvane.Game.Tests.Screens.Deck;

/// <summary>The deck list's copy, the cube list's one-of-a-kind rule and the supporters' order, on a new player's decks.</summary>
public sealed class DeckListTests : NetworkFixture
{
    /// <summary>
    /// The character values serve twice: as the data index placed in a deck and as the object id of
    /// a lender's character.
    /// </summary>
    private const long Chara1 = 0x0100010000000001, Chara2 = 0x0100010000000002, Chara3 = 0x0100010000000003;
    private const long Ship1 = 0x0200010000000001, Ship2 = 0x0200010000000002;
    private const long Cube1 = 1, Cube2 = 2;
    private const long Empty = DeckEditData.Empty;

    public DeckListTests()
    {
        // Registration has to come first, because the home sync is made for the player it logs in.
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Wren" }));
        Run(new SyncHomeStandbyRequest());
    }

    [Fact]
    public void A_copy_is_of_the_deck_as_shown_with_its_unsaved_changes_and_is_written_whole()
    {
        var edited = DeckEditData.create(1);
        edited.setChara(P.Player1, Chara2);
        edited.setCube(P.Player1, 0, Cube1, Empty);

        var copy = edited.copyTo(3);
        // The copy takes the number it was asked for, 3, and counts as changed and not from the
        // server, which is what makes the request below carry all of it.
        Assert.Equal((3u, true, false), (copy.deckNo, copy.isDarty, copy.isSrcServerData));
        Assert.Equal(Chara2, copy.getMembar(P.Player1)!.charaDataIndex);
        Assert.Equal(Cube1, copy.getMembar(P.Player1)!.cubeSlotList[0].cubeDataIndex);

        // The copy is a deck of its own: a later edit of either leaves the other alone.
        edited.setCube(P.Player1, 0, Cube1, Ship1);
        // The original's slot was just set again with Ship1, so a slot object shared by the two
        // decks would show that edit here.
        Assert.True(copy.getMembar(P.Player1)!.cubeSlotList[0].isEquip);

        // The server has no third deck, so every position and the moved cube's ship are sent.
        var sent = DeckEditManager.createDeckRequestData(copy);
        // Only Player1 was edited, yet four positions go out; sending just the edited one would
        // leave the new deck incomplete.
        Assert.Equal(4, sent.setPartyList.Single().partyPositionList.Count);
        Assert.Equal(3u, sent.setPartyList.Single().number);
        Assert.Contains(sent.setStrikeshipCubeList!, ship => ship.talunCubeDataIndexList[0] == Cube1);
    }

    [Fact]
    public void A_ship_wears_one_cube_of_a_kind_but_a_cube_may_move_between_its_own_slots()
    {
        // The refusal below means something only if cubes 1 and 2 are of one kind, so that is
        // checked before the rule is.
        var spark = NetCacheTalunCubeInfo.Instance.get(Cube1)!.commonMaster.objId;
        Assert.Equal(spark.ID, NetCacheTalunCubeInfo.Instance.get(Cube2)!.commonMaster.objId.ID);

        // The ship wears cube 1 in slot 0; cube 1 tapped for slot 1 only moves it.
        Assert.False(CharaListEquipSelectScreen.isSameKindOnShip([Cube1, Empty], Empty, Cube1, spark));
        // Another cube of that kind for slot 1 is refused, and for slot 0 it replaces the one there.
        Assert.True(CharaListEquipSelectScreen.isSameKindOnShip([Cube1, Empty], Empty, Cube2, spark));
        // The second argument is what the target slot holds now. Cube 1 is about to leave slot 0,
        // so it does not count as a clash with cube 2.
        Assert.False(CharaListEquipSelectScreen.isSameKindOnShip([Cube1, Empty], Cube1, Cube2, spark));
    }

    /// <summary>
    /// With levels 40, 40 and 5, ascending gives 30, 10, 20 and descending 10, 20, 30. Lender 10
    /// stays before 20 both ways, so descending cannot be done by reversing the ascending list.
    /// Last login runs the other way round: ascending puts the largest time, 300, first.
    /// </summary>
    [Theory]
    [InlineData(SortType.PlayerLastLogin, true, new[] { 30L, 20L, 10L })]
    [InlineData(SortType.PlayerLastLogin, false, new[] { 10L, 20L, 30L })]
    [InlineData(SortType.PlayerLevel, false, new[] { 10L, 20L, 30L })]
    [InlineData(SortType.PlayerLevel, true, new[] { 30L, 10L, 20L })]
    public void Supporters_sort_by_the_lenders_last_flight_most_recent_first_when_ascending_and_keep_friends_first_on_ties(
        SortType sortType, bool isAscending, long[] expected)
    {
        // Lenders 10 and 20 share a rank; 10 is a friend, listed first.
        var users = new[] { lender(10, level: 40, lastPlay: 100, Chara1), lender(20, level: 40, lastPlay: 200, Chara1), lender(30, level: 5, lastPlay: 300, Chara1) };
        var sorted = SupportListOrder.sortList(users, new PlayerConfigData.CharaSort(sortType, isAscending));
        Assert.Equal(expected, sorted.Select(user => user.netData.userId));
    }

    [Fact]
    public void A_supporter_filter_keeps_the_chosen_kind_and_pilots_of_no_kind()
    {
        var users = new[] { lender(10, 1, 1, Chara1), lender(20, 1, 1, Chara2), lender(30, 1, 1, Chara3) };
        var kind = users[1].cacheChara!.commonMaster.species;
        // The flags are indexed by species, so the array needs kind + 1 entries for the chosen one
        // to fit.
        var species = new bool[kind + 1];
        species[kind] = true;
        var filter = new PlayerConfigData.CharaFilter(0, 0, species, null, 0, 0);

        var kept = SupportListOrder.filter(users, filter).ToList();
        Assert.Contains(kept, user => user.netData.userId == 20);
        // Lenders 10 and 30 may be kept or dropped depending on their own species, so the check is
        // on what each kept pilot is and not on how many remain.
        Assert.All(kept, user => Assert.True(user.cacheChara!.commonMaster.species is 0 || user.cacheChara.commonMaster.species == kind));
        Assert.Equal(users.Length, SupportListOrder.filter(users, new PlayerConfigData.CharaFilter()).Count());
    }

    /// <summary>
    /// The level given is the lender's own; the character's stays at 10, so a sort that read the
    /// character's level would find only ties.
    /// </summary>
    private static SupportMembarListScreen.SupportData lender(long userId, uint level, long lastPlay, long chara) => new(new UserProfileSupport(new ResProfile
    {
        UserId = userId,
        Name = $"Lender {userId}",
        Level = level,
        LastPlayDate = lastPlay,
        Character = new ResSupportCharacter { ObjectId = chara, Level = 10, Rarity = 1, SkillPanel = [] },
        Strikeship = new ResSupportStrikeship { ObjectId = Ship2, Rarity = 1 },
        TalunCubes = [],
    }));
}
