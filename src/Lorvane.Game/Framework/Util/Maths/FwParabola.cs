namespace Lorvane.Game.Framework;

/// <summary>The launch velocity that carries a body from one point to another in a given flight time under gravity.</summary>
public static class FwParabola
{
    private const float MinHorizontalLength = 0.00001f;

    /// <summary>The physics' vertical gravity when the class was first used; later changes do not reach it.</summary>
    public static readonly float Gravity = PhysicsWorld.Gravity.Y;

    /// <summary>False, with no velocity, for a flight of no time, or when the body would not move at all.</summary>
    public static bool calcFromTime(out Vector3 result, Vector3 startPos, Vector3 targetPos, float time)
    {
        result = Vector3.Zero;
        if (time <= 0f)
            return false;

        var d = targetPos - startPos;
        var across = new Vector3(d.X, 0f, d.Z);
        var horizontalSpeed = across.Length / time;
        var verticalSpeed = (d.Y / time) - (0.5f * Gravity * time);
        if (MathF.Sqrt((horizontalSpeed * horizontalSpeed) + (verticalSpeed * verticalSpeed)) <= 0f)
            return false;

        // The speed along the ground in the ground's direction, plus the climb: the same as turning (speed, 0, 0) up by the
        // elevation and round to face the target.
        var direction = across.Length > MinHorizontalLength ? across.Normalized : Vector3.Zero;
        result = (direction * horizontalSpeed) + new Vector3(0f, verticalSpeed, 0f);
        return true;
    }

    /// <summary>Changes the body's velocity by exactly <paramref name="vec"/>, whatever its mass.</summary>
    public static void setRigidbody(Body rigidbody, Vector3 vec) => rigidbody.AddImpulse(vec * rigidbody.Mass);
}
