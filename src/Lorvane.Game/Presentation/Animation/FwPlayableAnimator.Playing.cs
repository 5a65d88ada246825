/*
 * Starts, cross-fades, soft-loops and stops the clips of the main layer. The play and index
 * overloads all lead to the five-argument crossFade, which makes a blender for the clip, chains it
 * to the one in _animBlender or swaps it in, and sets the state to Playing. From there the state
 * methods step _animBlender on each update until the clip ends or stopAnimation cuts it short. The
 * index overloads record _currentAnimIndex before the fade, and stopping resets it to -1.
 */
namespace Lorvane.Game.Presentation;

// Starting and stopping clips.
public partial class FwPlayableAnimator
{
    /// <summary>
    /// An index without a clip leaves whatever is playing untouched, since the return comes before
    /// any field is written.
    /// </summary>
    public void play(int animIndex, float initNormalizedTime = 0f)
    {
        if (getAnimationClip(animIndex) is not { } clip)
            return;

        _currentAnimIndex = animIndex;
        crossFade(clip, 0f, FwEasingType.Linear, null, initNormalizedTime);
    }

    /// <summary>
    /// Takes the clip directly and does not write _currentAnimIndex; only the index overloads do.
    /// </summary>
    public void play(AnimationClip? clip, float initNormalizedTime = 0f) => crossFade(clip, 0f, FwEasingType.Linear, null, initNormalizedTime);

    public void crossFade(int animIndex, float fadeTime, float initNormalizedTime = 0f) =>
        crossFade(animIndex, fadeTime, FwEasingType.Linear, initNormalizedTime);

    public void crossFade(int animIndex, float fadeTime, FwEasingType easingType, float initNormalizedTime = 0f)
    {
        if (getAnimationClip(animIndex) is not { } clip)
            return;

        _currentAnimIndex = animIndex;
        crossFade(clip, fadeTime, easingType, null, initNormalizedTime);
    }

    public void crossFade(int animIndex, float fadeTime, Curve blendCurve, float initNormalizedTime = 0f)
    {
        if (getAnimationClip(animIndex) is not { } clip)
            return;

        _currentAnimIndex = animIndex;
        crossFade(clip, fadeTime, FwEasingType.Linear, blendCurve, initNormalizedTime);
    }

