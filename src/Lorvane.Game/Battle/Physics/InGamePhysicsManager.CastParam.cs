/*
 * Describes a physics query as plain values: which kind it is, who asks, and the geometry it uses.
 * The geometry records mirror the arguments of the manager's query methods, so a change to one of
 * those signatures needs the matching record changed too.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGamePhysicsManager
{
    /// <summary>Who asks a query.</summary>
    public enum HitType : byte
    {
        Shot = 0,
        Skill = 1,
        Other = 2,
    }

    /// <summary>
    /// RayCast is 0, as Shot is above, so a default PhysicsCastParam reads as a shot's ray cast.
    /// </summary>
    public enum CastType : byte
    {
        RayCast = 0,
        SphereCast = 1,
        BoxCast = 2,
        CapsuleCast = 3,
        OverlapSphere = 4,
        OverlapBox = 5,
        OverlapCapsule = 6,
        OverlapPipe = 7,
    }

    public record struct RayCastData(Vector3 Origin, Vector3 Direction, float MaxDistance);

    public record struct SphereCastData(Vector3 Origin, float Radius, Vector3 Direction, float MaxDistance);

    /// <summary>
    /// Half extents, as in the box queries: a box 2 wide has 1 here.
    /// </summary>
    public record struct BoxCastData(Vector3 Center, Vector3 HalfExtents, Vector3 Direction, Quaternion Orientation, float MaxDistance);

    public record struct CapsuleCastData(Vector3 Point1, Vector3 Point2, float Radius, Vector3 Direction, float MaxDistance);

    public record struct OverlapSphereData(Vector3 Position, float Radius);

    public record struct OverlapBoxData(Vector3 Center, Vector3 HalfExtents, Quaternion Orientation);

    public record struct OverlapCapsuleData(Vector3 Point0, Vector3 Point1, float Radius);

    /// <summary>
    /// Radius runs to the middle of the ring and Thick is its full width, so 5 and 2 cover 4 to 6.
    /// </summary>
    public record struct OverlapPipeData(Vector3 Position, float Radius, float Thick);

    /// <summary>One query described as data, for whoever listens to the battle's cast messages.</summary>
    public struct PhysicsCastParam
    {
        /// <summary>
        /// Tells which of the geometry fields below to read; they do not share storage, so the
        /// others just keep whatever they were given.
        /// </summary>
        public CastType CastType;
        public HitType HitType;
        public int UniquValue;
        public RayCastData RayCastData;
        public SphereCastData SphereCastData;
        public BoxCastData BoxCastData;
        public CapsuleCastData CapsuleCastData;
        public OverlapSphereData OverlapSphereData;
        public OverlapBoxData OverlapBoxData;
        public OverlapCapsuleData OverlapCapsuleData;
        public OverlapPipeData OverlapPipeData;
    }
}
