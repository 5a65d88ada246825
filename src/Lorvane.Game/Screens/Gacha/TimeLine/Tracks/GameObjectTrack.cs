namespace Lorvane.Game.Screens.Gacha;

/// <summary>Moves, shows and animates a model that the player makes for the track.</summary>
public sealed class GameObjectTrack : TimeLineTrackBase<GameObjectTrackClip, GameObjectTrackMixerBehaviour>;

public sealed class GameObjectTrackClip : TimeLineAnimatedPoseClip<GameObjectTrackBehaviour>
{
    public enum bindType
    {
        Other = 0,
        Character = 1,
        StrikeShip = 2,
    }

    public bindType _bindType;
    public FwModelManager.ModelLayerType _layerType;
}

public sealed class GameObjectTrackBehaviour : TimeLineAnimatedPoseBehaviour;

public sealed class GameObjectTrackMixerBehaviour : TimeLineAnimatedPoseMixerBehaviour<GameObjectTrackMixerBehaviour.ClipInfo, GameObjectTrackBehaviour>
{
    public sealed class ClipInfo : AnimatedClipInfo;

    // The model gets one animation a run: that of the first record that has one, when a clip first covers the time.
    protected override void animate(ClipInfo record, TimelineClip clip, int index)
    {
        if (_gameObjectAnimator.IsAlive() && record._animClip != null && _gameObjectAnimator.getAnimationClipCount() == 0)
            playOnly(record._animClip);
    }
}
