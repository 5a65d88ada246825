using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// The names a unit gives the effect instances it makes: a running number of its own, one name for every skill effect and index,
/// and one for every member's pick-ups of an item, so that repeated hits and pick-ups stack as one effect. The unit's status owns
/// one; nothing else numbers its instances.
/// </summary>
internal sealed class StatusHandles(FwMultiplayReplicatorId unitId)
{
    private const uint SKILL_EFFECT_ID_MASK = 0xFFFFFF;
    private const int SKILL_INDEX_SHIFT = 24;

    private FwMultiplayReplicatorId _unitId = unitId;
    private uint _subIdBase;
    private readonly Dictionary<(FwMultiplayReplicatorId Initiator, uint SubId), StateHandle> _skillAbilityHandles = [];
    private readonly Dictionary<(FwMultiplayMemberId Member, uint ItemId), StateHandle> _itemAbilityHandles = [];

    private static FwMultiplayMemberId SelfMemberId => FwMultiplayManager.CurrentRoom?.SelfMemberId ?? FwMultiplayMemberId.Invalid;

    /// <summary>A fresh instance of the unit's own making.</summary>
    public StateHandle own() => new(_unitId, SelfMemberId, ++_subIdBase);

    /// <summary>A fresh instance that belongs to no unit, numbered by the status manager when there is one.</summary>
    public StateHandle global(InGameStatusManager? manager) =>
        new(FwMultiplayReplicatorId.Invalid, SelfMemberId, manager?.createSubId() ?? ++_subIdBase);

    /// <summary>Names from the start again, for another unit's life.</summary>
    public void reset(FwMultiplayReplicatorId unitId)
    {
        (_unitId, _subIdBase) = (unitId, 0);
        _skillAbilityHandles.Clear();
        _itemAbilityHandles.Clear();
    }

    public StateHandle skill(FwMultiplayReplicatorId initiatorId, uint skillEffectId, uint index)
    {
        var subId = (index << SKILL_INDEX_SHIFT) | (skillEffectId & SKILL_EFFECT_ID_MASK);
        if (!_skillAbilityHandles.TryGetValue((initiatorId, subId), out var handle))
            _skillAbilityHandles[(initiatorId, subId)] = handle = new StateHandle(initiatorId, FwMultiplayMemberId.Invalid, subId);
        return handle;
    }

    public StateHandle item(FwMultiplayMemberId memberId, uint itemId)
    {
        if (!_itemAbilityHandles.TryGetValue((memberId, itemId), out var handle))
        {
            var stageItems = InGameManager.Instance?.ReplicatorManager?.StageItemsId ?? FwMultiplayReplicatorId.Invalid;
            _itemAbilityHandles[(memberId, itemId)] = handle = new StateHandle(stageItems, memberId, itemId);
        }

        return handle;
    }
}
