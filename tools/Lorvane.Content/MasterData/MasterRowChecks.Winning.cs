using System.Globalization;
using Lorvane.Game.Network.Common;
using GimmickSpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;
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
        var gimmicks = rows.Rows<DataRecordBattleGimmick>().GroupBy(entry => entry.Row.id).ToDictionary(group => group.Key, group => group.First().Row);
        var layouts = new Dictionary<string, LayoutFoes>(StringComparer.Ordinal);
        var uncounted = new UncountedFalls(rows, enemies);
        foreach (var layout in rows.Layouts)
        {
            var foes = LayoutFoes.Of(layout, enemies);
            layouts[Path.GetFileName(layout.Path)] = foes;
            foreach (var (foe, at) in foes.NeverComing.Where(entry => !uncounted.Explains(layout, entry.Foe, entry.At)))
                build.Guard(() => throw at.Error($"Enemy placement {foe.placement_id} (enemy {foe.enemy_id}) never comes: {foes.WhyNot(foe)}."));
            StandingGimmicks(build, layout, gimmicks);
        }

        uncounted.Tell(build);

        var cubes = CubeDrops(build);
        void check(IEnumerable<(IDataRecordQuestStage Stage, IMasterRecord Row, SourcePosition At)> stages, string table)
        {
            foreach (var (stage, row, at) in stages)
            {
                if (stage.getContentId() == (uint)AppDef.StageContent.Story)
                    continue;
                var name = $"{table} 0x{stage.getStageId():X8}";
                ClearCondition(build, stage, name, columns.At(row, "clear_condition_id", at), columns.At(row, "limit_time", at));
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

    /// <summary>
    /// A battle with no clear condition that the battle plays by is never won. Every battle runs against its clock: the count-down
    /// starts from limit_time and the battle ends at time-up when it runs out, so a fought stage without a clock would end at its
    /// first moment, lost (or, cleared at time-up, won before a shot is fired).
    /// </summary>
    private static void ClearCondition(ContentBuild build, IDataRecordQuestStage stage, string name, SourcePosition at, SourcePosition clockAt)
    {
        if (stage.getClearConditionId() is QuestClearCondition.None or QuestClearCondition.Test || !Enum.IsDefined(stage.getClearConditionId()))
            build.Guard(() => throw at.Error($"{name} is fought, but no battle is won by its clear_condition_id {stage.getClearConditionId()}: choose Defeat, Collection, DefeatAndCollection, DefeatTheBoss, TimeUp or TimeUpOrWipeOut (a story stage takes content_id 3)."));
        else if (stage.getLimitTime() < 1)
            build.Guard(() => throw clockAt.Error(
                $"{name} is fought with a limit_time of {stage.getLimitTime().ToString(CultureInfo.InvariantCulture)}, but every battle ends at time-up when its clock runs out, so it would end at its first moment{(stage.getClearConditionId() is QuestClearCondition.TimeUp or QuestClearCondition.TimeUpOrWipeOut ? $", cleared ({stage.getClearConditionId()}) before a shot is fired" : "")}: give it a clock of 1 to {PlayBounds.LongestClock} seconds."));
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
        // The layout is what lacks the foe, so the slip is reported there, naming the stage that flies it.
        if (!foes.Coming.Any(foe => foes.CountsForClear(foe, bossOnly)))
            build.Guard(() => throw foes.At.Error(bossOnly
                ? $"Layout {foes.Name} places no enemy of boss_type {BossKind} with is_clear that comes, but {name} ({at}) flies it and is cleared when its boss falls ({condition}): the battle would clear at once, and the server refuses that. Place such a boss, or give the stage another clear_condition_id."
                : $"Layout {foes.Name} places no enemy with is_clear that comes, but {name} ({at}) flies it and is cleared when its foes fall ({condition}): the battle would clear at once, and the server refuses that. Place such a foe, or give the stage another clear_condition_id."));
    }

    /// <summary>
    /// A gimmick that waits on gimmicks' falls (spawnType DeadCount) stands once that many of the layout's gimmicks that count are
    /// down, comebacks included; one that waits on more than can fall never stands. Worked out to a fixed point, as the foes are.
    /// </summary>
    private static void StandingGimmicks(ContentBuild build, MasterDatabaseSource layout, Dictionary<uint, DataRecordBattleGimmick> gimmicks)
    {
        var placed = RowsOf<DataRecordBattleStageMoveDataGimmick>(layout).ToList();
        if (placed.Exists(entry => !gimmicks.ContainsKey(entry.Row.gimmick_id)))
            return;
        long falls(DataRecordBattleStageMoveDataGimmick placement) => gimmicks[placement.gimmick_id] is { is_dead_count: true } gimmick ? gimmick.revival_count + 1L : 0;
        bool waits(DataRecordBattleStageMoveDataGimmick placement) => (GimmickSpawnType)placement.spawn_type == GimmickSpawnType.DeadCount && placement.spawn_value > 0;

        var standing = new HashSet<DataRecordBattleStageMoveDataGimmick>(placed.Where(entry => !waits(entry.Row)).Select(entry => entry.Row), ReferenceEqualityComparer.Instance);
        long fallsBefore(DataRecordBattleStageMoveDataGimmick placement) => standing.Where(other => other != placement).Sum(falls);
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var (placement, _) in placed)
            {
                if (!standing.Contains(placement) && fallsBefore(placement) >= placement.spawn_value)
                    changed = standing.Add(placement);
            }
        }

        foreach (var (placement, at) in placed.Where(entry => !standing.Contains(entry.Row)))
        {
            build.Guard(() => throw at.Error(
                $"Gimmick placement {placement.placement_id} (gimmick {placement.gimmick_id}) never stands: it waits for {placement.spawn_value} gimmicks down (spawnType DeadCount), but only {fallsBefore(placement)} can fall before it on this layout (those whose battle_gimmick has is_dead_count, each once and once for each comeback)."));
        }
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
        private SourcePosition _file;
        private uint? _alsoCounted;

        public string Name { get; private init; } = "";

        /// <summary>Where a fault of the layout as a whole is reported: its first enemy, or the file when it places none.</summary>
        public SourcePosition At => _placed.Count > 0 ? _placed[0].At : _file;

        public IEnumerable<DataRecordBattleStageMoveDataEnemy> Coming => _coming;

        /// <summary>Each foe that waits on its own, and not a boss's clone, that never comes; none when a foe names no enemy row.</summary>
        public IEnumerable<(DataRecordBattleStageMoveDataEnemy Foe, SourcePosition At)> NeverComing =>
            _placed.Count(entry => _enemies.ContainsKey(entry.Foe.enemy_id)) < _placed.Count ? []
                : _placed.Where(entry => !_coming.Contains(entry.Foe) && (SpawnType)entry.Foe.spawn_type != SpawnType.BossSpawn);

        /// <param name="alsoCounted">Enemies whose falls count as though they had is_dead_count: to find the one whose flag stops a layout.</param>
        public static LayoutFoes Of(MasterDatabaseSource layout, Dictionary<uint, DataRecordBattleEnemy> enemies, uint? alsoCounted = null)
        {
            var foes = new LayoutFoes { Name = Path.GetFileName(layout.Path), _file = layout.Position, _alsoCounted = alsoCounted };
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
            _coming.Where(other => other != foe && (_enemies.GetValueOrDefault(other.enemy_id) is { is_dead_count: true } || (other.enemy_id == _alsoCounted && _enemies.ContainsKey(other.enemy_id))))
                .Sum(other => _enemies[other.enemy_id].revival_count is var comebacks and >= 0 ? comebacks + 1L : int.MaxValue);

        /// <summary>The foes whose fall clears a group: those of it that do stay down.</summary>
        private IEnumerable<DataRecordBattleStageMoveDataEnemy> group(int id) =>
            _placed.Select(entry => entry.Foe).Where(member => member.group_id == id && (_enemies.GetValueOrDefault(member.enemy_id)?.revival_count ?? 0) >= 0);
    }
}
