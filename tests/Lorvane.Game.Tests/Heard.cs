namespace Lorvane.Game.Tests;

/// <summary>A listener for one kind of message.</summary>
internal sealed class Heard<T>(Action<T> onHear) : IFwMessage2Listener<T>
    where T : FwMessage2Base
{
    public int Count { get; private set; }

    public void receiveMessage(T message)
    {
        Count++;
        onHear(message);
    }
}
