namespace Lorvane.Game.Network.RequestAPI;

/// <summary>How many exchanges are under way; the connecting indicator shows while there are any. Main thread only.</summary>
public static class ConnectingIndicator
{
    static ConnectingIndicator() => FrameLoop.Stopped += () => ConnectingIndicatorCounter = 0;

    public static event Action<int>? Changed;

    /// <summary>From any thread: the count is changed on the main thread.</summary>
    public static void lower()
    {
        if (FwAppManager.IsMainThread())
            ConnectingIndicatorCounter--;
        else
            FwAppManager.PostMainThread(_ => ConnectingIndicatorCounter--);
    }

    public static int ConnectingIndicatorCounter
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke(value);
        }
    }
}
