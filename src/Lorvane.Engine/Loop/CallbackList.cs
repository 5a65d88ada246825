namespace Lorvane.Engine;

/// <summary>The components that want one per-frame callback, in the order in which they began to run.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<Component> _members = [];
    private readonly int _bit = 1 << (int)callback;

    public void Add(Component component)
    {
        if ((component.ListedIn & _bit) != 0)
            return;

        component.ListedIn |= _bit;
        _members.Add(component);
    }

    /// <summary>Components that join during the pass are reached by it; those that have stopped are dropped on the way.</summary>
    public void Run()
    {
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            bool isDue = component.HasStarted != (callback == Callback.Start);
            if (component.IsRunning && isDue)
                component.Send(callback);

            if (component.IsRunning && callback != Callback.Start)
                _members[kept++] = component;
            else
                component.ListedIn &= ~_bit;
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    public void Clear() => _members.Clear();
}
