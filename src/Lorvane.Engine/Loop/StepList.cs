namespace Lorvane.Engine;

/// <summary>Components that an engine system steps in one phase of each frame. They may join, leave or die during the pass.</summary>
internal sealed class StepList<T> where T : Component
{
    private readonly Action<T> _step;
    private readonly List<T> _order = [];

    // Each list keeps two bits of every component's StepLists: one while it is in the order, one while it is a member. One that
    // has left stays in the order, no longer a member, until the next pass drops it. Bits rather than a map, since the pass
    // asks after every component in every frame.
    private readonly int _inOrder;
    private readonly int _isMember;

    public StepList(FramePhase phase, Action<T> step)
    {
        (_inOrder, _isMember) = StepListBits.Claim();
        _step = step;
        FrameLoop.AddSystem(phase, Run);
        FrameLoop.Stopped += Clear;
    }

    public bool Contains(T component) => (component.StepLists & _isMember) != 0;

    public void Add(T component)
    {
        if ((component.StepLists & _inOrder) == 0)
        {
            _order.Add(component);
        }

        component.StepLists |= _inOrder | _isMember;
    }

    public bool Remove(T component)
    {
        if (!Contains(component))
        {
            return false;
        }

        component.StepLists &= ~_isMember;
        return true;
    }

    private void Run()
    {
        var kept = 0;
        for (var i = 0; i < _order.Count; i++)
        {
            var component = _order[i];
            if (component.IsAlive() && Contains(component))
            {
                _order[kept++] = component;
                Step(component);
            }
            else
            {
                component.StepLists &= ~(_inOrder | _isMember);
            }
        }

        _order.RemoveRange(kept, _order.Count - kept);
    }

    private void Step(T component)
    {
        try
        {
            _step(component);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, component);
        }
    }

    private void Clear()
    {
        foreach (var component in _order)
            component.StepLists &= ~(_inOrder | _isMember);

        _order.Clear();
    }
}

/// <summary>Hands each <see cref="StepList{T}"/> its own two bits of <see cref="Component.StepLists"/>.</summary>
internal static class StepListBits
{
    private const int MostLists = sizeof(int) * 8 / 2;

    private static int s_claimed;

    public static (int InOrder, int IsMember) Claim()
    {
        var index = Interlocked.Increment(ref s_claimed) - 1;
        if (index >= MostLists)
            throw new InvalidOperationException($"No more than {MostLists} step lists fit a component's bits.");

        return (1 << (2 * index), 1 << ((2 * index) + 1));
    }
}
