using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Content;

internal sealed partial class MasterRowChecks
{
    /// <summary>
    /// A kind of foe whose falls do not count (no is_dead_count) while the layouts that place it wait on them is one slip, at the
    /// kind's row, not one at every placement of every layout that waits: a placement that never comes, and would come were that
    /// one kind counted, is told there once with how many wait in vain.
    /// </summary>
    private sealed class UncountedFalls(MainMasterRows rows, Dictionary<uint, DataRecordBattleEnemy> enemies)
    {
        private readonly Dictionary<uint, List<SourcePosition>> _waiting = [];

        public bool Explains(MasterDatabaseSource layout, DataRecordBattleStageMoveDataEnemy foe, SourcePosition at)
        {
            if ((SpawnType)foe.spawn_type != SpawnType.DeadCount)
                return false;
            var uncounted = RowsOf<DataRecordBattleStageMoveDataEnemy>(layout).Select(placed => placed.Row.enemy_id).Distinct()
                .Where(id => enemies.GetValueOrDefault(id) is { is_dead_count: false }).ToList();
            foreach (var kind in uncounted)
            {
                if (LayoutFoes.Of(layout, enemies, kind).Coming.Contains(foe))
                {
                    if (!_waiting.TryGetValue(kind, out var waiting))
                        _waiting[kind] = waiting = [];
                    waiting.Add(at);
                    return true;
                }
            }

            return false;
        }

        public void Tell(ContentBuild build)
        {
            var columns = build.Service<RowColumns>();
            foreach (var (kind, waiting) in _waiting)
            {
                var (enemy, at) = rows.Rows<DataRecordBattleEnemy>().First(entry => entry.Row.id == kind);
                build.Guard(() => throw columns.At(enemy, nameof(enemy.is_dead_count), at).Error(
                    $"Enemy {kind} ({enemy.name}) does not count its falls (no is_dead_count), but layouts wait on them: {waiting.Count} placements that wait for foes down (spawnType DeadCount) never come, the first at {waiting[0]}. Give it is_dead_count: true, or have the layouts wait on others."));
            }
        }
    }
}
