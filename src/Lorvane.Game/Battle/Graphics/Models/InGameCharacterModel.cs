namespace Lorvane.Game.Battle;

/// <summary>
/// A pilot in battle: the rider on its ship, or the close-up of a skill cut-in. It has a normal and an optional see-through
/// variant, eight clips played on both, a return to idle after one-shot clips, a freeze while the battle pauses, a red hit flash
/// and the short cut-in sequence.
/// </summary>
public sealed partial class InGameCharacterModel : InGameModelLoaderBase
{
    public enum Anim
    {
        BattleWait = 0,
        Attack = 1,
        Damage = 2,
        SPAttack = 3,
        SPAttackCutIn = 4,
        Win_in = 5,
        Win_loop = 6,
        Lose_loop = 7,
        __Count__ = 8,
    }

    public enum ViewMode
    {
        Normal = 0,
        Lucent = 1,
    }

    public enum SkillCutInState
    {
        In = 0,
        Wait = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    private static readonly string[] AnimSuffixes =
        ["BattleWait", "Attack", "Damage", "SPAttack", "SPAttackCutIn", "Win_in", "Win_loop", "Lose_loop"];

    private const string ColorProperty = "_Color";

    private uint _id = INVALID_ID;
    private FwModelManager.ModelLayerType _layerType;
    private FwAnimModelBase? _normalModel;
    private FwAnimModelBase? _lucentModel;
    private Renderer[]? _normalRenderers;
    private Renderer[]? _lucentRenderers;
    private bool _rendererEnable = true;
    private bool _isResourceLoaded;
    private readonly Dictionary<Material, Color> _flushingColorDataDic = [];
    private AnimationClip? _spAttackCameraAnimClip;
    private ViewMode _viewMode;
    private bool _initialize;
    private bool _isPause;
    private (bool saved, int animIndex, float time) _modelAnimPauseData = (false, -1, 0f);

    public static string modelName(uint id) => $"Pf_SC{id:D4}";

    public static string clipName(uint id, Anim anim) => $"Anim_SC{id:D4}{AnimSuffixes[(int)anim]}";

    public static string cameraClipName(uint id) => $"Anim_CameraSC{id:D4}SPAttack";

    public void setup(DataRecordCharacterResId resId, FwModelManager.ModelLayerType layerType)
    {
        var id = (uint)resId;
        _id = id;
        _layerType = layerType;
        _rendererEnable = true;
        _viewMode = ViewMode.Normal;
        if (requestOf(ResourceType.Character, id) == null)
        {
            loadResource(ResourceType.Character, id);
            _isResourceLoaded = false;
        }

        setPolling(true);
    }

    /// <summary>
    /// Moves the model to a layer. The battle's resources call it whenever they hand a parked model out again, which is also where
    /// a model that ran a cut-in gets back its return to idle.
    /// </summary>
    public void setLayer(FwModelManager.ModelLayerType layerType)
    {
        restoreEndCallbacks();
        if (layerType == _layerType)
            return;
        _layerType = layerType;
        FwModelManager.Instance?.changeTree(Transform, layerType, -1);
    }

    public void initObject(IFwAssetRequest request)
    {
        _normalModel = instantiateModel<FwAnimModelBase>(request, modelName(_id), _layerType);
        if (_normalModel != null)
        {
            initModel(request, _normalModel);
            _normalRenderers = collectRenderers<Renderer>(_normalModel);
        }

        if (request.getAsset<SceneObject>(modelName(_id) + "_Tra") != null)
        {
            _lucentModel = instantiateModel<FwAnimModelBase>(request, modelName(_id) + "_Tra", _layerType);
            if (_lucentModel != null)
            {
                initModel(request, _lucentModel);
                _lucentRenderers = collectRenderers<Renderer>(_lucentModel);
            }
        }

        // The parts of a built pilot wake with the default layer; the whole pilot draws on its own layer, or a camera that films
        // only that layer (the cut-in's) sees nothing.
        SceneObject.setLayer(FwModelManager.toLayer(_layerType));
        recordFlushingColors();
        _initialize = true;
        setRendererEnable(_rendererEnable);
    }

    private void initModel(IFwAssetRequest request, FwAnimModelBase model)
    {
        model.initializeAnimationSync(request);
        place(model);
        var clips = new AnimationClip?[(int)Anim.__Count__];
        for (var anim = 0; anim < clips.Length; anim++)
            clips[anim] = request.getAsset<AnimationClip>(clipName(_id, (Anim)anim));
        var animator = model.getPlayableAnimator();
        animator?.setAnimClips(clips, -1);
        animator?.setAnimationEndedCallback(index => onCallbackAnimeFinished(model, index));
        model.playAnimation((int)Anim.BattleWait, 0f);
        _spAttackCameraAnimClip = request.getAsset<AnimationClip>(cameraClipName(_id));
    }

    private void recordFlushingColors()
    {
        foreach (var renderer in (_normalRenderers ?? []).Concat(_lucentRenderers ?? []))
        {
            for (var slot = 0; slot < renderer.Materials.Count; slot++)
            {
                if (renderer.Materials[slot] == null)
                    continue;
                var material = renderer.OwnMaterial(slot)!;
                if (material.HasProperty(ColorProperty))
                    _flushingColorDataDic.TryAdd(material, material.GetColor(ColorProperty));
            }
        }
    }

