/*
 * Fits UI rects to the safe area of the display in two independent ways. The padding stretches its
 * rect over the area by setting anchors as fractions of the screen, while the scaler shrinks its
 * rect and resizes it so that the scaled result covers the area. Both poll the display each update
 * and remember the last area they handled, so layout is written only after a change. The scaler
 * also depends on the root canvas's scaler, which it looks up among its parents and caches.
 */
namespace Lorvane.Game.UI;

/// <summary>Keeps its rect inside the screen's safe area, out from under notches and rounded corners.</summary>
public sealed class FwUISafeAreaPadding : FwUIBase
{
    private Rect _lastSafeArea;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        var area = Display.SafeArea;
        // Returning here leaves the remembered area as it was, so a missing rect or a screen size
        // of zero is tried again next update. The size check also guards the divisions below.
        if (area == _lastSafeArea || getRectTransform() is not { } rect || Display.Size.X <= 0 || Display.Size.Y <= 0)
            return;

        var screen = Display.Size;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        // Anchors are fractions of the parent: on a screen 2000 wide, an area from 100 with width
        // 1800 gives 0.05 and 0.95. The zero offsets above put the rect's edges exactly on them.
        rect.AnchorMin = new Vector2(area.X / screen.X, area.Y / screen.Y);
        rect.AnchorMax = new Vector2((area.X + area.Width) / screen.X, (area.Y + area.Height) / screen.Y);
        _lastSafeArea = area;
    }
}

/// <summary>Scales its rect so that content laid out for the whole canvas fits the safe area.</summary>
public sealed class FwUISafeAreaScaler : Component
{
    /// <summary>
    /// Compared with a squared length, so a canvas size change shorter than 0.00001 units counts as
    /// none.
    /// </summary>
    private const float CANVAS_SIZE_EPSILON = 1e-10f;

    private Rect _lastSafeArea;
    private Vector2 _lastCanvasSize;
    private bool _dirty = true;
    private CanvasScaler? _rootCanvasScaler;

    public void updateSafeArea()
    {
        // Without a scaler or a rect nothing is remembered, and a pending dirty flag stays set for
        // the next update.
        if (rootScaler() is not { } scaler || Transform is not RectTransform rect)
            return;

        var area = Display.SafeArea;
        var canvasSize = scaler.SceneObject.Transform is RectTransform root ? root.Size : Vector2.Zero;
        if (!_dirty && area == _lastSafeArea && (canvasSize - _lastCanvasSize).LengthSquared < CANVAS_SIZE_EPSILON)
            return;

        apply(rect, scaler, area, canvasSize);
        _lastCanvasSize = canvasSize;
        _lastSafeArea = area;
        _dirty = false;
    }

    /// <summary>The scale of the screen's match mode, for a safe area of the screen.</summary>
    public static float scaleOf(ScreenMatchMode mode, float matchWeight, Vector2 area, Vector2 screen, Vector2 reference) => mode switch
    {
        ScreenMatchMode.MatchWidthOrHeight => MathF.Pow(2, float.Lerp(MathF.Log2(area.X / screen.X), MathF.Log2(area.Y / screen.Y), Math.Clamp(matchWeight, 0, 1))),
        ScreenMatchMode.Expand => area.X / reference.X < area.Y / reference.Y ? area.X / screen.X : area.Y / screen.Y,
        ScreenMatchMode.Shrink => area.X / reference.X >= area.Y / reference.Y ? area.X / screen.X : area.Y / screen.Y,
        _ => 0,
    };

    /// <summary>
    /// The object may have moved to another canvas while disabled, so the scaler is looked up again
    /// and the next update applies the layout even if no size changed.
    /// </summary>
    protected override void callbackEnabled()
    {
        _dirty = true;
        _rootCanvasScaler = null;
    }

    protected override void callbackParentChanged() => _rootCanvasScaler = null;

    protected override void callbackUpdate() => updateSafeArea();

    private CanvasScaler? rootScaler() =>
        _rootCanvasScaler.OrNull() ?? (_rootCanvasScaler = GetComponentInParents<Canvas>()?.RootCanvas.GetComponent<CanvasScaler>());

    private static void apply(RectTransform rect, CanvasScaler scaler, Rect area, Vector2 canvasSize)
    {
        var screen = Display.Size;
        float s = scaleOf(scaler.ScreenMatchMode, scaler.MatchWidthOrHeight, area.Size, screen, scaler.ReferenceResolution);
        rect.LocalScale = new Vector3(s, s, s);
        var centre = area.Center;
        // Offset of the area's centre from the screen's, in canvas units: a centre at 1100 of 2000
        // is 0.05 off, or 100 units on a canvas 2000 wide.
        rect.AnchoredPosition = new Vector2(canvasSize.X * (centre.X / screen.X - 0.5f), canvasSize.Y * (centre.Y / screen.Y - 0.5f));
        // Dividing by the scale cancels it out: a canvas width of 2000, an area of 1800 on a 2000
        // screen and a scale of 0.9 give a width of 2000, which shows as 1800. A match mode
        // unknown to scaleOf gives scale 0, which must not be divided by.
        rect.SizeDelta = s == 0 ? Vector2.Zero : new Vector2(canvasSize.X * area.Width / (s * screen.X), canvasSize.Y * area.Height / (s * screen.Y));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.LocalRotation = Quaternion.Identity;
    }
}
