/*
 * Turns a raw row of the skill effect table into ready numbers, so that skills need not scale or
 * look anything up while they run. getSkillEffectData constructs one object the first time an id
 * and level are asked for and keeps it in the manager's cache; a skill then holds on to it through
 * its SkillEffectData. The work happens in the field initializers: plain copies, products with the
 * unit constants or FrameTime, and lookups by level through skillValue. Several frame marks and
 * angles stay in the row's own units, so check a field's initializer before using it in
 * arithmetic.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameSkillManager
{
    /// <summary>
    /// One skill effect row at one level, in the units skills compute in: distances in world units, speeds in units a second
    /// per frame of the data, windows in seconds where the row counts steps, and level values looked up once. Shared by every
    /// skill of the same effect and level, and never changed.
    /// </summary>
    public sealed class InGameSkillEffectData(DataRecordBattleSkillEffect r, uint lv)
    {
        /// <summary>
        /// Place i here pairs with place i of the delays and of the weights. fireSubEffect passes
        /// over an entry equal to NoEffectId, so such an entry holds its place without shifting the
        /// others.
        /// </summary>
        public readonly IReadOnlyList<uint> _subEffects = r.sub_effect_list;
        /// <summary>
        /// Left in frames, because an entry is handed on as the sub-effect's SkillEffectDeleyTime,
        /// which counts frames too. A sub-effect past the end of this list gets a delay of 0.
        /// </summary>
        public readonly IReadOnlyList<float> _subEffectDeleys = r.sub_effect_deley_list;
        public readonly uint _subEffecttFireType = r.sub_effectt_fire_type;
        /// <summary>
        /// These four go together to meetsTriggers, each list of conditions beside the list it
        /// judges. fireSubEffect leaves out a sub-effect whose own lists are not met.
        /// </summary>
        public readonly IReadOnlyList<uint> _triggerAbilityEffectTypeList = r.trigger_ability_effect_type_list;
        public readonly IReadOnlyList<bool> _triggerAbilityEffectConditionsList = r.trigger_ability_effect_conditions_list;
        public readonly IReadOnlyList<uint> _triggerAbilityEffectSubIdList = r.trigger_ability_effect_sub_id_list;
        public readonly IReadOnlyList<bool> _triggerAbilityEffectSubIdConditionsList = r.trigger_ability_effect_sub_id_conditions_list;
        /// <summary>
        /// One weight per id, in the same order, so the length is kept; fireSubEffect draws a
        /// single sub-effect only if that length equals the number of sub-effects, and otherwise
        /// makes them all. With weights 30 and 70 and a draw of 45, the first leaves 15 and is
        /// passed over, the second takes it to -55 and is made.
        /// </summary>
        public readonly IReadOnlyList<float> _subEffectLotteryWeightValueList =
            Array.ConvertAll(r.sub_effect_lottery_weight_value_id_list, id => skillValue(id, lv));
        public readonly string _startNode = r.start_node;
        public readonly uint _startTimeType = r.start_time_type;
        public readonly uint _startPosType = r.start_pos_type;
        public readonly uint _startRotType = r.start_rot_type;
        /// <summary>
        /// Hundredths become world units here and in the offsets, so 250 in the row is 2.5. The yaw
        /// and pitch beside them are angles and are not scaled.
        /// </summary>
        public readonly float _searchEnemyRange = r.search_enemy_range * DISTANCE_UNIT;
        public readonly float _offsetPosX = r.offset_pos_x * DISTANCE_UNIT;
        public readonly float _offsetPosY = r.offset_pos_y * DISTANCE_UNIT;
        public readonly float _offsetPosZ = r.offset_pos_z * DISTANCE_UNIT;
        public readonly int _offsetYaw = r.offset_yaw;
        public readonly int _offsetPitch = r.offset_pitch;
        public readonly float _randomPosX = r.random_pos_x * DISTANCE_UNIT;
        public readonly float _randomPosY = r.random_pos_y * DISTANCE_UNIT;
        public readonly float _randomPosZ = r.random_pos_z * DISTANCE_UNIT;
        public readonly int _randomYaw = r.random_yaw;
        public readonly int _randomPitch = r.random_pitch;
        public readonly uint _targetType = r.target_type;
        public readonly uint _collisionType = r.collision_type;
        public readonly float _rangeRadius = r.range_radius * DISTANCE_UNIT;
        public readonly float _rangeHeight = r.range_height * DISTANCE_UNIT;
        public readonly float _startScale = r.start_scale;
        public readonly float _endScale = r.end_scale;
        /// <summary>
        /// The interval is in seconds after this, while the count next to it is a plain number and
        /// must not be scaled.
        /// </summary>
        public readonly float _detectionInterval = r.detection_interval * FrameTime;
        public readonly int _detectionCount = r.detection_count;
        public readonly float _effectTime = r.effect_time * FrameTime;
        public readonly float _effectViewTime = r.effect_view_time * FrameTime;
        public readonly float _effectRange = r.effect_range * DISTANCE_UNIT;
        public readonly int _strengthPower = r.strength_power;
        public readonly int _offsetPower = r.offset_power;
        public readonly uint _posFollowType = r.pos_follow_type;
        public readonly uint _rotFollowType = r.rot_follow_type;
        /// <summary>
        /// The start and end marks of moving, rotating, induction and forced moves stay in frames,
        /// unlike _effectTime, which is in seconds. Comparing one with the other needs a conversion
        /// first.
        /// </summary>
        public readonly float _moveStartFrame = r.move_start_frame;
        public readonly float _moveEndFrame = r.move_end_frame;
        /// <summary>
        /// Hundredths of a unit per frame become units a second: 50 in the row is 0.5 a frame,
        /// about 30 a second. Multiplying by FIXED_FPS again would count the frame rate twice.
        /// </summary>
        public readonly float _startMoveSpeed = r.start_speed * FRAME_DISTANCE_UNIT;
        public readonly float _maxMoveSpeed = r.max_speed * FRAME_DISTANCE_UNIT;
        public readonly float _accelerationMoveSpeed = r.change_speed * FRAME_DISTANCE_UNIT;
        public readonly float _startGravitySpeed = r.start_gravity * FRAME_DISTANCE_UNIT;
        public readonly float _maxGravitySpeed = r.max_gravity * FRAME_DISTANCE_UNIT;
        public readonly float _accelerationGravitySpeed = r.change_gravity * FRAME_DISTANCE_UNIT;
        public readonly float _rotateStartFrame = r.rotate_start_frame;
        public readonly float _rotateEndFrame = r.rotate_end_frame;
        /// <summary>
        /// The distance and the three speeds of the rotation use the distance scales, so they are
        /// lengths and not angles; only _rotateStartRot is taken as it stands.
        /// </summary>
        public readonly float _rotateStartDistance = r.rotate_start_distance * DISTANCE_UNIT;
        public readonly float _rotateStartRot = r.rotate_start_rot;
        public readonly float _rotateStartSpeed = r.rotate_start_speed * FRAME_DISTANCE_UNIT;
        public readonly float _rotateMaxSpeed = r.rotate_max_speed * FRAME_DISTANCE_UNIT;
        public readonly float _rotateChangeSpeed = r.rotate_change_speed * FRAME_DISTANCE_UNIT;
        public readonly uint _inductionPriorityType = r.induction_priority_type;
        public readonly uint _inductionBehaviorType = r.induction_behavior_type;
        public readonly float _inductionStartFrame = r.induction_start_frame;
        public readonly float _inductionEndFrame = r.induction_end_frame;
        public readonly int _inductionTargetAngle = r.induction_target_angle;
        /// <summary>
        /// Dividing by the step turns an angle per frame into one per second: with a step of 1/60
        /// s, 3 would become 180. The two maximums below are not divided, so they are not in the
        /// same unit as these.
        /// </summary>
        public readonly float _inductionYaw = r.induction_yaw / FrameTime;
        public readonly float _inductionPitch = r.induction_pitch / FrameTime;
        public readonly float _maxInductionYaw = r.max_induction_yaw;
        public readonly float _maxInductionPitch = r.max_induction_pitch;
        public readonly float _inductionStartMoveSpeed = r.induction_start_speed * FRAME_DISTANCE_UNIT;
        public readonly float _inductionMaxMoveSpeed = r.induction_max_speed * FRAME_DISTANCE_UNIT;
        public readonly float _inductionAccelerationMoveSpeed = r.induction_change_speed * FRAME_DISTANCE_UNIT;
        public readonly uint _inductionHitType = r.induction_hit_type;
        public readonly uint _wallCollisionBehavior = r.wall_collision_behavior;
        public readonly uint _floorCollisionBehavior = r.floor_collision_behavior;
        public readonly uint _reflectionId = r.reflection_id;
        public readonly uint _objectId = r.object_id;
        /// <summary>
        /// Zero means no lock-on: SkillLockonData then returns null without asking the lock-on
        /// table.
        /// </summary>
        public readonly uint _lockonId = r.lockon_id;
        public readonly uint _processTypeId = r.process_type;
        /// <summary>
        /// The row holds only the id of a value, which is worked out for this level; that is why
        /// the cache is keyed by level as well as by effect.
        /// </summary>
        public readonly float _processVal = skillValue(r.power_value_id, lv);
        public readonly IReadOnlyList<uint> _giveAbilityEffectIdList = r.give_ability_effect_id_list;
        public readonly uint _startParticleId = r.start_particle;
        public readonly bool _isParticleCollision = r.particle_collision;
        public readonly float _startParticleScale = r.start_particle_scale_float;
        // The row's follow columns say what stays where it began, so each flag is its column's opposite.
        public readonly bool _isFollowStartParticlePos = !r.follow_start_particle_pos;
        public readonly bool _isFollowStartParticleRotate = !r.follow_start_particle_rotate;
        public readonly bool _isFollowStartParticleScale = !r.follow_start_particle_scale;
        public readonly int _startModelId = r.start_model_id;
        public readonly string _startModelAnimName = r.start_model_anim_asset_name;
        public readonly float _startModelScale = r.start_model_scale_float;
        public readonly bool _isFollowStartModelPos = !r.follow_start_model_pos;
        public readonly bool _isFollowStartModelRotate = !r.follow_start_model_rotate;
        public readonly bool _isFollowStartModelScale = !r.follow_start_model_scale;
        public readonly uint _hitParticleId = r.hit_particle;
        public readonly float _hitParticleScale = r.hit_particle_scale_float;
        public readonly bool _isFollowHitParticlePos = !r.follow_hit_particle_pos;
        public readonly bool _isFollowHitParticleRotate = !r.follow_hit_particle_rotate;
        public readonly bool _isFollowHitParticleScale = !r.follow_hit_particle_scale;
        public readonly string _hitNode = r.hit_node;
        public readonly uint _deathParticleId = r.death_particle;
        public readonly float _deathParticleScale = r.death_particle_scale_float;
        public readonly bool _isFollowDeathParticlePos = !r.follow_death_particle_pos;
        public readonly bool _isFollowDeathParticleRotate = !r.follow_death_particle_rotate;
        public readonly bool _isFollowDeathParticleScale = !r.follow_death_particle_scale;
        public readonly string _attachSeName = r.attach_se_name;
        public readonly string _hitSeName = r.hit_se_name;
        public readonly float _forceMoveStartFrame = r.force_move_start_frame;
        public readonly float _forceMoveEndFrame = r.force_move_end_frame;
        /// <summary>
        /// fireSubEffect tests this column on the row itself and not through this field, so
        /// changing the value here would not change where sub-effects aim.
        /// </summary>
        public readonly uint _forceMoveTargetType = r.force_move_target_type;
        public readonly float _forceMoveResistableRate = r.force_move_resistable_rate;
        public readonly float _forceMoveStartSpeed = r.force_move_start_speed * FRAME_DISTANCE_UNIT;
        public readonly float _forceMoveMaxSpeed = r.force_move_max_speed * FRAME_DISTANCE_UNIT;
        public readonly float _forceMoveChangeSpeed = r.force_move_change_speed * FRAME_DISTANCE_UNIT;
        public readonly int _forceMoveFireAngle = r.force_move_fire_angle;
        public readonly bool _forceMoveFollowAngle = r.force_move_follow_angle;
        /// <summary>
        /// The manager adds these rates up over a unit's own visible skills and clamps the sum to 0
        /// to 100, so 60 and 70 together give 100.
        /// </summary>
        public readonly int _masterMoveSpeedLimitRate = r.master_move_speed_limit_rate;
        public readonly int _masterRotateSpeedLimitRate = r.master_rotate_speed_limit_rate;
        /// <summary>
        /// Both times of firing are in seconds, and the burst count between them stays a count.
        /// </summary>
        public readonly float _fireInterval = r.fire_interval * FrameTime;
        public readonly int _burstCount = r.burst_count;
        public readonly float _burstCoolTime = r.burst_cool_time * FrameTime;

        // Frame counts of the row become seconds, and its per-frame angles per-second ones, by the battle's fixed step.
        private static float FrameTime => InGameConfig.FIXED_DELTA_TIME;

        /// <summary>
        /// The cast does not check the number, so a value the enum does not name passes through;
        /// onCreate makes a general skill of such a value.
        /// </summary>
        public BattleSkillProcessType ProcessType => (BattleSkillProcessType)_processTypeId;

        /// <summary>
        /// Gives 0 when the value table is not there. The result is stored in a cached object, so a
        /// 0 taken before the table is loaded stays for that effect and level.
        /// </summary>
        private static float skillValue(uint id, uint lv) => DataTableBattleSkillValue._Data?.calcValue(id, lv) ?? 0f;
    }
}
