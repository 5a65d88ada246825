namespace Lorvane.Engine;

/// <summary>A clip's tracks matched with the properties of one object.</summary>
internal sealed record BoundClip(AnimationClip Clip, BoundProperty[] Properties);

/// <summary>The tracks of one clip that drive one property.</summary>
internal sealed class BoundProperty(AnimatedProperty target, ClipTrack[] tracks)
{
    public AnimatedProperty Target { get; } = target;

    public int ChannelMask { get; } = tracks.Aggregate(0, (mask, track) => mask | track.ChannelMask);

    public Channels Sample(float time)
    {
        var value = Target.Rest;
        foreach (var track in tracks)
        {
            track.Sample(time, ref value);
        }

        return value;
    }
}
