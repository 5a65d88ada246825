/*
 * Checks the static lookups of TalkEventDataAccessor: finding a scene by its trigger, replacing
 * the tables, and repeated labels. The accessor keeps its tables for the whole process, so each
 * test loads its own through TalkTables before it asks anything. What the lookups answer depends
 * on the last load, and not on the instance of this class.
 */
using Lorvane.Game.Talk;
using static Lorvane.Game.Talk.TalkEventDataAccessor;

namespace Lorvane.Game.Tests.Talk;

public sealed class TalkEventDataAccessorTests
{
    /// <summary>
    /// The label comes from the id, so id 10 becomes "scene10", and rows with different ids never
    /// share a label by accident.
    /// </summary>
    private static DataRecordTalkeventEventType Trigger(uint id, ConditionType condition, string key, string value = "") =>
        new() { event_id = id, event_label = "scene" + id, text_id = 1, condition_id = (uint)condition, condition_value = key, condition_value2 = value };

    /// <summary>
    /// Stage 1001 is 0x3E9, and only a key of eight upper-case digits matches it, so rows 10 and 11
    /// are passed over and 20 wins over 21. A boss at 50 meets the row of 50 and one at 51 does
    /// not. A start time of 15 meets the row of 25 but 14 does not, so that number is not compared
    /// as it stands.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.StageStory, 1001u, 0, 20u)]
    [InlineData(ConditionType.BattleStartTime, 7u, 15, 30u)]
    [InlineData(ConditionType.BattleStartTime, 7u, 14, InvalidId)]
    [InlineData(ConditionType.BossHp, 7u, 50, 40u)]
    [InlineData(ConditionType.BossHp, 7u, 51, InvalidId)]
    [InlineData(ConditionType.BattleArea, 7u, 0, InvalidId)]
    [InlineData(ConditionType.None, 7u, 0, InvalidId)]
    [InlineData(ConditionType.StageStory, 1002u, 0, InvalidId)]
    public void A_situation_finds_the_first_scene_whose_trigger_it_meets(ConditionType condition, uint stage, int value2, uint expected)
    {
        TalkTables.Load(
            Trigger(10, ConditionType.StageStory, "0x3E9"),
            Trigger(11, ConditionType.StageStory, "0x000003e9"),
            Trigger(20, ConditionType.StageStory, "0x000003E9"),
            Trigger(21, ConditionType.StageStory, "0x000003E9"),
            Trigger(30, ConditionType.BattleStartTime, "0x00000007", "25"),
            Trigger(40, ConditionType.BossHp, "0x00000007", "50"),
            Trigger(50, ConditionType.BattleArea, "0x00000007", "3"),
            Trigger(60, ConditionType.None, "0x00000007"));

        Assert.Equal(expected, findConditionPlayTalkEventId(condition, stage, value2));
    }

    [Fact]
    public void A_second_table_replaces_every_label_but_keeps_the_scripts()
    {
        TalkTables.Load();
        TalkTables.Script(0x77, ["TextWindowIn"]);
        Assert.Equal(1u, getTalkEventCharacterId("mira"));
        Assert.Equal(3u, getTalkEventCharacterFaceAnimeId(getTalkEventCharacterFaceId("Smile")));

        // Goes round TalkTables.Load, which would put the standard cast, and "mira" with it, back
        // into the new tables.
        initSystemMasterData(new Lorvane.Data.TalkEvSystem.MemoryDatabase(MasterFile.Write(
            [new DataRecordTalkeventCharacterType { id = 9, label = "kip" }, new DataRecordTalkeventTextType { id = 1 }])));

        Assert.Equal((InvalidId, 9u, (string?)null), (getTalkEventCharacterId("mira"), getTalkEventCharacterId("kip"), getTalkEventCommandLabel(0)));
        Assert.NotNull(getTalkEventStory(0x77));
    }
    [Fact]
    public void Two_scenes_under_one_label_keep_the_first_and_say_so_rather_than_throw()
    {
        var log = new List<LogEntry>();
        // The event is static, so the handler is taken off in the finally block; left on, it would
        // go on collecting entries from later tests.
        EngineLog.Written += log.Add;
        try
        {
            TalkTables.Load(Trigger(10, ConditionType.None, ""), new DataRecordTalkeventEventType { event_id = 11, event_label = "scene10", text_id = 1 });
        }
        finally
        {
            EngineLog.Written -= log.Add;
        }

        Assert.Equal(10u, getTalkEventId("scene10"));
        Assert.Contains(log, entry => entry.Message.Contains("name 'scene10' twice (ids 10 and 11)", StringComparison.Ordinal));
    }
}
