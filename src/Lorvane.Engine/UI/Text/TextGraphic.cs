namespace Lorvane.Engine;

/// <summary>What plain and rich text share: the text, its font and style, and a layout that is worked out again only when they change.</summary>
public abstract class TextGraphic : Graphic
{
    [Stored] private string _text = "";
    [Stored] private Font? _font;
    [Stored] private FontStyle _fontStyle;
    [Stored] private TextAnchor _alignment;
    [Stored] private float _lineSpacing = 1f;
    [Stored] private bool _supportRichText = true;
    [Stored] private bool _proportionalWideForms;
    [Stored] private bool _showsPlayerWords;

    private readonly TextLayout _inRect = new();
    private readonly TextLayout _measured = new();
    private int _version;
    private (int Version, Vector2 Size) _inRectKey = (-1, default);
    private (int Version, float Width) _preferredWidthKey = (-1, 0f);
    private (int Version, float Width) _preferredHeightKey = (-1, 0f);
    private float _preferredWidth, _preferredHeight;

    public string Text
    {
        get => _text;
        set
        {
            _showsPlayerWords = false;
            Set(ref _text, value ?? "");
        }
    }

    /// <summary>
    /// Shows words that a player typed (a name, a message) just as typed: tags in them show as written and style nothing, so a
    /// name can neither resize a row nor fill the glyph atlas. The text keeps its markup off from then on.
    /// </summary>
    public void SetPlainText(string text)
    {
        SupportRichText = false;
        Text = text;
        _showsPlayerWords = true;
    }

    /// <summary>Whether the text stands as a player typed it, set by <see cref="SetPlainText"/>; any other text set turns it off.</summary>
    public bool ShowsPlayerWords => _showsPlayerWords;

    /// <summary>
    /// A player's words made safe to place inside a text with markup, such as a formatted message that names the player: every
    /// bracket is followed by an invisible mark, so that none of them opens a tag and all show as typed.
    /// </summary>
    public static string EscapeMarkup(string words)
    {
        var escaped = words.Replace("<", "<\u200B", StringComparison.Ordinal);
        TextWatch.Watcher?.PlayerWords(escaped);
        return escaped;
    }

