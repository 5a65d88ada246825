/*
 * Runs the status page's display logic against the network caches and a page of bare widgets. The
 * constructor logs in and syncs, then hands the page to the displayer; the page tests call setup
 * and read back which groups, headings and boards are active. The cube tests call static methods
 * that take an optional deck edit: with null they answer from the stored ships, and with an edit
 * they answer from its slots. The last test covers the dialog's choice of a lent cube.
 */
using Lorvane.Game.Network;
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Formation;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Tests.Network;
using Contents = Lorvane.Game.Screens.CharaStatusMainInfoUIDisplayer.eContentsType;
using Group = Lorvane.Game.Screens.CharaCommonStatusListUISet.eStatusVisibleGroup;
using P = Lorvane.Data.AppDef.PlayerType;
using ScreenMode = Lorvane.Game.Screens.CharaStatusMainInfoUIDisplayer.eScreenMode;
using Setup = Lorvane.Game.Screens.CharaStatusMainInfoUIDisplayer.SetupData;
using SlotState = Lorvane.Game.Network.CacheDataDeck.Membar.eCubeSlotState;

namespace Lorvane.Game.Tests.Screens.Character;

/// <summary>
/// The status page over a new player's stock: deck 1 flies pilots 1, 2 and 3 in ships 1, 2 and 3 at front, right and back,
/// each ship has two open slots, and the player owns cubes 1 and 2.
/// </summary>
public sealed class StatusPageTests : NetworkFixture
{
    private const long Chara1 = 0x0100010000000001, Ship1 = 0x0200010000000001, Ship2 = 0x0200010000000002, Cube1 = 1;
    private const long Empty = DeckEditData.Empty;

    /// <summary>
    /// Field initialisers run before the constructor body, so the page exists by the time the
    /// displayer is given it.
    /// </summary>
    private readonly Page _page = new();
    private readonly CharaStatusMainInfoUIDisplayer _displayer;

    public StatusPageTests()
    {
        // Login and home sync fill the caches from which pilots, ships and cubes are looked up by
        // data index below.
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        _displayer = new CharaStatusMainInfoUIDisplayer(_page);
    }

