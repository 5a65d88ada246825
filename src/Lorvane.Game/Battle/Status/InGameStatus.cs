namespace Lorvane.Game.Battle;

/// <summary>
/// One unit's status as a time-stamped record of everything applied to it. Nothing is kept as a running total: the numbers at any
/// battle time come from replaying the timeline, so every member that holds the same states reaches the same numbers.
/// </summary>
public sealed partial class InGameStatus
{
    public const int CACHE_TIME_SECONDS = 10;
    public const long CACHE_TIME_US = 10000000;
    public const long NEXT_DAMAGE_UP_START_OFFSET_US = 20;
    public const long NEXT_DAMAGE_UP_RESET_OFFSET_US = 10;
    public const int STACK_MAX = 9999;
    public const int SUBID_MAX = 4;
    public const int ACTIVE_EFFECTS_CACHE_MAX = 32;

    public enum StateEndReason
    {
        TimeEnd = 0,
        Consumption = 1,
    }

    public enum AttackTypeIndex
    {
        Shot = 0,
        StrikeSkill = 1,
        CharaSkill = 2,
        FriendSkill = 3,
        ShipSkill = 4,
        __Count__ = 5,
    }

    [Flags]
    public enum GetActiveEffectsType
    {
        Icon = 1,
        LoopEffect = 2,
        UIParticle = 4,
        All = 7,
    }

    public enum CharacterType : byte
    {
        Player = 0,
        Enemy = 1,
    }

