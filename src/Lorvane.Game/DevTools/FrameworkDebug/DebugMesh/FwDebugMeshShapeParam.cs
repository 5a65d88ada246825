using System.Runtime.InteropServices;

namespace Lorvane.Game.DevTools;

/// <summary>
/// One shape's size and placement, without a collider. The four records share one storage area: only the one that
/// <see cref="ShapeType"/> names means anything.
/// </summary>
[StructLayout(LayoutKind.Explicit)]
public struct FwDebugMeshShapeParam
{
    private const int DataOffset = 4;

    [FieldOffset(0)] public FwDebugMeshShapeType ShapeType;

    [FieldOffset(DataOffset)] public SphereData Sphere;

    [FieldOffset(DataOffset)] public BoxData Box;

    [FieldOffset(DataOffset)] public CapsuleData Capsule;

    [FieldOffset(DataOffset)] public PipeData Pipe;

    public struct SphereData
    {
        public Vector3 Position;
        public float Radius;
    }

    public struct BoxData
    {
        public Vector3 Center;
        public Vector3 HalfExtents;
        public Quaternion Orientation;
    }

    public struct CapsuleData
    {
        public Vector3 Point0;
        public Vector3 Point1;
        public float Radius;
    }

    public struct PipeData
    {
        public Vector3 Position;
        public Quaternion Orientation;
        public float Radius;
        public float Thick;
        public float Height;
    }
}