    public Font Font
    {
        get => _font.OrNull() ?? Font.Default;
        set => Set(ref _font, value);
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Whether b, i, color and size tags style the text; otherwise they show as written.</summary>
    public bool SupportRichText
    {
        get => _supportRichText;
        set => Set(ref _supportRichText, value);
    }

    /// <summary>
    /// Full-width letters and digits keep their glyphs but take only the room of their narrow twins, so that wide digits beside a
    /// narrow colon or space do not read as gaps.
    /// </summary>
    public bool ProportionalWideForms
    {
        get => _proportionalWideForms;
        set => Set(ref _proportionalWideForms, value);
    }

    /// <summary>The width of the text on one line per paragraph, at its own size.</summary>
    public override float PreferredWidth
    {
        get
        {
            if (_preferredWidthKey.Version != _version)
            {
                _measured.Measure(_text, Settings with { Wraps = false, TruncatesLines = false }, float.PositiveInfinity, float.PositiveInfinity);
                (_preferredWidth, _preferredWidthKey) = (_measured.Width, (_version, 0f));
            }

            return _preferredWidth;
        }
    }

    /// <summary>The height of all the lines when wrapped at the rect's present width.</summary>
    public override float PreferredHeight
    {
        get
        {
            float width = Transform is RectTransform rect ? rect.Rect.Width : float.PositiveInfinity;
            if (_preferredHeightKey != (_version, width))
            {
                _measured.Measure(_text, Settings with { TruncatesLines = false }, width, float.PositiveInfinity);
                (_preferredHeight, _preferredHeightKey) = (_measured.Height, (_version, width));
            }

            return _preferredHeight;
        }
    }

    /// <summary>The size the text is drawn at, smaller than its own when it shrinks to fit.</summary>
    public float RenderedFontSize => LaidOut().FontSize;

    /// <summary>The lines as they stand in the rect.</summary>
    public int LineCount => LaidOut().Lines.Length;

    /// <summary>The lines that the text takes, and their height, when wrapped at <paramref name="width"/>, however many the rect would show.</summary>
    public (int Lines, float Height) MeasureAt(float width)
    {
        _measured.Measure(_text, Settings with { TruncatesLines = false }, width, float.PositiveInfinity);
        return (_measured.Lines.Length, _measured.Height);
    }

    /// <summary>Characters shown or hidden by truncation, tags not counted.</summary>
    public int CharacterCount => LaidOut().CharacterCount;

    /// <summary>Whether some lines do not fit.</summary>
    public bool IsTruncated => LaidOut().IsTruncated;

    public override Texture? MainTexture => UIAtlas.WhiteSlot.Texture;

    /// <summary>How the subclass reads its settings.</summary>
    private protected abstract TextSettings Settings { get; }

    /// <summary>The smallest size that shrinking may reach, or none when the text keeps its size.</summary>
    private protected abstract float? ShrinkLimit { get; }

    /// <summary>The rect minus the margins in which lines are laid out.</summary>
    private protected virtual Rect Area(Rect rect) => rect;

    /// <summary>Where a caret before this index of the text stands, in the rect's space.</summary>
    internal CaretPlace CaretAt(int index) => LaidOut().CaretAt(index, Area(RectTransform.Rect));

    /// <summary>The index of the place between characters nearest a point of the rect.</summary>
    internal int IndexAt(Vector2 localPoint) => LaidOut().IndexAt(localPoint, Area(RectTransform.Rect));

    /// <summary>The laid-out line nearest a point of the screen, counted from the top; -1 off the rect.</summary>
    public int LineAt(Vector2 screenPoint) =>
        RectTransform.ContainsScreenPoint(screenPoint) && RectTransform.ScreenPointToLocal(screenPoint, out var local) ? CaretAt(IndexAt(local)).Line : -1;

    /// <summary>
    /// The box that the drawn glyphs cover, in the rect's space: a figure's digits stand well inside the line that holds them, so
    /// a layout that must keep figures off a shape measures this, not the line. Empty, at the rect's centre, when nothing draws.
    /// </summary>
    public Rect GlyphBounds
    {
        get
        {
            var rect = Transform is RectTransform own ? own.Rect : default;
            var layout = LaidOut();
            layout.PlaceGlyphs(Area(rect));
            var glyphs = layout.Glyphs;
            if (glyphs.IsEmpty)
                return new Rect(rect.Center, Vector2.Zero);

            var (low, high) = (glyphs[0].Min, glyphs[0].Max);
            foreach (var glyph in glyphs)
                (low, high) = (Vector2.Min(low, glyph.Min), Vector2.Max(high, glyph.Max));
            return Rect.FromMinMax(low, high);
        }
    }

    private protected TextSettings BaseSettings(float size) => new()
    {
        Font = Font,
        Size = size,
        Style = _fontStyle,
        Alignment = _alignment,
        LineSpacing = _lineSpacing,
        ProportionalWideForms = _proportionalWideForms,
        IsRich = _supportRichText,
        Color = new Color32(255, 255, 255),
        Wraps = true,
        TruncatesLines = true,
    };

    /// <summary>Lays out again, and redraws, after a setting of a subclass changed.</summary>
    private protected void Changed()
    {
        _version++;
        SetDirty();
    }

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Changed();
    }

    private protected TextLayout LaidOut()
    {
        var area = Area(Transform is RectTransform rect ? rect.Rect : default);
        if (_inRectKey == (_version, area.Size))
            return _inRect;

        _inRectKey = (_version, area.Size);
        var settings = Settings;
        if (ShrinkLimit is { } smallest)
            _inRect.MeasureToFit(_text, settings, settings.Wraps ? area.Width : float.PositiveInfinity, area.Height, smallest);
        else
            _inRect.Measure(_text, settings, area.Width, area.Height);

        return _inRect;
    }

    protected override void Populate(UIMesh mesh, Rect rect)
    {
        TextWatch.Watcher?.Drawing(this);
        var layout = LaidOut();
        var area = Area(rect);
        layout.PlaceGlyphs(area);
        AddGlyphs(mesh, layout.Glyphs, area);
    }

    /// <summary>One quad for each glyph; a subclass may add outlines or gradients.</summary>
    private protected virtual void AddGlyphs(UIMesh mesh, ReadOnlySpan<PlacedGlyph> glyphs, Rect area)
    {
        foreach (var glyph in glyphs)
        {
            mesh.UseTexture(glyph.Slot.Texture);
            mesh.AddQuad(glyph.Min, glyph.Max, glyph.Slot.Uv.Min, glyph.Slot.Uv.Max, glyph.Color);
        }
    }
}
