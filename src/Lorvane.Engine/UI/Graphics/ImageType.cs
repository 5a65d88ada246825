namespace Lorvane.Engine;

public enum ImageType
{
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size and the middle stretches.</summary>
    Sliced,

    /// <summary>The sprite repeats at its own size.</summary>
    Tiled,

    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/>, as gauges and timers do.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>The sprite is one part of a symmetric picture, and the rest is drawn mirrored.</summary>
public enum ImageMirror
{
    None,

    /// <summary>The sprite is the left half.</summary>
    Horizontal,

    /// <summary>The sprite is the bottom half.</summary>
    Vertical,

    /// <summary>The sprite is the bottom left quarter.</summary>
    Quarter,
}
