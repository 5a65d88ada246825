namespace Lorvane.Engine;

/// <summary>Ordered tracks of clips that a <see cref="PlayableDirector"/> plays. What a track does is its kind's own code.</summary>
public sealed class TimelineAsset : Asset
{
    [Stored] public TimelineTrack[] Tracks = [];

    /// <summary>In seconds: where the last clip of any track ends.</summary>
    public double Duration
    {
        get
        {
            double end = 0;
            foreach (var track in Tracks)
            {
                foreach (var clip in track.Clips)
                    end = Math.Max(end, clip.End);
            }

            return end;
        }
    }

    /// <summary>The tracks in authored order, each of which a director binds one value to.</summary>
    public IReadOnlyList<TimelineTrack> Outputs => Tracks;
}

/// <summary>One track of a timeline: the clips of one kind that act on what is bound to it.</summary>
public abstract class TimelineTrack
{
    /// <summary>The name that a player binds the track by.</summary>
    public string Name = "";

    public TimelineClip[] Clips = [];

    /// <summary>Whether clips of this kind of asset belong on the track.</summary>
    public virtual bool Accepts(PlayableAsset asset) => true;

    /// <summary>Makes the playable that mixes the track's clips; the director connects the clips to its inputs.</summary>
    public abstract Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount);
}

/// <summary>A stretch of a track, both ends included, with its kind's fields in <see cref="Asset"/>.</summary>
public sealed class TimelineClip
{
    public double Start;
    public double End;
    public string DisplayName = "";
    public PlayableAsset? Asset;

    public double Duration => End - Start;

    public bool Covers(double time) => Start <= time && time <= End;
}

/// <summary>The authored fields of a clip, which it copies into a fresh behaviour each time a graph is built.</summary>
public abstract class PlayableAsset
{
    public abstract Playable CreatePlayable(PlayableGraph graph, SceneObject owner);

    /// <summary>Told where its clip lies, once, by whoever builds the timeline.</summary>
    public virtual void Place(TimelineClip clip)
    {
    }
}

/// <summary>Names a text field of a clip's asset gives, so that the content builder can refuse one that does not exist.</summary>
public enum TimelineNameKind
{
    /// <summary>Another track of the same timeline, one authored before this clip's track.</summary>
    EarlierTrack,

    /// <summary>A sound cue.</summary>
    Cue,
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TimelineNameAttribute(TimelineNameKind kind) : Attribute
{
    public TimelineNameKind Kind { get; } = kind;
}
