namespace Lorvane.Game.Battle;

/// <summary>
/// An enemy's body in the physics scene: the collision object made from its model's colliders, or a box fitted to the model and
/// the floor under it; its colliders, the layer its solid ones hit on, and the radius that the enemy's casts and contact checks use.
/// </summary>
internal sealed class EnemyHitBody
{
    // How far below the model the floor is looked for, when a box stands in for colliders the model lacks.
    private const float FLOOR_PROBE_LENGTH = 20f;

    private SceneObject? _hitObject;
    private Collider[] _colliders = [];
    private InGameColliderType _layer = InGameColliderType.Enemy;
    private float _checkRadius;

    /// <summary>The mean of the solid bounds' width and depth when the body was made; 0 in a battle without physics.</summary>
    public float Radius => _checkRadius;

    /// <summary>Makes the body, its triggers off, and measures it at the enemy's position.</summary>
    public void create(
        InGamePhysicsManager physics, InGameGimmickEnemyResource? resource, string resourceName, float scale, FwMultiplayReplicatorId owner,
        Vector3 position)
    {
        _hitObject = resource?.hasColliders() == true ? resource.setPhisicsObject(InGameColliderType.Enemy, owner) : null;
        if (_hitObject == null)
        {
            var bounds = resource?.getModelBounds() ?? new Bounds(Vector3.Zero, Vector3.One);
            var bottom = new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z);
            var ground = physics.Raycast(bottom, Vector3.Down, FLOOR_PROBE_LENGTH, InGameColliderTypeMask.Stage);
            if (ground.Length > 0)
                bounds = Bounds.FromMinMax(bounds.Min - new Vector3(0, ground[0].distance, 0), bounds.Max);
            _hitObject = physics.createBoxCollider("Pf_" + resourceName, InGameColliderType.Enemy, bounds.Center, bounds.Size, owner).SceneObject;
        }

        _hitObject.Transform.LocalScale = Vector3.One * scale;
        _colliders = [.. _hitObject.GetComponentsInChildren<Collider>(true)];
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger)
                collider.Enabled = false;
        }

        var solid = bounds(position);
        _checkRadius = (solid.Size.X + solid.Size.Z) / 2;
    }

    /// <summary>Puts the body at the enemy's pose; an active flag of null leaves it as it is.</summary>
    public void place(Vector3 position, Quaternion rotation, bool? active)
    {
        if (_hitObject == null)
            return;
        _hitObject.Transform.Position = position;
        _hitObject.Transform.Rotation = rotation;
        if (active is { } flag)
            _hitObject.SetActive(flag);
    }

    public void setActive(bool active) => _hitObject?.SetActive(active);

    /// <summary>The union of the world bounds of the enabled solid colliders; a point at the given position without any.</summary>
    public Bounds bounds(Vector3 position)
    {
        Bounds? bounds = null;
        foreach (var collider in _colliders)
        {
            if (!collider.Enabled || collider.IsTrigger)
                continue;
            if (bounds is { } union)
            {
                union.Include(collider.Bounds);
                bounds = union;
            }
            else
            {
                bounds = collider.Bounds;
            }
        }

        return bounds ?? new Bounds(position, Vector3.Zero);
    }

    /// <summary>Moves the enabled solid colliders to the layer of a collider type.</summary>
    public void setLayer(InGameColliderType layer)
    {
        if (layer == _layer)
            return;
        _layer = layer;
        foreach (var collider in _colliders)
        {
            if (collider.Enabled && !collider.IsTrigger)
                collider.SceneObject.Layer = InGameColliderLayerTable.toLayer(layer);
        }
    }

    public void offColliders()
    {
        foreach (var collider in _colliders)
            collider.Enabled = false;
    }

    /// <summary>The solid colliders hit again; the triggers stay off.</summary>
    public void onSolidColliders()
    {
        foreach (var collider in _colliders)
            collider.Enabled = !collider.IsTrigger;
    }

    public void destroy()
    {
        _hitObject?.Destroy();
        _hitObject = null;
    }
}
