namespace Lorvane.Game.Battle;

/// <summary>
/// The loaded model of an enemy or gimmick as the battle rules need it: clip lengths, the body's bounds, its colliders and the
/// points effects are shown at.
/// </summary>
public sealed class InGameGimmickEnemyResource
{
    public enum AnimationType
    {
        Wait = 0,
        Run = 1,
        Attack = 2,
        Damage = 3,
        Dead = 4,
        Shining = 5,
        Jump = 6,
        SPAttack = 7,
        GuardIn = 8,
        GuardLoop = 9,
        GuardOut = 10,
        FormChange = 11,
        BattleWait = 12,

        /// <summary>No animation: where a follow-up is asked for, none follows.</summary>
        __Count__ = 13,
    }

    public enum OffsetType
    {
        DeadHip = 0,
    }

    private readonly Dictionary<AnimationType, float[]> _animLengths;

    public InGameGimmickEnemyResource(Bounds modelBounds, IReadOnlyDictionary<AnimationType, float[]>? animLengths = null, SceneObject? colliderTemplate = null, Vector3 deadHipOffset = default)
    {
        ModelBounds = modelBounds;
        _animLengths = animLengths?.ToDictionary(p => p.Key, p => p.Value) ?? [];
        ColliderTemplate = colliderTemplate;
        DeadHipOffset = deadHipOffset;
    }

    public Bounds ModelBounds { get; }

    /// <summary>The model's own colliders, copied into the battle world for each actor; none for models without.</summary>
    public SceneObject? ColliderTemplate { get; }

    /// <summary>Where a dying enemy's effects appear, in the model's own frame.</summary>
    public Vector3 DeadHipOffset { get; }

    /// <summary>Seconds of the clip of that type and variant; 0 when the model has none.</summary>
    public float getAnimLength(AnimationType type, int index) =>
        _animLengths.TryGetValue(type, out var lengths) && index >= 0 && index < lengths.Length ? lengths[index] : 0;

    public bool isAnimEnable(AnimationType type) => _animLengths.TryGetValue(type, out var lengths) && lengths.Length > 0;

    public Bounds getModelBounds() => ModelBounds;

    public bool hasColliders() => ColliderTemplate != null;

    public SceneObject? setPhisicsObject(InGameColliderType colliderType, Multiplay.FwMultiplayReplicatorId replicatorId) =>
        ColliderTemplate == null ? null : InGameEnemyManager.Instance?.Battle?.PhysicsManager?.setPhisicsObject(colliderType, ColliderTemplate, replicatorId);

    public Vector3 getOffsetPos(OffsetType offsetType, Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + rotation * Vector3.Scale(DeadHipOffset, scale);
}
