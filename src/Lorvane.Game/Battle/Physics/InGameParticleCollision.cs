namespace Lorvane.Game.Battle;

/// <summary>
/// The hit shapes that travel with one visual effect. Between two moments of the effect's life it finds every battle collider
/// that any shape touched, one hit per collider, the nearest contact kept.
/// </summary>
public sealed partial class InGameParticleCollision
{
    /// <summary>Below this much travel a shape is simply tested where it ends.</summary>
    public const float CHECK_MIN_DISTANCE = 0.5f;

    /// <summary>A shape that changes while it travels is sampled at most this far apart.</summary>
    public const float CHECK_OVERLAP_MAX_DISTANCE = 1.0f;

    /// <summary>Beyond this much travel a changing shape is cast as its end pose instead of sampled (rings are always sampled).</summary>
    public const float CHECK_OVERLAP_DISTANCE = 100.0f;

    /// <summary>Spheres no larger than this are swept as a plain ray.</summary>
    public const float CHECK_MIN_SPHERE_SIZE = 0.6f;

    private readonly SortedDictionary<int, InGameCollisionHit> _hitDataDictionary = [];
    private FwParticleCollision? _collsionData;
    private InGamePhysicsManager? _physicsManagerCache;

    public void initilaize(FwParticleCollision collisionData) => _collsionData = collisionData;

    public float getParticleEndTime() => _collsionData?.MaxTime ?? 0f;

    private InGamePhysicsManager Physics
    {
        get
        {
            if (!_physicsManagerCache.IsAlive())
            {
                _physicsManagerCache = InGamePhysicsManager.Instance;
            }

            return _physicsManagerCache ?? throw new InvalidOperationException("There is no battle physics world.");
        }
    }

    /// <summary>
    /// Tests every shape between the two poses and writes the hits, in ascending collider id, into <paramref name="hits"/>.
    /// Returns how many were written; hits beyond the buffer are dropped.
    /// </summary>
    public int checkHit(
        in Param prev,
        in Param now,
        Span<InGameCollisionHit> hits,
        bool useNormal,
        InGameColliderTypeMask layerMask,
        HitType hitType,
        int uniquValue,
        bool noCast)
    {
        _hitDataDictionary.Clear();
        foreach (var data in _collsionData?.getCollisions() ?? [])
        {
            var wasActive = data.isActive(prev._time);
            var isActive = data.isActive(now._time);
            switch (wasActive, isActive)
            {
                case (false, true):
                    checkHit(data, now, useNormal, 0f, layerMask, hitType, uniquValue);
                    break;
                case (false, false) when data.checkJumpedOut(prev._time, now._time):
                    // The whole window fell between the two frames: test it where it closed.
                    var t = (data._activeEnd - prev._time) / (now._time - prev._time);
                    checkHit(data, Param.lerp(prev, now, t), useNormal, 0f, layerMask, hitType, uniquValue);
                    break;
                case (true, false):
                    checkHit(data, prev, useNormal, 0f, layerMask, hitType, uniquValue);
                    break;
                case (true, true) when noCast:
                    checkHit(data, now, useNormal, 0f, layerMask, hitType, uniquValue);
                    break;
                case (true, true):
                    checkHitCast(data, prev, now, useNormal, layerMask, hitType, uniquValue);
                    break;
            }
        }

        var count = 0;
        foreach (var hit in _hitDataDictionary.Values)
        {
            if (count >= hits.Length)
            {
                break;
            }

            hits[count++] = hit;
        }

        return count;
    }

    /// <summary>Whether a contact at this distance is new for the collider or nearer than the one it has.</summary>
    public bool appendCheck(int colliderId, float distance) =>
        !_hitDataDictionary.TryGetValue(colliderId, out var stored) || distance < stored.distance;

    public void append(Vector3 pos, Vector3 normal, float distance, Collider collider) =>
        _hitDataDictionary[collider.Id] = new InGameCollisionHit(pos, normal, distance, collider);
}
