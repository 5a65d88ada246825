namespace Lorvane.Engine;

/// <summary>A level that moves in a straight line to a target over a number of output frames.</summary>
internal struct GainRamp(float level)
{
    private float _from = level;
    private float _to = level;
    private int _length;
    private int _done;

    public readonly float Level => _length == 0 ? _to : _from + (_to - _from) * (_done / (float)_length);

    public readonly float Target => _to;

    public readonly bool IsMoving => _done < _length;

    public void MoveTo(float target, int frames)
    {
        _from = Level;
        _to = target;
        _length = Math.Max(0, frames);
        _done = 0;
        if (_length == 0)
            _from = target;
    }

    /// <summary>The level after <paramref name="frames"/> more frames.</summary>
    public void Advance(int frames) => _done = Math.Min(_length, _done + frames);
}
