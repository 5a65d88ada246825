namespace Lorvane.Game.Presentation;

/// <summary>Finds what a pointer touches in the 3D scene through its camera, on the layers of its event mask.</summary>
public class FwPhysicsRaycaster : Component
{
    private const float MaxDistance = 10000f;

    public LayerMask EventMask { get; set; } = LayerMask.All;

    /// <summary>The nearest collider under the screen point, while switched on.</summary>
    public bool raycast(Vector2 screenPoint, out CastHit hit)
    {
        hit = default;
        if (!Enabled || GetComponent<Camera>() is not { } camera)
            return false;

        var hits = new CastHit[16];
        var count = PhysicsWorld.Of(Transform).Raycast(camera.ScreenToRay(screenPoint), MaxDistance, EventMask, hits);
        if (count == 0)
            return false;

        hit = hits[0];
        for (var i = 1; i < Math.Min(count, hits.Length); i++)
        {
            if (hits[i].Distance < hit.Distance)
                hit = hits[i];
        }

        return true;
    }
}
