namespace Lorvane.Engine;

internal sealed partial class TextLayout
{
    // The full-width forms of the printable ASCII characters, each this far above its narrow twin.
    private const int FirstWideForm = 0xFF01;
    private const int LastWideForm = 0xFF5E;
    private const int WideFormOffset = 0xFEE0;

    /// <summary>The character's advance in ems: its own, or with proportional wide forms its narrow twin's when the font has that.</summary>
    private float FittedAdvance(in StyledChar c)
    {
        var face = FaceOf(c);
        float own = face.Measure(c.CodePoint).Advance;
        if (!_settings.ProportionalWideForms || c.CodePoint is < FirstWideForm or > LastWideForm || own == 0f)
            return own;

        float narrow = face.Measure(c.CodePoint - WideFormOffset).Advance;
        return narrow > 0f ? narrow : own;
    }
}
