using Lorvane.Game.Multiplay;
using eAbnormalStateType = Lorvane.Data.DataRecordAbilityEffect.eAbnormalStateType;
using eEnemyTargetType = Lorvane.Data.DataRecordAbilityEffect.eEnemyTargetType;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    private uint _subIdBase;
    private readonly Dictionary<(FwMultiplayReplicatorId Initiator, uint SubId), StateHandle> _skillAbilityHandles = [];
    private readonly Dictionary<(FwMultiplayMemberId Member, uint ItemId), StateHandle> _itemAbilityHandles = [];
    private bool _removeParent;

    /// <summary>The status manager that registered this status; commands go out through it.</summary>
    public InGameStatusManager? Manager { get; internal set; }

    public CharacterType CharacType => _baseStatus.characType;

    public Element Element => _baseStatus.element;

    public eEnemyTargetType TargetType => _baseStatus.targetType;

    public int CharacterIndex => _baseStatus.characterIndex;

    public uint CharacterSubId => _baseStatus.characterSubId;

    /// <summary>A player's start position.</summary>
    public int PlayerStartPos => _baseStatus.characterIndex;

    public bool IsRemoved => _removeParent;

    public void changeTeamId(uint teamId) => TeamId = teamId;

    public FwMultiplayReplicatorId getReplicatorId() => _baseStatus.id;

    public InGameReplicatorBase? getReplicator() => findReplicator(_baseStatus.id);

    private static InGameReplicatorBase? findReplicator(FwMultiplayReplicatorId id) =>
        FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(id)?.Replicator as InGameReplicatorBase;

    /// <summary>Sends an ability effect to every member, when the unit may take it at all.</summary>
    public void addStatus(in StatusAddParam addParam)
    {
        // An id without a record cannot be registered anywhere, so it is refused here.
        if (InGameStatusExtension.getRecord(addParam._effectId) is not { } record)
            return;
        if (addCheck(addParam._startTime, (EffectType)(uint)record.effect_type, record.int_1, (eEnemyTargetType)record.target_type))
            send(new Command(_baseStatus.id, _baseStatus.characterSubId, addParam));
    }

    /// <summary>Sends a program effect; the target type only decides whether it goes and does not travel.</summary>
    public void addStatus(
        FwMultiplayReplicatorId register,
        InGameTime startTime,
        EffectType effectType,
        StateHandle? handle = null,
        uint? subId = null,
        int? int1 = null,
        int? int2 = null,
        float? value1 = null,
        float? value2 = null,
        uint? uid1 = null,
        uint? uid2 = null,
        bool? isDebuff = null,
        uint? effectEffectId = null,
        InGameTime? endTime = null,
        eEnemyTargetType? targetType = null)
    {
        if (!addCheck(startTime, effectType, int1 ?? 0, targetType ?? eEnemyTargetType.All))
            return;
        var param = new ProgramStatusAddParam(
            register, startTime, effectType, handle, subId, int1, int2, value1, value2, uid1, uid2, isDebuff, effectEffectId, endTime);
        send(new ProgramCommand(_baseStatus.id, _baseStatus.characterSubId, param));
    }

    // A status outside a battle room (a viewer, a tool) applies its own commands.
    private void send(in Command command)
    {
        if (Manager != null)
            Manager.send(command);
        else
            registerCommandState(command._addParam);
    }

    private void send(in ProgramCommand command)
    {
        if (Manager != null)
            Manager.send(command);
        else
            registerCommandState(command._addParam);
    }

    /// <summary>Whether an effect may land on this unit. Only the member that makes a command asks; receivers take it as sent.</summary>
    public bool addCheck(InGameTime startTime, EffectType effectType, int int1, eEnemyTargetType targetType)
    {
        if (targetType != eEnemyTargetType.All && (targetType & _baseStatus.targetType) == 0)
            return false;

        switch (effectType)
        {
            case EffectType.StatusRateDown:
                if (int1 == (int)eStatusType.MoveSpeed && isBoss())
                    return false;
                return rollDownResist(startTime, int1);
            case EffectType.Freeze or EffectType.Stun when isBoss():
                return false;
            case EffectType.ControlReversal or EffectType.Enchant when _baseStatus.characType == CharacterType.Enemy:
                return false;
        }

        if (abnormalStateOf(effectType) is { } abnormal)
            return !isEffect(startTime, abnormal, static (state, abnormal) =>
                state.EffectType == EffectType.AbnormalStateResist && (state.Int1 == (int)eAbnormalStateType.All || state.Int1 == (int)abnormal));
        return true;
    }

    private bool isBoss() => _baseStatus.characType == CharacterType.Enemy
        && InGameManager.Instance?.ReplicatorManager?.EnemyDirectory?.getBossType(_baseStatus.characterIndex) == InGameEnemyBossType.Boss;

    private bool rollDownResist(InGameTime time, int int1)
    {
        var chance = 100f - getEffectValue(time, EffectType.AllDownResist)
            - getEffectValue(time, int1, static (state, int1) => state.EffectType == EffectType.DownResist && state.Int1 == int1);
        if (chance >= 100f)
            return true;
        if (chance <= 0f)
            return false;
        return SharedRandom.random(100f) < chance;
    }

    private static eAbnormalStateType? abnormalStateOf(EffectType effectType) => effectType switch
    {
        EffectType.Poison => eAbnormalStateType.Poison,
        EffectType.Burn => eAbnormalStateType.Burn,
        EffectType.Freeze => eAbnormalStateType.Freeze,
        EffectType.Stun => eAbnormalStateType.Stun,
        EffectType.ControlReversal => eAbnormalStateType.ControlReversal,
        EffectType.Enchant => eAbnormalStateType.Enchant,
        _ => null,
    };

    public void registerCommandState(in StatusAddParam addParam) => RegisterCommandWork_StatusAddParam.register(this, addParam);

    public void registerCommandState(in ProgramStatusAddParam addParam) => RegisterCommandWork_ProgramStatusAddParam.register(this, addParam);

    /// <summary>Stops the per-frame work of a unit that has gone and lets its looping particles go.</summary>
    public void removeParent()
    {
        _removeParent = true;
        releaseFollowParticles();
    }
}
