namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeBase
{
    private const float MinNormalLength = 0.00001f;
    private const float FloorContactY = 0.8f;
    private const float LowContactHeight = 0.1f;

    /// <summary>Running into a wall fast enough bounces the base back, mirrored off the wall.</summary>
    public override void onTriggerEnter(Collider collider, InGameColliderType type)
    {
        base.onTriggerEnter(collider, type);
        if (_pushHit is not { } sphere)
            return;
        var isWall = type == InGameColliderType.Stage
            || (type == InGameColliderType.AreaWall && InGameGimmickAreaWall.isInAreaWall(sphere.Center, sphere.Radius - 0.01f, collider));
        if (!isWall)
            return;

        var contact = collider.ClosestPoint(sphere.Center);
        if (bounceImpulse(sphere.Center, contact, getPosition().Y, sphere.TotalVelocity) is not { } impulse)
            return;
        InGameShipSound.playSE(contact, "SE_battle_wall_hit");
        addAccelVelocity(impulse);
    }

    /// <summary>
    /// The impulse of a bounce, or nothing when the contact is floor-like, low on the base, or too slow head-on: the motion's
    /// direction mirrored at the wall, at a fixed strength.
    /// </summary>
    public static Vector3? bounceImpulse(Vector3 center, Vector3 contact, float footY, Vector3 velocity)
    {
        var toCenter = center - contact;
        var n = toCenter.Length <= MinNormalLength ? Vector3.Zero : toCenter.Normalized;
        if (n.Y > FloorContactY || contact.Y < footY + LowContactHeight)
            return null;
        var s = velocity.Length;
        if (s == 0f)
            return null;
        var u = -velocity / s;
        var k = Vector3.Dot(n, u);
        if (k < 0f || s * k * k < InGameConfig.BOUNCE_HIT_SPEED_RATE * InGameConfig.BASE_MOVE_MAX_SPEED)
            return null;
        return ((velocity / s) + (2f * k * n)) * InGameConfig.BOUNCE_POWER * InGameConfig.BASE_MOVE_MAX_SPEED;
    }
}
