namespace Lorvane.Engine;

/// <summary>One pointer's state as the UI sees it. The left mouse button is pointer 0.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>In reference units from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches, positive away from the player, along y.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The graphic under the pointer.</summary>
    public Graphic? Hovered { get; internal set; }

    /// <summary>What took the press: the object that handles pointer down above the graphic that was hit.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>What the press would click when the pointer is let go over it.</summary>
    public SceneObject? PointerClick { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The pointer has moved far enough while held to count as a drag rather than a tap.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The time of the press, in real seconds.</summary>
    public double PressTime { get; internal set; }

    /// <summary>The camera that the hit canvas lies in front of; none for an overlay.</summary>
    public Camera? PressCamera { get; internal set; }

    /// <summary>A handler sets this to keep the event from going on to handlers further up.</summary>
    public bool IsUsed { get; private set; }

    public void Use() => IsUsed = true;

    internal void Reset() => IsUsed = false;
}
