using Lorvane.Game.UI;

namespace Lorvane.Game.Battle;

/// <summary>The quest timer in minutes and seconds; an hour or more shows 99:99.</summary>
public sealed class InGameUITimer : FwUIBase
{
    private const int Cap = 3600;
    private const int Full = 99;

    private int _setSeconds = -1;
    private int _setMinutes = -1;

    [Stored]
    public FwTextUIBase? _textMinutes { get; set; }

    [Stored]
    public FwTextUIBase? _textSeconds { get; set; }

    public void setTime(int seconds)
    {
        int minutes = seconds < Cap ? seconds / 60 : Full;
        int rest = seconds < Cap ? seconds % 60 : Full;
        if (minutes != _setMinutes)
        {
            _setMinutes = minutes;
            _textMinutes.OrNull()?.setText(InGameUIController.getNumberTextDD(minutes));
        }

        if (rest != _setSeconds)
        {
            _setSeconds = rest;
            _textSeconds.OrNull()?.setText(InGameUIController.getNumberTextDD(rest));
        }
    }
}
