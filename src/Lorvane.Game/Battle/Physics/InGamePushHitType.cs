namespace Lorvane.Game.Battle;

/// <summary>The kinds of push sphere. Players are pushed only by enemies; enemies by everything.</summary>
public enum InGamePushHitType
{
    StrikeBase = 0,
    StrikeShip = 1,
    Enemy = 2,
}

public static class InGamePushHitTypeExtension
{
    public static uint mask(this InGamePushHitType type) => 1u << (int)type;

    public static uint hitTargetMask(this InGamePushHitType type) => type switch
    {
        InGamePushHitType.StrikeBase or InGamePushHitType.StrikeShip => InGamePushHitType.Enemy.mask(),
        InGamePushHitType.Enemy => InGamePushHitType.StrikeBase.mask() | InGamePushHitType.StrikeShip.mask() | InGamePushHitType.Enemy.mask(),
        _ => 0,
    };
}
