/*
 * Holds a colour as four floats and does its arithmetic channel by channel, alpha included,
 * without clamping the results. Hex text is read by TryParseHex, and FromHex turns its failure
 * into an exception. The Vector4 conversions map R, G, B, A to X, Y, Z, W unchanged.
 */
using System.Globalization;

namespace Lorvane.Engine;

/// <summary>A colour with straight alpha. Channels run 0..1, and above for glow.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here, not the parameter's default of
    /// 1.
    /// </summary>
    public static Color Clear => default;
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 carries on past the ends, so channels may leave 0..1 too.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => a + (b - a) * t;

    /// <inheritdoc cref="TryParseHex"/>
    public static Color FromHex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a hex colour.");

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves white in the result.
        color = White;
        text = text.StartsWith('#') ? text[1..] : text;
        if (text.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var packed))
        {
            return false;
        }

        // Short forms spend one hex digit, 4 bits, on a channel and long forms two; full is the
        // highest channel value, 15 or 255.
        var bits = text.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without alpha digits, the colour moves up one channel and opaque alpha fills the gap:
        // F80 becomes F80F, giving 1, 8/15, 0 and 1.
        packed = text.Length is 3 or 6 ? packed << bits | full : packed;
        color = new(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => (packed >> (place * bits) & full) / (float)full;
    }

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var chroma = value - MathF.Min(R, MathF.Min(G, B));
        // A grey has no hue, and leaving here avoids dividing by zero chroma.
        if (chroma == 0f)
        {
            return (0f, 0f, value);
        }

        // Counts sixths of the colour wheel from red at 0, with green at 2 and blue at 4. Magenta
        // gives -1, which Repeat wraps to a hue of 5/6.
        var sector = value == R ? (G - B) / chroma : value == G ? (B - R) / chroma + 2f : (R - G) / chroma + 4f;
        return (Maths.Repeat(sector / 6f, 1f), chroma / value, value);
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color v, float factor) => new(v.R * factor, v.G * factor, v.B * factor, v.A * factor);

    public static Color operator *(float factor, Color v) => v * factor;

    public static Color operator /(Color v, float divisor) => new(v.R / divisor, v.G / divisor, v.B / divisor, v.A / divisor);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
