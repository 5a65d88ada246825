using System.Collections;

namespace Lorvane.Engine;

/// <summary>
/// An iterator that runs across frames. It may yield null (next frame), another iterator (which starts at once), a
/// <see cref="Routine"/>, a <see cref="Task"/> or a <see cref="Wait"/>.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = [];
    private object? _awaited;
    private int _yieldedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    public void Stop() => IsDone = true;

    internal bool IsDue(bool atFrameEnd)
    {
        if (_awaited == Wait.EndOfFrame)
            return atFrameEnd;

        return !atFrameEnd && _yieldedInFrame != Clock.FrameCount && _awaited switch
        {
            Wait wait => wait.IsOver(),
            Routine other => other.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    internal void RunToNextYield()
    {
        while (!IsDone && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else
            {
                _awaited = steps.Current;
                _yieldedInFrame = Clock.FrameCount;
                return;
            }
        }

        IsDone = true;
    }
}
