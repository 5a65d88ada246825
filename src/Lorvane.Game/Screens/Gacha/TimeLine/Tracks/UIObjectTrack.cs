namespace Lorvane.Game.Screens.Gacha;

/// <summary>Moves, shows and animates a UI part that the player makes for the track on one of the canvases.</summary>
public sealed class UIObjectTrack : TimeLineTrackBase<UIObjectTrackClip, UIObjectTrackMixerBehaviour>;

public sealed class UIObjectTrackClip : TimeLineAnimatedPoseClip<UIObjectTrackBehaviour>
{
    public FwUIManager.CanvasType _layerType;

    /// <summary>The part outlives the block, until the whole presentation ends.</summary>
    public bool _isLastKeep;
}

public sealed class UIObjectTrackBehaviour : TimeLineAnimatedPoseBehaviour;

public sealed class UIObjectTrackMixerBehaviour : TimeLineAnimatedPoseMixerBehaviour<UIObjectTrackMixerBehaviour.ClipInfo, UIObjectTrackBehaviour>
{
    public RectTransform? _gameObjectRectTransform { get; private set; }

    /// <summary>The display name of the clip whose animation the animator holds.</summary>
    public string _animClipName { get; private set; } = "";

    public sealed class ClipInfo : AnimatedClipInfo;

    protected override Transform? PoseTarget => _gameObjectRectTransform;

    protected override void onBound()
    {
        base.onBound();
        _gameObjectRectTransform = _gameObjectBinding?.Transform as RectTransform;
    }

    // Each clip brings its own animation: a clip of another name replaces what the animator holds.
    protected override void animate(ClipInfo record, TimelineClip clip, int index)
    {
        var covering = index < ClipInfoList.Count ? ClipInfoList[index] : null;
        if (!_gameObjectAnimator.IsAlive() || covering?._animClip == null)
            return;
        if (_gameObjectAnimator.getAnimationClipCount() != 0 && _animClipName == clip.DisplayName)
            return;

        _gameObjectAnimator.clearAnimClips();
        playOnly(covering._animClip);
        _animClipName = clip.DisplayName;
    }
}
