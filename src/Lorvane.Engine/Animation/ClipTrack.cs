using System.Runtime.CompilerServices;

namespace Lorvane.Engine;

/// <summary>How a track's values meet the value that the property has at rest.</summary>
public enum TrackMode
{
    Replace,
    Add,
    Multiply,
}

/// <summary>The keys of one property of one node.</summary>
public sealed class ClipTrack
{
    /// <summary>Child names joined by "/"; empty for the animated object itself. A name is also looked for further down.</summary>
    public string Path = "";

    /// <summary>
    /// "position", "rotation" (degrees), "scale", "active", "color", "alpha", for UI also "size" and "fill", or any public "Member"
    /// or "Type.Member".
    /// </summary>
    public string Property = "";

    /// <summary>The first of the property's channels (x y z w, or r g b a) that the keys give.</summary>
    public int FirstChannel;

    public TrackMode Mode;
    public float[] Times = [];

    /// <summary>Each key's channels in turn, so a whole multiple of the keys.</summary>
    public float[] Values = [];

    /// <summary>One for each key, or none for straight lines.</summary>
    public Ease[] Eases = [];

    /// <summary>The node at a path under the root, or else under the first descendant named by the path's first part.</summary>
    public static Transform? FindNode(Transform root, string path)
    {
        if (root.Find(path) is { } node)
        {
            return node;
        }

        var cut = path.IndexOf('/');
        return cut < 0 ? root.FindDescendant(path)?.Find("") : root.FindDescendant(path.Substring(0, cut))?.Find(path.Substring(cut + 1));
    }

    private int Width => Times.Length == 0 ? 0 : Values.Length / Times.Length;

    /// <summary>
    /// The largest value that the track gives any of the channels from <paramref name="first"/> to <paramref name="last"/>, its
    /// eases' overshoot included, sampled finely between each pair of keys.
    /// </summary>
    internal float LargestOfChannels(int first, int last)
    {
        const int StepsBetweenKeys = 32;
        var largest = float.MinValue;
        for (var key = 0; key < Times.Length; key++)
        {
            var (from, to) = (Times[key], key + 1 < Times.Length ? Times[key + 1] : Times[key]);
            for (var step = 0; step < (key + 1 < Times.Length ? StepsBetweenKeys : 1); step++)
            {
                var value = default(Channels);
                Sample(from + (to - from) * step / StepsBetweenKeys, ref value);
                for (var channel = Math.Max(first, FirstChannel); channel <= Math.Min(last, FirstChannel + Width - 1); channel++)
                    largest = Math.Max(largest, value[channel]);
            }
        }

        return largest;
    }

    internal int ChannelMask => ((1 << Width) - 1) << FirstChannel;

    internal void Sample(float time, ref Channels value)
    {
        var width = Width;
        var span = KeySpan.Find(Times, Eases, time);
        for (var i = 0; i < width; i++)
        {
            var keyed = span.Mix(Values[span.From * width + i], Values[span.To * width + i]);
            ref var channel = ref value[FirstChannel + i];
            channel = Mode switch
            {
                TrackMode.Add => channel + keyed,
                TrackMode.Multiply => channel * keyed,
                _ => keyed,
            };
        }
    }
}

/// <summary>Any animated value, as up to four numbers.</summary>
[InlineArray(Count)]
internal struct Channels
{
    public const int Count = 4;

    private float _first;

    public readonly Vector4 Vector => new(this[0], this[1], this[2], this[3]);

    public static Channels Of(float x, float y = 0f, float z = 0f, float w = 0f)
    {
        var value = default(Channels);
        value[0] = x;
        value[1] = y;
        value[2] = z;
        value[3] = w;
        return value;
    }
}
