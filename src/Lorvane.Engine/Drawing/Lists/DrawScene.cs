using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>Everything that takes part in drawing. Components join while they run.</summary>
public static class DrawScene
{
    private static readonly Comparison<Camera> ByDepth = (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id));
    private static readonly List<IDrawSource?> s_sources = [];
    private static readonly Dictionary<IDrawSource, int> s_places = new(ReferenceEqualityComparer.Instance);

    /// <summary>The running cameras, from the first drawn to the last.</summary>
    public static ReadOnlySpan<Camera> Cameras
    {
        get
        {
            var cameras = CollectionsMarshal.AsSpan(RunningCameras);
            cameras.Sort(ByDepth);
            return cameras;
        }
    }

    public static ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(RunningLights);

    internal static List<Camera> RunningCameras { get; } = [];
    internal static List<Light> RunningLights { get; } = [];
    internal static List<PostVolume> Volumes { get; } = [];
    internal static List<Backdrop> Backdrops { get; } = [];

    /// <summary>Sources that sort alike are drawn in the order of their adding.</summary>
    public static void Add(IDrawSource source)
    {
        if (s_sources.Count > s_places.Count * 2)
            CloseGaps();

        if (s_places.TryAdd(source, s_sources.Count))
            s_sources.Add(source);
    }

    public static void Remove(IDrawSource source)
    {
        if (s_places.Remove(source, out var place))
            s_sources[place] = null;
    }

    /// <summary>Fills a list with what a camera sees, or without a camera with the overlay.</summary>
    public static void Collect(Camera? camera, DrawList list)
    {
        if (camera != null)
            list.Begin(camera, camera.CameraToWorld, camera.WorldToClip);
        else
            list.Begin(null, Matrix4x4.Identity, Matrix4x4.Orthographic(0f, Display.Width, 0f, Display.Height, -Display.Width, Display.Width));

        for (var i = 0; i < s_sources.Count; i++)
        {
            try
            {
                s_sources[i]?.Submit(list);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, s_sources[i]);
            }
        }

        list.Finish();
    }

    private static void CloseGaps()
    {
        s_sources.RemoveAll(source => source == null);
        for (var i = 0; i < s_sources.Count; i++)
            s_places[s_sources[i]!] = i;
    }
}