    /// <summary>One-shot clips fall back to waiting; the cut-in, win and lose clips are followed elsewhere or not at all.</summary>
    private static void onCallbackAnimeFinished(FwAnimModelBase model, int animeIdx)
    {
        if (animeIdx is >= (int)Anim.BattleWait and <= (int)Anim.SPAttack)
            model.playAnimation((int)Anim.BattleWait, 0f);
    }

    private void restoreEndCallbacks()
    {
        foreach (var model in Variants)
            model.getPlayableAnimator()?.setAnimationEndedCallback(index => onCallbackAnimeFinished(model, index));
    }

    private void clearEndCallbacks()
    {
        foreach (var model in Variants)
            model.getPlayableAnimator()?.setAnimationEndedCallback(null);
    }

    /// <summary>The variants that are loaded, the normal one first; a walk of them makes nothing, as a hit plays a clip on them.</summary>
    private VariantPair Variants => new(_normalModel, _lucentModel);

    private readonly struct VariantPair(FwAnimModelBase? normal, FwAnimModelBase? lucent)
    {
        public Enumerator GetEnumerator() => new(normal, lucent);

        public struct Enumerator(FwAnimModelBase? normal, FwAnimModelBase? lucent)
        {
            private int _place = -1;

            public readonly FwAnimModelBase Current => (_place == 0 ? normal : lucent)!;

            public bool MoveNext()
            {
                while (++_place < 2)
                {
                    if ((_place == 0 ? normal : lucent) != null)
                        return true;
                }

                return false;
            }
        }
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!_isResourceLoaded && isLoadEnd(ResourceType.Character, _id) && requestOf(ResourceType.Character, _id) is { } request)
        {
            initObject(request);
            _isResourceLoaded = true;
        }

        keepClipsGoing();
        followPause();
        _skillCutInStateCtrl.update();
    }

    /// <summary>Waiting starts over when it runs out, and the win entry turns into the win loop.</summary>
    private void keepClipsGoing()
    {
        // Each variant by name, not through the list of them, so that a frame makes no iterator.
        keepClipGoing(_normalModel);
        keepClipGoing(_lucentModel);
    }

    private void keepClipGoing(FwAnimModelBase? model)
    {
        if (model?.getPlayableAnimator() is not { } animator || animator.isPlayingAnimation())
            return;
        var current = animator.getCurrentAnimIndex();
        if (current == (int)Anim.BattleWait && _skillCutInStateCtrl.getCurrentState() == SkillCutInState.End)
            model.playAnimation((int)Anim.BattleWait, 0f);
        else if (current == (int)Anim.Win_in)
            model.playAnimation((int)Anim.Win_loop, 0f);
    }

    /// <summary>Freezes the normal variant with the battle and resumes it from the same moment.</summary>
    private void followPause()
    {
        var paused = InGameManager.Instance?.ReplicatorManager?.Progress?.isPause() ?? false;
        if (paused == _isPause || _normalModel?.getPlayableAnimator() is not { } animator)
            return;
        _isPause = paused;
        if (paused && !_modelAnimPauseData.saved && animator.isPlayingAnimation())
        {
            _modelAnimPauseData = (true, animator.getCurrentAnimIndex(), animator.getCurrentTime());
            _normalModel.setAnimSpeed(0f);
        }
        else if (!paused && _modelAnimPauseData.saved)
        {
            // The animator starts from a share of the clip, not from seconds.
            var length = animator.getAnimLength(_modelAnimPauseData.animIndex);
            _normalModel.playAnimation(_modelAnimPauseData.animIndex, length > 0f ? _modelAnimPauseData.time / length : 0f);
            _normalModel.setAnimSpeed(1f);
            _modelAnimPauseData.saved = false;
        }
    }

    public void playAnimation(Anim anim)
    {
        foreach (var model in Variants)
            model.playAnimation((int)anim, 0f);
    }

    public void crossFadeAnimation(Anim anim, float fadeTime)
    {
        foreach (var model in Variants)
            model.crossFadeAnimation((int)anim, fadeTime, 0f);
    }

    public void stopAnimation()
    {
        foreach (var model in Variants)
            model.stopAnimation();
        foreach (var model in Variants)
            model.removeAnimationSyncPlayList(true);
    }

    public Anim getPlayAnimation()
    {
        var model = _viewMode == ViewMode.Normal ? _normalModel : _lucentModel;
        return model?.getPlayableAnimator() is { } animator ? (Anim)animator.getCurrentAnimIndex() : Anim.BattleWait;
    }

    /// <summary>Always applies: renderers switched by other means are put right again.</summary>
    public void setRendererEnable(bool enable)
    {
        _rendererEnable = enable;
        setRenderersEnabled(_normalRenderers, enable && _viewMode == ViewMode.Normal);
        setRenderersEnabled(_lucentRenderers, enable && _viewMode == ViewMode.Lucent);
    }

    public bool isRendererEnable() => _rendererEnable;

    /// <summary>Every coloured material turns opaque red, or back to its colour at build time.</summary>
    public void setRedFlushing(bool isOn)
    {
        foreach (var (material, color) in _flushingColorDataDic)
            material.SetColor(ColorProperty, isOn ? new Color(1f, 0f, 0f, 1f) : color);
    }

    public AnimationClip? getSkillCutInCamaraAnimClip() => _spAttackCameraAnimClip;

    public void changeViewMode(ViewMode viewMode) => _viewMode = viewMode;

    public ViewMode getViewMode() => _viewMode;

    public bool isInitialize() => _initialize;

    public FwAnimModelBase? getNormalModel() => _normalModel;

    public override uint getResourceId() => _id;
}
