namespace Lorvane.Engine;

internal sealed partial class TextLayout
{
    /// <summary>The character's advance in ems: its own, or with proportional wide forms its narrow twin's when the font has that.</summary>
    private float FittedAdvance(in StyledChar c)
    {
        var face = FaceOf(c);
        float own = face.Measure(c.CodePoint).Advance;
        if (!_settings.ProportionalWideForms || !FontFace.IsWideForm(c.CodePoint) || own == 0f)
            return own;

        float narrow = face.Measure(c.CodePoint - FontFace.WideFormOffset).Advance;
        return narrow > 0f ? narrow : own;
    }
}
