using System.Collections.Concurrent;

namespace Lorvane.Game.Network;

/// <summary>
/// Where network error events go: a first-in, first-out queue that the error screen drains, one dialog at a time.
/// Events may be raised on any thread.
/// </summary>
public static class NetworkErrorReporter
{
    private static readonly ConcurrentQueue<NetworkErrorEventBase> s_queue = new();

    static NetworkErrorReporter() => FrameLoop.Stopped += () => s_queue.Clear();

    /// <summary>Told of each event as it is raised, after it is queued.</summary>
    public static event Action<NetworkErrorEventBase>? Raised;

    /// <summary>Looks up a dialog text by message id; the text books install it.</summary>
    public static Func<ulong, string> getMessage { get; set; } = _ => "";

    /// <summary>While the service is closed, only maintenance and update notices get through.</summary>
    public static bool IsServiceCloseMode { get; set; }

    public static int Count => s_queue.Count;

    public static void errorRequest(NetworkErrorEventBase errorEvent)
    {
        if (IsServiceCloseMode && errorEvent.ServerErrorCode is not ((long)Lorvane.Data.Api.eServerErrorCode.FORCED_MAINTENANCE_ERROR or (long)Lorvane.Data.Api.eServerErrorCode.APP_VER_ERROR))
            return;

        s_queue.Enqueue(errorEvent);
        if (errorEvent.isSendCrashReport)
            NetworkUtility.logError($"ErrorRequet 0x{errorEvent.ErrorCode:X08}\n{errorEvent}");
        Raised?.Invoke(errorEvent);
    }

    /// <summary>The next event to show, if any.</summary>
    public static bool tryTake(out NetworkErrorEventBase? errorEvent) => s_queue.TryDequeue(out errorEvent);
}
