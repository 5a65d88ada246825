/*
 * Checks the digit number by walking its chain, in which the root shows the ones and each higher
 * place is the first child of the place below it. The constructor gives it a sprite for each
 * colour and digit, named after both, so a sprite's name alone tells what an object shows. Chain()
 * and Shown() turn the objects into lists with the ones first, and LeftOf and RightOf measure
 * their edges in world space. Changes of number are read after a frame has run, while a change of
 * colour is read at once.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.Common;

/// <summary>The digit number: a chain of one object a digit, kept for reuse, pivoted so the whole number stands as aligned.</summary>
public sealed class CmnNumberTests : GameFixture
{
    private readonly CmnNumberUI _number;

    public CmnNumberTests()
    {
        var node = new SceneObject("Number");
        var rect = node.AddComponent<RectTransform>();
        // Half the size of a 68 by 100 sprite, so a full digit is expected to be 34 wide and the
        // one, drawn 34 pixels wide, 17.
        rect.SizeDelta = new Vector2(34, 50);
        node.AddComponent<Image>();
        _number = node.AddComponent<CmnNumberUI>();
        _number._color = CmnNumberUI.Color.White;
        // One digit set for each colour in the order of the enum's values, leaving out the
        // __Count__ member, which is not a colour.
        _number._sprites = [.. Enum.GetValues<CmnNumberUI.Color>().Where(color => color != CmnNumberUI.Color.__Count__).Select(DigitsOf)];
        RunFrames(2);
    }

    // As the shipped digits are drawn: 68 by 100 pixels, the one half as wide.
    private static CmnNumberUI.Sprites DigitsOf(CmnNumberUI.Color color) =>
        new() { _sprites = [.. Enumerable.Range(0, 10).Select(digit => Digit($"{color}{digit}", digit == 1 ? 34 : 68))] };

    private static Sprite Digit(string name, int pixelWidth)
    {
        var sprite = Sprite.Create(new Texture(pixelWidth, 100));
        sprite.Name = name;
        return sprite;
    }

    /// <summary>
    /// Follows child 0 until an object has no child or the child carries no number widget. Hidden
    /// digits are included, so the length tells how many objects were made, not how many digits
    /// show.
    /// </summary>
    private List<CmnNumberUI> Chain()
    {
        List<CmnNumberUI> chain = [];
        for (CmnNumberUI? digit = _number; digit != null; digit = digit.Transform.ChildCount > 0 ? digit.Transform.GetChild(0).SceneObject.GetComponent<CmnNumberUI>() : null)
            chain.Add(digit);
        return chain;
    }

    /// <summary>What each digit object shows, ones first; "-" for a hidden one.</summary>
    private List<string> Shown() => [.. Chain().Select(digit => digit.SceneObject.IsActiveInTree ? digit.SceneObject.GetComponent<Image>()!.Sprite!.Name : "-")];

    [Fact]
    public void A_number_grows_a_digit_object_a_place_and_keeps_them_hidden_when_it_shrinks()
    {
        Assert.Equal(["White0"], Shown());

        _number.setNumber(105);
        RunFrames();
        Assert.Equal(["White5", "White0", "White1"], Shown());
        Assert.Equal((105, 3), (_number.getNumber(), _number.getNumberOfDigits()));

        // Going from 105 to 7 leaves the chain three objects long with the upper two hidden, while
        // the digit count reports 1.
        _number.setNumber(7);
        RunFrames();
        Assert.Equal(["White7", "-", "-"], Shown());
        Assert.Equal((7, 1), (_number.getNumber(), _number.getNumberOfDigits()));

        // No frame runs between the two calls, so the negative number must leave nothing behind
        // that spoils the 42.
        _number.setNumber(-3);
        _number.setNumber(42);
        RunFrames();
        Assert.Equal(["White2", "White4", "-"], Shown());
    }

    [Fact]
    public void A_new_colour_recolours_every_digit_shown()
    {
        _number.setNumber(38);
        RunFrames();
        _number.setColor(CmnNumberUI.Color.Red);

        Assert.Equal(["Red8", "Red3"], Shown());
    }

    /// <summary>
    /// Three digits of 34 make 102. Centred, the number starts 51 left of the widget's position;
    /// aligned left, it starts on it; aligned right, it starts 102 before it and ends there.
    /// </summary>
    [Theory]
    [InlineData(CmnNumberUI.Align.Center, -51f)]
    [InlineData(CmnNumberUI.Align.Left, 0f)]
    [InlineData(CmnNumberUI.Align.Right, -102f)]
    public void Three_digits_stand_side_by_side_about_from_or_up_to_the_widgets_place(CmnNumberUI.Align align, float expectedStart)
    {
        _number.setAlign(align);
        _number.setNumber(250);
        RunFrames();

        var lefts = Chain().Select(digit => LeftOf(digit) - _number.Transform.Position.X).ToList();
        // The list runs from the ones upwards, so its last entry is the hundreds digit, the
        // leftmost one.
        Assert.Equal(expectedStart, lefts[^1], 1);
        Assert.Equal(34f, lefts[0] - lefts[1], 1);
        Assert.Equal(34f, lefts[1] - lefts[2], 1);
    }

    /// <summary>Each digit at its own width, flush beside the next, the whole still centred: "86 10" showed a gap before its one.</summary>
    [Theory]
    [InlineData(8610, new[] { 34f, 17f, 34f, 34f })]
    [InlineData(111, new[] { 17f, 17f, 17f })]
    [InlineData(2520, new[] { 34f, 34f, 34f, 34f })]
    public void Each_digit_takes_its_own_width_and_the_number_stays_centred(int number, float[] widthsOnesFirst)
    {
        // Lays out a single digit first, so the longer number has to rearrange a chain already in
        // use.
        _number.setNumber(8);
        RunFrames();
        _number.setNumber(number);
        RunFrames();

        var digits = Chain().Take(widthsOnesFirst.Length).ToList();
        // For 8610 the digits from the ones up are 0, 1, 6 and 8, giving 34, 17, 34 and 34: 119 in
        // all, with the middle 59.5 from either end.
        Assert.Equal(widthsOnesFirst, digits.Select(digit => MathF.Round(RightOf(digit) - LeftOf(digit), 1)));
        for (var i = 1; i < digits.Count; i++)
            Assert.Equal(LeftOf(digits[i - 1]), RightOf(digits[i]), 1);
        var middle = (LeftOf(digits[^1]) + RightOf(digits[0])) * 0.5f;
        Assert.Equal(_number.Transform.Position.X, middle, 1);
    }

    private static float RightOf(CmnNumberUI digit)
    {
        // Corners 0 and 2 lie diagonally opposite, so between them they hold both horizontal
        // edges.
        Span<Vector3> corners = stackalloc Vector3[4];
        digit.getRectTransform()!.GetWorldCorners(corners);
        return MathF.Max(corners[0].X, corners[2].X);
    }

    private static float LeftOf(CmnNumberUI digit)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        digit.getRectTransform()!.GetWorldCorners(corners);
        return MathF.Min(corners[0].X, corners[2].X);
    }
}
