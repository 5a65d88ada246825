/*
 * Keeps the playing of a clip and its syncs in step. playAnimation and crossFadeAnimation look the
 * clip up, let armSyncs replace the pending moments, and only then start the animator;
 * processUpdate advances the moments from there on. The animator is made on awake, loading waits
 * for the particles, updates are switched on at initialization, and destruction stops the effects.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// A model with a playable animator that fires the sounds, voice lines and effects authored at frames of the clip it plays.
/// Game code plays through the model when those must follow.
/// </summary>
public partial class FwAnimModelBase : FwModelBase
{
    /// <summary>
    /// Null until initializeComponent has run; until then the playing methods do nothing and the
    /// queries answer false, 0 or null.
    /// </summary>
    private FwPlayableAnimator? _playableAnimator;
    private FwAnimationSESyncParamGroup? _seSyncGroup;
    private FwAnimationVoiceSyncParamGroup? _voiceSyncGroup;
    private FwAnimationParticleSyncParamGroup? _ptcSyncGroup;
    private FwAnimationSoftLoopSyncParamGroup? _animLoopSyncGroup;
    private readonly FwObjectNameCache _animClipNameCache = new();
    private bool _isResettingLoop;

    public FwPlayableAnimator? getPlayableAnimator() => _playableAnimator;

    /// <summary>Takes the animator on the object, or adds one.</summary>
    public void initializeComponent() => _playableAnimator ??= safeAddComponent<FwPlayableAnimator>();

    /// <summary>Plays a clip from its start with all its syncs armed; a resetting loop starts it again after each pass.</summary>
    public void playAnimation(int animIndex, float initNormalizedTime = 0f, bool isResettingLoop = false)
    {
        // An index without a clip leaves the current play and its pending moments untouched.
        if (_playableAnimator?.getAnimationClip(animIndex) is not { } clip)
            return;

        armSyncs(clip);
        _isResettingLoop = isResettingLoop;
        if (_playableAnimator.isSoftLooping(animIndex))
            _playableAnimator.softLoopPlay(animIndex, initNormalizedTime);
        else
            _playableAnimator.play(animIndex, initNormalizedTime);
    }

    public void crossFadeAnimation(int animIndex, float fadeTime, float initNormalizedTime = 0f)
    {
        if (_playableAnimator?.getAnimationClip(animIndex) is not { } clip)
            return;

        // The pending moments of the outgoing clip are dropped as the fade begins, not when it
        // ends.
        armSyncs(clip);
        _playableAnimator.crossFade(animIndex, fadeTime, initNormalizedTime);
    }

    public void stopAnimation() => _playableAnimator?.stopAnimation();

    public void stopAnimationLastFrame() => _playableAnimator?.stopAnimationLastFrame();

    public void setAnimSpeed(float speed) => _playableAnimator?.setAnimSpeed(speed);

    public void setAnimClips(List<AnimationClip?>? animClips, int defaultAnimIndex = -1) => _playableAnimator?.setAnimClips(animClips, defaultAnimIndex);

    public AnimationClip? getAnimClips(int index) => _playableAnimator?.getAnimClips(index);

    public bool isLoopingByCurrentAnimClip() => _playableAnimator?.isLoopingByCurrentAnimClip() ?? false;

    public bool isOneLoopAnimationEnd() => _playableAnimator?.isOneLoopAnimationEnd() ?? false;

    public bool isPlayingAnimation() => _playableAnimator?.isPlayingAnimation() ?? false;

    /// <summary>Holds the pose of that moment of the current clip; the syncs are left as they are.</summary>
    public void pauseAnimation(float time)
    {
        if (_playableAnimator == null)
            return;

        var length = _playableAnimator.getCurrentAnimLength();
        // The animator takes a share of the length: 0.5 s of a 2 s clip gives 0.25, and a clip
        // without length gives 0. It is called directly because playAnimation would arm the syncs
        // afresh.
        _playableAnimator.play(_playableAnimator.getCurrentAnimIndex(), length > 0f ? time / length : 0f);
        _playableAnimator.setAnimSpeed(0f);
    }

    public void pauseAnimation() => pauseAnimation(getCurrentTime());

    /// <summary>
    /// The speed becomes 1, whatever setAnimSpeed had set before the pause.
    /// </summary>
    public void resumeAnimation() => setAnimSpeed(1f);

    /// <summary>Where in the current pass the clip is.</summary>
    public float getCurrentTime()
    {
        if (_playableAnimator == null)
            return 0f;

        var length = _playableAnimator.getCurrentAnimLength();
        var time = _playableAnimator.getCurrentTime();
        // At 5 s a 2 s clip is 1 s into its pass, and at exactly 2 s it is back at 0. Without a
        // length the time is returned as it is, since a remainder by 0 would be NaN.
        return length > 0f ? time % length : time;
    }

    public override void setPauseNG(bool isNG)
    {
        base.setPauseNG(isNG);
        _playableAnimator?.setPauseNG(isNG);
    }

    public override bool forceResumePause()
    {
        var resumed = base.forceResumePause();
        // The animator is released only when the base reports that it resumed, so both stay paused
        // together.
        if (resumed)
            _playableAnimator?.forceResumePause();

        return resumed;
    }

    protected override void processAwake()
    {
        base.processAwake();
        initializeComponent();
    }

    protected override void processLoad()
    {
        base.processLoad();
        setGameObjectActive(false);
    }

    /// <summary>
    /// Effects requested by setPtcAnimationSync must have loaded before the model starts; the
    /// particles are asked only once the base has finished.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && ParticleAcc.isParticleLoadFinish();

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        updateAnimationSync();
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        // The handles are lost with this model, so its effects are stopped at once here.
        removeAnimationSyncPlayList(true);
    }

    private void armSyncs(AnimationClip clip)
    {
        // Undoes the zero speed left by pauseAnimation. The animator cannot be null, since both
        // callers got their clip from it.
        _playableAnimator!.setAnimSpeed(1f);
        removeAnimationSyncPlayList(false);
        setupAnimationSyncPlayList(clip);
    }
}
