namespace Lorvane.Engine;

/// <summary>The four corner colours of a text's gradient.</summary>
public record struct VertexGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public Color TopLeft = TopLeft;
    public Color TopRight = TopRight;
    public Color BottomLeft = BottomLeft;
    public Color BottomRight = BottomRight;

    public VertexGradient(Color color) : this(color, color, color, color)
    {
    }

    public readonly Color At(Vector2 point) =>
        Color.Lerp(Color.Lerp(BottomLeft, BottomRight, point.X), Color.Lerp(TopLeft, TopRight, point.X), point.Y);
}

/// <summary>Laid-out facts about a rich text.</summary>
public readonly record struct TextInfo(int CharacterCount, int LineCount, float Width, float Height);

/// <summary>Text with fractional sizes, spacing, gradients, an outline, auto-sizing and overflow modes.</summary>
public sealed partial class RichText : TextGraphic
{
    [Stored] private float _fontSize = 36f;
    [Stored] private bool _enableWordWrapping = true;
    [Stored] private bool _enableAutoSizing;
    [Stored] private float _fontSizeMin = 18f;
    [Stored] private float _fontSizeMax = 72f;

    /// <summary>In hundredths of an em.</summary>
    [Stored] private float _characterSpacing;
    [Stored] private bool _enableKerning = true;
    [Stored] private bool _enableVertexGradient;
    [Stored] private VertexGradient _colorGradient = new(Color.White);
    [Stored] private float _outlineWidth;
    [Stored] private Color _outlineColor = Color.Black;
    [Stored] private TextOverflowMode _overflowMode = TextOverflowMode.Overflow;

    /// <summary>Left, bottom, right and top.</summary>
    [Stored] private Vector4 _margin;

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, MathF.Max(value, 0f));
    }

    /// <summary>Breaks lines at the rect's width; without it each paragraph stays one line.</summary>
    public bool EnableWordWrapping
    {
        get => _enableWordWrapping;
        set => Set(ref _enableWordWrapping, value);
    }

    /// <summary>Shrinks from the largest size towards the smallest until the text fits.</summary>
    public bool EnableAutoSizing
    {
        get => _enableAutoSizing;
        set => Set(ref _enableAutoSizing, value);
    }

    public float FontSizeMin
    {
        get => _fontSizeMin;
        set => Set(ref _fontSizeMin, value);
    }

    public float FontSizeMax
    {
        get => _fontSizeMax;
        set => Set(ref _fontSizeMax, value);
    }

    public float CharacterSpacing
    {
        get => _characterSpacing;
        set => Set(ref _characterSpacing, value);
    }

    /// <summary>Kept for the settings that are copied between texts; glyphs are placed by their advances alone.</summary>
    public bool EnableKerning
    {
        get => _enableKerning;
        set => Set(ref _enableKerning, value);
    }

    public bool EnableVertexGradient
    {
        get => _enableVertexGradient;
        set => SetLook(ref _enableVertexGradient, value);
    }

    public VertexGradient ColorGradient
    {
        get => _colorGradient;
        set => SetLook(ref _colorGradient, value);
    }

    /// <summary>From 0 to 1, a fraction of a tenth of the font size.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => SetLook(ref _outlineWidth, Maths.Clamp01(value));
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set => SetLook(ref _outlineColor, value);
    }

    public TextOverflowMode OverflowMode
    {
        get => _overflowMode;
        set => Set(ref _overflowMode, value);
    }

    public Vector4 Margin
    {
        get => _margin;
        set => Set(ref _margin, value);
    }

    /// <summary>The material that the glyphs are drawn with; none draws them alpha-blended.</summary>
    public Material? FontMaterial
    {
        get => Material;
        set
        {
            Material = value;
            SetMeshDirty();
        }
    }

    /// <summary>The width that the shown lines take.</summary>
    public float RenderedWidth => LaidOut().Width;

    public float RenderedHeight => LaidOut().Height;

    public TextInfo TextInfo => LaidOut() is var layout ? new(layout.CharacterCount, layout.Lines.Length, layout.Width, layout.Height) : default;

    private protected override TextSettings Settings => BaseSettings(_enableAutoSizing ? _fontSizeMax : _fontSize) with
    {
        Wraps = _enableWordWrapping,
        TruncatesLines = _overflowMode != TextOverflowMode.Overflow,
        EndsWithEllipsis = _overflowMode == TextOverflowMode.Ellipsis,
        CharacterSpacing = _characterSpacing / 100f,
    };

    private protected override float? ShrinkLimit => _enableAutoSizing ? _fontSizeMin : null;

    /// <summary>Sets the text from part of a buffer.</summary>
    public void SetText(char[] source, int start, int length) => Text = new string(source, start, length);

    /// <summary>Lays the text out and fills its mesh now rather than before drawing.</summary>
    public void ForceMeshUpdate()
    {
        _ = LaidOut();
        SetMeshDirty();
        _ = CurrentMesh();
    }

    private protected override Rect Area(Rect rect) =>
        new(rect.X + _margin.X, rect.Y + _margin.Y, rect.Width - _margin.X - _margin.Z, rect.Height - _margin.Y - _margin.W);

    private void SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        SetMeshDirty();
    }
}
