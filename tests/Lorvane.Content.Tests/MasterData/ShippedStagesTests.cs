/*
 * Coverage is checked by set difference: each test gathers the kinds that the shipped data uses,
 * takes them from the enum's values, and hands what is left to none, which fails with their names.
 * The data is one Shipped record, built on first use and shared. It joins the master tables, read
 * from the installed server file, with the stage placements, read from the content build, so ids
 * and file names must agree between the two. The last test follows each stage to its placement
 * file and each challenge to its waves.
 */
using Lorvane.Data;
using Lorvane.Data.Master;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using GimmickType = Lorvane.Data.DataRecordBattleGimmickType.BattleGimmickType;

namespace Lorvane.Content.Tests.MasterData;

/// <summary>
/// The shipped stages, read from a build of the game's own content: between them they ask for every clear condition, set every
/// kind of gimmick on a field, bring enemies that make every kind of attack, and hold a stage of every kind, each with its
/// placements. Bosses pick their attacks at random, so a flight need not see them all; the data must hold them.
/// </summary>
public sealed class ShippedStagesTests
{
    /// <summary>
    /// Lazy runs Build once for the whole class and keeps an exception as well as a result, so a
    /// failed build fails every test here with the same error.
    /// </summary>
    private static readonly Lazy<Shipped> Content = new(Shipped.Build);

    [Fact]
    public void Every_clear_condition_is_some_stages()
    {
        // Quest, event and challenge stages each have a table of their own, and a condition used
        // in any of the three counts.
        var master = Content.Value.Master;
        var used = master.DataRecordQuestStageTable.All.Select(stage => stage.clear_condition_id)
            .Concat(master.DataRecordEventStageTable.All.Select(stage => stage.clear_condition_id))
            .Concat(master.DataRecordEventChallengeStageTable.All.Select(stage => stage.clear_condition_id))
            .Select(id => (QuestClearCondition)id).ToHashSet();

        none(Enum.GetValues<QuestClearCondition>().Where(condition => condition != QuestClearCondition.__Invalid__ && !used.Contains(condition)), "clear conditions");
    }

    [Fact]
    public void The_placed_enemies_between_them_make_every_kind_of_attack()
    {
        var master = Content.Value.Master;
        var enemies = Content.Value.PlacedEnemies().Select(id => master.DataRecordBattleEnemyTable.FindByid(id)).ToList();
        // Group 0 means that an enemy has no phases. It is dropped so that phase rows are matched
        // only through a group that a placed enemy really has.
        var groups = enemies.Select(enemy => enemy.phase_group).Where(group => group != 0).ToHashSet();
        // An enemy's attacks stand both on its own row and on the rows of its phases, and leaving
        // out either would report attacks as missing that are in the data.
        var made = enemies.SelectMany(enemy => enemy.attack_action)
            .Concat(master.DataRecordBattleEnemyPhaseTable.All.Where(phase => groups.Contains(phase.phase_group)).SelectMany(phase => phase.attack_action))
            .Select(action => (AttackAction)action).ToHashSet();

        // The enum's markers, None among them, are no attacks and must not be asked for.
        none(Enum.GetValues<AttackAction>().Where(action => action is not (AttackAction.None or AttackAction.__Count__ or AttackAction.__Invalid__)
            && !made.Contains(action)), "attack kinds");
    }

    [Fact]
    public void Every_kind_of_gimmick_stands_on_some_field()
    {
        var master = Content.Value.Master;
        // Placements hold gimmick ids, and the master row turns each into its kind, so several
        // gimmicks of one kind count once.
        var placed = Content.Value.Placements.SelectMany(stage => stage.Value.DataRecordBattleStageMoveDataGimmickTable.All.Select(row => row.gimmick_id))
            .Select(id => (GimmickType)master.DataRecordBattleGimmickTable.FindByid(id).type_id).ToHashSet();

        // The bomb is no placement: enemies lob it.
        Assert.Contains(master.DataRecordBattleEnemyTable.All, enemy => enemy.attack_action.Contains((uint)AttackAction.Bomb));
        // Gimmick row 0 gives the bomb's kind, which is added by hand once an enemy is known to
        // throw one. If that row took another type, the bomb would be reported as missing.
        placed.Add((GimmickType)master.DataRecordBattleGimmickTable.FindByid(0).type_id);
        none(Enum.GetValues<GimmickType>().Where(type => type is not (GimmickType.__Count__ or GimmickType.__Invalid__) && !placed.Contains(type)), "gimmick kinds");
    }

