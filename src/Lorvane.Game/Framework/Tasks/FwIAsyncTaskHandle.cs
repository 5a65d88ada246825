namespace Lorvane.Game.Framework;

public enum eFwAsyncTaskStatus
{
    Wait,
    Running,
    Success,
    Cancel,
    Error,
}

/// <summary>A task handle as the manager and its groups see it.</summary>
public interface FwIAsyncTaskHandle
{
    /// <summary>Negative for a handle that starts at once.</summary>
    int groupID { get; }

    /// <summary>The completion has been delivered on the main thread.</summary>
    bool IsFinished { get; }

    eFwAsyncTaskStatus status { get; }

    bool IsCancelRequest { get; }

    /// <summary>The manager's update pass, not a continuation, notices the end of the work and delivers it.</summary>
    bool isOtherFinishProc { get; }

    bool isWorkerTaskFinish { get; }

    bool enabledNextTask { get; }

    /// <summary>Queues the handle with its manager.</summary>
    void request();

    void otherFinishProc();

    /// <returns>False unless the handle was waiting.</returns>
    bool run();

    bool retry();

    void cancel();
}
