using static Lorvane.Game.Battle.InGameStatus;
using eCondtionType = Lorvane.Data.DataRecordAbilityCondtions.eCondtionType;

namespace Lorvane.Game.Battle;

/// <summary>
/// A strike ship's abilities as running rules: one work per ability entry watches its condition and, when it is met, adds the
/// entry's effect to the chosen units as status commands. Only the ship's master evaluates them.
/// </summary>
public sealed partial class InGameAbility
{
    public static readonly uint DockingRecoverAbilityId = FwCrc32.calcWithUTF8("Ability_Docking_Recover");

    public enum ActivateType
    {
        AttackUsed = 0,
        AttackHit = 1,
        AttackDefeat = 2,
        Dash = 3,
        ActivateAlways = 4,
        FriendSkillTarget = 5,
        SpButtonInput = 6,
        AttackUsedAlly = 7,
    }

    /// <summary>Shared by every work of a ship: the battle time since the previous update.</summary>
    public sealed class AbilityShareWork
    {
        public long DeltaMicroseconds;
    }

    private InGameStatus _status = null!;
    private AbilityWork?[] _abilities = [];
    private InGameTime _prevUpdateTime = InGameTime.Min;
    private readonly AbilityShareWork _shareWork = new();

    public IInGameAbilityShip Ship { get; private set; } = null!;

    public IReadOnlyList<AbilityWork?> Works => _abilities;

    /// <summary>Builds one work per ability entry of the ship's equipment, in entry order.</summary>
    public void initialize(IInGameAbilityShip ship, InGameStatus status, MultiplayEquipData equip)
    {
        Ship = ship;
        _status = status;
        var manager = InGameManager.Instance?.AbilityManager ?? status.Manager?.AbilityManager ?? new InGameAbilityManager();
        var entries = manager.createAbilities(equipDataToAbility(equip).Select(ability => ((uint)ability.id, ability.lv)));
        _abilities = [.. entries.Select(entry => createAbilityWork(this, _shareWork, status, entry))];
    }

    /// <summary>The equipment's abilities, its five attacks, and the recovery that every docked ship has.</summary>
    public static List<MultiplayEquipData.Ability> equipDataToAbility(MultiplayEquipData equip) =>
    [
        .. equip.abilities, equip.normalShot, equip.strikeSkill, equip.charaSkill, equip.shipSkill, equip.friendSkill,
        MultiplayEquipData.conv(DockingRecoverAbilityId, 1, DataRecordAbility.eASCategory.Ability),
    ];

    public static AbilityWork? createAbilityWork(InGameAbility owner, AbilityShareWork shareWork, InGameStatus status, AbilityData data)
    {
        AbilityWork? work = data.Condition.condtion_type switch
        {
            eCondtionType.Always => new Always(),
            eCondtionType.QuestTime => new QuestTime(),
            eCondtionType.QuestTimeStep => new QuestTimeStep(),
            eCondtionType.CTGreater => new CTGreater(),
            eCondtionType.HPGreater => new HPGreater(),
            eCondtionType.HPLess => new HPLess(),
            eCondtionType.AbilitySelf => new AbilitySelf(),
            eCondtionType.Combine => new Combine(),
            eCondtionType.Separation => new Separation(),
            eCondtionType.NotDamaged => new NotDamaged(),
            eCondtionType.AttackUse => new AttackUse(),
            eCondtionType.AttackHit => new AttackHit(),
            eCondtionType.AttackDefeat => new AttackDefeat(),
            eCondtionType.Dash => new Dash(),
            eCondtionType.CubeCount => new CubeCount(),
            eCondtionType.EquipCubeElement => new EquipCubeElement(),
            eCondtionType.DamageElement => new DamageElement(),
            eCondtionType.DamageAbility => new DamageAbility(),
            eCondtionType.DeadCount_Interlock => new DeadCount_Interlock(),
            eCondtionType.EffectCount => new EffectCount(),
            eCondtionType.EffectTime => new EffectTime(),
            eCondtionType.Damage => new Damage(),
            eCondtionType.Gauge_Interlock => new Gauge_Interlock(),
            eCondtionType.Gauge_Range => new Gauge_Range(),
            eCondtionType.NotDamaged_MomentOne => new NotDamaged_MomentOne(),
            eCondtionType.NotDamagedStep_Interlock => new NotDamagedStep_Interlock(),
            eCondtionType.FriendSkillTarget => new FriendSkillTarget(),
            eCondtionType.SpButtonInput => new SpButtonInput(),
            eCondtionType.AllyAttackUse => new AllyAttackUse(),
            _ => null,
        };
        work?.initialize(owner, shareWork, status, data);
        return work;
    }

