namespace Lorvane.Engine;

public enum ScreenMatchMode
{
    MatchWidthOrHeight,
    Expand,
    Shrink,
}

/// <summary>
/// Keeps what a canvas was laid out for. The window always shows the reference size, letterboxed, so the scale stays 1; the
/// settings are there for code that fits content to a safe area.
/// </summary>
public sealed class CanvasScaler : Component
{
    [Stored] public Vector2 ReferenceResolution = Display.Size;
    [Stored] public ScreenMatchMode ScreenMatchMode;

    /// <summary>0 matches the width, 1 the height.</summary>
    [Stored] public float MatchWidthOrHeight;
}
