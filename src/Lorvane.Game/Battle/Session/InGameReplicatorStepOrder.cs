using UpdateOrder = Lorvane.Game.Battle.InGameReplicatorManager.UpdateOrder;

namespace Lorvane.Game.Battle;

/// <summary>
/// The replicators that the battle steps every tick, in the order of their kinds and, within a kind, in the order they were added.
/// The passes walk a copy, so that a step may add or remove replicators.
/// </summary>
internal sealed class InGameReplicatorStepOrder
{
    private readonly List<(UpdateOrder Order, InGameReplicatorBase Replicator)> _stepped = [];
    private (UpdateOrder Order, InGameReplicatorBase Replicator)[] _snapshot = [];

    /// <summary>Steps a replicator from now on, after those of earlier kinds and those of its kind added before it.</summary>
    public void add(UpdateOrder order, InGameReplicatorBase replicator)
    {
        var at = _stepped.FindLastIndex(entry => entry.Order <= order) + 1;
        _stepped.Insert(at, (order, replicator));
    }

    public void remove(InGameReplicatorBase replicator) => _stepped.RemoveAll(entry => ReferenceEquals(entry.Replicator, replicator));

    /// <summary>
    /// The order as it stands, copied into a kept buffer; the copy is made twice a tick and was an allocation each time. Slots past
    /// the end are cleared, so the copy holds no replicator that has left.
    /// </summary>
    public Pass snapshot()
    {
        var count = _stepped.Count;
        if (_snapshot.Length < count)
            _snapshot = new (UpdateOrder, InGameReplicatorBase)[Math.Max(count, _snapshot.Length * 2)];
        _stepped.CopyTo(_snapshot);
        Array.Clear(_snapshot, count, _snapshot.Length - count);
        return new Pass(_snapshot.AsSpan(0, count));
    }

    /// <summary>One walk of the copied order, a run of kinds at a time.</summary>
    public readonly ref struct Pass(ReadOnlySpan<(UpdateOrder Order, InGameReplicatorBase Replicator)> stepped)
    {
        private readonly ReadOnlySpan<(UpdateOrder Order, InGameReplicatorBase Replicator)> _stepped = stepped;

        /// <summary>Every replicator of a kind before the given one.</summary>
        public void until(UpdateOrder end, Action<InGameReplicatorBase> step)
        {
            foreach (var (order, replicator) in _stepped)
            {
                if (order < end)
                    step(replicator);
            }
        }

        public void only(UpdateOrder kind, Action<InGameReplicatorBase> step)
        {
            foreach (var (order, replicator) in _stepped)
            {
                if (order == kind)
                    step(replicator);
            }
        }

        /// <summary>Every replicator of the given kind and the later ones.</summary>
        public void from(UpdateOrder start, Action<InGameReplicatorBase> step)
        {
            foreach (var (order, replicator) in _stepped)
            {
                if (order >= start)
                    step(replicator);
            }
        }
    }
}
