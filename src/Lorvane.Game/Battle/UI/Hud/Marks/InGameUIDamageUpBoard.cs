/*
 * Shows a percentage as digit sprites and animates the board in or out as the value rises above
 * zero or falls back. setPercent is the way in: it drops repeats, has drawDigits pick the coloured
 * look and fill the slots, then starts whichever animation the change calls for. Both the repeat
 * check and that choice rest on the last value, kept in _setPercent.
 */
namespace Lorvane.Game.Battle;

/// <summary>The damage-up that the strike base's cubes lend the controlled ship, in percent, coloured by how high it is.</summary>
public sealed class InGameUIDamageUpBoard : FwUIBase
{
    private const int MiddleFrom = 50;
    private const int HighFrom = 100;

    /// <summary>
    /// Starting below zero makes a first setPercent(0) count as a change, yet it plays no Out,
    /// since that needs an earlier value of at least 1.
    /// </summary>
    private int _setPercent = -1;

    public enum Color
    {
        Low = 0,
        Middle = 1,
        High = 2,
        __Count__ = 3,
    }

    public enum ImageType
    {
        Num0 = 0,
        Num1 = 1,
        Num2 = 2,
        Num3 = 3,
        Num4 = 4,
        Num5 = 5,
        Num6 = 6,
        Num7 = 7,
        Num8 = 8,
        Num9 = 9,
        Percent = 10,
        Plus = 11,
        __Count__ = 12,
    }

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    /// <summary>One look for a colour: the board and its twelve glyphs.</summary>
    public sealed class ImageData
    {
        public Sprite? _board { get; set; }

        public Sprite?[] _sprites { get; set; } = [];
    }

    [Stored]
    public Image? _boardImage { get; set; }

    [Stored]
    public Image? _percentImage { get; set; }

    /// <summary>Slot 0 holds the units, slot 1 the tens, and so on.</summary>
    [Stored]
    public Image?[] _numberImages { get; set; } = [];

    [Stored]
    public ImageData[] _images { get; set; } = [];

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public void setPercent(int percent)
    {
        if (percent == _setPercent)
            return;

        int before = _setPercent;
        _setPercent = percent;
        var animator = _animator.OrNull();
        // With an animator, a drop to zero leaves the old digits in place while Out plays; without
        // one there is no Out, so the 0 itself is drawn.
        if (animator is null || percent > 0)
            drawDigits(percent);
        if (animator is null)
            return;

        if (percent >= 1 && before <= 0)
            HudAnim.play(animator, (int)AnimId.In);
        else if (percent <= 0 && before >= 1)
            HudAnim.play(animator, (int)AnimId.Out);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_animator.OrNull() is { } animator)
        {
            HudAnim.play(animator, (int)AnimId.Out);
            // Jumping to Out's last frame starts the board in its gone pose instead of playing the
            // exit.
            HudAnim.stopLastFrame(animator);
        }
    }

    private void drawDigits(int percent)
    {
        var color = percent < MiddleFrom ? Color.Low : percent < HighFrom ? Color.Middle : Color.High;
        var look = (int)color < _images.Length ? _images[(int)color] : null;
        setSprite(_boardImage, look?._board);
        setSprite(_percentImage, glyph(look, (int)ImageType.Percent));

        int slot = 0;
        int rest = Math.Max(percent, 0);
        // With four slots, 120 puts 0, 2 and 1 in slots 0 to 2 and the plus in slot 3. Testing
        // after the body lets 0 draw one digit.
        do
        {
            showSlot(slot++, glyph(look, rest % 10));
            rest /= 10;
        }
        while (rest > 0 && slot < _numberImages.Length);

        // A plus follows the last digit only when every digit fitted.
        if (rest == 0 && slot < _numberImages.Length)
            showSlot(slot++, glyph(look, (int)ImageType.Plus));
        // Going from 120 to 45 needs one slot fewer, so the slot left over is switched off.
        for (; slot < _numberImages.Length; slot++)
            _numberImages[slot].OrNull()?.SceneObject.SetActive(false);
    }

    private void showSlot(int slot, Sprite? sprite)
    {
        // The digit loop runs once even with no slots, so the range is checked here.
        if (slot >= _numberImages.Length || _numberImages[slot].OrNull() is not { } image)
            return;

        image.Sprite = sprite;
        image.SceneObject.SetActive(true);
    }

    private static Sprite? glyph(ImageData? look, int index) => look is not null && index < look._sprites.Length ? look._sprites[index] : null;

    private static void setSprite(Image? image, Sprite? sprite)
    {
        if (image.OrNull() is { } live)
            live.Sprite = sprite;
    }
}
