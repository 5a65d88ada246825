namespace Lorvane.Game.Framework;

/// <summary>A cursor over a number of entries that wraps around or stops at the ends.</summary>
public class FwIndex(int indexCount, bool isLoopEnable)
{
    private readonly bool _isLoopEnable = isLoopEnable;
    private int _indexCount = indexCount;
    private int _index;

    public FwIndex(bool isLoopEnable)
        : this(0, isLoopEnable)
    {
    }

    public int getIndex() => _index;

    public int getIndexCount() => _indexCount;

    public void setIndexCount(int indexCount)
    {
        _indexCount = indexCount;
        _index = Math.Min(_index, indexCount - 1);
    }

    public bool jumpTo(int targetIndex)
    {
        if (!contains(targetIndex))
            return false;

        _index = targetIndex;
        return true;
    }

    /// <returns>False when an end stopped the cursor short.</returns>
    public bool next(int count = 1)
    {
        var isFree = checkNext(count);
        if (_indexCount != 0)
            _index = calcIndex(_index + count);

        return isFree;
    }

    public bool checkNext(int count = 1) => _indexCount != 0 && (_isLoopEnable || contains(_index + count));

    public void min() => _index = 0;

    public void max() => _index = _indexCount - 1;

    public bool isMax(int next = 0) => _index + next >= _indexCount - 1;

    public bool isMin(int next = 0) => _index + next < 1;

    public float getRatio() => _indexCount > 1 ? (float)_index / (_indexCount - 1) : 1;

    /// <summary>Where the cursor would land if sent to <paramref name="index"/>.</summary>
    public int calcIndex(int index)
    {
        if (!_isLoopEnable)
            return FwMath.inRange(index, 0, _indexCount - 1);

        return _indexCount > 0 ? FwMath.repeat(index, 0, _indexCount - 1) : index;
    }

    private bool contains(int index) => index >= 0 && index < _indexCount;
}
