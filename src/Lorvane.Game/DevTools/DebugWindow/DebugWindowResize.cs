namespace Lorvane.Game.DevTools;

/// <summary>
/// Stacks the active children of its object, left to right or top to bottom with a gap between them, and sizes the object to fit.
/// A change climbs to the enclosing layout one level each late update.
/// </summary>
public sealed class DebugWindowResize : Component
{
    public const float DefaultPadding = 10f;

    [Stored] public float _padding = DefaultPadding;
    [Stored] public bool _isHorizontal;
    private bool _update;

    public bool isUpdate => _update;

    public void setIsHorizontal(bool horizontal) => _isHorizontal = horizontal;

    /// <summary>Marks this layout and every one around it.</summary>
    public void setUpdate()
    {
        _update = true;
        parentLayout()?.setUpdate();
    }

    protected override void callbackLateUpdate()
    {
        if (!_update)
            return;

        _update = false;
        var own = (RectTransform)Transform;
        var sum = 0f;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.IsActive || child is not RectTransform rect)
                continue;
            rect.LocalPosition = _isHorizontal ? new Vector3(sum, 0f, 0f) : new Vector3(0f, -sum, 0f);
            sum += _padding + (_isHorizontal ? rect.Size.X : rect.Size.Y);
        }

        own.SizeDelta = _isHorizontal ? new Vector2(sum - _padding, own.SizeDelta.Y) : new Vector2(own.SizeDelta.X, sum - _padding);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsActive && child is RectTransform rect)
                fromTopLeft(own, rect);
        }

        parentLayout()?.setUpdate();
    }

    // The stack runs from the container's top left corner, whatever pivots the two have: a stretched header hangs from its
    // middle, and would otherwise stand half out of its container.
    private static void fromTopLeft(RectTransform own, RectTransform child)
    {
        var offset = (Vector2)child.LocalPosition;
        var corner = new Vector2(-own.Pivot.X * own.Size.X, (1f - own.Pivot.Y) * own.Size.Y);
        var pivot = new Vector2(child.Pivot.X * child.Size.X, -(1f - child.Pivot.Y) * child.Size.Y);
        var place = corner + offset + pivot;
        child.LocalPosition = new Vector3(place.X, place.Y, child.LocalPosition.Z);
    }

    private DebugWindowResize? parentLayout() => Transform.Parent?.SceneObject.GetComponentInParents<DebugWindowResize>();
}
