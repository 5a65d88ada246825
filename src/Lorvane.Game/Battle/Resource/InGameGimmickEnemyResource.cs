namespace Lorvane.Game.Battle;

/// <summary>
/// A loaded enemy or gimmick: its model template, its clips sorted into a table by kind, the body's bounds and its colliders. The
/// rules read lengths, bounds and colliders from it; the enemy and gimmick models play its clips.
/// </summary>
public sealed partial class InGameGimmickEnemyResource : IInGameGimmickEnemyModelSource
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
        __Count__ = 1,
    }

    /// <summary>The clip name suffix of each kind, in kind order.</summary>
    public static readonly string[] ANIM_OBJECT_NAME =
        ["Wait", "Run", "Attack", "Damage", "Dead", "Shining", "Jump", "SPAttack", "Guard_in", "Guard_loop", "Guard_out", "FormChange", "BattleWait"];

    private const int TypeCount = (int)AnimationType.__Count__;

    /// <summary>The suffix of a boss's entrance clip: a look of its own, which no rule of the battle times.</summary>
    public const string ENTRANCE_CLIP_NAME = "Entrance";

    private readonly AnimationClip? _entranceClip;

    private readonly SceneObject? _assetObject;
    private readonly List<(float Length, bool Loops, AnimationClip? Clip)> _animationClips = [];
    private readonly int[] _animationCounts = new int[TypeCount];
    private readonly Vector3[] _offsets = new Vector3[(int)OffsetType.__Count__];

    /// <summary>Builds the table from a done request and the name of its template, the clips named "Anim" + the template's name after "Pf".</summary>
    public InGameGimmickEnemyResource(IFwAssetRequest request, string assetName)
    {
        _assetObject = request.getAsset<SceneObject>(assetName, false);
        var prefix = "Anim" + assetName[2..];
        var clips = request.getAllAssets<AnimationClip>() ?? [];
        for (var type = 0; type < TypeCount; type++)
            _animationCounts[type] = addClipsOfType((AnimationType)type, prefix + ANIM_OBJECT_NAME[type], clips);
        _entranceClip = clips.FirstOrDefault(clip => clip.Name == prefix + ENTRANCE_CLIP_NAME);
        ModelBounds = bodyBounds(_assetObject);
        ColliderTemplate = _assetObject?.GetComponentsInChildren<Collider>(includeInactive: false).Count > 0 ? _assetObject : null;
    }

    /// <summary>A resource of known clip lengths, for rules that need no model.</summary>
    public InGameGimmickEnemyResource(Bounds modelBounds, IReadOnlyDictionary<AnimationType, float[]>? animLengths = null, SceneObject? colliderTemplate = null, Vector3 deadHipOffset = default)
    {
        ModelBounds = modelBounds;
        for (var type = 0; type < TypeCount; type++)
        {
            var lengths = animLengths?.GetValueOrDefault((AnimationType)type) ?? [];
            _animationCounts[type] = lengths.Length;
            _animationClips.AddRange(lengths.Select(length => (length, false, (AnimationClip?)null)));
        }

        ColliderTemplate = colliderTemplate;
        _offsets[(int)OffsetType.DeadHip] = deadHipOffset;
    }

    public Bounds ModelBounds { get; }

    /// <summary>The model's own colliders, copied into the battle world for each actor; none for models without.</summary>
    public SceneObject? ColliderTemplate { get; }

    /// <summary>
    /// One clip when one matches, or the exact one among several; otherwise the numbered variants in name order. An attack's
    /// "_in" and "_loop" parts share their main clip's number and are left out.
    /// </summary>
    private int addClipsOfType(AnimationType type, string name, IReadOnlyList<AnimationClip> clips)
    {
        var candidates = clips.Where(clip => clip.Name.Contains(name, StringComparison.Ordinal)).ToList();
        if (candidates.Count == 0)
            return 0;
        var exact = candidates.Find(clip => clip.Name == name);
        if (candidates.Count == 1 || exact != null)
        {
            add(exact ?? candidates[0]);
            return 1;
        }

        var count = 0;
        foreach (var clip in candidates.OrderBy(clip => clip.Name, StringComparer.Ordinal))
        {
            var number = clip.Name.Length >= name.Length + 2 && int.TryParse(clip.Name.AsSpan(name.Length, 2), out var parsed)
                ? parsed
                : throw new InvalidDataException($"The clip {clip.Name} has no number after {name}.");
            count = Math.Max(count, number + 1);
            if (type == AnimationType.Attack && (clip.Name.Contains("_in", StringComparison.Ordinal) || clip.Name.Contains("_loop", StringComparison.Ordinal)))
                continue;
            add(clip);
        }

        return count;
    }

    private void add(AnimationClip clip) => _animationClips.Add((clip.Length, clip.Loops, clip));

    /// <summary>The first body part named Body, else the last body part, else nothing.</summary>
    private static Bounds bodyBounds(SceneObject? template)
    {
        var bodies = template?.GetComponentsInChildren<MeshRenderer>(includeInactive: false).Where(renderer => renderer.IsBody).ToList() ?? [];
        var chosen = bodies.Find(renderer => renderer.SceneObject.Name.Contains("Body", StringComparison.Ordinal)) ?? bodies.LastOrDefault();
        return chosen?.Bounds ?? default;
    }

    public AnimationClip? getEntranceClip() => _entranceClip;

    public bool isAnimEnable(AnimationType type) => type is >= 0 and < AnimationType.__Count__ && _animationCounts[(int)type] > 0;

    public int getAnimIndex(AnimationType type, int index)
    {
        if (type is < 0 or >= AnimationType.__Count__)
            return -1;
        var before = 0;
        for (var t = 0; t < (int)type; t++)
            before += _animationCounts[t];
        return before + Math.Min(_animationCounts[(int)type], index);
    }

    public AnimationType getAnimType(int clipIndex)
    {
        var sum = 0;
        for (var t = 0; t < TypeCount; t++)
        {
            sum += _animationCounts[t];
            if (sum > clipIndex)
                return (AnimationType)t;
        }

        return AnimationType.Wait;
    }

    /// <summary>Seconds of the clip of that kind and variant; 0 when the model has none.</summary>
    public float getAnimLength(AnimationType type, int index) => isAnimEnable(type) ? getAnimClipLength(getAnimIndex(type, index)) : 0f;

    public float getAnimClipLength(int clipIndex) => clipIndex >= 0 && clipIndex < _animationClips.Count ? _animationClips[clipIndex].Length : 0f;

    public bool isAnimLooping(AnimationType type, int index) => _animationClips.Count > 0 && isAnimLooping(getAnimIndex(type, index));

    public bool isAnimLooping(int clipIndex) => clipIndex >= 0 && clipIndex < _animationClips.Count && _animationClips[clipIndex].Loops;

    public bool isAttackLoop(int index) => false;

    public Bounds getModelBounds() => ModelBounds;

    public bool hasColliders() => ColliderTemplate != null;

    public SceneObject? setPhisicsObject(InGameColliderType colliderType, Multiplay.FwMultiplayReplicatorId replicatorId) =>
        ColliderTemplate == null ? null : InGameEnemyManager.Instance?.Battle?.PhysicsManager?.setPhisicsObject(colliderType, ColliderTemplate, replicatorId);

    public Vector3 getOffsetPos(OffsetType offsetType, Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + rotation * Vector3.Scale(_offsets[(int)offsetType], scale);

    private List<AnimationClip?> ClipList => [.. _animationClips.Select(entry => entry.Clip)];

    /// <summary>A plain copy on that layer whose animation player holds every clip, with none playing.</summary>
    public FwModelBase? instantiate(FwModelManager.ModelLayerType layer)
    {
        if (FwModelManager.Instance?.safeInstantiate<FwModelBase>(_assetObject, layer) is not { } model)
            return null;
        model.SceneObject.GetOrAddComponent<FwPlayableAnimator>().setAnimClips(ClipList);
        return model;
    }

    /// <summary>An animated copy on that layer with the same clips.</summary>
    public FwAnimModelBase? instantiateAnimModel(FwModelManager.ModelLayerType layer)
    {
        if (FwModelManager.Instance?.safeInstantiate<FwAnimModelBase>(_assetObject, layer) is not { } model)
            return null;
        model.SceneObject.GetOrAddComponent<FwPlayableAnimator>().setAnimClips(ClipList);
        return model;
    }
}
