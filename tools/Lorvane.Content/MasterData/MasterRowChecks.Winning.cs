using Lorvane.Game.Network.Common;
using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Content;

internal sealed partial class MasterRowChecks
{
    /// <summary>The boss kind of <c>battle_enemy.boss_type</c> whose fall a boss stage's clear waits for.</summary>
    private const uint BossKind = (uint)Lorvane.Game.Battle.InGameEnemyBossType.Boss;

    /// <summary>
    /// What the rows decide of whether a stage can be won: that every foe of its layout can come, that its clear condition is one
    /// that a battle is won by and can be met by the foes that come or the cubes that drop, and that a stage cleared at time-up has
    /// a clock. A stage that fails one of these is one that a new pilot can never pass; its clock's room for the least clear time
    /// and its rooms' size are checked with its columns.
    /// </summary>
    private static void Winning(ContentBuild build, MainMasterRows rows)
    {
        var columns = build.Service<RowColumns>();
        var enemies = rows.Rows<DataRecordBattleEnemy>().GroupBy(entry => entry.Row.id).ToDictionary(group => group.Key, group => group.First().Row);
        var battles = rows.Rows<DataRecordBattleStage>().GroupBy(entry => entry.Row.battle_stage_id).ToDictionary(group => group.Key, group => group.First().Row);
        var waves = rows.Rows<DataRecordBattleStageNoise>().Select(entry => entry.Row.battle_stage_id).ToHashSet();
        var layouts = new Dictionary<string, LayoutFoes>(StringComparer.Ordinal);
        foreach (var layout in rows.Layouts)
        {
            var foes = LayoutFoes.Of(layout, enemies);
            layouts[Path.GetFileName(layout.Path)] = foes;
            foreach (var (foe, at) in foes.NeverComing)
                build.Guard(() => throw at.Error($"Enemy placement {foe.placement_id} (enemy {foe.enemy_id}) never comes: {foes.WhyNot(foe)}."));
        }

        var cubes = CubeDrops(build);
        void check(IEnumerable<(IDataRecordQuestStage Stage, IMasterRecord Row, SourcePosition At)> stages, string table)
        {
            foreach (var (stage, row, at) in stages)
            {
                if (stage.getContentId() == (uint)AppDef.StageContent.Story)
                    continue;
                var name = $"{table} 0x{stage.getStageId():X8}";
                ClearCondition(build, stage, name, columns.At(row, "clear_condition_id", at));
                if (battles.GetValueOrDefault(stage.getBattleStageId()) is not { } battle || waves.Contains(battle.battle_stage_id))
                    continue;
                if (layouts.GetValueOrDefault(battle.move_file) is { } foes)
                    Clearable(build, stage, name, foes, columns.At(row, "clear_condition_id", at));
                if (cubes != null)
                    Collectable(build, stage, name, cubes.GetValueOrDefault(stage.getStageId()), columns.At(row, "clear_condition_id", at));
            }
        }

        check(rows.Rows<DataRecordQuestStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, (IMasterRecord)entry.Row, entry.Position)), "quest_stage");
        check(rows.Rows<DataRecordEventStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, (IMasterRecord)entry.Row, entry.Position)), "event_stage");
        check(rows.Rows<DataRecordEventChallengeStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, (IMasterRecord)entry.Row, entry.Position)), "event_challenge_stage");
    }

    /// <summary>A stage cleared when its clock runs out needs a clock; a battle with no clear condition that the battle plays by is never won.</summary>
    private static void ClearCondition(ContentBuild build, IDataRecordQuestStage stage, string name, SourcePosition at)
    {
        if (stage.getClearConditionId() is QuestClearCondition.None or QuestClearCondition.Test || !Enum.IsDefined(stage.getClearConditionId()))
            build.Guard(() => throw at.Error($"{name} is fought, but no battle is won by its clear_condition_id {stage.getClearConditionId()}: choose Defeat, Collection, DefeatAndCollection, DefeatTheBoss, TimeUp or TimeUpOrWipeOut (a story stage takes content_id 3)."));
        else if (stage.getClearConditionId() is QuestClearCondition.TimeUp or QuestClearCondition.TimeUpOrWipeOut && stage.getLimitTime() < 1)
            build.Guard(() => throw at.Error($"{name} is cleared when its clock runs out ({stage.getClearConditionId()}), but it has no limit_time, so its clock never does."));
    }

    /// <summary>
    /// A stage cleared by its foes' fall needs a foe that counts for the clear and that comes: with none, the battle "clears" at its
    /// first moment, and the server refuses that clear.
    /// </summary>
    private static void Clearable(ContentBuild build, IDataRecordQuestStage stage, string name, LayoutFoes foes, SourcePosition at)
    {
        var condition = stage.getClearConditionId();
        var bossOnly = condition is QuestClearCondition.DefeatTheBoss or QuestClearCondition.Tutorial;
        if (!bossOnly && condition is not (QuestClearCondition.Defeat or QuestClearCondition.DefeatAndCollection))
            return;
        if (!foes.Coming.Any(foe => foes.CountsForClear(foe, bossOnly)))
            build.Guard(() => throw at.Error(bossOnly
                ? $"{name} is cleared when its boss falls ({condition}), but its layout {foes.Name} places no enemy of boss_type {BossKind} with is_clear that comes: the battle would clear at once, and the server refuses that."
                : $"{name} is cleared when its foes fall ({condition}), but its layout {foes.Name} places no enemy with is_clear that comes: the battle would clear at once, and the server refuses that."));
    }

    /// <summary>The kinds of drop that are cubes, which a collecting base takes in: a unit's, a question cube, a rare one and an experience cube.</summary>
    private static readonly HashSet<uint> s_cubeDrops = [.. new[] { eDropObjType.InGameCharaCube, eDropObjType.QuestionCube, eDropObjType.RareQuestionCube, eDropObjType.ExpEnemyCube }.Select(kind => (uint)kind)];

    /// <summary>The cubes that the server's drops can bring to each stage, by stage id; none when the rules are not there to read.</summary>
    private static Dictionary<uint, int>? CubeDrops(ContentBuild build)
    {
        if (build.Service<ServerRuleSources>().Map("quests.yaml")?["drops"] is not SourceMap drops)
            return null;
        var cubes = new Dictionary<uint, int>();
        foreach (var (stage, lists) in drops.Entries)
        {
            var id = new SourceText(lists.Position, stage).AsInteger();
            if (lists is not SourceMap kinds || id < 0 || id > uint.MaxValue)
                continue;
            cubes[(uint)id] = new[] { kinds["enemies"], kinds["objects"] }.SelectMany(list => list?.AsList() ?? [])
                .Count(drop => drop is SourceMap entry && entry["drop_type"] is { } kind && s_cubeDrops.Contains((uint)kind.AsInteger()));
        }

        return cubes;
    }

    /// <summary>A stage cleared by the cubes that its base holds needs the drops to bring that many: its cubes come only from them.</summary>
    private static void Collectable(ContentBuild build, IDataRecordQuestStage stage, string name, int cubes, SourcePosition at)
    {
        if (stage.getClearConditionId() is QuestClearCondition.Collection or QuestClearCondition.DefeatAndCollection && cubes < Lorvane.Game.Battle.InGameProgress.CubesToCollect)
            build.Guard(() => throw at.Error(
                $"{name} is cleared when its base holds {Lorvane.Game.Battle.InGameProgress.CubesToCollect} cubes ({stage.getClearConditionId()}), but content/server/quests.yaml drops {cubes} on it, so it can never be."));
    }

    /// <summary>
    /// The enemies of one layout, and which of them ever come as the battle decides: at the start, once enough foes of the stage are
    /// down, once their group is down, or on the clock. Worked out to a fixed point, so that a wave that waits on a wave that never
    /// comes never comes either.
    /// </summary>
    private sealed class LayoutFoes
    {
        private readonly List<(DataRecordBattleStageMoveDataEnemy Foe, SourcePosition At)> _placed = [];
        private readonly Dictionary<uint, DataRecordBattleEnemy> _enemies = [];
        private readonly HashSet<DataRecordBattleStageMoveDataEnemy> _coming = new(ReferenceEqualityComparer.Instance);

        public string Name { get; private init; } = "";

        public IEnumerable<DataRecordBattleStageMoveDataEnemy> Coming => _coming;

        /// <summary>Each foe that waits on its own, and not a boss's clone, that never comes; none when a foe names no enemy row.</summary>
        public IEnumerable<(DataRecordBattleStageMoveDataEnemy Foe, SourcePosition At)> NeverComing =>
            _placed.Count(entry => _enemies.ContainsKey(entry.Foe.enemy_id)) < _placed.Count ? []
                : _placed.Where(entry => !_coming.Contains(entry.Foe) && (SpawnType)entry.Foe.spawn_type != SpawnType.BossSpawn);

        public static LayoutFoes Of(MasterDatabaseSource layout, Dictionary<uint, DataRecordBattleEnemy> enemies)
        {
            var foes = new LayoutFoes { Name = Path.GetFileName(layout.Path) };
            foreach (var (table, rows) in layout.Tables.Where(table => table.Key.RecordType == typeof(DataRecordBattleStageMoveDataEnemy)))
                foes._placed.AddRange(rows.Select(entry => ((DataRecordBattleStageMoveDataEnemy)entry.Row, entry.Position)));
            foreach (var (foe, _) in foes._placed)
            {
                if (enemies.GetValueOrDefault(foe.enemy_id) is { } enemy)
                    foes._enemies[foe.enemy_id] = enemy;
            }

            foes.settle();
            return foes;
        }

        public bool CountsForClear(DataRecordBattleStageMoveDataEnemy foe, bool bossOnly) =>
            _enemies.GetValueOrDefault(foe.enemy_id) is { is_clear: true, revival_count: >= 0 } enemy && (!bossOnly || enemy.boss_type == BossKind);

        /// <summary>Why a foe that never comes waits in vain, in the words of its spawnType.</summary>
        public string WhyNot(DataRecordBattleStageMoveDataEnemy foe) => (SpawnType)foe.spawn_type switch
        {
            SpawnType.DeadCount => $"it waits for {foe.spawn_value} foes down (spawnType DeadCount), but only {fallsBefore(foe)} can fall before it on this layout",
            SpawnType.DeadGroup when !group(foe.spawn_value).Any() => $"it waits for group {foe.spawn_value} to be down (spawnType DeadGroup), and no enemy of this layout is of that group",
            SpawnType.DeadGroup when group(foe.spawn_value).Contains(foe) => $"it waits for its own group {foe.spawn_value} to be down (spawnType DeadGroup), and it is of that group itself",
            SpawnType.DeadGroup => $"it waits for group {foe.spawn_value} to be down (spawnType DeadGroup), and a foe of that group never comes",
            _ => $"its spawnType {(SpawnType)foe.spawn_type} never lets it in",
        };

        private void settle()
        {
            for (var changed = true; changed;)
            {
                changed = false;
                foreach (var (foe, _) in _placed)
                {
                    if (!_coming.Contains(foe) && comes(foe))
                        changed = _coming.Add(foe);
                }
            }
        }

        private bool comes(DataRecordBattleStageMoveDataEnemy foe) => (SpawnType)foe.spawn_type switch
        {
            // An area that the layout lacks lets its foes in at once, as the battle's areas do.
            SpawnType.EnterArea or SpawnType.StageTime => true,
            SpawnType.DeadCount => foe.spawn_value <= 0 || fallsBefore(foe) >= foe.spawn_value,
            SpawnType.DeadGroup => foe.spawn_value < 0 || (group(foe.spawn_value).Any() && group(foe.spawn_value).All(member => member != foe && _coming.Contains(member))),
            _ => false,
        };

        /// <summary>The falls that count towards a foe's DeadCount: every coming foe's deaths, its comebacks with them; one that never stays down counts without end.</summary>
        private long fallsBefore(DataRecordBattleStageMoveDataEnemy foe) =>
            _coming.Where(other => other != foe && _enemies.GetValueOrDefault(other.enemy_id) is { is_dead_count: true })
                .Sum(other => _enemies[other.enemy_id].revival_count is var comebacks and >= 0 ? comebacks + 1L : int.MaxValue);

        /// <summary>The foes whose fall clears a group: those of it that do stay down.</summary>
        private IEnumerable<DataRecordBattleStageMoveDataEnemy> group(int id) =>
            _placed.Select(entry => entry.Foe).Where(member => member.group_id == id && (_enemies.GetValueOrDefault(member.enemy_id)?.revival_count ?? 0) >= 0);
    }
}
