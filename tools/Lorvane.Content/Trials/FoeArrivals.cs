using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Content;

/// <summary>
/// The earliest moment, in seconds of the battle, at which each foe of a layout can come, by the battle's own rules of coming: at
/// the start, on the clock, once enough foes are down or once a group is down, a fall being no sooner than the foe has shown itself.
/// Worked out to a fixed point, so that a wave that waits on a late wave comes late too. A foe that never comes has none.
/// </summary>
internal sealed class FoeArrivals
{
    /// <summary>The time that a foe shows itself for as it comes, before anything can hit it.</summary>
    private const float AppearSeconds = 0.5f;

    private readonly List<(DataRecordBattleStageMoveDataEnemy Foe, SourcePosition At)> _placed;
    private readonly Dictionary<uint, DataRecordBattleEnemy> _enemies;
    private readonly Dictionary<DataRecordBattleStageMoveDataEnemy, float> _earliest = new(ReferenceEqualityComparer.Instance);

    public FoeArrivals(MasterDatabaseSource layout, Dictionary<uint, DataRecordBattleEnemy> enemies)
    {
        _placed = [.. layout.Tables.Where(table => table.Key.RecordType == typeof(DataRecordBattleStageMoveDataEnemy))
            .SelectMany(table => table.Value).Select(entry => ((DataRecordBattleStageMoveDataEnemy)entry.Row, entry.Position))];
        _enemies = enemies;
        settle();
    }

    public IReadOnlyList<(DataRecordBattleStageMoveDataEnemy Foe, SourcePosition At)> Placed => _placed;

    public float? EarliestOf(DataRecordBattleStageMoveDataEnemy foe) => _earliest.TryGetValue(foe, out var seconds) ? seconds : null;

    /// <summary>The foes whose falls the foe waits on: its group's, or every foe's that counts towards its DeadCount.</summary>
    public IEnumerable<DataRecordBattleStageMoveDataEnemy> WaitsOn(DataRecordBattleStageMoveDataEnemy foe) => (SpawnType)foe.spawn_type switch
    {
        SpawnType.DeadGroup => _placed.Select(entry => entry.Foe).Where(member => member != foe && member.group_id == foe.spawn_value),
        SpawnType.DeadCount => _placed.Select(entry => entry.Foe).Where(other => other != foe && _enemies.GetValueOrDefault(other.enemy_id) is { is_dead_count: true }),
        _ => [],
    };

    private void settle()
    {
        // Each round can only bring a foe in earlier, and a foe's time is one of the others' or its own clock, so it ends.
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var (foe, _) in _placed)
            {
                if (comingAt(foe) is { } seconds && (!_earliest.TryGetValue(foe, out var known) || seconds < known))
                {
                    _earliest[foe] = seconds;
                    changed = true;
                }
            }
        }
    }

    private float? comingAt(DataRecordBattleStageMoveDataEnemy foe) => (SpawnType)foe.spawn_type switch
    {
        // An area's foes come as soon as the squad can reach it, at the earliest from the start.
        SpawnType.EnterArea => 0,
        SpawnType.StageTime => Math.Max(0, foe.spawn_value),
        SpawnType.DeadCount => foe.spawn_value <= 0 ? 0 : nthFall(foe, foe.spawn_value),
        SpawnType.DeadGroup => foe.spawn_value < 0 ? 0 : groupDown(foe, foe.spawn_value),
        _ => null,
    };

    /// <summary>The earliest moment by which that many falls that count can have come: each foe's no sooner than it has shown itself.</summary>
    private float? nthFall(DataRecordBattleStageMoveDataEnemy foe, int count)
    {
        var falls = new List<float>();
        foreach (var (other, _) in _placed)
        {
            if (other == foe || !_earliest.TryGetValue(other, out var seconds) || _enemies.GetValueOrDefault(other.enemy_id) is not { is_dead_count: true } enemy)
                continue;
            falls.AddRange(Enumerable.Repeat(seconds + AppearSeconds, enemy.revival_count < 0 ? count : Math.Min(count, enemy.revival_count + 1)));
        }

        return falls.Count >= count ? falls.Order().ElementAt(count - 1) : null;
    }

    /// <summary>The earliest moment by which every foe of the group that stays down has come, and so can be down.</summary>
    private float? groupDown(DataRecordBattleStageMoveDataEnemy foe, int group)
    {
        var members = _placed.Select(entry => entry.Foe).Where(member => member.group_id == group && (_enemies.GetValueOrDefault(member.enemy_id)?.revival_count ?? 0) >= 0).ToList();
        if (members.Count == 0 || members.Contains(foe) || members.Exists(member => !_earliest.ContainsKey(member)))
            return null;
        return members.Max(member => _earliest[member]) + AppearSeconds;
    }
}
