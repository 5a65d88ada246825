using System.Collections;

namespace Lorvane.Game.Assets;

/// <summary>Steps a routine one frame at a time; a routine that yields another runs that one to its end first, in the same step.</summary>
public sealed class NestedSteps(IEnumerator root) : IEnumerator
{
    private readonly Stack<IEnumerator> _stack = new([root]);

    public object? Current => null;

    public bool MoveNext()
    {
        while (_stack.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator inner and not NestedSteps)
            {
                _stack.Push(inner);
                continue;
            }

            return true;
        }

        return false;
    }

    public void Reset() => throw new InvalidOperationException("Steps cannot be reset.");
}
