namespace Lorvane.Game.Battle;

/// <summary>One hit of a battle cast. Hits order by distance, nearest first.</summary>
public record struct InGameCollisionHit(Vector3 pos, Vector3 normal, float distance, Collider? collider) : IComparable<InGameCollisionHit>
{
    public readonly int CompareTo(InGameCollisionHit other) => distance.CompareTo(other.distance);
}
