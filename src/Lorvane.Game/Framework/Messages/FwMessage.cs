namespace Lorvane.Game.Framework;

/// <summary>A message of the name-keyed bus. Its handlers are found by the simple name of its class.</summary>
public abstract class FwMessage
{
    public static bool sendMessage(FwMessage message) => FwMessagingSystemManager.Instance?.sendMessage(message) ?? false;

    /// <summary>Sends a new message of a kind once <paramref name="setup"/> has filled it in.</summary>
    protected static bool sendMessage<TMessage>(Action<TMessage> setup)
        where TMessage : FwMessage, new()
    {
        var message = new TMessage();
        setup(message);
        return sendMessage(message);
    }

    public string getType() => GetType().Name;
}
