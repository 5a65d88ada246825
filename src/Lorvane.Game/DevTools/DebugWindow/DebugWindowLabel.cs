using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>
/// A line of text that grows and shrinks with its text; navigation passes over it. A page puts an empty label between groups of
/// rows, which shows as a thin rule across the page rather than as a blank row.
/// </summary>
public sealed class DebugWindowLabel : DebugWindowContent
{
    public const float MinHeight = 50f;

    private const float TextMargin = 2f;
    private const float HeightTolerance = 0.01f;

    [Stored] public Text? _text;

    /// <summary>The rule drawn in place of an empty text.</summary>
    [Stored] public SceneObject? _rule;

    private Label? setup => _setup as Label;

    /// <summary>Whether the label stands between groups of rows: it has no text, and shows its rule.</summary>
    public bool isSpacer => _rule.OrNull()?.IsActive == true;

    public override void setupContent()
    {
        if (_text.OrNull() is { } text)
            showText(text, readText(setup?.getTextValue(), true));
    }

    public override void updateContent()
    {
        if (_text.OrNull() is not { } text)
            return;
        if (setup?.getTextValue() is { isUpdate: true } value)
            showText(text, value.getValue(false));

        var wanted = MathF.Max(text.PreferredHeight + TextMargin, MinHeight);
        if (MathF.Abs(rectTransform.Size.Y - wanted) <= HeightTolerance)
            return;
        setHeight(wanted);
        markLayout(SceneObject);
    }

    private void showText(Text text, string value)
    {
        text.Text = value;
        _rule.OrNull()?.SetActive(value.Length == 0);
    }
}