    /// <summary>Fades the clip in over <paramref name="blendingTime"/> seconds while the clips before it fade out.</summary>
    public void crossFade(AnimationClip? clip, float blendingTime, FwEasingType easingType, Curve? blendCurve, float initNormalizedTime)
    {
        if (!IsGraphValid || clip == null)
            return;

        try
        {
            // The new blender must be joined to the old one while _animBlender still holds the old
            // one, so the field is assigned only after the chain or replace step.
            var blender = takeBlender(clip, ref blendingTime, easingType, blendCurve);
            if (_isBlendEnable)
                chainBlender(blender, blendingTime);
            else
                replaceBlender(blender);

            _animBlender = blender;
            // A new blender knows nothing of the current speed, so it is handed on here; while
            // paused that speed is 0 and the new clip starts frozen.
            _setAnimSpeed(_animSpeed);
            _playableGraph!.Run();
            changeState(State.Playing);
            blender.setAnimNormalizeTime(initNormalizedTime);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    public void softLoopPlay(int animIndex, float initNormalizedTime = 0f)
    {
        if (getAnimationClip(animIndex) is not { } clip)
            return;

        _currentAnimIndex = animIndex;
        softLoopPlay(clip, initNormalizedTime);
    }

    /// <summary>
    /// Plays the clip normally first, then moves on to SoftLoopPlaying only if the group has a
    /// parameter for the clip's name. Without one it stays an ordinary play. The order matters,
    /// because play sets the state to Playing.
    /// </summary>
    public void softLoopPlay(AnimationClip? clip, float initNormalizedTime = 0f)
    {
        if (clip == null)
            return;

        play(clip, initNormalizedTime);
        if (_softLoop?.getAnimSoftLoopParam(clipName(clip), isEquals: true) is not { } param)
            return;

        _softLoopParam = param;
        _isSoftLooping = false;
        _softLoopTimer.initTimer(param.getAnimLoopTime());
        changeState(State.SoftLoopPlaying);
    }

    /// <summary>Whether the clip has a repeated section, not whether one is running.</summary>
    public bool isSoftLooping(int animIndex) =>
        _softLoop != null && getAnimationClip(animIndex) is { } clip && _softLoop.getAnimSoftLoopParam(clipName(clip), isEquals: true) != null;

    /// <summary>Readies the mixer so that clips can be cross-faded in later.</summary>
    public void blend(AnimationClip? clip)
    {
        if (_isBlendEnable && clip != null)
            _isMixerInitialized = true;
    }

    /// <summary>
    /// Goes straight to End without passing through Stop, and does not call the ended callback
    /// itself.
    /// </summary>
    public void stopAnimation()
    {
        stop();
        changeState(State.End);
    }

    public void stopAnimationFirstFrame() => stopAtFrame(0f);

    /// <summary>A clip that does not loop tells its end, since the forced step sees it there.</summary>
    public void stopAnimationLastFrame() => stopAtFrame(1f);

    /// <summary>Runs the playing step once, whatever the state, and moves the pose on by <paramref name="deltaTime"/> at once.</summary>
    public void forceUpdate(float deltaTime = 0f)
    {
        if (_animBlender == null)
            return;

        statePlaying();
        _playableGraph?.Advance(deltaTime);
    }

    /// <summary>
    /// Shows one pose of the current clip and stops there: 0 is its first frame, 1 its last. The
    /// forced update has to come between play and stop, because it applies the weight and the pose
    /// that play has only prepared. With no current index, as after an earlier stop, nothing
    /// happens.
    /// </summary>
    private void stopAtFrame(float normalizedTime)
    {
        if (_currentAnimIndex < 0)
            return;

        play(_currentAnimIndex, normalizedTime);
        forceUpdate(0f);
        stopAnimation();
    }

    private FwAnimationBlender takeBlender(AnimationClip clip, ref float blendingTime, FwEasingType easingType, Curve? blendCurve)
    {
        _currentAnimClip = clip;
        var node = _playableGraph!.Add(clip);
        node.Weight = 0f;
        var blender = BlenderCache.create();
        // With blending off a fade time of, say, 0.3 becomes 0, so the clip is at full strength
        // from the start.
        if (!_isBlendEnable && blendingTime > 0f)
            blendingTime = 0f;

        if (blendCurve != null)
            blender.setup(_playableGraph, node, clip, blendingTime, blendCurve);
        else
            blender.setup(_playableGraph, node, clip, blendingTime, easingType);

        blender.setUnscaledTimer(_playableGraph.Timing == AnimatorClock.Unscaled);
        return blender;
    }

    private void chainBlender(FwAnimationBlender blender, float blendingTime)
    {
        _isMixerInitialized = true;
        _animBlender?.disconnectMixer();
        // Any fade time above zero keeps the old chain as a child that fades out and is given back
        // later; a zero fade gives it back to the cache at once.
        if (_animBlender != null && blendingTime >= float.Epsilon)
        {
            _animBlender.unuseForBlendingEnded(BlenderCache);
            blender.addChild(_animBlender);
        }
        else
        {
            _animBlender?.unuse(BlenderCache);
        }

        connectMainLayer();
        blender.setMixerWeight(mainLayerWeight());
    }

    private void replaceBlender(FwAnimationBlender blender)
    {
        _animBlender?.unuse(BlenderCache);
        connectMainLayer();
        blender.getPlayable()!.Weight = mainLayerWeight();
    }

    /// <summary>
    /// With extra layers in use, only the main layer's weight drops to 0 and the graph keeps
    /// running for the others; without them the whole graph halts. _animBlender is kept in both
    /// cases.
    /// </summary>
    private void stop()
    {
        if (_animLayer != null)
        {
            _animLayer.IsMainConnected = false;
            _animBlender?.setMixerWeight(0f);
            _playableGraph?.Run();
        }
        else if (IsGraphValid)
        {
            _playableGraph!.Halt();
        }

        _currentAnimIndex = -1;
    }
}
