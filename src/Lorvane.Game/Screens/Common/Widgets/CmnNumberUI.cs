namespace Lorvane.Game.Screens;

/// <summary>
/// A number drawn in digit pictures of one of four colours. Each object shows one digit; the next higher digit is a copy of the
/// object, made the first time the number needs it and kept hidden while it does not, so a number that grows and shrinks in
/// battle makes no new objects. Each digit is as wide as its own picture, so a narrow one leaves no gap beside it.
/// </summary>
public sealed class CmnNumberUI : FwUIBase
{
    /// <summary>The higher digit's rise over the one to its right, for the digits' slant.</summary>
    private const float HigherDigitRise = 0.5f;
    private const int Blank = -1;

    private Image? _image;
    private CmnNumberUI? _childNumber;
    private int _setNumber;
    private float _fullWidth;

    public enum Color
    {
        Yellow = 0,
        White = 1,
        Green = 2,
        Red = 3,
        __Count__ = 4,
    }

    /// <summary>Where the whole number stands against the widget's place: about it, starting at it, or ending at it.</summary>
    public enum Align
    {
        Center = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>The digits 0 to 9 in one colour, by the colour's index.</summary>
    [Stored]
    public Sprites[] _sprites { get; set; } = [];

    [Stored]
    public Color _color { get; set; }

    [Stored]
    public Align _align { get; set; }

    private Image? image => _image ??= SceneObject.GetComponent<Image>();

    /// <summary>The number the chain shows, read back from its digits.</summary>
    public int getNumber() => _setNumber == Blank ? 0 : _setNumber + (10 * (_childNumber?.getNumber() ?? 0));

    public void setNumber(int number)
    {
        if (number < 0)
            return;

        if (number > 9)
            showHigherDigits(number / 10);
        else
            _childNumber?.blank();

        _setNumber = number % 10;
        showDigit();
        setAlignImpl();
    }

    public void setColor(Color color)
    {
        for (var digit = this; digit != null; digit = digit._childNumber)
        {
            digit._color = color;
            digit.showDigit();
        }

        setAlignImpl();
    }

    public void setAlign(Align align)
    {
        _align = align;
        setAlignImpl();
    }

    /// <summary>Pivots the ones digit so that the whole chain, each digit flush to the left of the one before, sits as aligned.</summary>
    public void setAlignImpl()
    {
        if (_setNumber == Blank || getRectTransform() is not { } rect || rect.SizeDelta.X <= 0f)
            return;

        // The pivot is measured in the ones digit's own width, and the chain runs leftwards from its right edge.
        float widths = getShownWidth() / rect.SizeDelta.X;
        float x = _align switch
        {
            Align.Center => 1f - (widths * 0.5f),
            Align.Left => 1f - widths,
            _ => 1f,
        };
        rect.Pivot = new Vector2(x, 0.5f);
    }

    public int getNumberOfDigits() => _setNumber == Blank ? 0 : 1 + (_childNumber?.getNumberOfDigits() ?? 0);

    /// <summary>The width of the digits shown, in reference units.</summary>
    public float getShownWidth() =>
        _setNumber == Blank ? 0f : (getRectTransform()?.SizeDelta.X ?? 0f) + (_childNumber?.getShownWidth() ?? 0f);

    /// <summary>
    /// Widens the box from <paramref name="min"/> to <paramref name="max"/> round every digit of the chain shown, read in
    /// <paramref name="space"/>'s own units, however the digits are scaled or hung.
    /// </summary>
    public void widenToDrawn(Transform space, ref Vector2 min, ref Vector2 max)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var digit = this; digit != null; digit = digit._childNumber)
        {
            if (digit._setNumber == Blank || !digit.SceneObject.IsActiveInTree || digit.getRectTransform() is not { } rect)
                continue;
            rect.GetWorldCorners(corners);
            space.WorldToLocalPoints(corners);
            foreach (var local in corners)
                (min, max) = (Vector2.Min(min, new Vector2(local.X, local.Y)), Vector2.Max(max, new Vector2(local.X, local.Y)));
        }
    }

    public void startIn() => setGameObjectActive(true);

    public void startOut() => setGameObjectActive(false);

    protected override void processInitialize()
    {
        base.processInitialize();
        setAlignImpl();
        if (_setNumber == Blank)
        {
            setGameObjectActive(false);
            return;
        }

        showDigit();
        setGameObjectActive(true);
    }

    private void showHigherDigits(int higher)
    {
        if (_childNumber == null)
        {
            _childNumber = this.Clone(Transform);
            _childNumber._fullWidth = _fullWidth;
            _childNumber.setColor(_color);
            _childNumber.setAlign(Align.Right);
        }

        _childNumber.setNumber(higher);
        _childNumber.setGameObjectActive(true);
    }

    private void blank()
    {
        _setNumber = Blank;
        setGameObjectActive(false);
    }

    private void showDigit()
    {
        if (_setNumber == Blank || image is not { } shown)
            return;

        int colour = (int)_color;
        if (colour < _sprites.Length && _sprites[colour]._sprites is { } digits && _setNumber < digits.Length)
            shown.Sprite = digits[_setNumber];
        fitWidth(shown.Sprite);
    }

    /// <summary>
    /// Takes the width of the digit's picture at the widget's height, and stands the higher digit flush against its left edge: a
    /// one is drawn narrower than the other digits, and at their width it left a gap ("86 10").
    /// </summary>
    private void fitWidth(Sprite? sprite)
    {
        if (getRectTransform() is not { } rect)
            return;
        if (_fullWidth <= 0f)
            _fullWidth = rect.SizeDelta.X;

        float width = _fullWidth;
        if (sprite?.Texture is not null && sprite.PixelRect is { Width: > 0f, Height: > 0f } pixels && rect.SizeDelta.Y > 0f)
            width = MathF.Min(_fullWidth, rect.SizeDelta.Y * pixels.Width / pixels.Height);
        if (rect.SizeDelta.X != width)
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);

        // The higher digit hangs from this one's middle by its right edge.
        _childNumber?.setAnchoredPosition(new Vector2(-width * 0.5f, HigherDigitRise));
    }

    /// <summary>The ten digits of one colour.</summary>
    public sealed class Sprites
    {
        public Sprite?[] _sprites { get; set; } = [];
    }
}
