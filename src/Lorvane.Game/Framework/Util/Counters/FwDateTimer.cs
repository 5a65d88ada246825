namespace Lorvane.Game.Framework;

/// <summary>Counts down in whole seconds to a local date and time.</summary>
public class FwDateTimer
{
    private DateTime _targetDateTime = Clock.LocalNow.DateTime;
    private TimeSpan _currentTimeSpan;
    private string? _restText;
    private bool _isTimerEnd = true;

    public void initTimer(DateTime targetDateTime)
    {
        _targetDateTime = targetDateTime;
        _isTimerEnd = false;
        update();
    }

    public bool update()
    {
        if (_isTimerEnd)
            return true;

        var seconds = (long)(_targetDateTime - Clock.LocalNow.DateTime).TotalSeconds;
        _currentTimeSpan = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        _restText = null;
        return _isTimerEnd = seconds <= 0;
    }

    public DateTime getTargetDateTime() => _targetDateTime;

    public string getRestTimeString() => _restText ??= _currentTimeSpan.ToString();

    public bool isTimerEnd() => _isTimerEnd;
}
