namespace Lorvane.Game.Presentation;

/// <summary>
/// One clip of a cross-fade chain. The head is the newest clip; each link leaves to its older child the share of the weight
/// that it has not faded in yet.
/// </summary>
public class FwAnimationBlender
{
    private AnimationClip? _animClip;
    private ClipPlayback? _animClipPlayable;
    private readonly FwTimer _blendingTimer = new();
    private FwEasingType _easingType = FwEasingType.Linear;
    private Curve? _blendCurve;
    private float _weightRatio = 1f;
    private FwAnimationBlender? _childBlender;

    // The animator that owns the clip node, so that a link can give the node back.
    private Animator? _graph;

    public ClipPlayback? getPlayable() => _animClipPlayable;

    public FwAnimationBlender? getChild() => _childBlender;

    public void setup(Animator graph, ClipPlayback animClipPlayable, AnimationClip animClip, float blendingTime) =>
        setup(graph, animClipPlayable, animClip, blendingTime, FwEasingType.Linear);

    public void setup(Animator graph, ClipPlayback animClipPlayable, AnimationClip animClip, float blendingTime, FwEasingType easingType)
    {
        (_graph, _animClipPlayable, _animClip, _easingType, _blendCurve) = (graph, animClipPlayable, animClip, easingType, null);
        _blendingTimer.initTimer(blendingTime);
    }

    public void setup(Animator graph, ClipPlayback animClipPlayable, AnimationClip animClip, float blendingTime, Curve blendCurve)
    {
        setup(graph, animClipPlayable, animClip, blendingTime, FwEasingType.Linear);
        _blendCurve = blendCurve;
    }

    /// <summary>Advances every blend timer of the chain, and hands each child what its parent leaves over.</summary>
    public void update(float weightRatio)
    {
        _weightRatio = weightRatio;
        _blendingTimer.update();
        _childBlender?.update((1f - ease()) * _weightRatio);
    }

    public float getWeight() => ease() * _weightRatio;

    public float getWeight(AnimationClip clip) =>
        _animClip == clip ? getWeight() : _childBlender?.getWeight(clip) ?? 0f;

    public float getWeight(string clipName) =>
        _animClip?.Name == clipName ? getWeight() : _childBlender?.getWeight(clipName) ?? 0f;

    public float getWeightByIndex(int index) =>
        index <= 0 ? getWeight() : _childBlender?.getWeightByIndex(index - 1) ?? 0f;

    /// <summary>Joins the chain to the mixer from this link's input on; links past the mixer's inputs are left out.</summary>
    public void connectMixer(int inputIndex)
    {
        if (_animClipPlayable != null)
            _animClipPlayable.Weight = inputIndex < FwPlayableAnimator.MAX_BLENDING_COUNT ? getWeight() : 0f;

        _childBlender?.connectMixer(inputIndex + 1);
    }

    public void disconnectMixer()
    {
        for (var link = this; link != null; link = link._childBlender)
        {
            if (link._animClipPlayable != null)
                link._animClipPlayable.Weight = 0f;
        }
    }

    /// <param name="scale">What the mixer itself is worth in the pose: 0 while the main layer is cut off.</param>
    public void setMixerWeight(float scale = 1f)
    {
        var index = 0;
        for (var link = this; link != null; link = link._childBlender, index++)
        {
            if (link._animClipPlayable != null)
                link._animClipPlayable.Weight = index < FwPlayableAnimator.MAX_BLENDING_COUNT ? link.getWeight() * scale : 0f;
        }
    }

    public void addChild(FwAnimationBlender? blender) => _childBlender = blender;

    public int getChildCount() => _childBlender == null ? 0 : 1 + _childBlender.getChildCount();

    public bool isBlendingEnd() => _blendingTimer.isTimerEnd();

    public void setUnscaledTimer(bool isUnscaled)
    {
        _blendingTimer.setUnscaledTimer(isUnscaled);
        _childBlender?.setUnscaledTimer(isUnscaled);
    }

    public void setAnimTime(float seconds)
    {
        if (_animClipPlayable != null)
            _animClipPlayable.Time = seconds;
    }

    public void setAnimNormalizeTime(float t)
    {
        if (_animClip is { Length: > 0f } clip)
            setAnimTime(clip.Length * t);
    }

    public void setAnimSpeed(float speed)
    {
        for (var link = this; link != null; link = link._childBlender)
        {
            if (link._animClipPlayable != null)
                link._animClipPlayable.Speed = speed;
        }
    }

    public float getAnimTime() => (float)(_animClipPlayable?.Time ?? 0d);

    public float getAnimNormalizeTime() =>
        _animClipPlayable == null || _animClip is not { Length: > 0f } clip ? 0f : getAnimTime() / clip.Length;

    /// <summary>Whole passes played. A link that cannot tell counts as having played once.</summary>
    public int getAnimLoopCount() =>
        _animClipPlayable == null || _animClip is not { Length: > 0f } clip ? 1 : (int)(_animClipPlayable.Time / clip.Length);

    /// <summary>Gives this link and every older one back to the pool, with their clip nodes.</summary>
    public void unuse(FwObjectCache<FwAnimationBlender> cache)
    {
        var child = _childBlender;
        reset();
        cache.release(this);
        child?.unuse(cache);
    }

    /// <summary>Drops the links behind the first one that has fully faded in, since they no longer reach the pose.</summary>
    public void unuseForBlendingEnded(FwObjectCache<FwAnimationBlender> cache)
    {
        for (var link = this; link != null; link = link._childBlender)
        {
            if (link.isBlendingEnd() && link._childBlender != null)
            {
                link._childBlender.unuse(cache);
                link._childBlender = null;
                return;
            }
        }
    }

    private float ease()
    {
        var rate = _blendingTimer.getElapsedRate();
        return _blendCurve != null ? _blendCurve.Evaluate(rate) : FwEasing.easing(_easingType, rate, 1f, 1f, 0f);
    }

    private void reset()
    {
        if (_animClipPlayable != null)
            _graph?.Remove(_animClipPlayable);

        (_graph, _animClipPlayable, _animClip, _blendCurve, _childBlender) = (null, null, null, null, null);
        _weightRatio = 1f;
        _easingType = FwEasingType.Linear;
        _blendingTimer.initTimer(0f);
    }
}
