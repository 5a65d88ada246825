namespace Lorvane.Game.Framework;

/// <summary>A handle around a function of the caller's.</summary>
public class FwSimpleAsyncTaskHandle(int groupID, Func<CancellationToken, Task> task)
    : FwAsyncTaskManager.AsyncTaskHandleBase<FwSimpleAsyncTaskHandle, Task>(groupID)
{
    private readonly Func<CancellationToken, Task> m_task = task;

    protected override Task process() => m_task(CancelToken);

    protected override void onResultTask(Task task)
    {
        if (task.Exception != null)
            logFailure(task.Exception);
    }

    /// <summary>
    /// Logs why a task failed. A failure that the work has reported already, and ended with a <see cref="ManualException"/>, is
    /// only noted: the player has its dialog, and a crash log should not hold it a second time as an exception.
    /// </summary>
    internal static void logFailure(AggregateException failure)
    {
        if (failure.InnerExceptions.All(inner => inner is ManualException))
            FwDebugLog.PrintWarning($"A task ended on a failure it reported: {failure.InnerException?.Message}");
        else
            FwDebugLog.PrintException(failure);
    }
}

public class FwSimpleAsyncTaskHandleParallel(Func<CancellationToken, Task> task)
    : FwSimpleAsyncTaskHandle(FwAsyncTaskManager.c_parallelGroupID, task);

public class FwSimpleAsyncTaskHandleSerial(int groupID, Func<CancellationToken, Task> task) : FwSimpleAsyncTaskHandle(groupID, task);

/// <summary>A handle around a function of the caller's that has a result.</summary>
public class FwSimpleAsyncTaskHandle<T>(int groupID, Func<CancellationToken, Task<T>> task)
    : FwAsyncTaskManager.AsyncTaskHandleBase<FwSimpleAsyncTaskHandle<T>, Task<T>>(groupID)
{
    private readonly Func<CancellationToken, Task<T>> m_task = task;

    /// <summary>That of the last run that succeeded.</summary>
    public T? Result { get; private set; }

    protected override Task<T> process() => m_task(CancelToken);

    protected override void onResultTask(Task<T> task)
    {
        if (task.IsCompletedSuccessfully)
            Result = task.Result;
        else if (task.Exception != null)
            FwSimpleAsyncTaskHandle.logFailure(task.Exception);
    }
}

public class FwSimpleAsyncTaskHandleParallel<T>(Func<CancellationToken, Task<T>> task)
    : FwSimpleAsyncTaskHandle<T>(FwAsyncTaskManager.c_parallelGroupID, task);

public class FwSimpleAsyncTaskHandleSerial<T>(int groupID, Func<CancellationToken, Task<T>> task) : FwSimpleAsyncTaskHandle<T>(groupID, task);
