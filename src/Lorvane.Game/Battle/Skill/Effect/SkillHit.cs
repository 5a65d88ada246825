namespace Lorvane.Game.Battle;

/// <summary>
/// One contact a skill booked in a step: the unit (the stage's id for the stage, none for a collider of no unit), where it was
/// hit, the surface there and how far along the sweep.
/// </summary>
public struct SkillHit(FwMultiplayReplicatorId id, Vector3 pos, Vector3 normal, float distance, Collider? collider, bool isHitStage)
{
    public FwMultiplayReplicatorId id = id;
    public Vector3 pos = pos;
    public Vector3 normal = normal;
    public float distance = distance;
    public Collider? collider = collider;
    public bool isHitStage = isHitStage;
}
