namespace Lorvane.Game.Framework;

/// <summary>A displayed number that chases its true value: one by one when near, in a timed glide when far.</summary>
public class FwMeter
{
    public const float DefaultTowardTime = 0.75f;
    public const int DefaultTimerThreshold = 45;

    private readonly FwTimer _countTimer = new();
    private int _min;
    private int _max;
    private int _value;
    private int _dispValue;
    private int _countStartedValue;
    private float _towardTime = DefaultTowardTime;
    private int _timerThreshold = DefaultTimerThreshold;
    private Action<int, int>? _onDispValueChanged;

    public FwMeter(int max = 0) => setup(0, max);

    public FwMeter(int min, int max) => setup(min, max);

    public void setup(int min, int max)
    {
        (_min, _max) = (min, max);
        _value = FwMath.inRange(_value, min, max);
        setDispValue(_value);
    }

    public void setValue(int value, bool isImmediate = false)
    {
        _value = FwMath.inRange(value, _min, _max);
        _countTimer.end();
        if (isImmediate)
        {
            _countStartedValue = _value;
            setDispValue(_value);
            return;
        }

        _countStartedValue = _dispValue;
        if (Math.Abs((long)_dispValue - _value) > _timerThreshold)
            _countTimer.initTimer(_towardTime);

        update();
    }

    public void addValue(int addValue, bool isImmediate = false) => setValue(_value + addValue, isImmediate);

    public void min(bool isImmediate = false) => setValue(_min, isImmediate);

    public void max(bool isImmediate = false) => setValue(_max, isImmediate);

    public void setDispValue(int dispValue)
    {
        var previous = _dispValue;
        _dispValue = dispValue;
        _onDispValueChanged?.Invoke(previous, dispValue);
    }

    /// <returns>Whether the display has reached the value.</returns>
    public bool update()
    {
        if (!_countTimer.isTimerEnd())
            setDispValue(_countTimer.update() ? _value : glidingValue());
        else if (!isMeterStopped())
            setDispValue(_dispValue + _value.CompareTo(_dispValue));

        return isMeterStopped();
    }

    /// <summary>The same as <see cref="update()"/>: a glide always goes by the frame's own time.</summary>
    public bool update(float deltaTime) => update();

    public void setTowardTime(float towardTime) => _towardTime = towardTime;

    public void setTimerThreshold(int threshold) => _timerThreshold = threshold;

    /// <summary>The callback gets the old and the new displayed value, which may be equal.</summary>
    public void setDispValueChangedCallback(Action<int, int>? onDispValueChanged) => _onDispValueChanged = onDispValueChanged;

    public int getMin() => _min;

    public int getMax() => _max;

    public int getLength() => _max - _min;

    public int getValue() => _value;

    public int getDispValue() => _dispValue;

    public float getRate() => rateOf(_value);

    public float getDispRate() => rateOf(_dispValue);

    public bool isMax() => _value == _max;

    public bool isMin() => _value == _min;

    public bool isMeterStopped() => _value == _dispValue;

    private int glidingValue() => (int)(_countStartedValue + _countTimer.getElapsedRate() * (_value - _countStartedValue));

    private float rateOf(int value) => _min == _max ? 1 : (float)(value - _min) / getLength();
}
