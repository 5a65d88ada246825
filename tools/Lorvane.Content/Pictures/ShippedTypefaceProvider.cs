using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Lorvane.Content;

/// <summary>
/// Sets a picture's words in the face that comes with the game, as the game sets its texts, so that a picture draws alike on a
/// machine whose system has no such font. A family the game does not ship is left to the drawing library's own providers.
/// </summary>
internal sealed class ShippedTypefaceProvider : ITypefaceProvider
{
    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle)
    {
        foreach (var family in fontFamily.Split(','))
        {
            if (ShippedTypefaces.Match(family.Trim().Trim('\'', '"'), (int)fontWeight) is { } shipped)
                return shipped;
        }

        return null;
    }
}
