namespace Lorvane.Engine;

public sealed partial class RectTransform
{
    /// <summary>Where a screen point falls on the rect's plane, in its own space. False when the rect's plane faces away from the view.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        var ray = Canvas?.EventCamera is { } camera
            ? camera.ScreenToRay(screenPoint)
            : new Ray(new Vector3(screenPoint.X, screenPoint.Y, -1f), Vector3.Forward);
        var toLocal = WorldToLocal;
        var origin = toLocal.TransformPoint(ray.Origin);
        var direction = toLocal.TransformVector(ray.Direction);
        localPoint = default;
        if (MathF.Abs(direction.Z) < 1e-9f)
            return false;

        localPoint = origin + direction * (-origin.Z / direction.Z);
        return true;
    }

    /// <summary>Whether a screen point lies within the rect.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocal(screenPoint, out var local) && local.X >= Rect.XMin && local.X <= Rect.XMax && local.Y >= Rect.YMin && local.Y <= Rect.YMax;
}
