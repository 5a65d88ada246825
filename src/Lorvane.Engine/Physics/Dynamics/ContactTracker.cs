/*
 * Compares the touching pairs of this step with those of the step before. Update swaps the two
 * dictionaries, gathers the new pairs, then reports Enter or Stay for current pairs and Exit for
 * those that are gone. Each touch is stored twice, once from either side, so that both owners hear
 * of it with themselves as Own.
 */
namespace Lorvane.Engine;

/// <summary>Finds what the bodies touch after a step, and tells the listeners on both sides what began, goes on and ended.</summary>
internal sealed class ContactTracker
{
    // The solver rests a body within about this distance of the floor.
    private const float ContactReach = 0.02f;

    private readonly List<Collider> _listening = [];
    private Dictionary<(Collider Own, Collider Other), Contact> _current = [];
    private Dictionary<(Collider Own, Collider Other), Contact> _previous = [];

    public void Update(PhysicsWorld world)
    {
        (_previous, _current) = (_current, _previous);
        // After the swap this holds the pairs of two updates ago. With no bodies it stays empty,
        // and all earlier touches end.
        _current.Clear();
        if (world.Bodies.Count > 0)
        {
            Gather(world);
        }

        // Reports wait until gathering is done, because a listener's own query may refill the
        // piece list that Test walks through.
        foreach (var (pair, contact) in _current)
        {
            Report(_previous.ContainsKey(pair) ? ContactPhase.Stay : ContactPhase.Enter, contact);
        }

        foreach (var (pair, contact) in _previous)
        {
            if (!_current.ContainsKey(pair))
            {
                Report(ContactPhase.Exit, contact);
            }
        }
    }

    private static void Report(ContactPhase phase, in Contact contact)
    {
        if (!contact.Own.IsAlive())
        {
            return;
        }

        var owner = contact.Own.SceneObject;
        for (var i = 0; i < owner.Components.Length; i++)
        {
            if (owner.Components[i] is not IContactListener listener)
            {
                continue;
            }

            // One trigger of the two is enough to make the touch a trigger's.
            if (contact.Own.IsTrigger || contact.Other.IsTrigger)
            {
                listener.OnTrigger(phase, contact.Other);
            }
            else
            {
                listener.OnCollision(phase, contact);
            }
        }
    }

    private void Gather(PhysicsWorld world)
    {
        _listening.Clear();
        foreach (var collider in world.Colliders)
        {
            if (collider.SceneObject.GetComponent<IContactListener>() is not null)
            {
                _listening.Add(collider);
            }
        }

        foreach (var body in world.Bodies)
        {
            if (_listening.Count == 0 || body.Collider is not { } moving)
            {
                continue;
            }

            // A body that nobody on its own object listens for needs testing only against
            // colliders with listeners.
            foreach (var other in _listening.Contains(moving) ? world.Colliders : _listening)
            {
                if (other != moving && world.LayersCollide(moving.SceneObject.Layer, other.SceneObject.Layer))
                {
                    Test(moving, other);
                }
            }
        }
    }

    private void Test(ConvexCollider moving, Collider other)
    {
        // Triggers get no margin, while solids already count as touching at a gap of 0.02.
        var reach = moving.IsTrigger || other.IsTrigger ? 0f : ContactReach;
        var shape = moving.Shape;
        foreach (var piece in other.PiecesWithin(moving.Extent.Grown(reach)))
        {
            if (ShapePairs.Gap(shape, piece, out var point, out var towards) <= reach)
            {
                // The direction runs from the moving shape to the other, so it is reversed: a
                // floor below gives a normal that points up. A zero direction gives no normal, so
                // the way out of the overlap serves instead.
                var normal = towards == Vector3.Zero ? ShapePairs.Escape(shape, piece).Normalized : -towards;
                // Two bodies may test the same pair twice, so the entries are overwritten, not
                // added.
                _current[(moving, other)] = new Contact(moving, other, point, normal);
                _current[(other, moving)] = new Contact(other, moving, point, -normal);
                return;
            }
        }
    }
}