    /// <summary>Each frame on the ship's master, during play only; a second update at one battle time is skipped.</summary>
    public void updateMaster()
    {
        if (InGameManager.Instance?.ReplicatorManager?.Progress?.CurrentState != InGameProgress.State.Stay)
            return;
        var now = InGameTime.Now;
        _shareWork.DeltaMicroseconds = _prevUpdateTime == InGameTime.Min ? InGameManager.Instance.DeltaMicroseconds : now.diffMicroseconds(_prevUpdateTime);
        if (_shareWork.DeltaMicroseconds < 1)
            return;
        _prevUpdateTime = now;
        var down = _status.isDead();
        foreach (var work in _abilities)
        {
            if (work != null && (!down || work.isDyingCheck()))
                work._update();
        }
    }

    private void activate(ActivateType type, int value, InGameTime time, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker)
    {
        var down = _status.isDead();
        foreach (var work in _abilities)
        {
            if (work != null && (!down || work.isDyingCheck()))
                work.activate(type, value, time, target, attacker);
        }
    }

    public void activateAttackUsed(eAttackType attackType, InGameTime time, FwMultiplayReplicatorId attacker) =>
        activate(ActivateType.AttackUsed, (int)attackType, time, FwMultiplayReplicatorId.Invalid, attacker);

    public void activateAttackUsedAlly(eAttackType attackType, InGameTime time, FwMultiplayReplicatorId initiator) =>
        activate(ActivateType.AttackUsedAlly, (int)attackType, time, FwMultiplayReplicatorId.Invalid, initiator);

    public void activateAttackHit(eAttackType attackType, InGameTime time, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) =>
        activate(ActivateType.AttackHit, (int)attackType, time, target, attacker);

    /// <summary>The defeated unit is passed as the target, so that a defeat condition can test what kind of enemy fell.</summary>
    public void activateAttackDefeat(eAttackType attackType, InGameTime time, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) =>
        activate(ActivateType.AttackDefeat, (int)attackType, time, target, attacker);

    public void activateDash(InGameTime time) =>
        activate(ActivateType.Dash, 0, time, FwMultiplayReplicatorId.Invalid, FwMultiplayReplicatorId.Invalid);

    public void activateAlways(InGameTime time) =>
        activate(ActivateType.ActivateAlways, 0, time, FwMultiplayReplicatorId.Invalid, FwMultiplayReplicatorId.Invalid);

    public void activateFriendSkillTarget(InGameTime time, FwMultiplayReplicatorId initiator) =>
        activate(ActivateType.FriendSkillTarget, 0, time, FwMultiplayReplicatorId.Invalid, initiator);

    public void activateSpButtonInput(InGameTime time, FwMultiplayReplicatorId attacker) =>
        activate(ActivateType.SpButtonInput, 0, time, FwMultiplayReplicatorId.Invalid, attacker);

    /// <summary>A hit registered on the ship: the works that react to damage hear it, with the attacker's status.</summary>
    public void receiveMessageRegisterState(State state)
    {
        if (state.EffectType != EffectType.Damage)
            return;
        var attacker = (getAttackCharacter(state._register) as IInGameGetStatus)?.getStatus();
        var down = _status.isDead();
        foreach (var work in _abilities)
        {
            if (work != null && (!down || work.isDyingCheck()))
                work.damage(state, attacker);
        }
    }

    /// <summary>An entry's effect at a time; its random sub value is this member's own draw.</summary>
    public static StatusAddParam getAddParam(AbilityData data, InGameTime time, StateHandle handle) =>
        new(handle, time, data.Effect.id, data.Lv, 0);

    public static long timeToUs(float seconds) => (long)(seconds * 1000000.0);
}
