using SkiaSharp;

namespace Lorvane.Content;

/// <summary>
/// A picture draws something: one left clear all over, such as a bare <c>&lt;svg/&gt;</c> or one whose shapes all lie outside its
/// box, would show its slot empty, and the player would see a hole where a banner or an icon belongs. A picture left clear on
/// purpose, as the talk window's frame for a speaker with none, says so on its svg element with <c>data-clear="true"</c>.
/// </summary>
internal static class PictureInk
{
    /// <summary>The svg element's mark of a picture that is clear on purpose.</summary>
    public const string ClearMark = "data-clear";

    /// <summary>Throws, at the picture's line, when not one pixel of the drawing shows and the picture does not say that it is clear.</summary>
    public static void Check(SKBitmap drawn, bool isClear, SourcePosition position)
    {
        if (isClear)
            return;
        var pixels = drawn.GetPixelSpan();
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != 0)
                return;
        }

        throw position.Error($"The picture draws nothing: all of its {drawn.Width} x {drawn.Height} pixels are clear. Draw its shapes inside its box, or, where the slot is to show nothing, mark the svg element {ClearMark}=\"true\".");
    }
}
