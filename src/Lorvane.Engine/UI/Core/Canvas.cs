using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>
/// The root of a piece of UI. It gathers the graphics below it into one triangle batch, rebuilt only when something in it changed,
/// so that UI which shares an atlas is a single draw call.
/// </summary>
public sealed partial class Canvas : Component, IDrawSource
{
    private static readonly List<Canvas> s_running = [];
    private static int s_arrivals;

    [Stored] public CanvasRenderMode RenderMode;

    /// <summary>The camera of a screen-space camera canvas, and the one that a world-space canvas is pointed at with.</summary>
    [Stored] public Camera? WorldCamera;

    /// <summary>How far in front of its camera a screen-space camera canvas stands.</summary>
    [Stored] public float PlaneDistance = 100f;

    /// <summary>One of <see cref="DrawOrder.SortingLayerNames"/>.</summary>
    [Stored] public string SortingLayerName = "Default";
    [Stored] public int SortingOrder;

    [Stored] private bool _overrideSorting;

    private readonly TriangleBatch _batch = new();
    private bool _isDirty = true;
    private bool _rebuildsWhole = true;
    private int _lastBuild = CanvasBuilder.NoBuild;
    private bool _isListed;
    private int _arrival;

    /// <summary>A canvas inside another is drawn with it, unless it sorts by itself.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value)
                return;

