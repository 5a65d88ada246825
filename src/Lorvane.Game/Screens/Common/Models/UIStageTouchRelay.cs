using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Screens;

/// <summary>
/// Passes a click on the picture of a filmed set on to the model under it: the point on the picture becomes a ray from the set's
/// camera, and the nearest touch collider on that ray is clicked. This stands in for a physics raycaster on the set's camera.
/// </summary>
public sealed class UIStageTouchRelay : Component, IPointerClickHandler
{
    private const float MaxDistance = 500f;
    private const int MaxHits = 16;

    private readonly CastHit[] _hits = new CastHit[MaxHits];

    [Stored]
    public UIStageViewer? _viewer { get; set; }

    /// <summary>Off until the screen lets the set's models take clicks.</summary>
    public bool isRelayEnabled { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isRelayEnabled && findTouched(eventData.Position) is { } trigger)
            trigger.click();
    }

    /// <summary>The touch trigger under a point of the screen, if any.</summary>
    public ModelTouchTrigger? findTouched(Vector2 screenPoint)
    {
        if (_viewer.OrNull() is not { } viewer || viewer.filmingCamera is not { } camera || GetComponent<RectTransform>() is not { } rect)
            return null;
        if (!rect.ScreenPointToLocal(screenPoint, out var local) || rect.Rect is not { Width: > 0f, Height: > 0f } area)
            return null;

        var fraction = new Vector2((local.X - area.XMin) / area.Width, (local.Y - area.YMin) / area.Height);
        var pixels = camera.ScreenRect;
        var ray = camera.ScreenToRay(new Vector2(pixels.XMin + (fraction.X * pixels.Width), pixels.YMin + (fraction.Y * pixels.Height)));
        int count = Math.Min(PhysicsWorld.Of(camera.Transform).Raycast(ray, MaxDistance, LayerMask.Of(UIStageViewer.StageLayer), _hits), MaxHits);
        ModelTouchTrigger? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            if (_hits[i].Distance < nearestDistance && _hits[i].Collider.GetComponent<ModelTouchTrigger>() is { } trigger)
                (nearest, nearestDistance) = (trigger, _hits[i].Distance);
        }

        return nearest;
    }
}
