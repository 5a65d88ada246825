namespace Lorvane.Engine;

/// <summary>
/// Meshes asked for during a frame and drawn in that frame's drawing alone, as debugging draws shapes that have no object of their
/// own. A mesh is seen by the cameras whose mask holds its layer; a gizmo, as an editor marks what it shows, by every camera.
/// </summary>
public static class ImmediateDraw
{
    private static readonly List<Entry> s_entries = [];
    private static readonly Source s_source = new();
    private static bool s_isJoined;

    static ImmediateDraw()
    {
        FrameLoop.AddSystem(FramePhase.Last, s_entries.Clear);
        FrameLoop.Stopped += s_entries.Clear;
    }

    /// <summary>How many meshes wait for this frame's drawing.</summary>
    public static int Count => s_entries.Count;

    public static void DrawMesh(Mesh mesh, Material material, Vector3 position, Quaternion rotation, int layer = 0) =>
        add(new(mesh, material, Matrix4x4.Compose(position, rotation, Vector3.One), layer, IsGizmo: false));

    public static void DrawGizmo(Mesh mesh, Material material, Vector3 position, Quaternion rotation) =>
        add(new(mesh, material, Matrix4x4.Compose(position, rotation, Vector3.One), 0, IsGizmo: true));

    private static void add(Entry entry)
    {
        if (!s_isJoined)
        {
            DrawScene.Add(s_source);
            s_isJoined = true;
        }

        s_entries.Add(entry);
    }

    private readonly record struct Entry(Mesh Mesh, Material Material, Matrix4x4 World, int Layer, bool IsGizmo);

    private sealed class Source : IDrawSource
    {
        public void Submit(DrawList list)
        {
            if (list.Camera == null)
                return;

            foreach (var entry in s_entries)
            {
                if (entry.IsGizmo || list.Shows(entry.Layer))
                    list.AddMesh(entry.Mesh, entry.Material, entry.World, Color.White, layer: entry.Layer);
            }
        }
    }
}
