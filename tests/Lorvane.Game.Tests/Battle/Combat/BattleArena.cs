using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>A small battle physics world: a floor, and whatever walls and props a test puts into it.</summary>
public class BattleArena : GameFixture
{
    public BattleArena() => Physics = Spawn<InGamePhysicsManager>();

    public InGamePhysicsManager Physics { get; }

    /// <summary>A 100 by 100 floor whose top lies at <paramref name="top"/>.</summary>
    public BoxCollider AddFloor(float top = 0f) => AddBox(InGameColliderType.Stage, new Vector3(0f, top - 0.5f, 0f), new Vector3(100f, 1f, 100f));

    public BoxCollider AddBox(InGameColliderType type, Vector3 center, Vector3 size) =>
        Physics.createBoxCollider(type.ToString(), type, center, size, FwMultiplayReplicatorId.Invalid);

    public SphereCollider AddSphere(InGameColliderType type, Vector3 center, float radius) =>
        Physics.createSphereCollider(type.ToString(), type, center, radius, FwMultiplayReplicatorId.Invalid);
}
