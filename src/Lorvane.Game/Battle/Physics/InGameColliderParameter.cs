namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's record behind one object's colliders. Every collider it holds lies on the engine layer of its type, and is filed
/// under its type as its kind.
/// </summary>
public sealed class InGameColliderParameter
{
    private Collider[]? _colliders;

    public InGameColliderParameter(InGameColliderType type, FwMultiplayReplicatorId replicatorId, Collider[]? colliders)
    {
        Type = type;
        ReplicatorId = replicatorId;
        setColliders(colliders);
    }

    public InGameColliderType Type { get; private set; }

    /// <summary>The replicated battle object the colliders belong to; invalid for ones that are not replicated.</summary>
    public FwMultiplayReplicatorId ReplicatorId { get; }

    public IReadOnlyList<Collider> Colliders => _colliders ?? [];

    /// <summary>Lets an owner reach its own object from a collider.</summary>
    public object? UserObject { get; set; }

    public void setColliders(Collider[]? colliders)
    {
        _colliders = colliders;
        relayer();
    }

    public void addCollider(Collider collider)
    {
        _colliders = _colliders is null ? [collider] : [.. _colliders, collider];
        file(collider, InGameColliderLayerTable.toLayer(Type));
    }

    public void setType(InGameColliderType type)
    {
        if (type == Type)
        {
            return;
        }

        Type = type;
        relayer();
    }

    private void relayer()
    {
        var layer = InGameColliderLayerTable.toLayer(Type);
        foreach (var collider in Colliders)
        {
            file(collider, layer);
        }
    }

    // The type is also the collider's kind in the world, so that a query for a few types among the many that share the layer
    // of ships and enemies looks at those types' colliders alone.
    private void file(Collider collider, int layer)
    {
        collider.SceneObject.Layer = layer;
        collider.Kind = (int)Type;
    }
}
