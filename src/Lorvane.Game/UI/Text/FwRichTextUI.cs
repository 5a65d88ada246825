/*
 * Passes the framework's text calls on to a single RichText component, which processAwake looks up
 * on the same object unless one is already assigned. The instance methods touch it only while it
 * is alive: without it the setters do nothing and the getters return a fallback such as an empty
 * string, 0 or black. The static copy methods stand apart from this and carry the look of one
 * component over to another.
 */
namespace Lorvane.Game.UI;

/// <summary>A framework text over the rich-text component, which wraps by itself.</summary>
public sealed class FwRichTextUI : FwTextUIBase
{
    private const float COPIED_SIZE_RATE = 0.5f;

    [Stored]
    public RichText? _richText { get; set; }

    public override void setText(string text)
    {
        if (_richText.IsAlive())
            _richText.Text = text;
    }

    public override void setText(char[] sourceText, int start, int length) => _richText.OrNull()?.SetText(sourceText, start, length);

    public override void setPlainText(string text) => _richText.OrNull()?.SetPlainText(text);

    public override string getText() => _richText.OrNull()?.Text ?? "";

    public override void setTextFontSize(float fontSize)
    {
        // The fraction is cut off, so 26.9 is stored as 26 and getTextFontSize may return less
        // than was asked for.
        if (_richText.IsAlive())
            _richText.FontSize = MathF.Truncate(fontSize);
    }

    public override float getTextFontSize() => _richText.OrNull()?.FontSize ?? 0;

    public override void setTextColor(Color color)
    {
        if (_richText.IsAlive())
            _richText.Color = color;
    }

    public override Color getTextColor() => _richText.OrNull()?.Color ?? Color.Black;

    public override void setCharSpacing(float spacing)
    {
        if (_richText.IsAlive())
            _richText.CharacterSpacing = spacing;
    }

    public override float getCharSpacing() => _richText.OrNull()?.CharacterSpacing ?? 0;

    /// <summary>
    /// Does nothing, whatever the flag: a call through the base class resizes the rect of an
    /// FwTextUI but leaves this one as it is.
    /// </summary>
    public override void setTransSizeFit(bool isHeightOnly = true)
    {
    }

    public void changeFontAsset(Font font)
    {
        if (_richText.IsAlive())
            _richText.Font = font;
    }

    public void changeFontMaterial(Material material)
    {
        if (_richText.IsAlive())
            _richText.FontMaterial = material;
    }

    public void forceMeshUpdate() => _richText.OrNull()?.ForceMeshUpdate();

    public TextInfo getTextInfo() => _richText.OrNull()?.TextInfo ?? default;

    public float getRenderedWidth() => _richText.OrNull()?.RenderedWidth ?? 0;

    public float getRenderedHeight() => _richText.OrNull()?.RenderedHeight ?? 0;

    /// <summary>Copies the look of one text to another, at half the size.</summary>
    public static void copyRichTextSettings(RichText source, RichText destination)
    {
        destination.Font = source.Font;
        destination.FontMaterial = source.FontMaterial;
        // Written straight to the component, so the half is not truncated as in setTextFontSize:
        // 25 gives 12.5.
        destination.FontSize = source.FontSize * COPIED_SIZE_RATE;
        destination.FontStyle = source.FontStyle;
        destination.Color = source.Color;
        destination.EnableVertexGradient = source.EnableVertexGradient;
        destination.ColorGradient = source.ColorGradient;
        destination.EnableKerning = source.EnableKerning;
    }

    /// <summary>
    /// Copies only when both components are alive; the overload for bare components makes no such
    /// check.
    /// </summary>
    public static void copyRichTextSettings(FwRichTextUI source, FwRichTextUI destination)
    {
        if (source._richText.IsAlive() && destination._richText.IsAlive())
            copyRichTextSettings(source._richText, destination._richText);
    }

    public override string ToString()
    {
        // Without a live component the labels are still written, each with an empty value.
        var text = _richText.OrNull();
        return $"  outlineWidth : {text?.OutlineWidth}\n      maxWidth : {text?.RectTransform.Size.X}\npreferredWidth : {text?.PreferredWidth}\n"
            + $" renderedWidth : {text?.RenderedWidth}\n flexibleWidth : {text?.FlexibleWidth}\n";
    }

    protected override void processAwake()
    {
        base.processAwake();
        _richText ??= GetComponent<RichText>();
    }
}
