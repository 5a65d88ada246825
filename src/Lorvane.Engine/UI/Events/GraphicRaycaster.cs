namespace Lorvane.Engine;

/// <summary>A canvas's pointer switch: while it is off, nothing drawn on its canvas catches the pointer, and presses fall through.</summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>Whether the canvas on this object takes the pointer; a canvas without the switch always does.</summary>
    internal static bool Catches(Canvas canvas) => canvas.GetComponent<GraphicRaycaster>() is not { } caster || caster.Enabled;
}
