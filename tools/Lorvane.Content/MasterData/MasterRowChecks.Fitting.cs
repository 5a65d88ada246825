using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Talk;
using BonusType = Lorvane.Game.Screens.TitleHome.LoginBonusScreen.eLoginBonusType;
using Condition = Lorvane.Game.Talk.TalkEventDataAccessor.ConditionType;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Content;

internal sealed partial class MasterRowChecks
{
    /// <summary>The story triggers that wait for the boss's warning, which only the arrival of a foe of the boss kind sounds.</summary>
    private static readonly Condition[] s_bossTriggers = [Condition.BossStart, Condition.BossStartTime, Condition.BossHp];

    /// <summary>
    /// What a value must fit in the tables round it, beyond its own column's range: a foe comes within its stage's clock and
    /// stands inside the field, a scene that waits on a boss has one, a drop names a foe that the stage has, a stage lies in an
    /// area of its own world, a login bonus is of a kind that its screen lays out, and a foe can move or turn to fight.
    /// </summary>
    private static void Fitting(ContentBuild build, MainMasterRows rows)
    {
        var columns = build.Service<RowColumns>();
        var enemies = rows.Rows<DataRecordBattleEnemy>().GroupBy(entry => entry.Row.id).ToDictionary(group => group.Key, group => group.First().Row);
        var layouts = rows.Layouts.GroupBy(layout => Path.GetFileName(layout.Path), StringComparer.Ordinal).ToDictionary(group => group.Key, group => group.First(), StringComparer.Ordinal);
        var battles = rows.Rows<DataRecordBattleStage>().GroupBy(entry => entry.Row.battle_stage_id).ToDictionary(group => group.Key, group => group.First().Row);
        MasterDatabaseSource? layoutOf(IDataRecordQuestStage stage) =>
            battles.GetValueOrDefault(stage.getBattleStageId()) is { } battle ? layouts.GetValueOrDefault(battle.move_file) : null;

        StageClocks(build, AllStages(rows), layoutOf);
        Fields(build, rows, layouts);
        BossScenes(build, AllStages(rows), layoutOf, enemies);
        SceneMoments(build, AllStages(rows));
        EnemyDrops(build, AllStages(rows), layoutOf);
        StageWorlds(build, rows, columns);
        LoginBonusKinds(build, rows, columns);
        ArmedFoes(build, rows, columns);
    }

