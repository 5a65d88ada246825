namespace Lorvane.Game.Framework;

public partial class FwAsyncTaskManager
{
    /// <summary>Starts a worker task, learns how it ended, and delivers that on the main thread.</summary>
    /// <typeparam name="THandle">The deriving class, as its finish handlers see it.</typeparam>
    /// <typeparam name="TTask">The kind of task that <see cref="process"/> returns.</typeparam>
    public abstract class AsyncTaskHandleBase<THandle, TTask>(int groupID) : FwIAsyncTaskHandle
        where THandle : AsyncTaskHandleBase<THandle, TTask>
        where TTask : Task
    {
        private readonly List<OnFinishHandler> m_onFinishHandler = [];
        private CancellationTokenSource? m_cancelTokenSource = new();
        private int m_group = groupID;
        private bool m_hasFailedToStart;

        protected TTask? m_workerTask;

        /// <summary>Sees the final status, while <see cref="IsFinished"/> is still false.</summary>
        public delegate void OnFinishHandler(THandle handle);

        public int groupID => m_group;

        public eFwAsyncTaskStatus status { get; protected set; }

        public bool IsFinished { get; protected set; }

        public virtual bool IsSuccess => status == eFwAsyncTaskStatus.Success;

        public virtual bool IsError => status == eFwAsyncTaskStatus.Error;

        public virtual bool IsCancel => status == eFwAsyncTaskStatus.Cancel;

        public virtual bool isOtherFinishProc { get; set; }

        public virtual bool enabledNextTask => true;

        public CancellationToken CancelToken => m_cancelTokenSource?.Token ?? CancellationToken.None;

        public bool IsCancelRequest => CancelToken.IsCancellationRequested;

        public bool isWorkerTaskFinish => m_workerTask?.IsCompleted ?? m_hasFailedToStart;

        public TaskStatus? workerTaskStatus => m_workerTask?.Status;

        /// <summary>Taking the outcome is quick, and without a hop to the pool a completion takes the same number of frames every time.</summary>
        protected virtual TaskContinuationOptions useTaskContinuationOptions => TaskContinuationOptions.ExecuteSynchronously;

        public void setGroup(int group) => m_group = group;

        /// <summary>Does nothing once the game is quitting.</summary>
        public virtual void request() => Instance?.Add(this);

        public void requestFirsr() => Instance?.AddFirst(this);

        /// <summary>A handler stays for the life of the handle, and is called again after a retry.</summary>
        public void addFinishHandler(OnFinishHandler? handler)
        {
            if (handler != null && !m_onFinishHandler.Contains(handler))
                m_onFinishHandler.Add(handler);
        }

        public void cancel() => m_cancelTokenSource?.Cancel();

        public virtual bool run()
        {
            if (status != eFwAsyncTaskStatus.Wait)
                return false;

            status = eFwAsyncTaskStatus.Running;
            IsFinished = false;
            m_workerTask = tryProcess();
            m_hasFailedToStart = m_workerTask == null;
            if (!isOtherFinishProc)
            {
                (m_workerTask ?? Task.CompletedTask).ContinueWith(
                    _ => internalWokerTaskComplateProc(isFinishProcMainThread: true),
                    CancellationToken.None,
                    useTaskContinuationOptions,
                    TaskScheduler.Default);
            }

            return true;
        }

        /// <summary>Runs again at once, outside its group, unless the manager has to watch it.</summary>
        public bool retry()
        {
            status = eFwAsyncTaskStatus.Wait;
            m_cancelTokenSource?.Dispose();
            m_cancelTokenSource = new CancellationTokenSource();
            if (!isOtherFinishProc)
                return run();

            request();
            return true;
        }

        public void otherFinishProc()
        {
            if (!IsFinished)
                internalWokerTaskComplateProc(isFinishProcMainThread: false);
        }

        protected abstract TTask process();

        /// <summary>The worker task has ended, in whatever way. May run on any thread.</summary>
        protected virtual void onResultTask(TTask task) { }

        /// <summary>After a success only, on the main thread, when all finish handlers have run.</summary>
        protected virtual void onFinishProcess() { }

        private static eFwAsyncTaskStatus CheckTaskStatus(Task? task) => task?.Status switch
        {
            TaskStatus.RanToCompletion => eFwAsyncTaskStatus.Success,
            TaskStatus.Canceled => eFwAsyncTaskStatus.Cancel,
            _ => eFwAsyncTaskStatus.Error,
        };

        /// <summary>Work that throws before it has a task ends as an error like any other, so its group goes on.</summary>
        private TTask? tryProcess()
        {
            try
            {
                return process();
            }
            catch (Exception exception)
            {
                FwDebugLog.PrintException(exception);
                return null;
            }
        }

        private void internalWokerTaskComplateProc(bool isFinishProcMainThread)
        {
            status = CheckTaskStatus(m_workerTask);
            if (m_workerTask != null)
                onResultTask(m_workerTask);

            if (isFinishProcMainThread)
                FwAppManager.PostMainThread(_ => onInternalFinishProcess());
            else
                onInternalFinishProcess();
        }

        private void onInternalFinishProcess()
        {
            for (var i = 0; i < m_onFinishHandler.Count; i++)
            {
                try
                {
                    m_onFinishHandler[i]((THandle)this);
                }
                catch (Exception exception)
                {
                    FwDebugLog.PrintException(exception);
                }
            }

            m_cancelTokenSource?.Dispose();
            m_cancelTokenSource = null;
            IsFinished = true;
            if (status == eFwAsyncTaskStatus.Success)
                onFinishProcess();
        }
    }
}
