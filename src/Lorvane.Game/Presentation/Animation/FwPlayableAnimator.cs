using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// Plays the clips of one object through the engine's animator: a chain of cross-fading clips on the main layer, and single clips
/// on extra layers. It reports the end of a clip that does not loop, and needs no per-frame work while nothing changes.
/// </summary>
public partial class FwPlayableAnimator : FwScriptBase
{
    public const int MAX_BLENDING_COUNT = 5;

    private static FwObjectCache<FwAnimationBlender>? _blenderCache;

    private bool _isBlendEnable = true;
    // Authored on a template, or installed by the owner.
    [Stored] private List<AnimationClip?>? _animClipList;
    [Stored] private int _defaultAnimIndex = -1;
    private FwStateSimpleController<FwPlayableAnimator, State>? _stateCtrl;
    private Animator? _animator;

    // The graph lives as long as the script; clip nodes are the engine animator's playbacks.
    private Animator? _playableGraph;
    private AnimationClip? _currentAnimClip;
    private int _currentAnimIndex = -1;
    private FwAnimationBlender? _animBlender;
    private bool _isMixerInitialized;
    private bool _isAnimatorEnable = true;
    private float _animSpeed = 1f;
    private Action<int>? _callbackAnimationEnded;
    private FwAnimationSoftLoopSyncParamGroup? _softLoop;
    private FwAnimationSoftLoopSyncParam? _softLoopParam;
    private readonly FwTimer _softLoopTimer = new();
    private bool _isSoftLooping;
    private bool _isPause;
    private float _beforePauseAnimSpeed = 1f;
    private readonly FwObjectNameCache _animClipNameCache = new();

    public enum State
    {
        Playing,
        LoopPlaying,
        SoftLoopPlaying,
        Stop,
        End,
        __Default__ = End,
    }

    private static FwObjectCache<FwAnimationBlender> BlenderCache => _blenderCache ??= new(() => new FwAnimationBlender());

    private bool IsGraphValid => _playableGraph.IsAlive();

    /// <summary>Turns cross-fading off for good. Only before the script is ready.</summary>
    public void setBlendDisable()
    {
        if (!isScriptReady())
            _isBlendEnable = false;
    }

    /// <summary>Moves the animator after all ordinary ones in the frame. Only before the script is ready.</summary>
    public void changeScriptKindExtraAnimation()
    {
        if (!isScriptReady())
            setScriptKind(ScriptKind.ExtraAnimation);
    }

    /// <summary>Keeps the caller's list itself, so that the caller sees what this animator does to it.</summary>
    public void setAnimClips(List<AnimationClip?>? list, int defaultAnimIndex = -1)
    {
        if (list is null or [])
            return;

        (_animClipList, _defaultAnimIndex) = (list, defaultAnimIndex);
        if (isScriptReady())
            prepareClips();
    }

    public void setAnimClips(AnimationClip?[]? clips, int defaultAnimIndex = -1) =>
        setAnimClips(clips == null ? null : new List<AnimationClip?>(clips), defaultAnimIndex);

    public int addClip(AnimationClip clip)
    {
        (_animClipList ??= []).Add(clip);
        if (isScriptReady())
            _playableGraph?.Prepare(clip);
        return _animClipList.Count - 1;
    }

    public void clearAnimClips()
    {
        if (_animClipList == null)
            return;

        stopAnimation();
        _animClipList.Clear();
        (_animClipList, _defaultAnimIndex) = (null, -1);
    }

    public AnimationClip? getAnimClips(int index) => getAnimationClip(index);

    public AnimationClip? getAnimationClip(int index) =>
        _animClipList != null && index >= 0 && index < _animClipList.Count ? _animClipList[index] : null;

    public int getAnimationClipCount() => _animClipList?.Count ?? 0;

    /// <summary>Whether clips are mixed by weight, so that the next play can fade in.</summary>
    public bool isMixerInitialized() => _isMixerInitialized;

    public void setAnimSoftLoop(FwAnimationSoftLoopSyncParamGroup? group) => _softLoop = group;

    public void setAnimationEndedCallback(Action<int>? callback) => _callbackAnimationEnded = callback;

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(ScriptKind.Animation);
        _ = BlenderCache;
        if (_stateCtrl != null)
            return;

        _animator = safeAddComponent<Animator>();
        _playableGraph = _animator;
        if (_animator != null)
            _animator.Timing = AnimatorClock.Scaled;

        _stateCtrl = new(State.End);
        _stateCtrl.registerState(State.Playing, static self => self.statePlaying());
        _stateCtrl.registerState(State.SoftLoopPlaying, static self => self.stateSoftLoopPlaying());
        _stateCtrl.registerState(State.Stop, static self => self.stateStop());
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        prepareClips();
        if (_defaultAnimIndex >= 0 && _defaultAnimIndex < getAnimationClipCount())
            play(_defaultAnimIndex, 0f);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl?.update(this);
        updateLayerWeights();
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        if (_animBlender != null)
        {
            if (_isBlendEnable)
                _animBlender.disconnectMixer();

            _animBlender.unuse(BlenderCache);
            _animBlender = null;
        }

        _playableGraph?.Halt();
        _playableGraph = null;
    }

    /// <summary>
    /// Binds every clip to the object's tree as the object is made, not at each clip's first play: a crowd's models and gauges first
    /// play their hit, attack and fall clips in the thick of the fight, and a model parked and taken again keeps what it bound.
    /// </summary>
    private void prepareClips()
    {
        if (_playableGraph is not { } graph || _animClipList is not { } clips)
            return;
        foreach (var clip in clips)
        {
            if (clip != null)
                graph.Prepare(clip);
        }
    }

    private string clipName(AnimationClip clip) => _animClipNameCache.getName(clip);

    private void changeState(State state)
    {
        _stateCtrl?.changeState(state);
        if (FwScriptManager.checkInstance())
            setUpdateFlag(UpdateType.Update, _stateCtrl?.isExistMethod() == true || isLayerEnable());
    }
}
