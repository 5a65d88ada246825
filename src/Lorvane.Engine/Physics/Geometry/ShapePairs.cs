using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lorvane.Engine;

/// <summary>Where a moving shape first touches another: the normal points back at the mover.</summary>
internal readonly record struct Touch(float Distance, Vector3 Point, Vector3 Normal);

/// <summary>Tests between two convex shapes: closed forms where one is a sphere, the physics library otherwise.</summary>
internal static class ShapePairs
{
    /// <summary>Gaps narrower than this count as touching. Well below the 0.001 by which the game lifts things off the floor.</summary>
    private const float Skin = 1e-4f;

    private const int MaxAdvances = 32;

    public static bool Overlap(in ConvexShape a, in ConvexShape b) => Gap(a, b, out _, out _) <= 0f;

    /// <summary>A shape that starts overlapped touches at distance 0, with the normal against its travel.</summary>
    public static bool Cast(in ConvexShape shape, Vector3 direction, float maxDistance, in ConvexShape target, out Touch touch)
    {
        var gap = Gap(shape, target, out var point, out var towards);
        touch = new Touch(0f, point, -direction);
        if (gap <= 0f)
        {
            return true;
        }

        // Both are convex, so the shape can always advance to the plane through the target's nearest point.
        var travelled = 0f;
        for (var i = 0; i < MaxAdvances; i++)
        {
            var closing = Vector3.Dot(direction, towards);
            if (closing <= 1e-6f || (travelled += gap / closing) > maxDistance)
            {
                return false;
            }

            var lastTowards = towards;
            gap = Gap(shape.Moved(direction * travelled), target, out point, out towards);
            if (gap < Skin)
            {
                // Sharp shapes that touch have no direction between them, so the last approach gives the normal.
                var isSharp = shape.Radius + target.Radius < Skin || towards.LengthSquared == 0f;
                touch = new Touch(travelled, point, isSharp ? -lastTowards : -towards);
                return true;
            }
        }

        return false;
    }

    /// <summary>A ray that starts inside the target does not hit it.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, in ConvexShape target, out Touch touch)
    {
        switch (target.Core)
        {
            case ShapeCore.Box:
                return RaycastBox(origin, direction, target, out touch) && touch.Distance <= maxDistance;
            case ShapeCore.Triangle:
                var isHit = target.Triangle.Raycast(origin, direction, out var distance) && distance <= maxDistance;
                touch = isHit ? new Touch(distance, origin + direction * distance, target.Triangle.Normal) : default;
                return isHit;
            default:
                return Cast(ConvexShape.Sphere(origin, 0f), direction, maxDistance, target, out touch) && touch.Distance > 0f;
        }
    }

    /// <summary>The shortest move that takes <paramref name="shape"/> out of <paramref name="target"/>; zero when they are apart.</summary>
    public static Vector3 Escape(in ConvexShape shape, in ConvexShape target)
    {
        var gap = Gap(shape, target, out _, out var towards);
        if (gap > 0f || towards.LengthSquared > 0f)
        {
            return towards * MathF.Min(gap, 0f);
        }

        if (shape.Core == ShapeCore.Point && target.Core == ShapeCore.Box)
        {
            return EscapeFromInsideBox(shape, target);
        }

        var origin = shape.Center;
        var isSolved = NarrowPhase.Collision(
            shape.Moved(-origin), target.Moved(-origin), JQuaternion.Identity, JVector.Zero, out _, out _, out var normal, out var depth);
        return isSolved ? normal.ToEngine() * -MathF.Max(depth, 0f) : new Vector3(0f, -gap, 0f);
    }

    /// <summary>The distance between two surfaces, 0 or less when they overlap.</summary>
    /// <param name="point">The target's nearest point.</param>
    /// <param name="towards">From the shape to the target; zero when even their cores meet.</param>
    public static float Gap(in ConvexShape shape, in ConvexShape target, out Vector3 point, out Vector3 towards)
    {
        var between = CoreOffset(shape, target, out var onTarget);
        var distance = between.Length;
        towards = distance > 1e-6f ? between / distance : default;
        point = onTarget - towards * target.Radius;
        return (distance > 1e-6f ? distance : 0f) - shape.Radius - target.Radius;
    }

    private static Vector3 CoreOffset(in ConvexShape shape, in ConvexShape target, out Vector3 onTarget)
    {
        var origin = shape.Center;
        if (shape.Core == ShapeCore.Point)
        {
            onTarget = target.ClosestCorePoint(origin);
            return onTarget - origin;
        }

        if (target.Core == ShapeCore.Point)
        {
            onTarget = target.Center;
            return onTarget - shape.ClosestCorePoint(onTarget);
        }

        var isApart = NarrowPhase.Distance(
            shape.WithRadius(0f).Moved(-origin), target.WithRadius(0f).Moved(-origin), JQuaternion.Identity, JVector.Zero,
            out _, out var nearest, out var normal, out var distance);
        onTarget = isApart ? origin + nearest.ToEngine() : shape.ClosestCorePoint(target.ClosestCorePoint(origin));
        return isApart ? normal.ToEngine() * distance : default;
    }

    private static bool RaycastBox(Vector3 origin, Vector3 direction, in ConvexShape box, out Touch touch)
    {
        touch = default;
        var from = box.ToBoxSpace(origin);
        var along = Quaternion.Inverse(box.Rotation) * direction;
        var (enter, exit, enterAxis) = (float.NegativeInfinity, float.PositiveInfinity, 0);
        for (var axis = 0; axis < 3; axis++)
        {
            if (along[axis] == 0f)
            {
                if (MathF.Abs(from[axis]) > box.HalfSize[axis])
                {
                    return false;
                }

                continue;
            }

            var farFace = MathF.CopySign(box.HalfSize[axis], along[axis]);
            var near = (-farFace - from[axis]) / along[axis];
            (enter, enterAxis) = near > enter ? (near, axis) : (enter, enterAxis);
            exit = MathF.Min(exit, (farFace - from[axis]) / along[axis]);
        }

        var normal = default(Vector3);
        normal[enterAxis] = along[enterAxis] > 0f ? -1f : 1f;
        touch = new Touch(enter, origin + direction * enter, box.Rotation * normal);
        return enter >= 0f && enter <= exit;
    }

    private static Vector3 EscapeFromInsideBox(in ConvexShape sphere, in ConvexShape box)
    {
        var local = box.ToBoxSpace(sphere.Center);
        var depths = box.HalfSize - Vector3.Abs(local);
        var axis = depths.Y <= depths.X && depths.Y <= depths.Z ? 1 : depths.X <= depths.Z ? 0 : 2;
        var escape = default(Vector3);
        escape[axis] = MathF.CopySign(depths[axis] + sphere.Radius, local[axis]);
        return box.Rotation * escape;
    }
}
