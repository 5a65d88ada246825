namespace Lorvane.Game.Framework;

/// <summary>
/// A linked list that keeps the nodes it lets go of and hands them out again, so that a list whose entries come and go every frame,
/// as the effects of blows landing do, allocates nothing once it has grown to its busiest.
/// </summary>
public sealed class FwNodeList<T>
{
    private readonly LinkedList<T> _list = [];
    private readonly Stack<LinkedListNode<T>> _free = [];

    public int Count => _list.Count;

    public LinkedListNode<T>? First => _list.First;

    public void AddLast(T value)
    {
        if (_free.TryPop(out var node))
        {
            node.Value = value;
            _list.AddLast(node);
        }
        else
        {
            _list.AddLast(value);
        }
    }

    /// <summary>Takes the node out of the list and keeps it, its value let go, for a later entry.</summary>
    public void Remove(LinkedListNode<T> node)
    {
        _list.Remove(node);
        node.Value = default!;
        _free.Push(node);
    }
}
