/*
 * Passes the framework's text calls on to an engine Text component and, when _isHypenation is set,
 * puts in line feeds first. The breaking measures words by writing them into that same component,
 * so the finished text has to be written after it. processAwake finds the component and records
 * its wrap mode, which getHypenationFormatedText puts back when no line feed was needed. Lines are
 * worked out when a text is set, so a later change of width or flag does not break it anew.
 */
namespace Lorvane.Game.UI;

/// <summary>A framework text over the engine's text component, which can break lines by the Japanese rules.</summary>
public sealed class FwTextUI : FwTextUIBase
{
    /// <summary>
    /// Recorded once, in processAwake; setHorizontalWrapMode changes the component but not this
    /// value.
    /// </summary>
    private HorizontalWrapMode _defaultHorizontalWrapMode;

    [Stored]
    public Text? _text { get; set; }

    /// <summary>English wraps well by itself; the rules suit Japanese.</summary>
    [Stored]
    public bool _isHypenation { get; set; }

    public override void setText(string text)
    {
        // This write is the final one when the rules are off. When they are on, measuring
        // overwrites it, and the second write puts the broken text in place.
        _setText(text);
        if (_isHypenation)
            _setText(getHypenationFormatedText(text));
    }

    /// <summary>
    /// The string is built before the component is checked, so a range outside the array throws
    /// even when there is nothing to show it.
    /// </summary>
    public override void setText(char[] sourceText, int start, int length) => setText(new string(sourceText, start, length));

    public override void setPlainText(string text)
    {
        if (!_text.IsAlive())
            return;
        _text.SupportRichText = false;
        // The argument is worked out first, so the text set here replaces whatever measuring left
        // in the component.
        _text.SetPlainText(_isHypenation ? getHypenationFormatedText(text) : text);
    }

    public override string getText() => _text.OrNull()?.Text ?? "";

    public override void setTextFontSize(float fontSize)
    {
        // The cast drops the fraction: 26.9 becomes 26.
        if (_text.IsAlive())
            _text.FontSize = (int)fontSize;
    }

    public override float getTextFontSize() => _text.OrNull()?.FontSize ?? 0;

    public override void setTextColor(Color color)
    {
        if (_text.IsAlive())
            _text.Color = color;
    }

    public override Color getTextColor() => _text.OrNull()?.Color ?? Color.Black;

    /// <summary>
    /// Spacing is ignored over this component, and getCharSpacing answers 0 whatever was set.
    /// </summary>
    public override void setCharSpacing(float spacing)
    {
    }

    public override float getCharSpacing() => 0;

    public override void setTransSizeFit(bool isHeightOnly = true)
    {
        if (!_text.IsAlive() || getRectTransform() is not { } rect)
            return;

        // The preferred size comes from the text now in the component, so set the text first. With
        // a width of 200 and a preferred size of 300 by 40, true gives 200 by 40 and false gives
        // 300 by 40.
        rect.SizeDelta = new Vector2(isHeightOnly ? rect.SizeDelta.X : _text.PreferredWidth, _text.PreferredHeight);
    }

    public void setTextFont(Font font)
    {
        if (_text.IsAlive())
            _text.Font = font;
    }

    public Font? getTextFont() => _text.OrNull()?.Font;

    public void setHorizontalWrapMode(HorizontalWrapMode mode)
    {
        if (_text.IsAlive())
            _text.HorizontalOverflow = mode;
    }

    public HorizontalWrapMode getHorizontalWrapMode() => _text.OrNull()?.HorizontalOverflow ?? HorizontalWrapMode.Wrap;

    public void setVerticalWrapModee(VerticalWrapMode mode)
    {
        if (_text.IsAlive())
            _text.VerticalOverflow = mode;
    }

    public VerticalWrapMode getVerticalWrapMode() => _text.OrNull()?.VerticalOverflow ?? VerticalWrapMode.Truncate;

    /// <summary>
    /// Takes effect at the next setText or setPlainText; the text already shown keeps its lines.
    /// </summary>
    public void setHypenationEnable(bool isEnabled) => _isHypenation = isEnabled;

    public bool isHypenationEnable() => _isHypenation;

    public void _setText(string text)
    {
        if (_text.IsAlive())
            _text.Text = text;
    }

    /// <summary>
    /// The text with line feeds where the next word would pass the rect's width. Measuring overwrites the component's
    /// text; with breaks the component is left running over, so the line feeds alone decide the lines.
    /// </summary>
    public string getHypenationFormatedText(string str)
    {
        if (!_text.IsAlive() || getRectTransform() is not { } rect)
            return str;

        var component = _text;
        component.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // With a rect 100 wide and words of 60, 30 and 20, the sum reaches 110 at the third word,
        // so a line feed goes before it and the count restarts at 20.
        var (text, hasBreaks) = FwLineBreaker.format(str, rect.Size.X, word => getTextWidth(component, word));
        // Undoes the Overflow that an earlier, longer text may have left. Only line feeds put in
        // by the breaker count, not those already in the text.
        if (!hasBreaks)
            component.HorizontalOverflow = _defaultHorizontalWrapMode;
        return text;
    }

    /// <summary>A text's width on screen, without its markup. Measuring overwrites the component's text.</summary>
    public static float getTextWidth(Text component, string s)
    {
        component.Text = component.SupportRichText ? FwLineBreaker.RITCH_TEXT_REPLACE.Replace(s, "") : s;
        return component.PreferredWidth;
    }

    /// <summary>
    /// The letters cancel out, leaving the space: 50 less 40 gives 10. The component is left
    /// holding "mm".
    /// </summary>
    public static float getSpaceWidth(Text component) => getTextWidth(component, "m m") - getTextWidth(component, "mm");

    protected override void processAwake()
    {
        base.processAwake();
        _text ??= GetComponent<Text>();
        // Has to be read before a text is broken, or the Overflow set for breaking would be
        // recorded as the default.
        _defaultHorizontalWrapMode = _text.OrNull()?.HorizontalOverflow ?? HorizontalWrapMode.Wrap;
    }
}
