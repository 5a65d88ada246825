namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A clip that moves, shows and animates one object that the player makes for its track: a model or a UI part. The two kinds differ
/// only in where the object lives and how a clip's animation reaches it.
/// </summary>
public abstract class TimeLineAnimatedPoseClip<TBehaviour> : TimeLineClipAssetBase<TBehaviour>
    where TBehaviour : TimeLineAnimatedPoseBehaviour, new()
{
    public SceneObject? _object;
    public AnimationClip? _animationClip;
    public Vector3 _startPos;
    public Vector3 _endPos;
    public Vector3 _startRot;
    public Vector3 _endRot;
    public Vector3 _startScale = Vector3.One;
    public Vector3 _endScale = Vector3.One;
    public bool _isKeep = true;

    protected sealed override void copyTo(TBehaviour behaviour)
    {
        (behaviour._animationClip, behaviour._isKeep, behaviour._endTime) = (_animationClip, _isKeep, _endTime);
        (behaviour._startPos, behaviour._endPos, behaviour._startRot, behaviour._endRot) = (_startPos, _endPos, _startRot, _endRot);
        (behaviour._startScale, behaviour._endScale) = (_startScale, _endScale);
    }
}

/// <summary>The playing copy of an animated pose clip: the pose, the animation and whether the object stays once the clip has passed.</summary>
public abstract class TimeLineAnimatedPoseBehaviour : TimeLinePoseClipBehaviour
{
    public AnimationClip? _animationClip { get; set; }

    public bool _isKeep { get; set; } = true;
}

/// <summary>A mixer that poses its object, shows it while a clip covers the time and plays the clips' animations on it.</summary>
public abstract class TimeLineAnimatedPoseMixerBehaviour<TClipInfo, TBehaviour> : TimeLinePoseMixerBehaviour<TClipInfo, TBehaviour>
    where TClipInfo : TimeLineAnimatedPoseMixerBehaviour<TClipInfo, TBehaviour>.AnimatedClipInfo, new()
    where TBehaviour : TimeLineAnimatedPoseBehaviour
{
    public FwPlayableAnimator? _gameObjectAnimator { get; private set; }

    public abstract class AnimatedClipInfo : ClipInfoBase
    {
        public AnimationClip? _animClip;
        public bool _isKeep;

        public sealed override void copyFrom(TBehaviour behaviour) => (_animClip, _isKeep) = (behaviour._animationClip, behaviour._isKeep);
    }

    protected override void onBound() => _gameObjectAnimator = _gameObjectBinding?.GetOrAddComponent<FwPlayableAnimator>();

    protected sealed override void showAndAnimate(TClipInfo record, double time) =>
        showWhileCovered(record, record._isKeep, time, (clip, index) => animate(record, clip, index));

    /// <summary>What the animator plays while a clip covers the time.</summary>
    protected abstract void animate(TClipInfo record, TimelineClip clip, int index);

    protected void playOnly(AnimationClip clip)
    {
        _gameObjectAnimator!.setAnimClips(new AnimationClip?[] { clip });
        _gameObjectAnimator.play(0, 0f);
    }
}
