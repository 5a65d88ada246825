namespace Lorvane.Game.Screens;

/// <summary>A value beside its picture: an element, a kind, a team.</summary>
public class CharaStatusAndIconUISet : BaseUISet
{
    [Stored]
    public FwTextUIBase? _valueText { get; set; }

    [Stored]
    public Image? _iconImage { get; set; }

    public Image? iconImage => _iconImage.OrNull();

    public void setInfo(string valueText) => _valueText.OrNull()?.setText(valueText);
}

/// <summary>A value and its highest beside its picture.</summary>
public sealed class CharaStatusAndIconUISet_Max : CharaStatusAndIconUISet
{
    [Stored]
    public FwTextUIBase? _valueText_2 { get; set; }

    public void setInfo(string valueText, string valueText2)
    {
        setInfo(valueText);
        _valueText_2.OrNull()?.setText(valueText2);
    }
}
