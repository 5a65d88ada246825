namespace Lorvane.Engine;

/// <summary>Clips what lies below its object to its rect.</summary>
public sealed class RectMask : Component
{
    /// <summary>Left, bottom, right and top insets of the clipping rect.</summary>
    [Stored] public Vector4 Padding;

    /// <summary>Moves the clip's insets, and has what it clips drawn again.</summary>
    public void SetPadding(Vector4 padding)
    {
        if (padding == Padding)
            return;
        Padding = padding;
        UIChanges.Repainted(this);
    }

    internal Rect ClipRect(RectTransform rect)
    {
        var r = rect.Rect;
        return new(r.X + Padding.X, r.Y + Padding.Y, r.Width - Padding.X - Padding.Z, r.Height - Padding.Y - Padding.W);
    }

    protected override void callbackEnabled() => UIChanges.Repainted(this);

    protected override void callbackDisabled() => UIChanges.Repainted(this);
}

/// <summary>
/// Clips what lies below its object to the graphic on it. The clip follows the graphic's rect, which covers the panels and
/// windows that masks are used for; the graphic itself can stay hidden.
/// </summary>
public sealed class Mask : Component
{
    [Stored] private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            _showMaskGraphic = value;
            UIChanges.Repainted(this);
        }
    }

    protected override void callbackEnabled() => UIChanges.Repainted(this);

    protected override void callbackDisabled() => UIChanges.Repainted(this);
}
