/*
 * Carries the facts of a skill's birth from the member that makes it to all members. The maker
 * fills it through a constructor and passes it to createRequest with a new identity; onCreate then
 * reads SkillEffectId to choose the class, and the skill's initialize copies the values out.
 * Anything that must agree between members has to be settled before the request is made.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameSkillManager
{
    /// <summary>
    /// What every member needs to build the same skill: who, from where, which effect, when, and the seed of its draws. It
    /// travels inside the creation event, its members in order of name.
    /// </summary>
    public sealed class InitializeParameter : IFwMultiplaySerializeObject
    {
        /// <summary>
        /// initialize falls back to this when the work carries no parameter of this type.
        /// SkillEffectId is then 0, not NoEffectId.
        /// </summary>
        public InitializeParameter()
        {
        }

        /// <summary>
        /// The first three ids share one type, so swapping them still compiles; name the arguments
        /// if the order is in doubt.
        /// </summary>
        public InitializeParameter(
            FwMultiplayReplicatorId attackerId,
            FwMultiplayReplicatorId initiatorId,
            FwMultiplayReplicatorId originId,
            uint skillEffectId,
            FwMultiplayReplicatorId targetReplicatorId,
            ulong randomSeed,
            SkillType skillType,
            Vector3 startPos,
            Quaternion startRot,
            float skillEffectDeleyTime,
            InGameTime entryTime,
            uint skillLevel,
            InGameEnemySkillAttackTypeTeamId enemySkillAttackTypeTeamId)
        {
            AttackerId = attackerId;
            InitiatorId = initiatorId;
            OriginId = originId;
            SkillEffectId = skillEffectId;
            TargetReplicatorId = targetReplicatorId;
            RandomSeed = randomSeed;
            SkillType = skillType;
            // The lift is added once, before the parameter travels, and initialize copies StartPos
            // as it is. A height of 1 becomes 1.05; passing another parameter's StartPos through
            // here would lift it again.
            StartPos = startPos + OriginPosOffset;
            StartRot = startRot;
            SkillEffectDeleyTime = skillEffectDeleyTime;
            EntryTime = entryTime;
            SkillLevel = skillLevel;
            EnemySkillAttackTypeAndTeamId = enemySkillAttackTypeTeamId;
        }

        /// <summary>An enemy's skill: it is its own initiator and origin and starts at once.</summary>
        public InitializeParameter(
            FwMultiplayReplicatorId attackerId,
            uint skillEffectId,
            FwMultiplayReplicatorId targetReplicatorId,
            ulong randomSeed,
            SkillType skillType,
            InGameTime entryTime,
            Vector3 startPos,
            Quaternion startRot,
            uint skillLevel,
            InGameEnemySkillAttackTypeTeamId enemySkillAttackTypeTeamId)
            : this(attackerId, attackerId, attackerId, skillEffectId, targetReplicatorId, randomSeed, skillType, startPos, startRot, 0f, entryTime, skillLevel,
                enemySkillAttackTypeTeamId)
        {
        }

        /// <summary>
        /// The properties travel in name order, so renaming one can move its place, and all members
        /// must then change together.
        /// </summary>
        [SerializeSyncField] public FwMultiplayReplicatorId AttackerId { get; set; }

        [SerializeSyncField] public InGameEnemySkillAttackTypeTeamId EnemySkillAttackTypeAndTeamId { get; set; }

        [SerializeSyncField] public InGameTime EntryTime { get; set; }

        [SerializeSyncField] public FwMultiplayReplicatorId InitiatorId { get; set; }

        [SerializeSyncField] public FwMultiplayReplicatorId OriginId { get; set; }

        [SerializeSyncField] public ulong RandomSeed { get; set; }

        /// <summary>The start delay, in frames of 1/60 s.</summary>
        [SerializeSyncField] public float SkillEffectDeleyTime { get; set; }

        [SerializeSyncField] public uint SkillEffectId { get; set; }

        [SerializeSyncField] public uint SkillLevel { get; set; }

        /// <summary>
        /// createAbilitySkill casts an AddSkillType to this by number, so the two enums must keep
        /// matching values.
        /// </summary>
        [SerializeSyncField] public SkillType SkillType { get; set; }

        [SerializeSyncField] public Vector3 StartPos { get; set; }

        [SerializeSyncField] public Quaternion StartRot { get; set; }

        /// <summary>
        /// Invalid when the skill is made without a target, as createAbilitySkill does.
        /// </summary>
        [SerializeSyncField] public FwMultiplayReplicatorId TargetReplicatorId { get; set; }
    }
}
