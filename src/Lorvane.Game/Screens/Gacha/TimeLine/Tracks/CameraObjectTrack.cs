/*
 * Carries a start and an end pose from each camera clip to its behaviour while the timeline plays.
 * The mixer has no movement code of its own and leaves that to the shared pose base classes.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>Moves a copy of one of the game's cameras that the player makes for the track.</summary>
public sealed class CameraObjectTrack : TimeLineTrackBase<CameraObjectTrackClip, CameraObjectTrackMixerBehaviour>;

public sealed class CameraObjectTrackClip : TimeLineClipAssetBase<CameraObjectTrackBehaviour>
{
    public FwCameraManager.CameraType _cameraType;
    public FwModelManager.ModelLayerType _layerType;
    public Vector3 _startPos;
    public Vector3 _endPos;
    public Vector3 _startRot;
    public Vector3 _endRot;

    /// <summary>
    /// The camera type and layer stay on the clip, so code that holds only the behaviour cannot
    /// read them.
    /// </summary>
    protected override void copyTo(CameraObjectTrackBehaviour behaviour) =>
        (behaviour._startPos, behaviour._endPos, behaviour._startRot, behaviour._endRot, behaviour._endTime) = (_startPos, _endPos, _startRot, _endRot, _endTime);
}

public sealed class CameraObjectTrackBehaviour : TimeLinePoseClipBehaviour
{
    protected override bool IsScaled => false;
}

public sealed class CameraObjectTrackMixerBehaviour : TimeLinePoseMixerBehaviour<CameraObjectTrackMixerBehaviour.ClipInfo, CameraObjectTrackBehaviour>
{
    public sealed class ClipInfo : ClipInfoBase
    {
        /// <summary>
        /// Empty because this record declares no fields of its own to fill.
        /// </summary>
        public override void copyFrom(CameraObjectTrackBehaviour behaviour)
        {
        }
    }
}
