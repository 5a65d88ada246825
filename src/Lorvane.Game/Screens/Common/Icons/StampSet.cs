/*
 * Fills one stamp cell from the values passed to setup, which also clears the selection;
 * afterwards setSelect can switch that mark on its own.
 */
namespace Lorvane.Game.Screens;

/// <summary>A stamp in a stamp list: its picture, marks for a voice and for a new one, and how many are held.</summary>
public sealed class StampSet : Component
{
    [Stored]
    public Image? _image { get; set; }

    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public SceneObject? _new { get; set; }

    [Stored]
    public SceneObject? _voice { get; set; }

    [Stored]
    public SceneObject? _rootNum { get; set; }

    [Stored]
    public FwTextUIBase? _textNum { get; set; }

    [Stored]
    public SceneObject? _select { get; set; }

    public CustomButton? Button
    {
        get => _button.OrNull();
        set => _button = value;
    }

    public int Index { get; set; }

    public void setup(Sprite? sprite, bool isvoice, bool isnew, int num)
    {
        IconImages.setSprite(_image, sprite);
        IconImages.setActive(_voice, isvoice);
        IconImages.setActive(_new, isnew);
        // Zero or less hides the count, and its text is then not rewritten, so the hidden label
        // keeps its former number.
        IconImages.setActive(_rootNum, num > 0);
        if (num > 0)
            _textNum.OrNull()?.setText(AmountText.of(num));
        // Selection and a running button scale belong to the stamp shown before, so a cell that is
        // set up again starts without them.
        setSelect(false);
        _button.OrNull()?.m_buttonScale.OrNull()?.cancel();
    }

    public void setSelect(bool select) => IconImages.setActive(_select, select);
}
