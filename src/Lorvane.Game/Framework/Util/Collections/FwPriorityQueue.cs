namespace Lorvane.Game.Framework;

/// <summary>
/// Elements in order of priority, lowest first, and in order of arrival among equals.
/// A sorted ring rather than a heap, so that it can be read in order.
/// </summary>
public class FwPriorityQueue<TElement, TPriority>(IComparer<TPriority>? comparer)
{
    private const int FirstCapacity = 4;

    private readonly IComparer<TPriority> _comparer = comparer ?? Comparer<TPriority>.Default;
    private (TElement Element, TPriority Priority)[] _nodes = new (TElement, TPriority)[FirstCapacity];
    private int _count;
    private int _start;

    public FwPriorityQueue()
        : this(null)
    {
    }

    public int Count => _count;

    public TElement this[int index] => nodeAt(index).Element;

    public void enque(in TElement element, in TPriority priority)
    {
        if (_count + 1 >= _nodes.Length)
            grow();

        var position = findPosition(priority);
        openGap(position);
        nodeAt(position) = (element, priority);
        _count++;
    }

    public TElement peek() => _count > 0 ? this[0] : throw new InvalidOperationException();

    public TElement dequeue()
    {
        var element = peek();
        nodeAt(0) = default;
        _start = slotOf(1);
        _count--;
        return element;
    }

    public void trash() => dequeue();

    public void clear()
    {
        for (var i = 0; i < _count; i++)
            nodeAt(i) = default;

        _count = 0;
        _start = 0;
    }

    public TElement[] toArray()
    {
        var elements = new TElement[_count];
        for (var i = 0; i < _count; i++)
            elements[i] = this[i];

        return elements;
    }

    // The capacity is a power of two.
    private int slotOf(int position) => (_start + position) & (_nodes.Length - 1);

    private ref (TElement Element, TPriority Priority) nodeAt(int position) => ref _nodes[slotOf(position)];

    private bool goesBefore(in TPriority priority, int position) => _comparer.Compare(priority, nodeAt(position).Priority) < 0;

    private int findPosition(in TPriority priority)
    {
        if (_count == 0 || goesBefore(priority, 0))
            return 0;
        if (!goesBefore(priority, _count - 1))
            return _count;

        var (low, high) = (0, _count - 1);
        while (high - low > 1)
        {
            var middle = low + (high - low) / 2;
            if (goesBefore(priority, middle))
                high = middle;
            else
                low = middle;
        }

        return high;
    }

    /// <summary>Frees a position by moving whichever side of it is shorter.</summary>
    private void openGap(int position)
    {
        if (position < _count - position)
        {
            _start = slotOf(-1);
            for (var i = 0; i < position; i++)
                nodeAt(i) = nodeAt(i + 1);
        }
        else
        {
            for (var i = _count; i > position; i--)
                nodeAt(i) = nodeAt(i - 1);
        }
    }

    private void grow()
    {
        var nodes = new (TElement, TPriority)[_nodes.Length * 2];
        for (var i = 0; i < _count; i++)
            nodes[i] = nodeAt(i);

        _nodes = nodes;
        _start = 0;
    }
}
