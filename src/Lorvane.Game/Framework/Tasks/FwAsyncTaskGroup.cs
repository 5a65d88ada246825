namespace Lorvane.Game.Framework;

/// <summary>A queue of handles that run one at a time.</summary>
public class FwAsyncTaskGroup
{
    private readonly LinkedList<FwIAsyncTaskHandle> m_handles = [];
    private FwIAsyncTaskHandle? m_current;

    // A group that had nothing to do in this frame's pass, so that a handle queued after it may start before the next.
    private bool m_isIdleInPass = true;

    public bool IsEmpty => m_current == null && m_handles.Count == 0;

    /// <summary>The waiting handles, without the running one.</summary>
    public int HandlesCount => m_handles.Count;

    public void Initialize()
    {
        m_handles.Clear();
        m_current = null;
    }

    public void Add(FwIAsyncTaskHandle handle) => AddLast(handle);

    public void AddLast(FwIAsyncTaskHandle handle) => m_handles.AddLast(handle);

    public void AddFirst(FwIAsyncTaskHandle handle) => m_handles.AddFirst(handle);

    public void CancelCurrent() => m_current?.cancel();

    /// <summary>Cancels the running handle. The waiting ones are dropped and never finish.</summary>
    public void Clear()
    {
        var current = m_current;
        Initialize();
        current?.cancel();
    }

    public void Terminate() => Clear();

    /// <summary>Either lets the running handle go or starts the next, never both in one pass.</summary>
    public void Update()
    {
        m_isIdleInPass = IsEmpty;
        if (m_current == null)
            startNext();
        else
            watch(m_current);
    }

    /// <summary>
    /// Starts the first handle queued since this frame's pass, when the pass found the group idle: the screens update after
    /// the manager, and what they ask for would otherwise wait a whole frame. A group that let a handle go in the pass keeps
    /// its next one for the next pass.
    /// </summary>
    public void StartQueuedSincePass()
    {
        if (!m_isIdleInPass || m_current != null)
            return;

        m_isIdleInPass = false;
        startNext();
    }

    private void startNext()
    {
        if (m_handles.First?.Value is not { } handle)
            return;

        // It leaves the queue either way: a handle that was requested twice would otherwise block the group for good.
        m_handles.RemoveFirst();
        if (handle.run())
            m_current = handle;
    }

    private void watch(FwIAsyncTaskHandle handle)
    {
        var isOver = handle.isOtherFinishProc ? handle.isWorkerTaskFinish : handle.IsFinished || handle.IsCancelRequest;
        if (!isOver)
            return;

        if (handle.isOtherFinishProc)
            handle.otherFinishProc();

        if (handle.enabledNextTask)
            m_current = null;
    }
}
