/*
 * Turns a resource kind and id into a load path, starts the load, and answers later queries from
 * the request it kept. Paths for enemies depend on the names set in EnemyName and EnemyNames, so
 * those must be set before an enemy id is first loaded. Once an enemy's request is done, its clips
 * are wrapped in a ClipTable, which makes the model and answers by clip index. Particles,
 * gimmicks, cameras and stage objects get empty answers.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Playtest;

/// <summary>
/// The battle's resources for a layout without a battle: the few kinds the layout shows, loaded from the built content by their
/// load paths, and the real model cache over them.
/// </summary>
internal sealed class BattleViewsResources : IInGameBattleResources
{
    /// <summary>
    /// Indexed by the element id together with ElementBoxAssets, so both arrays must keep the same
    /// order and length: id 3 gives box03_0wood and Pf_Box03_0Wood. An id past 5 throws.
    /// </summary>
    private static readonly string[] ElementBoxes = ["box00", "box01_0fire", "box02_0wtr", "box03_0wood", "box04_0lit", "box05_0dark"];
    private static readonly string[] ElementBoxAssets = ["Pf_Box00", "Pf_Box01_0Fire", "Pf_Box02_0Wtr", "Pf_Box03_0Wood", "Pf_Box04_0Lit", "Pf_Box05_0Dark"];

    private readonly Dictionary<(ResourceType, uint), IFwAssetRequest> _requests = [];

    public InGameModelCache ModelCache { get; } = new();

    /// <summary>The enemy shown, by the name of its model.</summary>
    public string EnemyName { get; set; } = "EnemyCrown";

    /// <summary>Other enemies by the ids the layout gives them, each by the name of its model; any other id shows <see cref="EnemyName"/>.</summary>
    public Dictionary<uint, string> EnemyNames { get; } = [];

    /// <summary>
    /// A live view: loads started during a wait join it. While nothing has been requested, an "all
    /// done" test over it passes at once.
    /// </summary>
    public IReadOnlyCollection<IFwAssetRequest> Requests => _requests.Values;

    /// <summary>
    /// Ids are padded to four digits, so ship 1 gives ss0001 and Pf_SS0001. A null main names no
    /// single asset to load from the path. Enemy paths are lower-cased while the asset keeps its
    /// case: EnemyCrown gives enemycrown_abpack and Pf_EnemyCrown.
    /// </summary>
    private (string path, string? main) pathOf(ResourceType type, uint id) => type switch
    {
        ResourceType.StrikeShip => ($"model/strikeship/ss{id:0000}_abpack", $"Pf_SS{id:0000}"),
        ResourceType.Character => ($"model/chara/shootingchar/sc{id:0000}_abpack", null),
        ResourceType.StrikeBase => ("model/cubebase_abpack", null),
        ResourceType.Ghost => ("model/item/box06_0soul_abpack", "Pf_Box06_0Soul"),
        ResourceType.AimCircle => ("model/ingame/aimcircle_abpack", "Pf_AimCircle"),
        ResourceType.StrikeBaseBuffCircle => ("model/ingame/basebuff_abpack", "Pf_BaseBuffCircle0"),
        ResourceType.LockonSkillAim => (id == 0 ? "model/ingame/range/RangeCircle_abpack" : "model/ingame/range/RangeQuarter_abpack", id == 0 ? "Pf_RangeCircle0" : "Pf_RangeQuarter0"),
        ResourceType.LockonSkillGuide => ("model/ingame/range/RangeCircle_abpack", "Pf_SearchGuide0"),
        ResourceType.SkillCutIn => ("model/ingame/cutin_abpack", null),
        ResourceType.ElementCube => ($"model/item/{ElementBoxes[id]}_abpack", ElementBoxAssets[id]),
        ResourceType.HatenaCube => (id == 0 ? "model/item/box00_abpack" : "model/item/box07_0rare_abpack", id == 0 ? "Pf_Box00" : "Pf_Box07_0Rare"),
        ResourceType.Cube => ($"model/cubetalun/cubetalun{id:0000}_abpack", $"Pf_CubeTalun{id:0000}"),
        ResourceType.CubeAnim => ("model/cubetalun/animation_abpack", null),
        ResourceType.Enemy => ($"model/gimmick/{enemyNameOf(id).ToLowerInvariant()}_abpack", "Pf_" + enemyNameOf(id)),
        ResourceType.Marker => ("Model/InGame/MarkCircle/Prefabs/Pf_MarkCircle0", null),
        _ => throw new ArgumentException($"The layout shows no {type}."),
    };

    public void loadResource(ResourceType type, uint id)
    {
        // The first request for a key stays for good, so renaming an enemy id afterwards would
        // look for the new name's asset in the old name's content.
        if (_requests.ContainsKey((type, id)))
            return;
        var (path, main) = pathOf(type, id);
        _requests[(type, id)] = FwResourceLoader.Instance.startLoadResource(new FwResourceLoadData(path, main));
    }

    public IFwAssetRequest? getRequest(ResourceType type, uint id) => _requests.GetValueOrDefault((type, id));

    /// <summary>
    /// False both while loading and for a resource that was never requested.
    /// </summary>
    public bool isLoadEnd(ResourceType type, uint id) => getRequest(type, id)?.isDone() ?? false;

    /// <summary>
    /// Null until the load is done, because ClipTable reads the clips as it is constructed. Each
    /// call builds a new table.
    /// </summary>
    public IInGameGimmickEnemyModelSource? getEnemyModelSource(uint enemyId) =>
        getRequest(ResourceType.Enemy, enemyId) is { } request && request.isDone() ? new ClipTable(request, "Pf_" + enemyNameOf(enemyId)) : null;

    private string enemyNameOf(uint id) => EnemyNames.GetValueOrDefault(id, EnemyName);

    public IInGameGimmickEnemyModelSource? getGimmickModelSource(uint gimmickId) => null;

    public void loadResourceParticle(uint particleId)
    {
    }

    /// <summary>
    /// Stays false, as loadResourceParticle starts nothing; a wait on it would not end.
    /// </summary>
    public bool isLoadEndParticle(uint particleId) => false;

    public FwCameraParameter? getJoinCameraParameter() => null;

    public FwCameraParameter? getSeparationCameraParameter() => null;

    public SceneObject? getStageRootObject() => null;

    public string? getQuestStagePostEffect() => null;

    /// <summary>An enemy's clips sorted by kind, one clip of each kind (a boss's own, or the first of the numbered ones), as the layout needs no variants.</summary>
    private sealed class ClipTable(IFwAssetRequest request, string assetName) : IInGameGimmickEnemyModelSource
    {
        /// <summary>
        /// Each position is cast to AnimType, so the order must follow that enum's values.
        /// </summary>
        private static readonly string[] Suffixes =
            ["Wait", "Run", "Attack", "Damage", "Dead", "Shining", "Jump", "SPAttack", "Guard_in", "Guard_loop", "Guard_out", "FormChange", "BattleWait"];

        /// <summary>
        /// For Pf_EnemyCrown the wait clip is Anim_EnemyCrownWait, or else Anim_EnemyCrownWait00.
        /// Kinds without a clip are dropped, so a clip's index can differ from its enum value:
        /// without Run, Attack moves from 2 to 1.
        /// </summary>
        private readonly (AnimType type, AnimationClip clip)[] _clips = [.. Suffixes
            .Select((suffix, type) => ((AnimType)type, request.getAllAssets<AnimationClip>()!.Find(clip => clip.Name == "Anim" + assetName[2..] + suffix)
                ?? request.getAllAssets<AnimationClip>()!.Find(clip => clip.Name == "Anim" + assetName[2..] + suffix + "00")))
            .Where(entry => entry.Item2 != null)
            .Select(entry => (entry.Item1, entry.Item2!))];

        public FwModelBase? instantiate(FwModelManager.ModelLayerType layer)
        {
            var model = FwModelManager.Instance.safeInstantiate<FwModelBase>(request.getAsset<SceneObject>(assetName), layer);
            // The animator gets the clips in the order of _clips, so the indices handed out below
            // also fit it.
            model?.SceneObject.GetOrAddComponent<FwPlayableAnimator>().setAnimClips(_clips.Select(entry => (AnimationClip?)entry.clip).ToArray(), -1);
            return model;
        }

        public FwAnimModelBase? instantiateAnimModel(FwModelManager.ModelLayerType layer) => null;

        /// <summary>
        /// Looked up by name outside _clips, so the entrance has no clip index.
        /// </summary>
        public AnimationClip? getEntranceClip() =>
            request.getAllAssets<AnimationClip>()!.Find(clip => clip.Name == "Anim" + assetName[2..] + InGameGimmickEnemyResource.ENTRANCE_CLIP_NAME);

        /// <summary>
        /// The variant index is ignored, and a missing kind gives -1, which the lookups below
        /// answer with __Count__, 0 or false.
        /// </summary>
        public int getAnimIndex(AnimType type, int index) => Array.FindIndex(_clips, entry => entry.type == type);

        public AnimType getAnimType(int clipIndex) => clipIndex >= 0 && clipIndex < _clips.Length ? _clips[clipIndex].type : AnimType.__Count__;

        public bool isAnimEnable(AnimType type) => Array.Exists(_clips, entry => entry.type == type);

        public float getAnimClipLength(int clipIndex) => clipIndex >= 0 && clipIndex < _clips.Length ? _clips[clipIndex].clip.Length : 0f;

        public bool isAnimLooping(int clipIndex) => clipIndex >= 0 && clipIndex < _clips.Length && _clips[clipIndex].clip.Loops;
    }
}
