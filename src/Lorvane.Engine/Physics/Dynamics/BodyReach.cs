namespace Lorvane.Engine;

/// <summary>
/// Where the free bodies can be by the end of a step: each body's box, swept along its velocity and grown by a margin. An
/// obstacle that lies outside all of it, where it stands now and where the solver last saw it, cannot touch a body in the step.
/// </summary>
internal sealed class BodyReach
{
    /// <summary>Room for what gravity, a push or the solver's own contact margin adds to a body's way within a step.</summary>
    private const float Margin = 1f;

    private readonly List<Extent> _reaches = [];

    public void Gather(List<Body> bodies, float seconds)
    {
        _reaches.Clear();
        foreach (var body in bodies)
        {
            if (body.IsKinematic || body.Collider is not { } collider)
                continue;

            _reaches.Add(collider.Extent.Swept(body.Velocity * seconds).Grown(Margin));
        }
    }

    public bool Meets(in Extent extent)
    {
        foreach (var reach in _reaches)
        {
            if (reach.Meets(extent))
                return true;
        }

        return false;
    }
}
