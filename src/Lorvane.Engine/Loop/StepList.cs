namespace Lorvane.Engine;

/// <summary>Components that an engine system steps in one phase of each frame. They may join, leave or die during the pass.</summary>
internal sealed class StepList<T> where T : Component
{
    private readonly Action<T> _step;
    private readonly List<T> _order = [];

    // False for one that has left, until the next pass drops it from the order.
    private readonly Dictionary<T, bool> _isMember = [];

    public StepList(FramePhase phase, Action<T> step)
    {
        _step = step;
        FrameLoop.AddSystem(phase, Run);
        FrameLoop.Stopped += Clear;
    }

    public bool Contains(T component) => _isMember.GetValueOrDefault(component);

    public void Add(T component)
    {
        if (!_isMember.ContainsKey(component))
        {
            _order.Add(component);
        }

        _isMember[component] = true;
    }

    public bool Remove(T component)
    {
        if (!Contains(component))
        {
            return false;
        }

        _isMember[component] = false;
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
                _isMember.Remove(component);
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
        _order.Clear();
        _isMember.Clear();
    }
}
