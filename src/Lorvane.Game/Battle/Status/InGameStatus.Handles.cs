using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    private const uint SKILL_EFFECT_ID_MASK = 0xFFFFFF;
    private const int SKILL_INDEX_SHIFT = 24;

    private static FwMultiplayMemberId SelfMemberId => FwMultiplayManager.CurrentRoom?.SelfMemberId ?? FwMultiplayMemberId.Invalid;

    /// <summary>A fresh instance of this unit's own making.</summary>
    public StateHandle createHandle() => new(_baseStatus.id, SelfMemberId, ++_subIdBase);

    /// <summary>A fresh instance that belongs to no unit, numbered by the status manager.</summary>
    public StateHandle createHandleGlobal() => new(FwMultiplayReplicatorId.Invalid, SelfMemberId, Manager?.createSubId() ?? ++_subIdBase);

    /// <summary>One instance per skill effect and index, so repeated hits of one skill stack as one effect.</summary>
    public StateHandle createHandleSkill(FwMultiplayReplicatorId initiatorId, uint skillEffectId, uint index)
    {
        var subId = (index << SKILL_INDEX_SHIFT) | (skillEffectId & SKILL_EFFECT_ID_MASK);
        if (!_skillAbilityHandles.TryGetValue((initiatorId, subId), out var handle))
            _skillAbilityHandles[(initiatorId, subId)] = handle = new StateHandle(initiatorId, FwMultiplayMemberId.Invalid, subId);
        return handle;
    }

    /// <summary>One instance per member and item, so one member's pick-ups of one item stack.</summary>
    public StateHandle createHandleItem(FwMultiplayMemberId memberId, uint itemId)
    {
        if (!_itemAbilityHandles.TryGetValue((memberId, itemId), out var handle))
        {
            var stageItems = InGameManager.Instance?.ReplicatorManager?.StageItemsId ?? FwMultiplayReplicatorId.Invalid;
            _itemAbilityHandles[(memberId, itemId)] = handle = new StateHandle(stageItems, memberId, itemId);
        }

        return handle;
    }

    /// <summary>The handle of a follow-up state derived from another instance.</summary>
    public static StateHandle createSubHandle(StateHandle baseHandle) => baseHandle.toSubHandle();

    /// <summary>The ship or enemy behind an effect, following skills back to whoever fired them.</summary>
    public static InGameReplicatorBase? getAttackCharacter(FwMultiplayReplicatorId replicatorId)
    {
        var replicator = findReplicator(replicatorId);
        for (var hops = 0; replicator is IInGameAttackInitiated initiated && hops < MAX_INITIATOR_HOPS; hops++)
            replicator = findReplicator(initiated.InitiatorId);
        return replicator is IInGameGetStatus ? replicator : null;
    }

    public static FwMultiplayReplicatorId getAttackerCharacterId(FwMultiplayReplicatorId replicatorId) =>
        getAttackCharacter(replicatorId)?.ReplicatorId ?? replicatorId;

    /// <summary>The strike ship behind an effect: players' units are the strike ships.</summary>
    public static InGameReplicatorBase? getAttackStrikeShip(InGameReplicatorBase? replicator)
    {
        for (var hops = 0; replicator is IInGameAttackInitiated initiated && hops < MAX_INITIATOR_HOPS; hops++)
            replicator = findReplicator(initiated.InitiatorId);
        return replicator is IInGameGetStatus unit && unit.getStatus()?.CharacType == CharacterType.Player ? replicator : null;
    }

    public static InGameReplicatorBase? getAttackStrikeShip(FwMultiplayReplicatorId replicatorId) => getAttackStrikeShip(findReplicator(replicatorId));

    // Skills fire skills, but never in a ring; the bound only keeps a broken link from hanging the step.
    private const int MAX_INITIATOR_HOPS = 16;
}