            // Whether it has a batch of its own changes, so it leaves and joins the drawing again.
            bool isRunning = IsRunning;
            if (isRunning)
                callbackDisabled();
            _overrideSorting = value;
            if (isRunning)
                callbackEnabled();
        }
    }

    /// <summary>The running canvases that draw by themselves, in no particular order.</summary>
    internal static ReadOnlySpan<Canvas> Running => CollectionsMarshal.AsSpan(s_running);

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Inside another canvas.</summary>
    public bool IsNested => Above(Transform.Parent?.SceneObject) is not null;

    /// <summary>Has its own batch and its own place in the drawing order.</summary>
    public bool IsRootCanvas => !IsNested || OverrideSorting;

    /// <summary>The canvas at the top, which decides the mode and the camera.</summary>
    public Canvas RootCanvas => Above(Transform.Parent?.SceneObject)?.RootCanvas ?? this;

    /// <summary>
    /// The first canvas on an object that is not destroyed, as a lookup by type finds it. Tested as the one class it is, not
    /// through a lookup's generic test: every mark and gauge of a crowd asks for its canvas and its canvas's camera each frame.
    /// </summary>
    internal static Canvas? On(SceneObject owner)
    {
        foreach (var component in owner.Components)
        {
            if (component is Canvas canvas && !canvas.IsDestroyed)
                return canvas;
        }

        return null;
    }

    /// <summary>The nearest canvas on an object or above it, as a lookup in the parents finds it.</summary>
    internal static Canvas? Above(SceneObject? from)
    {
        for (var at = from; at != null; at = at.Transform.Parent?.SceneObject)
        {
            if (On(at) is { } canvas)
                return canvas;
        }

        return null;
    }

    /// <summary>The camera whose view the canvas lies in; none for an overlay.</summary>
    public Camera? EventCamera => RootCanvas switch
    {
        { RenderMode: CanvasRenderMode.ScreenSpaceOverlay } => null,
        { RenderMode: CanvasRenderMode.ScreenSpaceCamera, WorldCamera: var camera } => camera.OrNull(),
        { WorldCamera: var camera } => camera.OrNull() ?? FirstCamera(),
    };

    /// <summary>The graphics of the last rebuild, in drawing order, for hit-testing.</summary>
    internal List<Graphic> Drawn { get; private set; } = [];

    /// <summary>The batch and the graphics of the rebuild before the last, whose lists the next rebuild fills anew.</summary>
    internal TriangleBatch SpareBatch { get; } = new();

    internal List<Graphic> SpareDrawn { get; private set; } = [];

    /// <summary>Makes the last rebuild's batch and graphics the spare ones, to copy from, and hands their lists back empty.</summary>
    internal void TurnOverDrawn()
    {
        (Drawn, SpareDrawn) = (SpareDrawn, Drawn);
        Drawn.Clear();
    }

    /// <summary>What the batch holds after the last rebuild.</summary>
    public TriangleBatch Batch => _batch;

    internal DrawOrder Order => new(DrawOrder.SortingLayerOf(SortingLayerName), SortingOrder);

    /// <summary>Overlays come above every camera, then higher sorting layers and orders.</summary>
    internal (int Mode, float Depth, int Layer, int Order, int Arrival) HitOrder
    {
        get
        {
            var root = RootCanvas;
            bool isOverlay = root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay || EventCamera is null;
            return (isOverlay ? 1 : 0, isOverlay ? 0f : EventCamera!.Depth, Order.SortingLayer, SortingOrder, _arrival);
        }
    }

    /// <summary>Rebuilds the whole batch before the frame is drawn.</summary>
    public void MarkDirty() => Mark(whole: true);

    /// <summary>
    /// Rebuilds the batch before the frame is drawn, from the pieces of the last one that still stand: the change has been
    /// stamped on the rects it touched.
    /// </summary>
    internal void MarkChanged() => Mark(whole: false);

    private void Mark(bool whole)
    {
        // A running root that is dirty already need not climb the tree to learn that it is a root: moving gauges ask every frame.
        if (_isDirty && (_isListed || _isKeptApart) && (_rebuildsWhole || !whole))
            return;
        if (_isKeptApart || IsRootCanvas)
        {
            _isDirty = true;
            _rebuildsWhole |= whole;
        }
        else
        {
            RootCanvasOfBatch.Mark(whole);
        }
    }

    /// <summary>Brings the batch up to date now, as the layout phase does for every canvas.</summary>
    public void ForceUpdate()
    {
        PlaceOnScreen();
        if (_isDirty)
        {
            _isDirty = false;
            var whole = _rebuildsWhole;
            _rebuildsWhole = false;
            _lastBuild = CanvasBuilder.Build(this, _batch, whole ? CanvasBuilder.NoBuild : _lastBuild);
        }

        UpdateApart();
    }

    void IDrawSource.Submit(DrawList list)
    {
        if (!IsRootCanvas || (_batch.Runs.IsEmpty && _apart.Count == 0))
            return;

        var root = RootCanvas;
        var camera = EventCamera;
        bool isWanted = root.RenderMode switch
        {
            CanvasRenderMode.WorldSpace => list.Shows(SceneObject.Layer),
            _ when camera is null => list.Camera is null,
            _ => list.Camera == camera,
        };

        if (isWanted)
            SubmitInOrder(list, Order, testsDepth: root.RenderMode == CanvasRenderMode.WorldSpace, Transform.Position);
    }

    internal static void UpdateAll()
    {
        foreach (var canvas in Running)
            canvas.ForceUpdate();
    }

    protected override void callbackAwake()
    {
        UISystems.Start();
        if (Transform is not Lorvane.Engine.RectTransform)
            SceneObject.AddComponent<RectTransform>();
    }

    protected override void callbackEnabled()
    {
        _arrival = ++s_arrivals;
        _isKeptApart = false;
        _isDirty = true;
        _rebuildsWhole = true;
        PlaceOnScreen();
        if (IsRootCanvas)
        {
            s_running.Add(this);
            _isListed = true;
            DrawScene.Add(this);
        }
        else
        {
            RootCanvasOfBatch.MarkDirty();
        }
    }

    protected override void callbackDisabled()
    {
        s_running.Remove(this);
        _isListed = false;
        _isKeptApart = false;
        DrawScene.Remove(this);
        Above(Transform.Parent?.SceneObject)?.MarkDirty();
    }

    protected override void callbackParentChanged()
    {
        // Nesting may have come or gone, and with it a batch of its own.
        callbackDisabled();
        if (IsRunning)
            callbackEnabled();
    }

    private Canvas RootCanvasOfBatch => _isKeptApart || IsRootCanvas ? this : Above(Transform.Parent!.SceneObject)!.RootCanvasOfBatch;

    private static Camera? FirstCamera() => DrawScene.Cameras is [var first, ..] ? first : null;

    /// <summary>A screen canvas covers its screen or its camera's view, whatever its transform says.</summary>
    private void PlaceOnScreen()
    {
        if (IsNested)
        {
            RectTransform.FixSize(null);
            return;
        }

        switch (RenderMode)
        {
            case CanvasRenderMode.WorldSpace:
                RectTransform.FixSize(null);
                break;
            case CanvasRenderMode.ScreenSpaceCamera when WorldCamera.OrNull() is { } camera:
                var half = camera.HalfSizeAt(PlaneDistance);
                var scale = half.Y * 2f / Display.Height;
                RectTransform.FixSize(new Vector2(Display.Height * camera.Aspect, Display.Height));
                Transform.SetPose(camera.Transform.Position + camera.Transform.Forward * PlaneDistance, camera.Transform.Rotation);
                Transform.LocalScale = new Vector3(scale, scale, scale);
                break;
            default:
                RectTransform.FixSize(Display.Size);
                Transform.SetPose(new Vector3(Display.Width * 0.5f, Display.Height * 0.5f, 0f), Quaternion.Identity);
                Transform.LocalScale = Vector3.One;
                break;
        }
    }
}
