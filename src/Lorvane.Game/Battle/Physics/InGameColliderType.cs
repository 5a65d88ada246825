namespace Lorvane.Game.Battle;

/// <summary>What a battle collider belongs to. Each type has one bit in <see cref="InGameColliderTypeMask"/>.</summary>
public enum InGameColliderType
{
    StrikeBase = 0,
    StrikeShip = 1,
    Enemy = 2,
    Ghost = 3,
    Skill = 4,
    Stage = 5,
    AreaWall = 6,
    Gimmick = 7,
    CollisionGimmick = 8,
    Item = 9,
    Cube = 10,
    DropCube = 11,
    EffectCube = 12,
    Area = 13,

    /// <summary>Reported for a collider that carries no record.</summary>
    __Count__ = 14,
}

/// <summary>Sets of battle collider types; a bit is <c>1 &lt;&lt; type</c>.</summary>
[Flags]
public enum InGameColliderTypeMask : uint
{
    None = 0,
    StrikeBase = 1u << InGameColliderType.StrikeBase,
    StrikeShip = 1u << InGameColliderType.StrikeShip,
    Enemy = 1u << InGameColliderType.Enemy,
    Ghost = 1u << InGameColliderType.Ghost,
    Skill = 1u << InGameColliderType.Skill,
    Stage = 1u << InGameColliderType.Stage,
    AreaWall = 1u << InGameColliderType.AreaWall,
    Gimmick = 1u << InGameColliderType.Gimmick,
    CollisionGimmick = 1u << InGameColliderType.CollisionGimmick,
    Item = 1u << InGameColliderType.Item,
    Cube = 1u << InGameColliderType.Cube,
    DropCube = 1u << InGameColliderType.DropCube,
    EffectCube = 1u << InGameColliderType.EffectCube,
    Area = 1u << InGameColliderType.Area,

    All = 16383,
    StageRelated = Stage | AreaWall | CollisionGimmick,
    DamagePlayer = StrikeBase | StrikeShip,
    AllPlayer = StrikeBase | StrikeShip,
    DamagePlayerAndStage = DamagePlayer | StageRelated,
    EnemyAttackHit = DamagePlayerAndStage,
    PlayerAttackTarget = Enemy | CollisionGimmick,
    PlayerAttackHit = Enemy | Stage | AreaWall | Gimmick | CollisionGimmick,
    AllAttackHit = PlayerAttackHit | AllPlayer,
    DropCubeCheck = Stage | AreaWall | Gimmick | CollisionGimmick | Item,
    PlayerHitCallback = Gimmick | Area,
}

/// <summary>The engine layers that battle colliders live on.</summary>
public enum InGameColliderLayer
{
    Stage = 22,
    CubeHitObject = 23,
    DropCube = 24,
    EffectDropCube = 25,
    Other = 26,
}

/// <summary>Which engine layer each battle collider type is put on, so that the engine's own layer test does the first cut.</summary>
public static class InGameColliderLayerTable
{
    private static readonly InGameColliderLayer[] s_layers =
    [
        InGameColliderLayer.Other, // StrikeBase
        InGameColliderLayer.Other, // StrikeShip
        InGameColliderLayer.Other, // Enemy
        InGameColliderLayer.Other, // Ghost
        InGameColliderLayer.Other, // Skill
        InGameColliderLayer.Stage, // Stage
        InGameColliderLayer.Stage, // AreaWall
        InGameColliderLayer.CubeHitObject, // Gimmick
        InGameColliderLayer.Stage, // CollisionGimmick
        InGameColliderLayer.CubeHitObject, // Item
        InGameColliderLayer.DropCube, // Cube
        InGameColliderLayer.DropCube, // DropCube
        InGameColliderLayer.EffectDropCube, // EffectCube
        InGameColliderLayer.Other, // Area
    ];

    public static int toLayer(InGameColliderType type) => (int)s_layers[(int)type];

    public static int toLayerMask(InGameColliderTypeMask mask)
    {
        var layers = 0;
        for (var bits = (uint)mask; bits != 0; bits &= bits - 1)
        {
            layers |= 1 << toLayer((InGameColliderType)System.Numerics.BitOperations.TrailingZeroCount(bits));
        }

        return layers;
    }
}
