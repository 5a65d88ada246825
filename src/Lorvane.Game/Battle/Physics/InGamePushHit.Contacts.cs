namespace Lorvane.Game.Battle;

public sealed partial class InGamePushHit : IFwMessage2Listener<InGameMessage.PushHitColliders>
{
    // Shared by every sphere: one callback step runs at a time, on the main thread.
    private static readonly HashSet<int> _removeHitWork = [];

    private readonly Dictionary<int, Collider> _hitColliders = [];
    private readonly Dictionary<int, Collider> _hitColliderWork = [];
    private bool _updateHitColliderWork;
    private IDisposable? _messageListener;

    /// <summary>Which collider types the owner wants to hear of. Changing it forgets every contact, with no exit calls.</summary>
    public void setCallbackMask(InGameColliderTypeMask mask)
    {
        if (HasSlot)
        {
            _calc.getRefCallbackMask(_calcIndex) = mask;
        }

        _hitColliders.Clear();
        _hitColliderWork.Clear();
        _updateHitColliderWork = false;
        if (mask != 0)
        {
            _messageListener ??= FwMessage2Manager.attachListener(this);
        }
        else
        {
            detachListener();
        }
    }

    public void receiveMessage(InGameMessage.PushHitColliders message)
    {
        var (index, colliders) = message.Payload;
        if (index != _calcIndex || _replicatorWork is null)
        {
            return;
        }

        // The list is the solver's own and is reused, so keep a copy.
        _hitColliderWork.Clear();
        foreach (var collider in colliders)
        {
            _hitColliderWork.TryAdd(collider.Id, collider);
        }

        _updateHitColliderWork = true;
    }

    /// <summary>Turns the latest report into exits first, then stays and enters in the report's order.</summary>
    public void updateCallback()
    {
        if (!_updateHitColliderWork)
        {
            return;
        }

        _updateHitColliderWork = false;
        if (_replicatorWork?.Replicator is not IInGamePushHitCallback callback)
        {
            return;
        }

        var physics = _calc.Manager;
        _removeHitWork.Clear();
        foreach (var (id, collider) in _hitColliders)
        {
            if (!_hitColliderWork.ContainsKey(id))
            {
                _removeHitWork.Add(id);
                callback.onTriggerExit(collider, typeOf(physics, collider));
            }
        }

        foreach (var id in _removeHitWork)
        {
            _hitColliders.Remove(id);
        }

        _removeHitWork.Clear();
        foreach (var (id, collider) in _hitColliderWork)
        {
            if (_hitColliders.TryAdd(id, collider))
            {
                callback.onTriggerEnter(collider, typeOf(physics, collider));
            }
            else
            {
                callback.onTriggerStay(collider, typeOf(physics, collider));
            }
        }
    }

    private static InGameColliderType typeOf(InGamePhysicsManager physics, Collider collider) =>
        physics.getSourceObject(collider)?.Type ?? InGameColliderType.__Count__;

    private void detachListener()
    {
        _messageListener?.Dispose();
        _messageListener = null;
    }
}
