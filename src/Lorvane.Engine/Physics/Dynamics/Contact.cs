namespace Lorvane.Engine;

public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>A touch between two colliders, seen from <paramref name="Own"/>. The normal points away from the other.</summary>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>A component that hears, after each physics step, what its object's collider touches. One of the two needs a <see cref="Body"/>.</summary>
public interface IContactListener
{
    void OnCollision(ContactPhase phase, in Contact contact);

    void OnTrigger(ContactPhase phase, Collider other);
}
