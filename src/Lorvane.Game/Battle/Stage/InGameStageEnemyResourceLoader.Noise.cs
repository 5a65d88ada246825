/*
 * Turns the noise table's rows for one battle stage into _noiseEnemies, the list from which
 * initialize then builds phase machines and requests models. Each accepted row yields one entry,
 * in table order, and the entry's index also serves _noisePhaseMachines. The choices come from
 * _random, so a fresh loader with the same seed and tables gives the same waves only while the
 * number and order of draws stay unchanged.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameStageEnemyResourceLoader
{
    /// <summary>The attribute column of a noise wave.</summary>
    public enum NoiseAttribute
    {
        Random = 0,
        Fire = 1,
        Water = 2,
        Tree = 3,
        Light = 4,
        Dark = 5,
        None = 6,
        __Count__ = 7,
    }

    /// <summary>Each wave of the stage draws its group, then (for a random or plain one) its attribute, then its area.</summary>
    private void drawNoiseGroups(uint battleStageId)
    {
        _noiseEnemies.Clear();
        foreach (var row in DB.Tables?.GetTable<DataRecordBattleStageNoiseTable>()?.All ?? [])
        {
            if (row.battle_stage_id != battleStageId || row.spawn_group.Length == 0)
                continue;
            var groupId = row.spawn_group[_random.random(0, row.spawn_group.Length)];
            // A group id without a row throws and so ends initialize, rather than leaving a wave
            // without an enemy.
            var group = DB.Tables?.GetTable<DataRecordBattleStageNoiseGroupTable>()?.All.FirstOrDefault(candidate => candidate.group_id == groupId)
                ?? throw new KeyNotFoundException($"The noise wave {row.id} names no group {groupId}.");
            var attribute = (NoiseAttribute)row.attribute;
            // A fixed attribute uses up no draw. The upper bound is exclusive, as the index draws
            // here rely on, so 1 to 5 (Fire to Dark) come out. A drawn 3 picks group.tree either
            // way, but a Random row takes it as its element while a None row keeps Element.None.
            var drawn = attribute is NoiseAttribute.Random or NoiseAttribute.None ? (NoiseAttribute)_random.random(1, 6) : attribute;
            var area = row.spawn_area.Length > 0 ? row.spawn_area[_random.random(0, row.spawn_area.Length)] : 0;
            var spawnEnemy = drawn switch
            {
                NoiseAttribute.Water => group.water,
                NoiseAttribute.Tree => group.tree,
                NoiseAttribute.Light => group.light,
                NoiseAttribute.Dark => group.dark,
                _ => group.fire,
            };
            _noiseEnemies.Add(new NoiseGroupData
            {
                _groupNumber = (int)row.group_number,
                _spawnType = (InGameEnemyManager.NoiseSpawnType)row.spawn_type,
                _spawnValue = [.. row.spawn_value],
                _element = attribute == NoiseAttribute.None ? Element.None : (Element)drawn,
                _spawnEnemy = spawnEnemy,
                _spawnArea = area,
                _spawnCount = row.spawn_count,
                _addSpawnValue = row.add_spawn_value,
                _addSpawnCount = row.add_spawn_count,
                _enemyLevel = row.enemy_level,
                _bossType = (InGameEnemyBossType)row.enemy_class,
                _extraTime = row.extra_time,
                _dropItems = [.. row.drop_items],
                _dropChance = row.drop_chance,
                _phaseGroup = DataTableBattleEnemy._Data?.getRecordFromIndexKey(spawnEnemy, true)?.phase_group ?? 0,
            });
        }
    }
}
