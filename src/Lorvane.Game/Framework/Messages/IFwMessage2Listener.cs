namespace Lorvane.Game.Framework;

/// <summary>Anything that can be attached to the typed bus.</summary>
public interface IFwMessage2Listener;

/// <summary>Implemented once for each class of message that a listener wants.</summary>
public interface IFwMessage2Listener<T> : IFwMessage2Listener
    where T : FwMessage2Base
{
    void receiveMessage(T message);
}
