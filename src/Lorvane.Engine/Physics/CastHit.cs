namespace Lorvane.Engine;

/// <summary>Where a ray or a moving shape first meets a collider. The normal points out of the collider.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
