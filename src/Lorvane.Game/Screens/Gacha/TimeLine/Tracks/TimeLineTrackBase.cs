namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A track of one of the presentation's own kinds. A play builds one mixer for it, which is handed the track's clips; the mixer does the
/// work and the clips only carry their fields.
/// </summary>
public abstract class TimeLineTrackBase<TClip, TMixer> : TimelineTrack
    where TClip : PlayableAsset
    where TMixer : PlayableBehaviour, ITimeLineMixer, new()
{
    public override bool Accepts(PlayableAsset asset) => asset is TClip;

    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount) => callbackCreateMixer(graph, owner, inputCount);

    public Playable callbackCreateMixer(PlayableGraph graph, SceneObject owner, int inputCount)
    {
        var mixer = new TMixer { _clips = [.. Clips.Where(clip => clip.Asset != null)] };
        return graph.CreatePlayable(mixer, inputCount);
    }
}

/// <summary>What every mixer of ours is handed when its graph is built.</summary>
public interface ITimeLineMixer
{
    TimelineClip[] _clips { get; set; }

    bool _hasClips { get; set; }
}

/// <summary>The authored fields of one clip. Each play copies what the mixer needs into a fresh behaviour.</summary>
public abstract class TimeLineClipAssetBase<TBehaviour> : PlayableAsset
    where TBehaviour : TimeLineClipBehaviourBase, new()
{
    /// <summary>Where the clip ends on its timeline, in seconds; the mixer orders its clips by it.</summary>
    public double _endTime;

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner) => callbackCreatePlayable(graph, owner);

    // The content builder places each clip, so that its end is written once, where the clip is authored.
    public override void Place(TimelineClip clip) => _endTime = clip.End;

    public Playable callbackCreatePlayable(PlayableGraph graph, SceneObject owner)
    {
        var behaviour = new TBehaviour();
        copyTo(behaviour);
        return graph.CreatePlayable(behaviour);
    }

    protected abstract void copyTo(TBehaviour behaviour);
}

/// <summary>A clip's copy of its fields for one graph run.</summary>
public abstract class TimeLineClipBehaviourBase : PlayableBehaviour
{
    public double _endTime { get; set; }

    /// <summary>Poses the bound object at <paramref name="rate"/> of the way through the clip; only the posing kinds do anything.</summary>
    public virtual void Transport(Transform transform, float rate)
    {
    }
}

/// <summary>A clip that moves its object from one pose to another, each component in a straight line.</summary>
public abstract class TimeLinePoseClipBehaviour : TimeLineClipBehaviourBase
{
    public Vector3 _startPos { get; set; }

    public Vector3 _endPos { get; set; }

    public Vector3 _startRot { get; set; }

    public Vector3 _endRot { get; set; }

    public Vector3 _startScale { get; set; } = Vector3.One;

    public Vector3 _endScale { get; set; } = Vector3.One;

    protected virtual bool IsScaled => true;

    public override void Transport(Transform transform, float rate)
    {
        float r = Math.Clamp(rate, 0f, 1f);
        transform.LocalPosition = _startPos + (_endPos - _startPos) * r;
        transform.LocalEuler = _startRot + (_endRot - _startRot) * r;
        if (IsScaled)
            transform.LocalScale = _startScale + (_endScale - _startScale) * r;
    }
}