    private static IEnumerable<(IDataRecordQuestStage Stage, string Name)> AllStages(MainMasterRows rows) =>
        [.. rows.Rows<DataRecordQuestStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, $"quest_stage 0x{entry.Row.stage_id:X8}")),
            .. rows.Rows<DataRecordEventStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, $"event_stage 0x{entry.Row.stage_id:X8}")),
            .. rows.Rows<DataRecordEventChallengeStage>().Select(entry => ((IDataRecordQuestStage)entry.Row, $"event_challenge_stage 0x{entry.Row.stage_id:X8}"))];

    private static IEnumerable<(T Row, SourcePosition At)> RowsOf<T>(MasterDatabaseSource layout) =>
        layout.Tables.Where(table => table.Key.RecordType == typeof(T)).SelectMany(table => table.Value).Select(entry => ((T)entry.Row, entry.Position));

    /// <summary>A foe that comes on the clock comes before the clock runs out, or never: the battle is over by then.</summary>
    private static void StageClocks(ContentBuild build, IEnumerable<(IDataRecordQuestStage Stage, string Name)> stages, Func<IDataRecordQuestStage, MasterDatabaseSource?> layoutOf)
    {
        foreach (var (stage, name) in stages)
        {
            var clock = (long)MathF.Floor(stage.getLimitTime());
            if (clock <= 0 || layoutOf(stage) is not { } layout)
                continue;
            foreach (var (foe, at) in RowsOf<DataRecordBattleStageMoveDataEnemy>(layout))
            {
                if ((SpawnType)foe.spawn_type == SpawnType.StageTime && foe.spawn_value >= clock)
                    build.Guard(() => throw at.Error($"Enemy placement {foe.placement_id} (enemy {foe.enemy_id}) comes {foe.spawn_value} s into the battle (spawnType StageTime), but {name} flies this layout on a clock of {clock} s: it takes 0 to {clock - 1}, or it never comes."));
            }
        }
    }

    /// <summary>
    /// Every placement of a layout, and every start point of a battle, stands inside the walls of the field that it is flown on: a
    /// foe outside is never seen, and a start point that is no finite number puts the base nowhere on the screen.
    /// </summary>
    private static void Fields(ContentBuild build, MainMasterRows rows, Dictionary<string, MasterDatabaseSource> layouts)
    {
        var maps = rows.Rows<DataRecordBattleStageMap>().GroupBy(entry => entry.Row.id).ToDictionary(group => group.Key, group => FieldBounds.Of(build, group.First().Row));
        var columns = build.Service<RowColumns>();
        foreach (var (battle, at) in rows.Rows<DataRecordBattleStage>())
        {
            var name = $"Battle stage 0x{battle.battle_stage_id:X8}";
            StartPoints(build, battle.player_pos, maps.GetValueOrDefault(battle.map_id), $"{name}'s player_pos", columns.At(battle, nameof(battle.player_pos), at));
            StartPoints(build, battle.result_player_pos, maps.GetValueOrDefault(battle.result_map_id), $"{name}'s result_player_pos", columns.At(battle, nameof(battle.result_player_pos), at));
            if (maps.GetValueOrDefault(battle.map_id) is not { } field || layouts.GetValueOrDefault(battle.move_file) is not { } layout)
                continue;
            foreach (var (foe, foeAt) in RowsOf<DataRecordBattleStageMoveDataEnemy>(layout))
                Inside(build, field, Path3(foe.x, foe.y, foe.z), $"Enemy placement {foe.placement_id}", foeAt, "it is never seen");
            foreach (var (gimmick, gimmickAt) in RowsOf<DataRecordBattleStageMoveDataGimmick>(layout))
                Inside(build, field, Path3(gimmick.x, gimmick.y, gimmick.z), $"Gimmick placement {gimmick.placement_id}", gimmickAt, "no ship ever meets it");
            foreach (var (spot, spotAt) in RowsOf<DataRecordBattleStageMoveDataPlaceObject>(layout))
                Inside(build, field, [new(spot.x, spot.y, spot.z)], $"Drop spot {spot.placement_id}", spotAt, "what lies there is never collected");
            foreach (var (area, areaAt) in RowsOf<DataRecordBattleStageMoveDataArea>(layout))
                Inside(build, field, [new(area.x, area.y, area.z)], $"Area {area.area_id}'s centre", areaAt, "no ship ever enters it");
        }
    }

    private static Vector3[] Path3(float[] x, float[] y, float[] z) =>
        [.. x.Select((_, i) => new Vector3(x[i], i < y.Length ? y[i] : 0f, i < z.Length ? z[i] : 0f))];

    private static void StartPoints(ContentBuild build, string written, FieldBounds? field, string what, SourcePosition at)
    {
        var numbers = InGameStageResource.readPoints(written, InGameStageResource.StartCoordinates);
        if (numbers.Any(number => !float.IsFinite(number)))
        {
            build.Guard(() => throw at.Error($"{what} \"{written}\" holds a number that is not finite: each coordinate takes a finite number, or the base and ships stand nowhere on the screen."));
            return;
        }

        if (field != null)
            Inside(build, field, [.. numbers.Chunk(3).Where(point => point.Length == 3).Select(point => new Vector3(point[0], point[1], point[2]))], what, at, "the squad would start outside its walls");
    }

    private static void Inside(ContentBuild build, FieldBounds field, IEnumerable<Vector3> points, string what, SourcePosition at, string then)
    {
        foreach (var outside in points.Where(point => !field.Holds(point)).Take(1))
            build.Guard(() => throw at.Error($"{what} stands at {FieldBounds.Written(outside)}, outside the field of battle map {field.MapId}, which takes x from {field.Written(field.MinX)} to {field.Written(field.MaxX)} and z from {field.Written(field.MinZ)} to {field.Written(field.MaxZ)}: {then}."));
    }

    /// <summary>A scene that plays on the boss's warning needs its stage to bring a boss; on any other stage it never plays.</summary>
    private static void BossScenes(ContentBuild build, IEnumerable<(IDataRecordQuestStage Stage, string Name)> stages, Func<IDataRecordQuestStage, MasterDatabaseSource?> layoutOf,
        Dictionary<uint, DataRecordBattleEnemy> enemies)
    {
        var byId = stages.GroupBy(entry => entry.Stage.getStageId()).ToDictionary(group => group.Key, group => group.First());
        foreach (var scene in build.Service<TalkScenes>().All)
        {
            if (!s_bossTriggers.Contains((Condition)scene.Condition) || scene.ConditionValue.Length == 0
                || !byId.TryGetValue(Convert.ToUInt32(scene.ConditionValue, 16), out var entry) || layoutOf(entry.Stage) is not { } layout)
                continue;
            // A layout whose foes never come is told so already: its boss is among them, and the scene waits on that one slip.
            var foes = LayoutFoes.Of(layout, enemies);
            if (!foes.NeverComing.Any() && !foes.Coming.Any(foe => enemies.GetValueOrDefault(foe.enemy_id)?.boss_type == BossKind))
                build.Guard(() => throw (scene.StageAt ?? scene.Position).Error(
                    $"Scene {scene.Label} plays on the boss's arrival ({(Condition)scene.Condition}) on {entry.Name}, but its layout {foes.Name} brings no enemy of boss_type {BossKind}: it would never play."));
        }
    }

    /// <summary>The story triggers whose value is seconds of the battle: before the clock runs out, or the scene never plays.</summary>
    private static readonly Condition[] s_timedTriggers = [Condition.BattleStartTime, Condition.BossStartTime];

    /// <summary>
    /// A scene on a moment of the battle plays only if the battle reaches it: seconds in (or after the boss's warning) short of the
    /// stage's clock, and a share of the boss's hit points that it falls below, more than 0 and up to 100 per cent.
    /// </summary>
    private static void SceneMoments(ContentBuild build, IEnumerable<(IDataRecordQuestStage Stage, string Name)> stages)
    {
        var byId = stages.GroupBy(entry => entry.Stage.getStageId()).ToDictionary(group => group.Key, group => group.First());
        foreach (var scene in build.Service<TalkScenes>().All)
        {
            var condition = (Condition)scene.Condition;
            if (!s_timedTriggers.Contains(condition) && condition != Condition.BossHp)
                continue;
            var at = scene.ValueAt ?? scene.StageAt ?? scene.Position;
            if (!float.TryParse(scene.ConditionValue2, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            {
                build.Guard(() => throw at.Error($"Scene {scene.Label} plays on {condition} with the value '{scene.ConditionValue2}', which is no number: it would never play."));
                continue;
            }

            if (condition == Condition.BossHp && value is <= 0 or > 100)
                build.Guard(() => throw at.Error($"Scene {scene.Label} plays when the boss falls below {scene.ConditionValue2} per cent of its hit points: it takes more than 0 up to 100, or it never plays."));
            var clock = scene.ConditionValue.Length > 0 && byId.TryGetValue(Convert.ToUInt32(scene.ConditionValue, 16), out var entry) ? (Name: entry.Name, Seconds: (long)MathF.Floor(entry.Stage.getLimitTime())) : default;
            if (s_timedTriggers.Contains(condition) && (value < 0 || (clock.Seconds > 0 && value >= clock.Seconds)))
                build.Guard(() => throw at.Error(clock.Seconds > 0
                    ? $"Scene {scene.Label} plays {scene.ConditionValue2} s into the battle ({condition}), but {clock.Name} has a clock of {clock.Seconds} s: it takes 0 to {clock.Seconds - 1}, or it never plays."
                    : $"Scene {scene.Label} plays {scene.ConditionValue2} s into the battle ({condition}): it takes 0 and up, or it never plays."));
        }
    }

    /// <summary>The server's drops name a stage's foes by their place in its layout's list: one past its end throws as the battle loads.</summary>
    private static void EnemyDrops(ContentBuild build, IEnumerable<(IDataRecordQuestStage Stage, string Name)> stages, Func<IDataRecordQuestStage, MasterDatabaseSource?> layoutOf)
    {
        if (build.Service<ServerRuleSources>().Map("quests.yaml")?["drops"] is not SourceMap drops)
            return;
        var byId = stages.GroupBy(entry => entry.Stage.getStageId()).ToDictionary(group => group.Key, group => group.First());
        foreach (var (key, lists) in drops.Entries)
        {
            var id = new SourceText(lists.Position, key).AsInteger();
            if (id < 0 || id > uint.MaxValue || !byId.TryGetValue((uint)id, out var entry) || layoutOf(entry.Stage) is not { } layout || lists is not SourceMap kinds)
                continue;
            var count = RowsOf<DataRecordBattleStageMoveDataEnemy>(layout).Count();
            foreach (var drop in kinds["enemies"]?.AsList() ?? [])
            {
                if (drop is SourceMap written && written["index"] is { } index && index.AsInteger() is var at && (at < 0 || at >= count))
                    build.Guard(() => throw index.Error($"The drop is for foe {at} of {entry.Name}, whose layout {Path.GetFileName(layout.Path)} places {count}: index takes 0 to {count - 1}, or the battle throws as it loads."));
            }
        }
    }

    /// <summary>
    /// The game lists a stage under the world that its id names, and an area likewise: a stage given an area of another world shows
    /// in neither world's map.
    /// </summary>
    private static void StageWorlds(ContentBuild build, MainMasterRows rows, RowColumns columns)
    {
        void check(IMasterRecord row, string table, uint stage, uint area, SourcePosition at)
        {
            if (AppDef.getWorldId(area) != AppDef.getWorldId(stage))
                build.Guard(() => throw columns.At(row, "area_id", at).Error(
                    $"{table} 0x{stage:X8} is of world 0x{AppDef.getWorldId(stage):X8}, but its area_id 0x{area:X8} is an area of world 0x{AppDef.getWorldId(area):X8}: the stage would show in neither world's map. Give it an area of its own world."));
        }

        foreach (var (stage, at) in rows.Rows<DataRecordQuestStage>())
            check(stage, "quest_stage", stage.stage_id, stage.area_id, at);
        foreach (var (stage, at) in rows.Rows<DataRecordEventStage>())
            check(stage, "event_stage", stage.stage_id, stage.area_id, at);
        foreach (var (stage, at) in rows.Rows<DataRecordEventChallengeStage>())
            check(stage, "event_challenge_stage", stage.stage_id, stage.area_id, at);
    }

    /// <summary>The login bonus screen lays out each kind in its own way, and has no layout for a kind that it does not know.</summary>
    private static void LoginBonusKinds(ContentBuild build, MainMasterRows rows, RowColumns columns)
    {
        foreach (var (bonus, at) in rows.Rows<DataRecordLoginBonus>())
        {
            if (!Enum.IsDefined((BonusType)bonus.login_bonus_type))
                build.Guard(() => throw columns.At(bonus, nameof(bonus.login_bonus_type), at).Error(
                    $"login_bonus.login_bonus_type is {bonus.login_bonus_type}: it takes one of {string.Join(", ", Enum.GetValues<BonusType>().Select(type => $"{type} ({(int)type})"))}, the kinds that the login bonus screen lays out."));
        }
    }

    /// <summary>
    /// A foe without phases that attacks (other than by bursting as it falls) aims by moving or turning towards the squad, and
    /// pauses between its attacks: one that can do neither is harmless, and one with no pause stalls the battle.
    /// </summary>
    private static void ArmedFoes(ContentBuild build, MainMasterRows rows, RowColumns columns)
    {
        foreach (var (enemy, at) in rows.Rows<DataRecordBattleEnemy>())
        {
            // A foe with phases moves and turns as they say, the script's among them; one that only bursts as it falls aims at nothing.
            if (enemy.phase_group != 0 || !enemy.attack_action.Any(attack => (AttackAction)attack is not (AttackAction.None or AttackAction.ExplosionOnDeath)))
                continue;
            if (enemy.move_speed <= 0 && enemy.turn_speed <= 0)
                build.Guard(() => throw columns.At(enemy, nameof(enemy.turn_speed), at).Error($"Enemy {enemy.id} has no move_speed and no turn_speed: it attacks, but can neither come at the squad nor turn to it, so it never hits. Give it one of them above 0."));
            if (enemy.action_interval <= 0)
                build.Guard(() => throw columns.At(enemy, nameof(enemy.action_interval), at).Error(
                    $"battle_enemy.action_interval is {enemy.action_interval.ToString(CultureInfo.InvariantCulture)}: an enemy without phases that attacks takes more than 0 up to {PlayBounds.LongestPause} seconds between its attacks."));
        }
    }
}
