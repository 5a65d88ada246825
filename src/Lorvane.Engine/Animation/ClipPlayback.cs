namespace Lorvane.Engine;

/// <summary>One clip running on an <see cref="Animator"/>. Once removed it belongs to the animator again, which reuses it.</summary>
public sealed class ClipPlayback
{
    internal ClipPlayback()
    {
    }

    public AnimationClip Clip => Bound.Clip;

    /// <summary>Higher layers are laid over lower ones, on the properties that they key.</summary>
    public int Layer { get; internal set; }

    /// <summary>Seconds played. It keeps growing past the clip's end and over its loops.</summary>
    public double Time { get; set; }

    public float Speed { get; set; }

    public float Weight { get; set; }

    /// <summary>Passes played: 1 at the clip's end. A clip of no length has always ended.</summary>
    public float Progress => Clip.Length > 0f ? (float)(Time / Clip.Length) : 1f;

    internal BoundClip Bound { get; set; } = null!;
}
