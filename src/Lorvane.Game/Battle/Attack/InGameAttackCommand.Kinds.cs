namespace Lorvane.Game.Battle;

// The kinds an attack effect record names in its columns; every one but the update state keeps all bits set for "unset".
public abstract partial class InGameAttackCommand
{
    public enum UpdateState
    {
        Initialize = 0,
        Update = 1,
        UpdateEnd = 2,
        Release = 3,
    }

    public enum BattleAttackSubEffectFireType : uint
    {
        EndEffect = 0,
        HitAttack = 1,
        __Count__ = 2,
        __Invalid__ = 0xFFFFFFFF,
    }

    public enum BattleAttackTargetType : uint
    {
        Player = 0,
        PlayerAndStage = 1,
        Enemy = 2,
        EnemyAndStage = 3,
        __Count__ = 4,
        __Invalid__ = 0xFFFFFFFF,
    }

    public enum BattleAttackHitType : uint
    {
        None = 0,
        Normal = 1,
        WallReflection = 2,
        WallPenetration = 3,
        EnemyPenetration = 4,
        WallAndEnemyPenetration = 5,
        WallReflectionEnemyPenetration = 6,
        WallAndShipAndBasePenetration = 7,
        __Count__ = 7,
        __Invalid__ = 0xFFFFFFFF,
    }

    public enum BattleAttackType : uint
    {
        Direct = 0,
        Shot = 1,
        Rifle = 2,
        SubmachineGun = 3,
        Gatling = 4,
        PenetrationLaser = 5,
        ReflectedLaser = 6,
        SpiralShot = 7,
        Boomerang = 8,
        Shotgun = 9,
        Bazooka = 10,
        ShockWave = 11,
        Skill = 12,
        Shot00 = 13,
        Shot00_motif = 14,
        Shot01 = 15,
        Shot01_motif = 16,
        Shot02 = 17,
        Shot02_motif = 18,
        Shot03 = 19,
        Shot03_motif = 20,
        Shot04 = 21,
        Shot04_motif = 22,
        Shot05 = 23,
        Shot05_motif = 24,
        Shot06 = 25,
        Shot06_motif = 26,
        Shot07 = 27,
        Shot07_motif = 28,
        Shot08 = 29,
        Shot08_motif = 30,
        Shot09 = 31,
        Shot09_motif = 32,
        Shot10 = 33,
        Shot10_motif = 34,
        Shot11 = 35,
        Shot11_motif = 36,
        Shot12 = 37,
        Shot12_motif = 38,
        Shot13 = 39,
        Shot13_motif = 40,
        Shot14 = 41,
        Shot14_motif = 42,
        Shot15 = 43,
        Shot15_motif = 44,
        Shot16 = 45,
        Shot16_motif = 46,
        Shot17 = 47,
        Shot17_motif = 48,
        Shot18 = 49,
        Shot18_motif = 50,
        Shot19 = 51,
        Shot19_motif = 52,
        __Count__ = 53,
        __Invalid__ = 0xFFFFFFFF,
    }

    public enum BattleAttackStartPosType : uint
    {
        MasterPos = 0,
        OriginPos = 1,
        __Count__ = 2,
        __Invalid__ = 0xFFFFFFFF,
    }

    public enum BattleAttackStartRotType : uint
    {
        MasterRot = 0,
        OriginRot = 1,
        __Count__ = 2,
        __Invalid__ = 0xFFFFFFFF,
    }

    public enum BattleAttackFollowPosType : uint
    {
        None = 0,
        MasterPos = 1,
        __Count__ = 2,
        __Invalid__ = 0xFFFFFFFF,
    }

    public enum BattleAttackFollowRotType : uint
    {
        None = 0,
        MasterRot = 1,
        __Count__ = 2,
        __Invalid__ = 0xFFFFFFFF,
    }
}