    [Fact]
    public void Every_kind_of_pickup_lies_on_some_field_or_falls_in_some_wave()
    {
        var master = Content.Value.Master;
        // For an item gimmick the hp column holds the id of the pickup it gives, not hit points,
        // which is why it is looked up in the item table below. The filter on type must come
        // first, since other gimmicks' hp is no such id.
        var onPads = Content.Value.Placements.SelectMany(stage => stage.Value.DataRecordBattleStageMoveDataGimmickTable.All)
            .Select(row => master.DataRecordBattleGimmickTable.FindByid(row.gimmick_id))
            .Where(gimmick => (GimmickType)gimmick.type_id == GimmickType.Gimmick_Item).Select(gimmick => (uint)gimmick.hp);
        // Wave drops are item ids already and join the pads' ids before both are turned into
        // kinds.
        var kinds = onPads.Concat(master.DataRecordBattleStageNoiseTable.All.SelectMany(wave => wave.drop_items))
            .Select(id => (DataRecordBattleItemType.BattleItemType)master.DataRecordBattleItemTable.FindByid(id).type_id).ToHashSet();

        none(Enum.GetValues<DataRecordBattleItemType.BattleItemType>().Where(kind => kind != DataRecordBattleItemType.BattleItemType.__Invalid__ && !kinds.Contains(kind)),
            "pickup kinds");
    }

    [Fact]
    public void Every_kind_of_stage_is_there_with_its_placements_and_the_challenges_with_their_waves()
    {
        var master = Content.Value.Master;
        // The cast to the shared interface lets rows of three different types stand in one list.
        var stages = master.DataRecordQuestStageTable.All.Cast<IDataRecordQuestStage>()
            .Concat(master.DataRecordEventStageTable.All).Concat(master.DataRecordEventChallengeStageTable.All).ToList();
        // GetValues comes sorted, so only the stages' side needs ordering. A type with no stage
        // fails, and so does a stage whose type is not in the enum.
        Assert.Equal(Enum.GetValues<AppDef.StageType>(), stages.Select(stage => AppDef.getStageType(stage.getStageId())).Distinct().Order());
        Assert.Contains(stages, stage => stage.getContentId() == 3);

        foreach (var stage in stages)
        {
            var battle = master.DataRecordBattleStageTable.FindBybattle_stage_id(stage.getBattleStageId());
            // The move file must equal a placement key exactly, case included. The stage id is
            // printed as eight hex digits.
            Assert.True(Content.Value.Placements.ContainsKey(battle.move_file), $"Stage {stage.getStageId():X8} has no placement file {battle.move_file}.");
            // Only challenges must have waves; other stages are not asked for any.
            if (AppDef.isChallenge(stage.getStageId()))
                Assert.Contains(master.DataRecordBattleStageNoiseTable.All, wave => wave.battle_stage_id == battle.battle_stage_id);
        }
    }

    private static void none<T>(IEnumerable<T> missing, string what)
    {
        // The query is run once into a list, so the count and the names in the message come from
        // the same pass.
        var list = missing.ToList();
        Assert.True(list.Count == 0, $"No stage uses these {what}: {string.Join(", ", list)}.");
    }

    private sealed record Shipped(MemoryDatabase Master, Dictionary<string, Data.StageData.MemoryDatabase> Placements)
    {
        public static Shipped Build()
        {
            // The key is the export's path without its folder: "stagedata/abc" is kept as "abc",
            // the form in which a battle stage names its move file. Single throws unless the
            // export holds exactly one asset, and a repeated path throws as well.
            var placements = ShippedContent.Build.Exports.Where(export => export.Path.StartsWith("stagedata/", StringComparison.Ordinal))
                .ToDictionary(export => export.Path["stagedata/".Length..], export => new Data.StageData.MemoryDatabase(((DataFile)export.Assets.Single()).Bytes));
            return new Shipped(new MemoryDatabase(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile)), placements);
        }

        /// <summary>The enemies that stand in some stage's placements or come in some challenge's waves.</summary>
        public IEnumerable<uint> PlacedEnemies()
        {
            // A wave names groups, and a group holds five enemies, one for each element. All five
            // count as placed, whichever of them a given flight meets.
            var waves = Master.DataRecordBattleStageNoiseTable.All.SelectMany(wave => wave.spawn_group)
                .Select(group => Master.DataRecordBattleStageNoiseGroupTable.FindBygroup_id(group))
                .SelectMany(group => new[] { group.fire, group.water, group.tree, group.light, group.dark });
            // An enemy placed on many stages or sent in many waves is returned once.
            return Placements.Values.SelectMany(stage => stage.DataRecordBattleStageMoveDataEnemyTable.All.Select(row => row.enemy_id)).Concat(waves).Distinct();
        }
    }
}
