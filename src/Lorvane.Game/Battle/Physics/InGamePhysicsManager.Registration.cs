/*
 * Creates the battle world's colliders and keeps the dictionary that ties each collider id to its
 * type and owning unit. The queries drop any collider without a record there, so one that is in
 * the world but not registered is never reported as a hit. Simple colliders get an object under
 * the root and a record of their own, while a visible model is copied as a tree whose colliders
 * share one record. Lookups go back from a hit collider to its record, and from there to the
 * unit's replicator.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGamePhysicsManager
{
    public SphereCollider createSphereCollider(string name, InGameColliderType layer, Vector3 center, float radius, FwMultiplayReplicatorId sourceObj)
    {
        var collider = createColliderObject<SphereCollider>(name, layer);
        (collider.Center, collider.Radius) = (center, radius);
        return register(collider, layer, sourceObj);
    }

    public BoxCollider createBoxCollider(string name, InGameColliderType layer, Vector3 center, Vector3 size, FwMultiplayReplicatorId sourceObj)
    {
        var collider = createColliderObject<BoxCollider>(name, layer);
        (collider.Center, collider.Size) = (center, size);
        return register(collider, layer, sourceObj);
    }

    public CapsuleCollider createCapsuleCollider(
        string name,
        InGameColliderType layer,
        Vector3 center,
        float radius,
        float height,
        FwMultiplayReplicatorId sourceObj)
    {
        var collider = createColliderObject<CapsuleCollider>(name, layer);
        (collider.Center, collider.Radius, collider.Height) = (center, radius, height);
        return register(collider, layer, sourceObj);
    }

    /// <summary>A sphere that the world's dynamics move; the body is returned.</summary>
    public Body createSphereObject(string name, InGameColliderType layer, Vector3 center, float radius, FwMultiplayReplicatorId sourceObj)
    {
        // The collider is registered before the body joins the same object, so hits on the moving
        // sphere resolve to its source like those on a fixed one.
        var collider = createSphereCollider(name, layer, center, radius, sourceObj);
        return collider.SceneObject.AddComponent<Body>();
    }

    /// <summary>A body with no collider yet; its owner adds and registers one.</summary>
    public Body createRigidbody(string name, InGameColliderType layer)
    {
        // Nothing is recorded here: until the owner passes its collider to registerSourceObject,
        // queries leave it out.
        var obj = createObject(name, layer);
        return obj.AddComponent<Body>();
    }

    /// <summary>
    /// Unlike the create methods, which throw on an id already present, this may be called again
    /// for a known collider.
    /// </summary>
    public void registerSourceObject(Collider collider, InGameColliderType layer, FwMultiplayReplicatorId sourceObj)
    {
        if (_colliderDictionary.TryGetValue(collider.Id, out var record))
        {
            // The existing record keeps its first source and sourceObj is ignored. If the record
            // is shared by a copied model, the new type applies to all of that model's colliders.
            record.setType(layer);
            record.addCollider(collider);
            return;
        }

        _colliderDictionary[collider.Id] = new InGameColliderParameter(layer, sourceObj, [collider]);
    }

    public InGameColliderParameter? getSourceObject(Collider? collider) => collider is null ? null : getSourceObject(collider.Id);

    public InGameColliderParameter? getSourceObject(int colliderInstanceId) => _colliderDictionary.GetValueOrDefault(colliderInstanceId);

    /// <summary>The units with a collider of the mask in the sphere, each once and without <paramref name="self"/>; null when there are none.</summary>
    public FwMultiplayReplicatorId[]? findUnitsInSphere(Vector3 center, float radius, InGameColliderTypeMask layerMask, FwMultiplayReplicatorId self)
    {
        var colliders = OverlapSphere(center, radius, layerMask);
        if (colliders.Length == 0)
            return null;
        var ids = new List<FwMultiplayReplicatorId>();
        // The colliders are a view of the shared overlap buffer, so no other overlap may run
        // inside this loop. A unit with three colliders in range is added once, at the place of
        // its first.
        foreach (var collider in colliders)
        {
            var id = getSourceObject(collider)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
            if (id.IsValid && id != self && !ids.Contains(id))
                ids.Add(id);
        }

        // Empty, not null, when colliders were found but all belong to self or have no valid id,
        // so callers must expect both.
        return [.. ids];
    }

    /// <summary>
    /// Null when any link is missing: no collider, no record, an invalid id, no multiplay manager
    /// or client, or no replicator under that id.
    /// </summary>
    public IFwMultiplayReplicator? getReplicator(Collider? collider) =>
        getSourceObject(collider) is { ReplicatorId: { IsValid: true } id }
            ? FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(id)?.Replicator
            : null;

    // Push spheres keep their own numbering, so a collider's id never names one: only the record goes.
    public void removeCollider(int instanceId) => _colliderDictionary.Remove(instanceId);

    /// <summary>
    /// Read from the object tree, not the dictionary, so colliders without a record are included.
    /// </summary>
    public List<Collider> getAllColliders(bool includeInactive) => RootObject.GetComponentsInChildren<Collider>(includeInactive);

    public void getAllColliders(bool includeInactive, List<Collider> results) => RootObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>
    /// Copies the colliders of a visible model into the battle world, keeping their nesting and local poses, and registers them
    /// under one record. The copy is returned at the identity pose for the caller to place.
    /// </summary>
    public SceneObject setPhisicsObject(InGameColliderType layer, SceneObject topObject, FwMultiplayReplicatorId sourceObj)
    {
        // One record serves the whole model; its collider list stays unset until the copies are
        // made.
        var record = new InGameColliderParameter(layer, sourceObj, null);
        var colliders = new List<Collider>();
        var mirror = new SceneObject(topObject.Name);
        // The copy stays inactive until its colliders are all in place and registered.
        mirror.SetActive(false);
        mirror.Transform.SetParent(RootObject.Transform, keepWorldPose: false);
        // Seeding the map with the top object is what ends the climb in mirrorOf.
        var mirrors = new Dictionary<Transform, SceneObject> { [topObject.Transform] = mirror };

        foreach (var source in topObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            var owner = mirrorOf(source.Transform, mirrors, layer);
            var copy = source.CopyTo(owner);
            // One per collider, so an object holding two colliders gets two of these and each id
            // is unregistered.
            owner.AddComponent<DestroyCall>().bind(this, copy.Id);
            colliders.Add(copy);
            _colliderDictionary.Add(copy.Id, record);
        }

        mirror.SetActive(true);
        record.setColliders([.. colliders]);
        return mirror;
    }

    /// <summary>
    /// Climbs the parents until it meets one already copied, then builds downwards. For a collider
    /// on top/arm/hand it makes arm, then hand, and a later collider on arm reuses the first. The
    /// source must lie under the seeded top object, or the climb runs out of parents. Branches
    /// without colliders are never copied.
    /// </summary>
    private static SceneObject mirrorOf(Transform source, Dictionary<Transform, SceneObject> mirrors, InGameColliderType layer)
    {
        if (mirrors.TryGetValue(source, out var found))
        {
            return found;
        }

        var parent = mirrorOf(source.Parent!, mirrors, layer);
        var mirror = new SceneObject(source.SceneObject.Name) { Layer = InGameColliderLayerTable.toLayer(layer) };
        mirror.Transform.SetParent(parent.Transform, keepWorldPose: false);
        (mirror.Transform.LocalPosition, mirror.Transform.LocalRotation, mirror.Transform.LocalScale) =
            (source.LocalPosition, source.LocalRotation, source.LocalScale);
        mirrors.Add(source, mirror);
        return mirror;
    }

    private T createColliderObject<T>(string name, InGameColliderType layer)
        where T : Collider => createObject(name, layer).AddComponent<T>();

    /// <summary>
    /// The layer decides which physics layer mask finds the object, so it has to come from the same
    /// table the queries use.
    /// </summary>
    private SceneObject createObject(string name, InGameColliderType layer)
    {
        var obj = new SceneObject(name) { Layer = InGameColliderLayerTable.toLayer(layer) };
        obj.Transform.SetParent(RootObject.Transform, keepWorldPose: false);
        return obj;
    }

    private T register<T>(T collider, InGameColliderType layer, FwMultiplayReplicatorId sourceObj)
        where T : Collider
    {
        _colliderDictionary.Add(collider.Id, new InGameColliderParameter(layer, sourceObj, [collider]));
        return collider;
    }

    /// <summary>Unregisters a mirrored collider when its object goes.</summary>
    public sealed class DestroyCall : Component
    {
        private InGamePhysicsManager? _physicsManager;
        private int _colliderInstanceId;

        internal void bind(InGamePhysicsManager manager, int colliderInstanceId) =>
            (_physicsManager, _colliderInstanceId) = (manager, colliderInstanceId);

        protected override void callbackDestroyed()
        {
            // The manager may be gone before the copies are, and then there is no dictionary left
            // to tidy. Only the id's entry goes; the shared record still lists the collider.
            if (_physicsManager.IsAlive())
            {
                _physicsManager.removeCollider(_colliderInstanceId);
            }
        }
    }
}
