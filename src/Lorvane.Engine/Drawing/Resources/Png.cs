/*
 * Reads, writes and resizes pictures through SkiaSharp, with four bytes a pixel in the order red,
 * green, blue, alpha, and colour not multiplied by alpha. Decode and Encode turn the rows over on
 * the way; Scale takes and gives texture pixels, and needs no turning.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lorvane.Engine;

/// <summary>Converts between picture files, whose top row comes first, and texture pixels, whose bottom row does.</summary>
public static class Png
{
    public static (int Width, int Height) Measure(byte[] png) =>
        SKBitmap.DecodeBounds(png) is { IsEmpty: false } info ? (info.Width, info.Height) : throw NotAPicture();

    public static byte[] Decode(byte[] png)
    {
        var (width, height) = Measure(png);
        // Asking for this layout fixes the bytes per pixel, whatever format the file itself uses.
        using var bitmap = SKBitmap.Decode(png, Layout(width, height)) ?? throw NotAPicture();
        return FlipRows(bitmap.GetPixelSpan(), height);
    }

    public static byte[] Encode(ReadOnlySpan<byte> pixels, int width, int height, bool opaque = false)
    {
        // Opaque changes no pixel bytes; it only tells the encoder that alpha carries nothing.
        var layout = opaque ? Layout(width, height).WithAlphaType(SKAlphaType.Opaque) : Layout(width, height);
        using var image = SKImage.FromPixelCopy(layout, FlipRows(pixels, height));
        using var pixmap = image.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return data!.ToArray();
    }

    internal static byte[] Scale(byte[] pixels, int width, int height, int newWidth, int newHeight)
    {
        // At an unchanged size the caller gets its own array back, not a copy.
        if (width == newWidth && height == newHeight)
            return pixels;

        using var source = new SKBitmap(Layout(width, height));
        Marshal.Copy(pixels, 0, source.GetPixels(), pixels.Length);
        using var scaled = source.Resize(Layout(newWidth, newHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return scaled.Bytes;
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static InvalidDataException NotAPicture() => new("The bytes are not a picture.");

    private static byte[] FlipRows(ReadOnlySpan<byte> pixels, int height)
    {
        var flipped = new byte[pixels.Length];
        // The height must not be zero. With three rows, row 0 lands in row 2 and row 1 stays.
        var rowBytes = pixels.Length / height;
        for (var row = 0; row < height; row++)
            pixels.Slice(row * rowBytes, rowBytes).CopyTo(flipped.AsSpan((height - 1 - row) * rowBytes));

        return flipped;
    }
}
