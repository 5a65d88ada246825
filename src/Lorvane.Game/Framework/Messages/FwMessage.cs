namespace Lorvane.Game.Framework;

/// <summary>A message of the name-keyed bus. Its handlers are found by the simple name of its class.</summary>
public abstract class FwMessage
{
    public static bool sendMessage(FwMessage message) => FwMessagingSystemManager.Instance?.sendMessage(message) ?? false;

    public string getType() => GetType().Name;
}
