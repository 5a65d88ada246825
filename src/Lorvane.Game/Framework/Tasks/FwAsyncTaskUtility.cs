namespace Lorvane.Game.Framework;

/// <summary>Wraps a function in a handle and requests it: at once, or with a group id in its turn.</summary>
public static class FwAsyncTaskUtility
{
    public static FwSimpleAsyncTaskHandle RunSimpleAsyncTask(
        Func<CancellationToken, Task> task, FwSimpleAsyncTaskHandle.OnFinishHandler? onFinish = null) =>
        start<FwSimpleAsyncTaskHandle, Task>(new FwSimpleAsyncTaskHandleParallel(task), onFinish);

    public static FwSimpleAsyncTaskHandle RunSimpleAsyncTask(
        int groupID, Func<CancellationToken, Task> task, FwSimpleAsyncTaskHandle.OnFinishHandler? onFinish = null) =>
        start<FwSimpleAsyncTaskHandle, Task>(new FwSimpleAsyncTaskHandleSerial(groupID, task), onFinish);

    public static FwSimpleAsyncTaskHandle<T> RunSimpleAsyncTask<T>(
        Func<CancellationToken, Task<T>> task, FwSimpleAsyncTaskHandle<T>.OnFinishHandler? onFinish = null) =>
        start<FwSimpleAsyncTaskHandle<T>, Task<T>>(new FwSimpleAsyncTaskHandleParallel<T>(task), onFinish);

    public static FwSimpleAsyncTaskHandle<T> RunSimpleAsyncTask<T>(
        int groupID, Func<CancellationToken, Task<T>> task, FwSimpleAsyncTaskHandle<T>.OnFinishHandler? onFinish = null) =>
        start<FwSimpleAsyncTaskHandle<T>, Task<T>>(new FwSimpleAsyncTaskHandleSerial<T>(groupID, task), onFinish);

    /// <summary>
    /// The task in <paramref name="task"/> once its end has been delivered, taken off the field, so that the caller reads its end
    /// once; null while it still runs.
    /// </summary>
    public static T? takeFinished<T>(ref T? task)
        where T : class, FwIAsyncTaskHandle
    {
        if (task is not { IsFinished: true } finished)
            return null;

        task = null;
        return finished;
    }

    private static THandle start<THandle, TTask>(
        THandle handle, FwAsyncTaskManager.AsyncTaskHandleBase<THandle, TTask>.OnFinishHandler? onFinish)
        where THandle : FwAsyncTaskManager.AsyncTaskHandleBase<THandle, TTask>
        where TTask : Task
    {
        handle.addFinishHandler(onFinish);
        handle.request();
        return handle;
    }
}
