namespace Lorvane.Game.Screens;

/// <summary>
/// A number drawn in digit pictures of one of four colours. Each object shows one digit; the next higher digit is a copy of the
/// object, made the first time the number needs it and kept hidden while it does not, so a number that grows and shrinks in
/// battle makes no new objects.
/// </summary>
public sealed class CmnNumberUI : FwUIBase
{
    private static readonly Vector2 HigherDigitOffset = new(-17f, 0.5f);
    private const int Blank = -1;

    private Image? _image;
    private CmnNumberUI? _childNumber;
    private int _setNumber;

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
    }

    public void setAlign(Align align)
    {
        _align = align;
        setAlignImpl();
    }

    /// <summary>Pivots the ones digit so that the whole chain, each digit a width to the left of the one before, sits as aligned.</summary>
    public void setAlignImpl()
    {
        int digits = getNumberOfDigits();
        if (digits == 0 || getRectTransform() is not { } rect)
            return;

        float x = _align switch
        {
            Align.Center => 1f - (digits * 0.5f),
            Align.Left => 1f - digits,
            _ => 1f,
        };
        rect.Pivot = new Vector2(x, 0.5f);
    }

    public int getNumberOfDigits() => _setNumber == Blank ? 0 : 1 + (_childNumber?.getNumberOfDigits() ?? 0);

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
            _childNumber.setAnchoredPosition(HigherDigitOffset);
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
    }

    /// <summary>The ten digits of one colour.</summary>
    public sealed class Sprites
    {
        public Sprite?[] _sprites { get; set; } = [];
    }
}
