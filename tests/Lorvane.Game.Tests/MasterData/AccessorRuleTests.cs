/*
 * Pins down how the master data accessors look up, interpolate, parse and fall back, using a few
 * hand-written rows. The constructor starts an engine, adds the data manager and binds the rows to
 * it; the tests then go through the static accessors, which read whatever is bound. Since xUnit
 * builds a new instance for each case, each one has its own engine and database. Expected values
 * follow from the rows in the constructor, so changing a row there can alter several tests.
 */
using System.Globalization;
using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;

namespace Lorvane.Game.Tests.MasterData;

/// <summary>The accessors' own rules, over one small database bound as a load binds it.</summary>
public sealed class AccessorRuleTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is already up when the
    /// manager is added.
    /// </summary>
    private readonly GameFixture _game = new();

    public AccessorRuleTests()
    {
        // Levels and counts leave gaps on purpose, so that lookups between, below and above the
        // defined rows can be told apart. The lottery rows name ability values 2, 9 and 3 as their
        // weights, which makes the weights 2, 0 and 3 at level 1.
        IMasterRecord[] rows =
        [
            new DataRecordAbilityValue { ability_value_id = 7, lv = 1, value = 10 },
            new DataRecordAbilityValue { ability_value_id = 7, lv = 5, value = 50 },
            new DataRecordAbilityValue { ability_value_id = 2, lv = 1, value = 2 },
            new DataRecordAbilityValue { ability_value_id = 3, lv = 1, value = 3 },
            new DataRecordAbilityValue { ability_value_id = 9, lv = 1, value = 0 },
            new DataRecordAbilityLevel { ability_id = 7, lv = 1, skill_id = 11, ability_sub_ids = [3, 0, 5] },
            new DataRecordAbilityLevel { ability_id = 7, lv = 5, skill_id = 15 },
            new DataRecordAbilityEffectLottery { lottery_id = 4, ability_value_weight = 2, effect_id = 40 },
            new DataRecordAbilityEffectLottery { lottery_id = 4, ability_value_weight = 9, effect_id = 41 },
            new DataRecordAbilityEffectLottery { lottery_id = 4, ability_value_weight = 3, effect_id = 42 },
            new DataRecordBattleSkillLockon { lockon_id = 1, qube_count = 0 },
            new DataRecordBattleSkillLockon { lockon_id = 1, qube_count = 10, max_lockon_count = 2 },
            new DataRecordBattleSkillLockon { lockon_id = 1, qube_count = 30, max_lockon_count = 3 },
            new DataRecordBattleSkillLockon { lockon_id = 2, qube_count = 5 },
            new DataRecordBattleConfigParam { Id = 1, Label = 0xA1E49B5F, Value = " 4 " },
            new DataRecordBattleConfigParam { Id = 2, Label = 0xEDF03A8D, Value = "0.8" },
            new DataRecordBattleConfigParam { Id = 3, Label = 1, Value = "TRUE" },
            new DataRecordQuestRewardClear { id = 1, reward_id = 100, rate = 100000 },
            new DataRecordRewardQuest { id = 1, reward_id = 100, min_num = 3, max_num = 3 },
            new DataRecordTutorialParam { id = new FwCrc32("CUBE_POS_PLACE").Value, value = -12 },
            new DataRecordLevelTalunCube { id = 778 },
            new DataRecordEventStage { stage_id = 0x01000005, stage_entry = "event" },
        ];
        // The manager has to report ready, which takes frames, before it is given a database.
        var manager = _game.AddManager<FwMasterDataManager>();
        _game.RunUntil(manager.isScriptReady);
        // The rows are written out in the master file format and read back, so the accessors work
        // on loaded records and not on the objects above.
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(rows)));
    }

    /// <summary>
    /// The fixture's Dispose also fails the test if the engine caught an exception that nobody
    /// took.
    /// </summary>
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Id 7 has 10 at level 1 and 50 at level 5, so level 3 gives 10 + 40 * 2 / 4 = 30. Above the
    /// last level the value stays at 50; below the first level, or for an id without rows, it is 0.
    /// </summary>
    [Theory]
    [InlineData(7u, 3u, 30f)]
    [InlineData(7u, 5u, 50f)]
    [InlineData(7u, 9u, 50f)]
    [InlineData(7u, 0u, 0f)]
    [InlineData(0u, 3u, 0f)]
    [InlineData(8u, 3u, 0f)]
    public void AValueIsInterpolatedBetweenItsDefinedLevels(uint id, uint level, float expected) =>
        Assert.Equal(expected, DataTableAbilityValue._Data!.calcValue(id, level));

    [Fact]
    public void TheLevelInForceIsTheNearestDefinedAtOrBelow()
    {
        var levels = DataTableAbilityLevel._Data!;
        Assert.Equal(11u, levels.selectLevelData(7, 3)!.skill_id);
        Assert.Equal(15u, levels.selectLevelData(7, 9)!.skill_id);
        Assert.Null(levels.selectLevelData(7, 0));
        // An id without rows reports a highest level of 1, not 0, and logs the miss that is
        // asserted below.
        Assert.Equal((5u, 1u, 1u), (levels.calcMaxLv(7), levels.calcMinLv(7), levels.calcMaxLv(8)));
        // Level 2 falls back to the row of level 1, whose list 3, 0, 5 loses its zero entry.
        Assert.Equal([3u, 5u], DataTableAbility.calcAbilitySubIdList(7, 2));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("Not found abilityId = 8"));
    }

    /// <summary>
    /// The running totals are 2, 2 and 5, and the first one not below the draw wins: 2 stops at row
    /// 0, 2.5 passes the weightless row 1 and stops at row 2. Draws outside 0 to 5 land on the
    /// first or last row.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(2f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(2.5f, 2)]
    [InlineData(5f, 2)]
    [InlineData(7f, 2)]
    public void ALotteryNeverPicksARowOfNoWeightAfterTheFirst(float draw, int index)
    {
        var lotteries = DataTableAbilityEffectLottery._Data!;
        Assert.Equal(5f, lotteries.getTotalWeight(4, 1));
        Assert.Equal(index, lotteries.getLotteryRangeIndex(4, 1, draw));
        // Lottery 6 has no rows, so the index is -1, which the effect lookup in turn accepts and
        // answers with NoId.
        Assert.Equal(-1, lotteries.getLotteryRangeIndex(6, 1, draw));
        Assert.Equal(MasterValue.NoId, lotteries.getLotteryEffect(6, -1));
        Assert.Equal(42u, lotteries.lottery<int>(4, 1, 0, null)!.effect_id);
    }

    /// <summary>
    /// With rows at 0, 10 and 30, a count of 9 still takes the row at 0, whose maximum was left at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1u, 9u, 0u)]
    [InlineData(1u, 10u, 2u)]
    [InlineData(1u, 99u, 3u)]
    public void ALockOnTakesTheRowOfTheGreatestCountNotAbove(uint lockon, uint cubes, uint maxLockon) =>
        Assert.Equal(maxLockon, DataTableBattleSkillLockon._Data!.selectQubeCountData(lockon, cubes)!.max_lockon_count);

    [Fact]
    public void ALockOnBelowItsLowestCountOrOfAnotherIdIsNone()
    {
        // The only row of id 2 starts at a count of 5, so 3 finds nothing even though the id
        // exists.
        Assert.Null(DataTableBattleSkillLockon._Data!.selectQubeCountData(2, 3));
        Assert.Null(DataTableBattleSkillLockon._Data!.selectQubeCountData(9, 3));
        Assert.Contains(_game.Log, entry => entry.Message.Contains("Not found nearest lockonId = 2 qubeCount = 3"));
    }

    [Fact]
    public void TuningConstantsAreReadInTheInvariantCulture()
    {
        var config = DataTableBattleConfigParam._Data!;
        var previous = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, hence the clone. With the separators swapped, a
        // parse that followed the current culture would take the point in "0.8" for a group
        // separator and return 8.
        var decimalComma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (decimalComma.NumberFormat.NumberDecimalSeparator, decimalComma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = decimalComma;
        try
        {
            Assert.Equal(0.8f, config.getValue<float>((DataRecordBattleConfigParam.BattleConfigParam)0xEDF03A8D));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when the assertion fails.
            CultureInfo.CurrentCulture = previous;
        }

        // Spaces around a number and the case of a boolean are tolerated, but a fraction read as
        // an integer throws instead of being cut down.
        Assert.Equal(4, config.getValue<int>((DataRecordBattleConfigParam.BattleConfigParam)0xA1E49B5F));
        Assert.True(config.getValue<bool>((DataRecordBattleConfigParam.BattleConfigParam)1));
        Assert.Throws<FormatException>(() => config.getValue<int>((DataRecordBattleConfigParam.BattleConfigParam)0xEDF03A8D));
        Assert.Contains(", Key: 5", Assert.Throws<KeyNotFoundException>(() => config.getValue<int>((DataRecordBattleConfigParam.BattleConfigParam)5)).Message);
    }

    [Fact]
    public void OutGameRulesFollowTheirTables()
    {
        Assert.True(DataTableQuestRewardClear.checkFixReward(DB.Tables!.DataRecordQuestRewardClearTable.FindByid(1)));
        // Reward 404 has no rows, yet nothing is thrown: a rate below 100000 settles the answer
        // before the missing reward matters. The next call differs only in its rate and does
        // throw.
        Assert.False(DataTableQuestRewardClear.checkFixReward(new DataRecordQuestRewardClear { reward_id = 404, rate = 99999 }));
        Assert.Equal("Reward Empty rewardId=404",
            Assert.Throws<InvalidDataException>(() => DataTableQuestRewardClear.checkFixReward(new DataRecordQuestRewardClear { reward_id = 404, rate = 100000 })).Message);
        // The row's id is the CRC-32 of this name, so the lookup has to hash the string in the
        // same way.
        Assert.Equal(-12, DataTableTutorialParam._Data!.find("CUBE_POS_PLACE"));
        Assert.Equal(778u, DataTableLevelTalunCube._Data!.getRecord(3, 10).id);

        var stages = DataTableQuestStage._Data!;
        Assert.Equal("event", stages.getStageEntryName(0x01000005));
        Assert.Null(stages.findByStageId(0x04000001));
        Assert.Null(stages.findByStageId(0x02000001, isErrorLog: false));
        // An unknown stage gives an empty name, whereas the record lookups above give null.
        Assert.Equal("", stages.getStageEntryName(7));
        // No such record was written; the flag must silence the miss, which the log check below
        // confirms.
        Assert.Null(DataTableBattleSkillEffect._Data!.getRecordFromIndexKey(3u, isErrorLog: false));
        Assert.DoesNotContain(_game.Log, entry => entry.Message.Contains("DataRecordBattleSkillEffect"));
    }

    [Fact]
    public void AGameStartedAgainReadsNoTableUntilItsOwnLoadBindsThem()
    {
        // Stopping the engine resets the singletons, and the restart adds only the core managers,
        // so nothing binds the tables again.
        _game.Restart();

        Assert.Null(DataTableAbilityValue._Data);
        Assert.Null(DataTableTutorialParam._MasterTable);
    }
}
