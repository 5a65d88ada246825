using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>Moves, shows and animates a model that the player makes for the track.</summary>
public sealed class GameObjectTrack : TimeLineTrackBase<GameObjectTrackClip, GameObjectTrackMixerBehaviour>;

public sealed class GameObjectTrackClip : TimeLineClipAssetBase<GameObjectTrackBehaviour>
{
    public enum bindType
    {
        Other = 0,
        Character = 1,
        StrikeShip = 2,
    }

    public bindType _bindType;
    public FwModelManager.ModelLayerType _layerType;
    public SceneObject? _object;
    public AnimationClip? _animationClip;
    public Vector3 _startPos;
    public Vector3 _endPos;
    public Vector3 _startRot;
    public Vector3 _endRot;
    public Vector3 _startScale = Vector3.One;
    public Vector3 _endScale = Vector3.One;
    public bool _isKeep = true;

    protected override void copyTo(GameObjectTrackBehaviour behaviour)
    {
        (behaviour._animationClip, behaviour._isKeep, behaviour._endTime) = (_animationClip, _isKeep, _endTime);
        (behaviour._startPos, behaviour._endPos, behaviour._startRot, behaviour._endRot) = (_startPos, _endPos, _startRot, _endRot);
        (behaviour._startScale, behaviour._endScale) = (_startScale, _endScale);
    }
}

public sealed class GameObjectTrackBehaviour : TimeLinePoseClipBehaviour
{
    public AnimationClip? _animationClip { get; set; }

    public bool _isKeep { get; set; } = true;
}

public sealed class GameObjectTrackMixerBehaviour : TimeLinePoseMixerBehaviour<GameObjectTrackMixerBehaviour.ClipInfo, GameObjectTrackBehaviour>
{
    public FwPlayableAnimator? _gameObjectAnimator { get; private set; }

    public sealed class ClipInfo : ClipInfoBase
    {
        public AnimationClip? _animClip;
        public bool _isKeep;

        public override void copyFrom(GameObjectTrackBehaviour behaviour) => (_animClip, _isKeep) = (behaviour._animationClip, behaviour._isKeep);
    }

    protected override void onBound() => _gameObjectAnimator = _gameObjectBinding?.GetOrAddComponent<FwPlayableAnimator>();

    // The model gets one animation a run: that of the first record that has one, when a clip first covers the time.
    protected override void showAndAnimate(ClipInfo record, double time) => showWhileCovered(record, record._isKeep, time, (_, _) =>
    {
        if (_gameObjectAnimator.IsAlive() && record._animClip != null && _gameObjectAnimator.getAnimationClipCount() == 0)
        {
            _gameObjectAnimator.setAnimClips(new AnimationClip?[] { record._animClip });
            _gameObjectAnimator.play(0, 0f);
        }
    });
}
