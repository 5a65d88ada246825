using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>Moves, shows and animates a UI part that the player makes for the track on one of the canvases.</summary>
public sealed class UIObjectTrack : TimeLineTrackBase<UIObjectTrackClip, UIObjectTrackMixerBehaviour>;

public sealed class UIObjectTrackClip : TimeLineClipAssetBase<UIObjectTrackBehaviour>
{
    public FwUIManager.CanvasType _layerType;
    public SceneObject? _object;
    public AnimationClip? _animationClip;
    public Vector3 _startPos;
    public Vector3 _endPos;
    public Vector3 _startRot;
    public Vector3 _endRot;
    public Vector3 _startScale = Vector3.One;
    public Vector3 _endScale = Vector3.One;
    public bool _isKeep = true;

    /// <summary>The part outlives the block, until the whole presentation ends.</summary>
    public bool _isLastKeep;

    protected override void copyTo(UIObjectTrackBehaviour behaviour)
    {
        (behaviour._animationClip, behaviour._isKeep, behaviour._endTime) = (_animationClip, _isKeep, _endTime);
        (behaviour._startPos, behaviour._endPos, behaviour._startRot, behaviour._endRot) = (_startPos, _endPos, _startRot, _endRot);
        (behaviour._startScale, behaviour._endScale) = (_startScale, _endScale);
    }
}

public sealed class UIObjectTrackBehaviour : TimeLinePoseClipBehaviour
{
    public AnimationClip? _animationClip { get; set; }

    public bool _isKeep { get; set; } = true;
}

public sealed class UIObjectTrackMixerBehaviour : TimeLinePoseMixerBehaviour<UIObjectTrackMixerBehaviour.ClipInfo, UIObjectTrackBehaviour>
{
    public RectTransform? _gameObjectRectTransform { get; private set; }

    public FwPlayableAnimator? _gameObjectAnimator { get; private set; }

    /// <summary>The display name of the clip whose animation the animator holds.</summary>
    public string _animClipName { get; private set; } = "";

    public sealed class ClipInfo : ClipInfoBase
    {
        public AnimationClip? _animClip;
        public bool _isKeep;

        public override void copyFrom(UIObjectTrackBehaviour behaviour) => (_animClip, _isKeep) = (behaviour._animationClip, behaviour._isKeep);
    }

    protected override Transform? PoseTarget => _gameObjectRectTransform;

    protected override void onBound()
    {
        _gameObjectAnimator = _gameObjectBinding?.GetOrAddComponent<FwPlayableAnimator>();
        _gameObjectRectTransform = _gameObjectBinding?.Transform as RectTransform;
    }

    // Each clip brings its own animation: a clip of another name replaces what the animator holds.
    protected override void showAndAnimate(ClipInfo record, double time) => showWhileCovered(record, record._isKeep, time, (clip, index) =>
    {
        var covering = index < ClipInfoList.Count ? ClipInfoList[index] : null;
        if (!_gameObjectAnimator.IsAlive() || covering?._animClip == null)
            return;
        if (_gameObjectAnimator.getAnimationClipCount() != 0 && _animClipName == clip.DisplayName)
            return;

        _gameObjectAnimator.clearAnimClips();
        _gameObjectAnimator.setAnimClips(new AnimationClip?[] { covering._animClip });
        _gameObjectAnimator.play(0, 0f);
        _animClipName = clip.DisplayName;
    });
}