    [Fact]
    public void A_pilot_shows_its_skill_points_and_next_level_but_another_players_pilot_shows_neither()
    {
        // The player's own pilot is named by data index. Further down the same pilot is passed as
        // an info object, and that form is shown as another player's, without skill points or next
        // level.
        _displayer.setup(new Setup(ScreenMode.Screen, Contents.Chara, "Pilot", Chara1, isSupport: false, onButtonClick: null));
        Assert.True(_page.list.isVisibleStatusVisibleGroup(Group.SkillPoint));
        Assert.True(_page.next.IsActive);
        Assert.False(_page.list.isVisibleStatusVisibleGroup(Group.CubeSlot));

        // Shot and three skills each under their own heading, and no heading for abilities the pilot lacks.
        var titles = _page.activeTitles();
        Assert.True(titles >= 4, $"only {titles} headings");
        // One board for the shot, one for each of the three skills and one per ability. The exact
        // count would also catch a board left active by mistake.
        Assert.Equal(4 + _page.abilityCount(Chara1), _page.activeBoards());

        _displayer.ResetVisibleAbiklityList();
        _displayer.reSetup(new Setup(ScreenMode.Dialog, Contents.Chara, "Pilot", NetCacheCharaInfo.Instance.get(Chara1)!));
        Assert.False(_page.list.isVisibleStatusVisibleGroup(Group.SkillPoint));
        Assert.False(_page.next.IsActive);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_an_owned_ship_that_is_not_lent_shows_its_cube_slots(bool isSupport, bool isShown)
    {
        // Only the support flag differs between the two cases, so it alone decides whether the
        // cube slots show. The level group stays hidden and the team group visible in both.
        _displayer.setup(new Setup(ScreenMode.Dialog, Contents.StrikeShip, "Ship", Ship1, isSupport, onButtonClick: null));
        Assert.Equal(isShown, _page.list.isVisibleStatusVisibleGroup(Group.CubeSlot));
        Assert.False(_page.list.isVisibleStatusVisibleGroup(Group.Level));
        Assert.True(_page.list.isVisibleStatusVisibleGroup(Group.Team));

        // Both ability headings stand even over nothing.
        Assert.True(_page.activeTitles() >= 3);
    }

    [Fact]
    public void A_ship_in_the_edit_shows_the_edits_slots_and_a_cube_taken_off_there_is_not_fitted()
    {
        // Fits cube 1 in the stored ship first. The two checks with a null deck then read that
        // stored state, and it is what the edit has to override later.
        Assert.True(Run(new SetCubeRequest(new() { setStrikeshipCubeList = [new() { shipDataIndex = Ship1, talunCubeDataIndexList = [Cube1, Empty, Empty, Empty] }] })).IsSuccess);
        var ship = NetCacheStrikeShipInfo.Instance.get(Ship1)!;
        Assert.Equal(Ship1, CharaStatusMainInfoUIDisplayer.checkEquipCubeShip(Cube1, deck: null)?.dataIndex);
        Assert.Equal(SlotState.Equip, CharaStatusMainInfoUIDisplayer.cubeSlotsOf(ship, deck: null)[0].state);

        var deck = DeckEditData.create(1);
        deck.setCube(P.Player1, 0, Cube1, equipShipDataIndex: Ship1);
        // In the edit the slot is open and empty, although the stored ship still carries the cube.
        // The edit's answer wins, so no ship is reported as wearing it.
        Assert.Equal((SlotState.Available, Empty), CharaStatusMainInfoUIDisplayer.cubeSlotsOf(ship, deck)[0]);
        Assert.Null(CharaStatusMainInfoUIDisplayer.checkEquipCubeShip(Cube1, deck));

        // Put on another ship in the edit, the cube is that ship's.
        deck.setCube(P.Player3, 0, Cube1, equipShipDataIndex: Empty);
        // Player3 is the place where this deck flies ship 2, so the expected owner is Ship2 and
        // not the third ship.
        Assert.Equal(Ship2, CharaStatusMainInfoUIDisplayer.checkEquipCubeShip(Cube1, deck)?.dataIndex);
    }

    // Ships have 1 to 4 slots at rarities 0 to 3, and rarity 4 keeps 4: the first of two equal rows wins, and past them none opens.
    [Theory]
    [InlineData(1, 2u)]
    [InlineData(3, 4u)]
    [InlineData(4, null)]
    public void A_closed_slot_names_the_lowest_rarity_whose_slots_reach_past_it_counted_from_one(int slot, uint? shown) =>
        Assert.Equal(shown, CharaStatusMainInfoUIDisplayer.openingRarityOf(slot));

    [Fact]
    public void A_lent_cube_past_the_slots_falls_back_to_the_first_and_with_no_cube_there_is_nothing_to_show()
    {
        var lent = new ResSupportTalunCube { ObjectId = 0x0300010000000001, Level = 3 };
        var member = new SupportDeckMembar(77, new ResSupportCharacter(), null, [lent]);
        // Index 5 is past the single lent cube, so the record comes from index 0, with level 3. An
        // empty list has no first cube to fall back on and gives null.
        Assert.Equal(3, CharaStatusDialog.lentRecordOf(member, CharaStatusDialog.eContentsType.TalunCube, 5)?.lv);
        var bare = new SupportDeckMembar(77, new ResSupportCharacter(), null, []);
        Assert.Null(CharaStatusDialog.lentRecordOf(bare, CharaStatusDialog.eContentsType.TalunCube, 0));
    }

    /// <summary>The page's widgets, built bare: a group object for each status group and the two board templates.</summary>
    private sealed class Page : ICharaStatusMainInfoDisplayerUIController
    {
        /// <summary>
        /// The holder stays inactive while the list's fields are filled and is switched on last, so
        /// the component is not active with its widgets still unset.
        /// </summary>
        public Page()
        {
            var holder = new SceneObject("page");
            holder.SetActive(false);
            list = holder.AddComponent<CharaCommonStatusListUISet>();
            // Each group gets an object of its own, so that showing or hiding one cannot change
            // what a test reads for another.
            foreach (var group in Enum.GetValues<Group>())
                list._statusVisibleGroupDic[group] = new SceneObject(group.ToString());
            // This is the same object the tests read as next; its initialiser has run before this
            // constructor body.
            list._nextLevelTextParent = next;
            var content = new SceneObject("content");
            list._abilityList_PartsCategory = new SceneObject("title").AddComponent<CharaInfoStatusSkillBoardTitleUISet>();
            list._abilityList_PartsBoard = new SceneObject("board").AddComponent<CharaInfoStatusSkillBoardUISet>();
            list._abilityList_PartsCategory.Transform.SetParent(content.Transform, keepWorldPose: false);
            list._abilityList_PartsBoard.Transform.SetParent(content.Transform, keepWorldPose: false);
            holder.SetActive(true);
        }

        public CharaCommonStatusListUISet list { get; }

        public SceneObject next { get; } = new("next");

        public bool isInteractable => true;

        public Action<CharaCommonStatusListUISet.eTab>? onTabClick { get; set; }

        public CharaCommonStatusListUISet? charaCommonStatusListUISet => list;

        /// <summary>
        /// Only active headings count, so one that is still in the list but hidden does not add to
        /// the total.
        /// </summary>
        public int activeTitles() => list.skillCategoryUISetList.Count(title => title.SceneObject.IsActive);

        public int activeBoards() => list.skillBoardUISetList.Count(board => board.SceneObject.IsActive);

        /// <summary>
        /// Reads the number from the cached pilot and does not fix it here, so the expected board
        /// count follows the tables. The pilot must already be in the cache.
        /// </summary>
        public int abilityCount(long chara) => NetCacheCharaInfo.Instance.get(chara)!.abilityList.Count;
    }
}
