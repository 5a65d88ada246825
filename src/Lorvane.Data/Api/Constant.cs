namespace Lorvane.Data.Api;

/// <summary>The wire values that the records share. The game's own enumerations carry the same numbers.</summary>
public static class Constant
{
    /// <summary>How big an enemy is in its stage.</summary>
    public enum BossType : uint
    {
        BossTypeZako = 0,
        BossTypeSubBoss = 1,
        BossTypeBoss = 2,
    }

    /// <summary>The kind of enemy whose drops a quest start lists.</summary>
    public enum EnemyType : uint
    {
        EnemyZako = 0,
        EnemyBoss = 1,
        EnemyExpEnemy = 2,
    }

    /// <summary>The kind of object, as the top byte of its object id gives it.</summary>
    public enum ObjectType
    {
        ObjectTypeCharacter = 1,
        ObjectTypeStrikeShip = 2,
        ObjectTypeCube = 3,
        ObjectTypeItem = 4,
        ObjectTypeOrb = 5,
        ObjectTypeQuest = 6,
        ObjectTypeUserExp = 7,
    }

    /// <summary>What a line of a quest result's score counts.</summary>
    public enum PointType : uint
    {
        ClearTime = 0,
        CollectCube = 1,
        EnemyDestroyNum = 2,
    }
}
