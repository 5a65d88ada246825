using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>A picture of RGBA bytes with straight alpha. Row 0 is the bottom one, as is v = 0.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    // Pictures are decoded only when somebody looks at them, which a headless game never does.
    private byte[]? _png;
    [Stored] private int _width = 1;
    [Stored] private int _height = 1;
    private byte[]? _pixels;
    private RectInt _changed;

    /// <summary>Tiles, where it would otherwise hold its edge pixels.</summary>
    [Stored] public bool Repeats;

    /// <summary>Filters between pixels.</summary>
    [Stored] public bool Smooth = true;

    /// <summary>For pictures that are seen much smaller than they are.</summary>
    [Stored] public bool Mipmaps;

    public Texture()
    {
    }

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (_width, _height) = (width, height);
    }

    public static Texture White { get; } = Paint(1, 1, _ => Color.White);

    public int Width => _width;
    public int Height => _height;

    public ReadOnlySpan<byte> Pixels => CurrentPixels();

    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are no picture.</summary>
    public static Texture FromPng(byte[] png)
    {
        var (width, height) = Png.Measure(png);
        return new Texture(width, height) { _png = png, Mipmaps = true };
    }

    /// <summary>Asks for the colour at the centre of each pixel, by texture coordinate.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        var pixels = AsColors(texture.OwnPixels);
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(new((i % width + 0.5f) / width, (i / width + 0.5f) / height));

        return texture;
    }

    public Color32 GetPixel(int x, int y) => AsColors(CurrentPixels())[y * Width + x];

    /// <summary>Replaces a region by tightly packed RGBA rows, bottom row first.</summary>
    public void Write(RectInt region, ReadOnlySpan<byte> rgba)
    {
        MarkChanged(region);
        var rowBytes = region.Width * BytesPerPixel;
        for (var row = 0; row < region.Height; row++)
            rgba.Slice(row * rowBytes, rowBytes).CopyTo(OwnPixels.AsSpan(((region.Y + row) * Width + region.X) * BytesPerPixel));

        if (_pixels != null)
            _png = null;
    }

    /// <summary>Stretches the whole of another texture over a region of this one.</summary>
    public void Write(RectInt region, Texture source) =>
        Write(region, Png.Scale(source.CurrentPixels(), source.Width, source.Height, region.Width, region.Height));

    public byte[] ToPng(bool opaque = false) => Png.Encode(CurrentPixels(), Width, Height, opaque);

    /// <summary>For the host: the region written since it last asked, of no size when there is none.</summary>
    public RectInt TakeChangedRegion()
    {
        var changed = _changed;
        _changed = default;
        return changed;
    }

    [Stored]
    private byte[]? Encoded
    {
        get => _png ?? (_pixels == null ? null : ToPng());
        set => _png = value;
    }

    private protected byte[] OwnPixels => _pixels ??= _png != null ? Png.Decode(_png) : new byte[Width * Height * BytesPerPixel];

    private protected virtual byte[] CurrentPixels() => OwnPixels;

    private static Span<Color32> AsColors(byte[] pixels) => MemoryMarshal.Cast<byte, Color32>(pixels.AsSpan());

    private void MarkChanged(RectInt region)
    {
        if (region.X < 0 || region.Y < 0 || region.XMax > Width || region.YMax > Height)
            throw new ArgumentOutOfRangeException(nameof(region), $"{region} leaves a texture of {Width} x {Height}.");

        var old = _changed.Width > 0 ? _changed : region;
        var (x, y) = (Math.Min(old.X, region.X), Math.Min(old.Y, region.Y));
        _changed = new(x, y, Math.Max(old.XMax, region.XMax) - x, Math.Max(old.YMax, region.YMax) - y);
    }
}
