using System.Runtime.CompilerServices;

namespace Lorvane.Engine;

/// <summary>Keyed tracks on named nodes. A track whose node is absent is skipped, so one clip can serve many objects.</summary>
public sealed class AnimationClip : Asset
{
    private static readonly ConditionalWeakTable<SceneObject, Pose> s_sampledPoses = [];

    /// <summary>In seconds.</summary>
    [Stored] public float Length;

    [Stored] public bool Loops;
    [Stored] public ClipTrack[] Tracks = [];
    [Stored] public ClipEvent[] Events = [];

    /// <summary>The state that an <see cref="Animator"/> goes on to when it has played this clip as a state.</summary>
    [Stored] public string NextState = "";

    /// <summary>Poses an object as it is at one moment of the clip, without playing anything.</summary>
    public void Sample(SceneObject root, float time) =>
        s_sampledPoses.GetValue(root, static owner => new Pose(owner.Transform)).Sample(this, Math.Clamp(time, 0f, Length));

    /// <summary>
    /// The most that the clip ever scales the node at <paramref name="path"/> across, in x or y; 1 where it scales it down or not
    /// at all. An ease that overshoots its key counts.
    /// </summary>
    public float LargestScale(string path = "")
    {
        var largest = 1f;
        foreach (var track in Tracks)
        {
            if (track.Property == "scale" && track.Path == path && track.Mode == TrackMode.Replace)
                largest = Math.Max(largest, track.LargestOfChannels(0, 1));
        }

        return largest;
    }

    internal float TimeInPass(double played) =>
        (float)(Loops && Length > 0f ? played - Math.Floor(played / Length) * Length : Math.Clamp(played, 0d, Length));
}

/// <summary>A named moment of a clip, announced by <see cref="Animator.EventReached"/>.</summary>
public sealed class ClipEvent
{
    public float Time;
    public string Name = "";
}
