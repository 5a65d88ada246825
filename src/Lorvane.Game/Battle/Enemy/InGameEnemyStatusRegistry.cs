using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>
/// Where an enemy's life keeps its unit status. Statuses are made here from their base values, one per replicator and life, and
/// dropped when the life ends.
/// </summary>
internal static class InGameEnemyStatusRegistry
{
    private static readonly Dictionary<(FwMultiplayReplicatorId, uint), InGameStatus> _statuses = [];

    public static InGameStatus register(in InGameStatus.BaseStatus baseStatus)
    {
        var key = (baseStatus.id, baseStatus.characterSubId);
        if (!_statuses.TryGetValue(key, out var status))
            _statuses[key] = status = new InGameStatus(baseStatus);
        return status;
    }

    public static InGameStatus? find(FwMultiplayReplicatorId id, uint subId) => _statuses.GetValueOrDefault((id, subId));

    public static void remove(FwMultiplayReplicatorId id, uint subId) => _statuses.Remove((id, subId));

    public static void clear() => _statuses.Clear();
}
