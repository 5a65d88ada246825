namespace Lorvane.Data;

/// <summary>Whether a skill needs only time to recharge, or the skill gauge too.</summary>
public enum BattleSkillRecastType : uint { CoolTime, UseGauge }

/// <summary>What a laser line does after its last bend.</summary>
public enum BattleSkillReflectLimitAfterType : uint { Delete, Pierce }

/// <summary>When a skill effect starts its sub effects.</summary>
public enum BattleSkillSubEffectFireType : uint { RootEnd, RootStart, Hit, StrengthPowerZero }

/// <summary>The moment that a skill effect counts its frames from.</summary>
public enum BattleSkillStartTimeType : uint { SelfStartTime, RootStartTime, OriginStartTime }

/// <summary>Where a skill effect starts. The master is its user, the origin the effect that fired it.</summary>
public enum BattleSkillStartPosType : uint { OriginPos, MasterPos, LockOnTargetPos, NearEnemyPos, AbsolutePos }

/// <summary>Which way a skill effect faces at the start.</summary>
public enum BattleSkillStartRotType : uint
{
    OriginRot, MasterRot, LockOnTargetRot, NearEnemyRot, NeareEnemyInRangeRot, LeaveMasterRot, AbsoluteRot, LockOnDirectionRot,
}

/// <summary>What a skill effect can hit. The sides are the players' own, whoever uses the skill.</summary>
public enum BattleSkillTargetType : uint
{
    Self, SelfAndStage, OwnTeam, OwnTeamAndStage, SelfAndOwnTeam, SelfAndOwnTeamAndStage, Enemy, EnemyAndStage, Stage, All,
    EnemyNormalShot, OwnTeamNormalShot, OtherEnemy, SelfAndOwnTeamAndEnemy,
}

/// <summary>The shape that a skill effect hits with.</summary>
public enum BattleSkillCollisionType : uint { Ball, Capsule, All }

/// <summary>What a resting skill effect moves with.</summary>
public enum BattleSkillFollowPosType : uint { None, SelfPos, LockOnTargetPos, OriginPos }

/// <summary>What a skill effect turns with.</summary>
public enum BattleSkillFollowRotType : uint { None, SelfRot, LockOnTargetRot, OriginRot, LeaveMasterRot, LeaveOriginRot }

/// <summary>What a skill effect homes in on.</summary>
public enum BattleSkillInductionPriorityType : uint { Normal, LockOn, Self }

/// <summary>Whether homing turns the effect or pulls it.</summary>
public enum BattleSkillInductionBehaviorType : uint { Rot, MoveVec }

/// <summary>What a homing skill effect may hit.</summary>
public enum BattleSkillInductionHitType : uint { TargetOnly, All }

/// <summary>What a skill effect does at a wall or the floor.</summary>
public enum BattleSkillCollisionBehaviorType : uint
{
    Delete, Pierce, ReflectionVector, ReflectionBendLine, Follow, ReflectionVectorRandomOffsetRot25, ReflectionVectorRandomOffsetRot45,
}

/// <summary>What a skill effect is, and what its hits do.</summary>
public enum BattleSkillProcessType : uint
{
    None, Damage, Recovery, SetObject, GiveStatusEffect, LockonCircle, LockonQuarter, LockonCircleInvisible, DeleteNormalSHot,
    LockonOverlapRoot, LockonOverlapSubCircle, LockonOverlapSubQuarter, LockonOverlapSubCircleInvisible,
}

/// <summary>Whom a skill effect pushes.</summary>
public enum BattleSkillForceMoveTargetType : uint { Self, OwnTeam, SelfAndOwnTeam, HitTarget }
