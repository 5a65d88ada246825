/*
 * Sends pilot and cube growth requests to a live test server and checks both the replies and what
 * they leave in the client's caches. Every test begins with login(), which registers a player and
 * loads the standby data, then runs its requests one at a time through the fixture's Run. A
 * level-up request names the level and total experience it expects, and the server refuses it when
 * its own result differs. Items, levels and panels carry over from step to step, so the steps of a
 * test can't be reordered. relogin() loads the same player afresh, which shows what the server
 * really stored.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Tests;

namespace Lorvane.Game.Tests.Network;

public sealed class GrowthRequestTests : NetworkFixture
{
    /// <summary>
    /// The same number serves as the pilot's cache key and data index and, wrapped as PilotId, as
    /// the object id that level and rarity requests name.
    /// </summary>
    private const long Pilot = 0x0100010000000001;
    private static readonly ObjectIDValue PilotId = new(Pilot);

    [Fact]
    public void A_pilot_levels_breaks_its_limit_and_opens_panels_as_the_tables_allow()
    {
        login();
        var expItem = new ObjectIDValue(0x0404000000000001);
        // Counted before the first attempt, so that the check below covers both level-ups: a drop
        // of exactly 25 shows that the refused one took nothing.
        var items = NetCacheItemInfo.Instance.getCount(expItem);

        // 25 experience from level 1 reaches level 3 on a table of 10 a level; the server refuses any other outcome.
        Assert.Equal(eServerErrorCode.INVALID_CHARACTER,
            Run(new CharaLevelUpRequest(new() { _charaObjId = PilotId, _useItemNum = 25, _afterLv = 4, _afterTotalExp = 25 })).serverErrorCode);
        // Ten experience a level puts 25 at level 1 + 2 = 3, with 5 left towards the next, so the
        // same request passes once it names level 3.
        Assert.True(Run(new CharaLevelUpRequest(new() { _charaObjId = PilotId, _useItemNum = 25, _afterLv = 3, _afterTotalExp = 25 })).IsSuccess);
        Assert.Equal(3, NetCacheCharaInfo.Instance.get(Pilot)!.lv);
        Assert.Equal(items - 25, NetCacheItemInfo.Instance.getCount(expItem));

        // Experience past the rarity's cap of 10 stops where the cap is reached.
        Assert.True(Run(new CharaLevelUpRequest(new() { _charaObjId = PilotId, _useItemNum = 200, _afterLv = 10, _afterTotalExp = 90 })).IsSuccess);
        // Read after the level-ups, so that the difference of 500 below is the price of the rarity
        // step alone.
        var gold = NetCacheItemInfo.Instance.getGoldCount();
        // This has to precede the level 11 requested further down, because the first rarity stops
        // at level 10.
        Assert.True(Run(new CharaRarityUpRequest(new() { _charaObjId = PilotId, _afterRarity = 2 })).IsSuccess);
        Assert.Equal(2u, NetCacheCharaInfo.Instance.get(Pilot)!.rarity);
        Assert.Equal(gold - 500, NetCacheItemInfo.Instance.getGoldCount());
        Assert.Equal(40, NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TestMaster.FirstPilotPieces)));

        Assert.True(Run(new CharaPieceConvertSkillPoint(new() { _charaObjId = PilotId, _convertNum = 5, _afterConvSkillPointCount = 5 })).IsSuccess);
        // Health and points are noted after the pieces became points and before any cell opens, so
        // that later differences come from the panel alone.
        var hp = NetCacheCharaInfo.Instance.get(Pilot)!.parameter.dispHp;
        var points = NetCacheCharaInfo.Instance.get(Pilot)!.nowSkillPoint;
        // A cell index is repeated once for each level wanted, so [0, 0] takes cell 0 to its
        // second level in one request.
        Assert.True(Run(new OpenCharaSkillPanel(new() { _dataIndex = Pilot, _skillPanelIconIndexList = [0, 0] })).IsSuccess);
        var opened = NetCacheCharaInfo.Instance.get(Pilot)!;

        // The centre and both levels of the cell are open; each level adds its own gain.
        Assert.Equal((points - 5, 3u), (opened.nowSkillPoint, opened.acquiredSkillPanelNum));
        Assert.Equal(hp + 2 * (uint)TestMaster.PanelHpBonus, opened.parameter.dispHp);

        // As a supporter the same pilot comes as its cell listed once a level, and adds up to the same figures.
        var lent = CharaData.createOtherUserData(new SupportDeckMembar.Chara(
            new ResSupportCharacter { ObjectId = Pilot, Level = (uint)opened.lv, Rarity = opened.rarity, SkillPanel = [0, 0] }));
        Assert.Equal(opened.parameter.dispHp, NetCacheCommonDataInfo.Instance.calcCharaParameter(lent).dispHp);

        // A level up keeps the panels that the cache holds; a reset returns every point and keeps the centre open.
        Assert.True(Run(new CharaLevelUpRequest(new() { _charaObjId = PilotId, _useItemNum = 10, _afterLv = 11, _afterTotalExp = 100 })).IsSuccess);
        Assert.Equal(3u, NetCacheCharaInfo.Instance.get(Pilot)!.acquiredSkillPanelNum);
        Assert.True(Run(new ResetCharaSkillPanelAll(new() { _dataIndex = Pilot })).IsSuccess);
        // The points return to the figure noted before cell 0 was opened, so all 5 came back, and
        // the remaining 1 is the centre.
        Assert.Equal((points, 1u), (NetCacheCharaInfo.Instance.get(Pilot)!.nowSkillPoint, NetCacheCharaInfo.Instance.get(Pilot)!.acquiredSkillPanelNum));

        // These caches were built up reply by reply. Comparing them with a full load after a new
        // login catches any reply that was merged differently from what the server keeps.
        var merged = CacheSnapshot.Take();
        relogin();
        Assert.Equal(merged, CacheSnapshot.Take());
    }

    /// <summary>
    /// xUnit makes a new instance, and so a new server and player, for each row; no row sees cells
    /// opened by another.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 3 }, eServerErrorCode.FAILED_TO_UPSERT_CHARACTER_SKILL_PANEL)] // touches no open cell
    [InlineData(new uint[] { 1 }, eServerErrorCode.FAILED_TO_UPSERT_CHARACTER_SKILL_PANEL)] // the centre, open from the start
    [InlineData(new uint[] { 0, 0, 0 }, eServerErrorCode.FAILED_TO_UPSERT_CHARACTER_SKILL_PANEL)] // a third level that the cell lacks
    [InlineData(new uint[] { 2, 3 }, eServerErrorCode.ITEM_LACK)] // beside the cell opened first, but too dear
    public void The_server_refuses_a_cell_that_cannot_be_opened_and_changes_nothing(uint[] cells, eServerErrorCode refusal)
    {
        login();
        var before = NetCacheCharaInfo.Instance.get(Pilot)!;

        Assert.Equal(refusal, Run(new OpenCharaSkillPanel(new() { _dataIndex = Pilot, _skillPanelIconIndexList = [.. cells] })).serverErrorCode);
        // The caches are loaded again before the comparison, so the figures below show the
        // server's state and not just a client that ignored the error.
        relogin();
        var after = NetCacheCharaInfo.Instance.get(Pilot)!;
        // An acquired count of 1 is the centre alone. In the row [2, 3] even the first cell stays
        // shut, so a request opens all its cells or none.
        Assert.Equal((before.nowSkillPoint, 1u), (after.nowSkillPoint, after.acquiredSkillPanelNum));
    }

    [Fact]
    public void A_cell_opens_beside_one_opened_before_it_in_the_same_request()
    {
        login();
        Assert.True(Run(new OpenCharaSkillPanel(new() { _dataIndex = Pilot, _skillPanelIconIndexList = [2, 0] })).IsSuccess);
        // Cell 2 has a single level, already taken by the request above, so asking for it again is
        // refused.
        Assert.Equal(eServerErrorCode.FAILED_TO_UPSERT_CHARACTER_SKILL_PANEL, Run(new OpenCharaSkillPanel(new() { _dataIndex = Pilot, _skillPanelIconIndexList = [2] })).serverErrorCode);
        // Cell 1 is the centre, listed although no request named it. Sorting the tuples keeps the
        // check independent of the order in which the cache lists cells.
        Assert.Equal(
            [(0u, 1u), (1u, 1u), (2u, 1u)],
            NetCacheCharaInfo.Instance.get(Pilot)!.skillPanelGetIconList.Where(entry => entry.isAcquired).Select(entry => (entry.iconIndex, entry.level)).Order());
    }

    [Fact]
    public void Cubes_lock_level_and_sell_only_when_they_are_free()
    {
        login();
        // Sorted so that the first and second cube are the same ones on each run, whatever order
        // the cache's keys come in.
        var cubes = NetCacheTalunCubeInfo.Instance.getAll().Keys.Order().ToList();
        Assert.True(Run(new TalunCubeChangeLockRequest(new() { _dataIndex = cubes[0], _isLock = true })).IsSuccess);
        Assert.True(NetCacheTalunCubeInfo.Instance.get(cubes[0])!.isLock);
        // The refusal also keeps cube 0 in hand for the level-up at the end.
        Assert.Equal(eServerErrorCode.INVALID_LOCK_TALUN_CUBE, Run(new TalunCubeSellRequest(new() { _dataIndexList = [cubes[0]] })).serverErrorCode);
        // No level items are held yet: the sale below brings 3, the next level-up spends 3, and
        // the count then reads 0.
        Assert.Equal(eServerErrorCode.ITEM_LACK, Run(new TalunCubeLevelUp(new() { _dataIndex = cubes[1], _useItemNum = 5, _afterLv = 2, _afterTotalExp = 5 })).serverErrorCode);

        // The sale has to come before the level-up, since its reward is what that level-up spends.
        var sale = Run(new TalunCubeSellRequest(new() { _dataIndexList = [cubes[1]] })).Result!;
        Assert.Equal((TestMaster.CubeLevelItem, 3u), (Assert.Single(sale.rewardList).objId.ID, sale.rewardList[0].num));
        Assert.Null(NetCacheTalunCubeInfo.Instance.get(cubes[1], isLog: false));

        // Three experience is short of level 2, so the level named stays 1 and only the total
        // moves. The lock set earlier prevents selling but not levelling.
        Assert.True(Run(new TalunCubeLevelUp(new() { _dataIndex = cubes[0], _useItemNum = 3, _afterLv = 1, _afterTotalExp = 3 })).IsSuccess);
        Assert.Equal(3, NetCacheTalunCubeInfo.Instance.get(cubes[0])!.expObj.totalExp);
        Assert.Equal(0, NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TestMaster.CubeLevelItem)));
        Assert.Equal(eServerErrorCode.ITEM_LACK, Run(new StrikeShipRarityUp(new() { _strikeShipObjId = new(0x0200010000000001), _afterRarity = 2 })).serverErrorCode);
    }

    /// <summary>
    /// Registration alone is not enough: the standby request loads the caches that the tests read.
    /// </summary>
    private void login()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
    }

    /// <summary>
    /// Logs in by the device id the client still holds, so it reaches the same player and doesn't
    /// create a new one.
    /// </summary>
    private void relogin()
    {
        Run(new LoginRequest(new() { _udid = Client.UDID }));
        Run(new SyncHomeStandbyRequest());
    }
}
