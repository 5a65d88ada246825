namespace Lorvane.Game.DevTools;

/// <summary>The shapes that collision debugging draws.</summary>
public enum FwDebugMeshShapeType : byte
{
    Sphere = 0,
    Box = 1,
    Capsule = 2,
    Pipe = 3,
}
