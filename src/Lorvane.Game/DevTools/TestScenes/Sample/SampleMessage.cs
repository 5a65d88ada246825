namespace Lorvane.Game.DevTools;

/// <summary>A sample message on the name-keyed bus: what happened and to which entry.</summary>
public sealed class SampleMessage(SampleMessage.State state) : FwMessage
{
    private readonly State _state = state;
    private int _index;

    public enum State
    {
        Start = 0,
        Push = 1,
    }

    public State getState() => _state;

    public void setIndex(int index) => _index = index;

    public int getIndex() => _index;
}

/// <summary>The animation sample's message, sent when its speed drops.</summary>
public sealed class SampleAnimMessage : FwMessage;
