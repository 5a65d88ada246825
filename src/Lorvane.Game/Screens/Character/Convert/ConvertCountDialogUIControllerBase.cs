using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>
/// The count picker's template: minus, plus, least and most buttons, and the before and after figures, each after-figure
/// coloured by whether it falls, rises or stays.
/// </summary>
public abstract class ConvertCountDialogUIControllerBase : CommonDialogUIControllerBase
{
    public enum eButton
    {
        Minus = 0,
        Plus = 1,
        Min = 2,
        Max = 3,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public Color _textColorNormal { get; set; } = rgb(1, 245, 246);

    [Stored]
    public Color _textColorAdd { get; set; } = rgb(255, 215, 0);

    [Stored]
    public Color _textColorSub { get; set; } = rgb(255, 0, 78);

    public Action<eButton>? onButtonClickCallback { get; set; }

    public void setButtonEnable(eButton button, bool isEnable)
    {
        if (_buttonDic.GetValueOrDefault(button).OrNull() is { } custom)
            custom.isButtonEnable = isEnable;
    }

    public bool isButtonEnable(eButton button) => _buttonDic.GetValueOrDefault(button).OrNull()?.isButtonEnable == true;

    protected static string number(long value) => value.ToString(CultureInfo.InvariantCulture);

    protected void setText(FwTextUIBase? text, long value) => text.OrNull()?.setText(number(value));

    protected void setPair(FwTextUIBase? beforeText, FwTextUIBase? afterText, long before, long after)
    {
        setText(beforeText, before);
        setText(afterText, after);
        afterText.OrNull()?.setTextColor(after < before ? _textColorSub : after > before ? _textColorAdd : _textColorNormal);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        foreach (var (key, button) in _buttonDic)
            addButtonEvent(button, () => onButtonClickCallback?.Invoke(key));
    }

    private static Color rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
