namespace Lorvane.Game.Battle;

/// <summary>How the battle's views read an actor: where it is, how it turns and scales, and whether it is shown.</summary>
public interface IInGameGraphicTransform
{
    Vector3 getPosition();

    Quaternion getRotation() => Quaternion.Identity;

    Vector3 getScale() => Vector3.One;

    bool isVisible() => true;

    bool isObjectValid() => true;
}

/// <summary>An actor whose view follows a presentation state and the time since it changed.</summary>
public interface IInGameGraphicTransformState : IInGameGraphicTransform
{
    InGameObjectState getObjectState();

    float getObjectStateTime();
}

/// <summary>A cube's view: whether it blinks before it vanishes, and whether it lies on the ground.</summary>
public interface IInGameGraphicsCube : IInGameGraphicTransform
{
    bool isBlink() => false;

    bool isGround() => false;
}

/// <summary>An enemy's view: its guards, its charge, its special attack, its centre and the variants of its clips.</summary>
public interface IInGameGraphicsEnemy : IInGameGraphicTransformState
{
    bool isBarrierActive() => false;

    bool isInvBarrierActive() => false;

    bool isCharging() => false;

    bool isSPAttack() => false;

    Vector3 getCenter() => getPosition();

    int getAttackMotionIndex() => 0;

    /// <summary>How long after its attack begins the enemy's first shot leaves: the wind-up its clip shows.</summary>
    float getAttackWindUp() => 0;

    int getWaitMotionIndex() => 0;

    int getDamageMotionIndex() => 0;
}
