namespace Lorvane.Data;

/// <summary>The kind of an attack.</summary>
public enum BattleAttackType : uint
{
    Direct, Shot, Rifle, SubmachineGun, Gatling, PenetrationLaser, ReflectedLaser, SpiralShot, Boomerang, Shotgun, Bazooka, ShockWave,
    Skill, Shot00, Shot00_motif, Shot01, Shot01_motif, Shot02, Shot02_motif, Shot03, Shot03_motif, Shot04, Shot04_motif, Shot05,
    Shot05_motif, Shot06, Shot06_motif, Shot07, Shot07_motif, Shot08, Shot08_motif, Shot09, Shot09_motif, Shot10, Shot10_motif, Shot11,
    Shot11_motif, Shot12, Shot12_motif, Shot13, Shot13_motif, Shot14, Shot14_motif, Shot15, Shot15_motif, Shot16, Shot16_motif, Shot17,
    Shot17_motif, Shot18, Shot18_motif, Shot19, Shot19_motif, __Count__,
}

/// <summary>When an attack sets off its sub effects.</summary>
public enum BattleAttackSubEffectFireType : uint { EndEffect, HitAttack, __Count__ }

/// <summary>What an attack can hit.</summary>
public enum BattleAttackTargetType : uint { Player, PlayerAndStage, Enemy, EnemyAndStage, __Count__ }

/// <summary>What an attack bounces off or passes through.</summary>
public enum BattleAttackHitType : uint
{
    None, Normal, WallReflection, WallPenetration, EnemyPenetration, WallAndEnemyPenetration, WallReflectionEnemyPenetration,
    WallAndShipAndBasePenetration,
}

/// <summary>Whether an attack starts at its owner or at what set it off.</summary>
public enum BattleAttackStartPosType : uint { MasterPos, OriginPos, __Count__ }

/// <summary>Whether an attack starts facing like its owner or like what set it off.</summary>
public enum BattleAttackStartRotType : uint { MasterRot, OriginRot, __Count__ }

/// <summary>Whether an attack moves with its owner.</summary>
public enum BattleAttackFollowPosType : uint { None, MasterPos, __Count__ }

/// <summary>Whether an attack turns with its owner.</summary>
public enum BattleAttackFollowRotType : uint { None, MasterRot, __Count__ }