    /// <summary>A unit's fixed values, copied when its status is made.</summary>
    public record struct BaseStatus(
        FwMultiplayReplicatorId id,
        CharacterType characType,
        int characterIndex,
        uint characterSubId,
        InGameTime entryTime,
        Element element,
        float maxHp,
        float shotAtk,
        float skillAtk,
        float shotCT,
        float strikeSkillCT,
        float charaSkillCT,
        float friendSkillCT,
        float shipSkillCT,
        uint teamId,
        DataRecordAbilityEffect.eEnemyTargetType targetType)
    {
        /// <summary>The base charge time of one attack slot.</summary>
        public readonly float getChargeTime(AttackTypeIndex index) => index switch
        {
            AttackTypeIndex.Shot => shotCT,
            AttackTypeIndex.StrikeSkill => strikeSkillCT,
            AttackTypeIndex.CharaSkill => charaSkillCT,
            AttackTypeIndex.FriendSkill => friendSkillCT,
            AttackTypeIndex.ShipSkill => shipSkillCT,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, null),
        };
    }

    /// <summary>
    /// What a state does. Up to 13 are the game's own program effects; from 100 the numbers and names follow the ability effect
    /// table's types, so a record's type converts by value.
    /// </summary>
    public enum EffectType : uint
    {
        BaseBuff = 0,
        ResetStatus = 1,
        ResetStatusFirst = 2,
        UseAttack = 3,
        Continue = 4,
        CTReset = 5,
        DebugDead = 6,
        ForceDead = 7,
        TutorialGuts = 8,
        Invincible = 9,
        GameStart = 10,
        NextDamageUp_Effect = 11,
        GutsActivation = 12,
        InvincibleBarrierGroupId = 13,
        StatusRateUp = 100,
        StatusRateDown = 101,
        StatusUp = 102,
        StatusDown = 103,
        ChargeTimeDecrease = 104,
        ChargeTimeIncrease = 105,
        ChargeSpeedUp = 106,
        ChargeSpeedDown = 107,
        DamageUp = 108,
        DamageDown = 109,
        NextDamageUp = 110,
        AbnormalStateResist = 111,
        Damage = 112,
        Recover = 113,
        Panacea = 114,
        Revival = 115,
        RecoverItem = 116,
        Stack = 117,
        TimeExtension = 118,
        EffectDelete = 119,
        StatusRateUp_Surplus = 120,
        ChargeSpeedUp_Surplus = 121,
        ElementDefenceUp = 130,
        StatusRateDownDefenceUp = 131,
        ChargeSpeedDownDefenceUp = 132,
        SpecificAttackDefenceUp = 133,
        ElementDamageRateUp = 140,
        StatusRateDownDamageRateUp = 141,
        AbnormalStateDamageRateUp = 142,
        Poison = 150,
        Burn = 151,
        Freeze = 152,
        Stun = 153,
        BulletSpeedDown = 154,
        ControlReversal = 155,
        Enchant = 156,
        Regeneration = 160,
        Guts = 161,
        Barrier = 162,
        CountBarrier = 163,
        HeartUp = 164,
        ContinueDamage = 165,
        DownResist = 170,
        AllDownResist = 171,
        StageGimmickResist = 172,
        AddAttackShotAtk = 180,
        AddAttackSkillAtk = 181,
        AddAttackAttackType = 182,

        /// <summary>A shot used while this is active charges faster the slower the ship moves.</summary>
        StillShotChargeUp = 200,
        SteadyShotCharge = StillShotChargeUp,
        EnergyWing = 201,
        HideDash = 202,
        OverCharge = 203,

        /// <summary>Active effects of this type count as stacks that raise shot damage, and past nine stacks also skill damage.</summary>
        StackShotDamageUp = 204,
        StackedShotDamageUp = StackShotDamageUp,
        GaugeDisp = 220,
        GaugeAdd = 221,
        GaugeSub = 222,
        PaintDebuff = 240,
        StackLinkage = 241,
        ChangeCharaSkillIcon = 242,
        StackUnification = 243,
        Lottery = 244,
        SpButtonVisible = 246,
        SpButtonEnable = 247,
        EffectDamageRateUp = 248,
        StackRandom = 249,
        AutoRevival = 250,
        TeamDamageRateUp = 251,
        TeamElementDamageRateUp = 252,
        TeamDefenceUp = 253,
        TeamElementDefenceUp = 254,
        CharaSkillIconEffect = 255,
        AttackTypeDefenceUp = 256,
        FinalDamageDown = 257,
        Nothing = 300,
        __Invalid__ = 4294967295,
    }

    /// <summary>The name of one effect instance on every member. Stacks of one effect share a handle, which is how they are found again.</summary>
    public readonly record struct StateHandle(FwMultiplayReplicatorId ReplicatorId, FwMultiplayMemberId MemberId, uint SubId)
    {
        public static readonly StateHandle Invalid = new(FwMultiplayReplicatorId.Invalid, FwMultiplayMemberId.Invalid, 0xFFFFFFFF);

        /// <summary>The sub-handle of an effect that carries a second, separately ended state.</summary>
        public const uint SUB_HANDLE_OFFSET = 0x1000000;

        public StateHandle toSubHandle() => this with { SubId = unchecked(SubId + SUB_HANDLE_OFFSET) };

        public void write(SerializerBinaryWriter writer)
        {
            writer.Write(ReplicatorId);
            writer.Write(MemberId.Raw);
            writer.Write(SubId);
        }

        public static StateHandle read(SerializerBinaryReader reader) =>
            new(reader.ReadReplicatorId(), new FwMultiplayMemberId(reader.ReadSInt32()), reader.ReadUInt32());

        public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", (ReplicatorId, MemberId, SubId));
    }

    /// <summary>A fresh instance of this unit's own making.</summary>
    public StateHandle createHandle() => _handles.own();

    /// <summary>A fresh instance that belongs to no unit, numbered by the status manager.</summary>
    public StateHandle createHandleGlobal() => _handles.global(Manager);

    /// <summary>One instance per skill effect and index, so repeated hits of one skill stack as one effect.</summary>
    public StateHandle createHandleSkill(FwMultiplayReplicatorId initiatorId, uint skillEffectId, uint index) =>
        _handles.skill(initiatorId, skillEffectId, index);

    /// <summary>One instance per member and item, so one member's pick-ups of one item stack.</summary>
    public StateHandle createHandleItem(FwMultiplayMemberId memberId, uint itemId) => _handles.item(memberId, itemId);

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
