namespace Lorvane.Engine;

/// <summary>Plain text with whole font sizes, wrapping at its rect, and an optional best fit that shrinks it into the rect.</summary>
public sealed class Text : TextGraphic
{
    [Stored] private int _fontSize = 32;
    [Stored] private HorizontalWrapMode _horizontalOverflow;
    [Stored] private VerticalWrapMode _verticalOverflow;
    [Stored] private bool _resizeTextForBestFit;
    [Stored] private int _resizeTextMinSize = 10;
    [Stored] private int _resizeTextMaxSize = 40;

    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(value, 0));
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    /// <summary>Shrinks the text from the largest size to the smallest until it fits.</summary>
    public bool ResizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set => Set(ref _resizeTextForBestFit, value);
    }

    public int ResizeTextMinSize
    {
        get => _resizeTextMinSize;
        set => Set(ref _resizeTextMinSize, value);
    }

    public int ResizeTextMaxSize
    {
        get => _resizeTextMaxSize;
        set => Set(ref _resizeTextMaxSize, value);
    }

    private protected override TextSettings Settings => BaseSettings(_resizeTextForBestFit ? _resizeTextMaxSize : _fontSize) with
    {
        Wraps = _horizontalOverflow == HorizontalWrapMode.Wrap,
        TruncatesLines = _verticalOverflow == VerticalWrapMode.Truncate,
    };

    private protected override float? ShrinkLimit => _resizeTextForBestFit ? _resizeTextMinSize : null;
}
