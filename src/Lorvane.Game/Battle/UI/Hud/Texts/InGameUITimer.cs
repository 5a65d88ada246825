namespace Lorvane.Game.Battle;

/// <summary>The quest timer in minutes and seconds; an hour or more shows 99:99, and a flight with no time limit shows dashes.</summary>
public sealed class InGameUITimer : FwUIBase
{
    private const int Cap = 3600;
    private const int Full = 99;
    private const string NoDigits = "--";
    private const int Unlimited = int.MaxValue;

    private int _setSeconds = -1;
    private int _setMinutes = -1;

    [Stored]
    public FwTextUIBase? _textMinutes { get; set; }

    [Stored]
    public FwTextUIBase? _textSeconds { get; set; }

    /// <summary>Practice and the tutorial never run out: their clock shows no number rather than a last minute that never comes.</summary>
    public void setUnlimited()
    {
        if (_setMinutes == Unlimited)
            return;
        _setMinutes = _setSeconds = Unlimited;
        _textMinutes.OrNull()?.setText(NoDigits);
        _textSeconds.OrNull()?.setText(NoDigits);
    }

    public void setTime(int seconds)
    {
        int minutes = seconds < Cap ? seconds / 60 : Full;
        int rest = seconds < Cap ? seconds % 60 : Full;
        HudNumber.write(_textMinutes, ref _setMinutes, minutes, twoDigits: true);
        HudNumber.write(_textSeconds, ref _setSeconds, rest, twoDigits: true);
    }
}
