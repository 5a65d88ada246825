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
        if (rows <= 0)
            return;

        var width = _texture.Width;
        var clear = ArrayPool<Color32>.Shared.Rent(width * rows);
        Array.Clear(clear, 0, width * rows);
        _gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, y, (uint)width, (uint)rows, GLEnum.Rgba, GLEnum.UnsignedByte, in clear[0]);
        ArrayPool<Color32>.Shared.Return(clear);
    }

    private void Upload(RectInt region)
    {
        var source = MemoryMarshal.Cast<byte, Color32>(_texture.Pixels);
        var pixels = ArrayPool<Color32>.Shared.Rent(region.Width * region.Height);
        var next = 0;
        for (var y = region.Y; y < region.YMax; y++)
        {
            foreach (var c in source.Slice(y * _texture.Width + region.X, region.Width))
                pixels[next++] = c.A == 255 ? c : new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
        }

        var (width, height) = ((uint)region.Width, (uint)region.Height);
        _gl.TexSubImage2D(TextureTarget.Texture2D, 0, region.X, region.Y, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, in pixels[0]);
        ArrayPool<Color32>.Shared.Return(pixels);
        if (_texture.Mipmaps)
            _gl.GenerateMipmap(TextureTarget.Texture2D);
    }
}
