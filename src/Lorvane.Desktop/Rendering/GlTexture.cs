using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Lorvane.Engine.Texture;

namespace Lorvane.Desktop;

/// <summary>The card's copy of a texture. It is premultiplied, so that filtering leaves no dark fringes.</summary>
internal sealed class GlTexture : IDisposable
{
    // UI art is mostly shown a little smaller than it was drawn, and would look soft from the next smaller mipmap.
    private const float SharpeningBias = -0.5f;

    /// <summary>
    /// The most pixels that one send premultiplies at once. A whole page of the UI atlas is four million: its scratch, borrowed from
    /// the shared pool, was 16 MB that the pool then kept for minutes after, and a game that read its memory between battles saw it
    /// come and go with the wall clock.
    /// </summary>
    private const int PixelsASend = 256 * 1024;

    private static bool? s_canClear;

    private readonly GL _gl;
    private readonly Texture _texture;
    private readonly uint _handle;

    public GlTexture(GL gl, Texture texture)
    {
        (_gl, _texture, _handle) = (gl, texture, gl.GenTexture());
        gl.BindTexture(TextureTarget.Texture2D, _handle);
        gl.AllocateImage(TextureTarget.Texture2D, texture.Width, texture.Height);
        var filter = texture.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.SetSampling(TextureTarget.Texture2D, texture.Mipmaps ? GLEnum.LinearMipmapNearest : filter, filter, wrap);
        if (texture.Mipmaps)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, SharpeningBias);

        texture.TakeChangedRegion();
        UploadFirst();
    }

    public void Bind()
    {
        _gl.BindTexture(TextureTarget.Texture2D, _handle);
        if (_texture.TakeChangedRegion() is { Width: > 0, Height: > 0 } changed)
            Upload(changed);
    }

    public void Dispose() => _gl.DeleteTexture(_handle);

    /// <summary>
    /// The whole picture, of which a glyph atlas has only a band of rows drawn yet: those rows are premultiplied and sent, and the
    /// clear rows around them, whose premultiplied form is themselves, are only cleared on the card, with no work on each pixel.
    /// </summary>
    private void UploadFirst()
    {
        var (width, height) = (_texture.Width, _texture.Height);
        var inked = InkedRows(_texture.Pixels, width * Texture.BytesPerPixel);
        if (inked.Height == height)
        {
            Upload(new(0, 0, width, height));
            return;
        }

        // The card's memory of a new image is undefined until written, and filtering reads past a glyph's edge.
        if (CanClear(_gl))
        {
            ClearWhole();
        }
        else
        {
            SendClear(0, inked.Y);
            SendClear(inked.YMax, height - inked.YMax);
        }

        if (inked.Height > 0)
            Upload(new(0, inked.Y, width, inked.Height));
        else if (_texture.Mipmaps)
            _gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    /// <summary>The band from the first to the last row that holds a pixel other than clear black; of no height when none does.</summary>
    private static (int Y, int Height, int YMax) InkedRows(ReadOnlySpan<byte> pixels, int rowBytes)
    {
        var first = pixels.IndexOfAnyExcept((byte)0);
        if (first < 0)
            return (0, 0, 0);

        var (y, yMax) = (first / rowBytes, pixels.LastIndexOfAnyExcept((byte)0) / rowBytes + 1);
        return (y, yMax - y, yMax);
    }

    /// <summary>Whether the driver clears an image itself, which takes half the time of sending it clear rows.</summary>
    private static bool CanClear(GL gl) => s_canClear ??= gl.IsExtensionPresent("GL_ARB_clear_texture");

    private unsafe void ClearWhole() => _gl.ClearTexImage(_handle, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);

    private void SendClear(int y, int rows)
    {
        foreach (var band in Bands(new(0, y, _texture.Width, rows)))
        {
            var clear = ArrayPool<Color32>.Shared.Rent(band.Width * band.Height);
            Array.Clear(clear, 0, band.Width * band.Height);
            Send(band, clear);
            ArrayPool<Color32>.Shared.Return(clear);
        }
    }

    private void Upload(RectInt region)
    {
        var source = MemoryMarshal.Cast<byte, Color32>(_texture.Pixels);
        foreach (var band in Bands(region))
        {
            var pixels = ArrayPool<Color32>.Shared.Rent(band.Width * band.Height);
            var next = 0;
            for (var y = band.Y; y < band.YMax; y++)
            {
                foreach (var c in source.Slice(y * _texture.Width + band.X, band.Width))
                    pixels[next++] = c.A == 255 ? c : new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
            }

            Send(band, pixels);
            ArrayPool<Color32>.Shared.Return(pixels);
        }

        if (_texture.Mipmaps)
            _gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private void Send(RectInt band, Color32[] pixels) => _gl.TexSubImage2D(TextureTarget.Texture2D, 0, band.X, band.Y,
        (uint)band.Width, (uint)band.Height, GLEnum.Rgba, GLEnum.UnsignedByte, in pixels[0]);

    /// <summary>The region in bands of whole rows, each of at most <see cref="PixelsASend"/> pixels, or one row where a row is more.</summary>
    private static IEnumerable<RectInt> Bands(RectInt region)
    {
        var rows = Math.Max(1, PixelsASend / Math.Max(1, region.Width));
        for (var y = region.Y; y < region.YMax; y += rows)
            yield return new(region.X, y, region.Width, Math.Min(rows, region.YMax - y));
    }
}
