using Lorvane.Game.Network.Common;
using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Content;

/// <summary>
/// A stage that is cleared by its foes' fall can be cleared only if every foe that counts for the clear comes with time left on
/// the clock to be fought: one that comes at 179 seconds of a 180-second clock, or that waits on a wave that does, leaves the
/// squad no time to bring it down, and the stage is lost however well it is flown. Refused at the foe's line in its layout.
/// </summary>
internal sealed class FoeArrivalTrial : IContentTrial
{
    /// <summary>
    /// The least time that a squad needs for a foe that has just come: to turn to it, cross the field and bring it down. The
    /// latest foe that counts in the shipped stages comes with more than a hundred seconds left.
    /// </summary>
    public const float FightSeconds = 15;

    private const uint BossKind = (uint)Lorvane.Game.Battle.InGameEnemyBossType.Boss;

    public void Try(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var enemies = rows.Rows<DataRecordBattleEnemy>().GroupBy(entry => entry.Row.id).ToDictionary(group => group.Key, group => group.First().Row);
        var battles = rows.Rows<DataRecordBattleStage>().GroupBy(entry => entry.Row.battle_stage_id).ToDictionary(group => group.Key, group => group.First().Row);
        var waves = rows.Rows<DataRecordBattleStageNoise>().Select(entry => entry.Row.battle_stage_id).ToHashSet();
        var layouts = rows.Layouts.GroupBy(layout => Path.GetFileName(layout.Path)).ToDictionary(group => group.Key, group => new FoeArrivals(group.First(), enemies));
        foreach (var (stage, name) in ClearedByFalls(rows))
        {
            // A stage of waves brings its foes by the waves' own rules, which the layout does not tell.
            if (battles.GetValueOrDefault(stage.getBattleStageId()) is { } battle && !waves.Contains(battle.battle_stage_id)
                && layouts.GetValueOrDefault(battle.move_file) is { } arrivals)
                RefuseLateFoes(build, stage, name, arrivals, enemies);
        }
    }

    /// <summary>The fought stages whose clear waits for their foes' fall, each with the name that errors give it.</summary>
    private static IEnumerable<(IDataRecordQuestStage Stage, string Name)> ClearedByFalls(MainMasterRows rows)
    {
        IEnumerable<(IDataRecordQuestStage Stage, string Name)> stages =
        [
            .. rows.Rows<DataRecordQuestStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, $"quest_stage 0x{entry.Row.stage_id:X8}")),
            .. rows.Rows<DataRecordEventStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, $"event_stage 0x{entry.Row.stage_id:X8}")),
            .. rows.Rows<DataRecordEventChallengeStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, $"event_challenge_stage 0x{entry.Row.stage_id:X8}")),
        ];
        return stages.Where(entry => entry.Stage.getLimitTime() >= 1 && entry.Stage.getClearConditionId() is QuestClearCondition.Defeat
            or QuestClearCondition.DefeatAndCollection or QuestClearCondition.DefeatTheBoss or QuestClearCondition.Tutorial);
    }

    private static void RefuseLateFoes(ContentBuild build, IDataRecordQuestStage stage, string name, FoeArrivals arrivals, Dictionary<uint, DataRecordBattleEnemy> enemies)
    {
        var bossOnly = stage.getClearConditionId() is QuestClearCondition.DefeatTheBoss or QuestClearCondition.Tutorial;
        bool counts(DataRecordBattleStageMoveDataEnemy foe) =>
            enemies.GetValueOrDefault(foe.enemy_id) is { is_clear: true, revival_count: >= 0 } enemy && (!bossOnly || enemy.boss_type == BossKind);

        // A wave late for waiting on a foe that is refused already is the same slip, told once at that foe.
        var latest = stage.getLimitTime() - FightSeconds;
        var refused = new HashSet<DataRecordBattleStageMoveDataEnemy>(ReferenceEqualityComparer.Instance);
        foreach (var (foe, at) in arrivals.Placed.OrderBy(entry => arrivals.EarliestOf(entry.Foe) ?? float.MaxValue))
        {
            if (!counts(foe) || arrivals.EarliestOf(foe) is not { } comes || comes <= latest || arrivals.WaitsOn(foe).Any(refused.Contains))
                continue;
            refused.Add(foe);
            build.Guard(() => throw at.Error(
                $"Enemy placement {foe.placement_id} (enemy {foe.enemy_id}) counts for the clear of {name}, but comes {comes:0.#} s into the battle at the earliest ({(SpawnType)foe.spawn_type} {foe.spawn_value}), on a clock of {stage.getLimitTime():0.#} s: a squad needs some {FightSeconds:0} s to bring down a foe that has just come, so the stage could never be cleared. Bring it in by {latest:0.#} s, or give the stage a longer limit_time."));
        }
    }
}
