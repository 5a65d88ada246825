using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>A line of text that grows and shrinks with its text; navigation passes over it.</summary>
public sealed class DebugWindowLabel : DebugWindowContent
{
    public const float MinHeight = 50f;

    private const float TextMargin = 2f;
    private const float HeightTolerance = 0.01f;

    [Stored] public Text? _text;

    private Label? setup => _setup as Label;

    public override void setupContent()
    {
        if (_text.OrNull() is { } text)
            text.Text = readText(setup?.getTextValue(), true);
    }

    public override void updateContent()
    {
        if (_text.OrNull() is not { } text)
            return;
        if (setup?.getTextValue() is { isUpdate: true } value)
            text.Text = value.getValue(false);

        var wanted = MathF.Max(text.PreferredHeight + TextMargin, MinHeight);
        if (MathF.Abs(rectTransform.Size.Y - wanted) <= HeightTolerance)
            return;
        setHeight(wanted);
        markLayout(SceneObject);
    }
}
