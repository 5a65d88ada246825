namespace Lorvane.Content;

/// <summary>
/// A text node of a template as the screen lays it out: its size on the reference screen and the game's own measuring of a
/// text in it, so that what the build calls a fit is what the player sees.
/// </summary>
internal sealed class TextBox
{
    // Measured sizes come out of sums of glyph advances; a text that fits exactly must not be refused by the last bit.
    private const float Tolerance = 0.5f;

    private readonly TextGraphic _text;

    private TextBox(string name, TextGraphic text, Vector2 size) => (Name, _text, Size) = (name, text, size);

    /// <summary>The template and the node's path in it, as an author finds it.</summary>
    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>The box of a text node, as it stands in its template.</summary>
    public static TextBox Of(string name, TextGraphic text) => new(name, text, ReferenceLayout.SizeOf(text.RectTransform));

    /// <summary>The text node at <paramref name="path"/> of the template named <paramref name="template"/>, or null where the content has none.</summary>
    public static TextBox? Find(ContentBuild build, string template, string path) =>
        ReferenceLayout.Find(build, template, path)?.GetComponent<TextGraphic>() is { } text
            ? new TextBox($"{template}/{path}", text, ReferenceLayout.SizeOf(text.RectTransform))
            : null;

    /// <summary>Throws, at <paramref name="at"/>, when <paramref name="shown"/> runs past the box.</summary>
    /// <param name="what">The text's name, as the file that holds it writes it.</param>
    /// <param name="advice">What the rest would suffer and what to do, after the measure.</param>
    /// <param name="written">The text as its file writes it, where the screen shows it otherwise.</param>
    public void Refuse(string shown, Source at, string what, string advice, string? written = null)
    {
        if (Overflow(shown) is not { } overflow)
            return;
        string quoted = written ?? shown;
        throw at.Error($"{what} \"{(quoted.Length <= 60 ? quoted : quoted[..57] + "...")}\" {overflow}: {advice}");
    }

    /// <summary>How <paramref name="shown"/> runs past the box, worded to follow "it", or null when it fits.</summary>
    public string? Overflow(string shown)
    {
        string kept = _text.Text;
        using var least = LeastSize();
        try
        {
            _text.Text = shown;
            if (!Wraps && _text.PreferredWidth > Size.X + Tolerance)
                return $"runs {_text.PreferredWidth:0} units wide on one line, and {Name} is {Size.X:0} wide";

            var (lines, height) = _text.MeasureAt(Wraps ? Size.X : float.PositiveInfinity);
            if (lines <= 1 || height <= Size.Y + Tolerance)
                return null;

            // The first line always shows, however low the box; the lines after it only where there is room for them.
            _text.Text = "X";
            int room = Math.Max(1, (int)((Size.Y + Tolerance) / _text.MeasureAt(Size.X).Height));
            return lines <= room ? null : $"takes {lines} lines at its size, and {Name} ({Size.X:0} x {Size.Y:0}) shows {room}";
        }
        finally
        {
            _text.Text = kept;
        }
    }

    private bool Wraps => _text switch
    {
        Text plain => plain.HorizontalOverflow == HorizontalWrapMode.Wrap,
        RichText rich => rich.EnableWordWrapping,
        _ => true,
    };

    /// <summary>A text that shrinks to fit is measured at the least size it may shrink to, until the measure is done.</summary>
    private Restore LeastSize()
    {
        switch (_text)
        {
            case Text { ResizeTextForBestFit: true } plain:
                int largest = plain.ResizeTextMaxSize;
                plain.ResizeTextMaxSize = plain.ResizeTextMinSize;
                return new Restore(() => plain.ResizeTextMaxSize = largest);
            case RichText { EnableAutoSizing: true } rich:
                float most = rich.FontSizeMax;
                rich.FontSizeMax = rich.FontSizeMin;
                return new Restore(() => rich.FontSizeMax = most);
            default:
                return new Restore(() => { });
        }
    }

    private readonly struct Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
