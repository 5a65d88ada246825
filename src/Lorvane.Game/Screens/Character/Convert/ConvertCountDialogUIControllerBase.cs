namespace Lorvane.Game.Screens;

/// <summary>
/// The count picker's template: minus, plus, least and most buttons, and the before and after figures, each after-figure
/// coloured by whether it falls, rises or stays.
/// </summary>
public abstract class ConvertCountDialogUIControllerBase : CountStepsDialogUIControllerBase
{
    [Stored]
    public Color _textColorNormal { get; set; } = rgb(1, 245, 246);

    [Stored]
    public Color _textColorAdd { get; set; } = rgb(255, 215, 0);

    [Stored]
    public Color _textColorSub { get; set; } = rgb(255, 0, 78);

    protected static string number(long value) => AmountText.of(value);

    protected void setText(FwTextUIBase? text, long value) => text.OrNull()?.setText(number(value));

    protected void setPair(FwTextUIBase? beforeText, FwTextUIBase? afterText, long before, long after)
    {
        setText(beforeText, before);
        setText(afterText, after);
        afterText.OrNull()?.setTextColor(after < before ? _textColorSub : after > before ? _textColorAdd : _textColorNormal);
    }

    private static Color rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
