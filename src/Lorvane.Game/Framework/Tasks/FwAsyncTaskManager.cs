namespace Lorvane.Game.Framework;

/// <summary>Starts task handles, at once or one at a time in numbered groups. It has no threads of its own.</summary>
public partial class FwAsyncTaskManager : FwScriptSingletonBase<FwAsyncTaskManager>
{
    public const int c_parallelGroupID = -1;

    private readonly OrderedDictionary<int, FwAsyncTaskGroup> m_handleGroups = [];
    private readonly List<FwAsyncTaskGroup> m_groupsInPass = [];
    private readonly LinkedList<FwIAsyncTaskHandle> m_parallelHandles = [];
    private readonly Lock m_lockObject = new();

    public void Add(FwIAsyncTaskHandle handle) => AddLast(handle);

    /// <summary>Safe on any thread.</summary>
    public void AddLast(FwIAsyncTaskHandle handle) => enter(handle, isFirst: false);

    /// <summary>Goes ahead of the waiting handles of its group. Safe on any thread.</summary>
    public void AddFirst(FwIAsyncTaskHandle handle) => enter(handle, isFirst: true);

    public FwAsyncTaskGroup? GetGroup(int id) => m_handleGroups.GetValueOrDefault(id);

    /// <summary>The tasks waiting in every group, for a debug view.</summary>
    public int QueuedTaskCount => m_handleGroups.Values.Sum(group => group.HandlesCount);

    public FwAsyncTaskGroup GetOrCreateGroup(int id) => GetGroup(id) ?? (m_handleGroups[id] = new FwAsyncTaskGroup());

    public void CancelGroup(int id) => GetGroup(id)?.CancelCurrent();

    public void ClearGroup(int id) => GetGroup(id)?.Clear();

    public void ClearAll()
    {
        // Copies, because a cancelled task may request another on the spot.
        foreach (var group in m_handleGroups.Values.ToArray())
            group.Clear();

        var running = m_parallelHandles.ToArray();
        m_parallelHandles.Clear();
        foreach (var handle in running)
            handle.cancel();
    }

    public void RemoveEmptyGroup()
    {
        lock (m_lockObject)
        {
            foreach (var (id, _) in m_handleGroups.Where(entry => entry.Value.IsEmpty).ToArray())
                m_handleGroups.Remove(id);
        }
    }

    protected override void processInitialize()
    {
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        setUpdateFlag(FwScriptDef.UpdateType.LastUpdate, true);
    }

    protected override void processUpdate()
    {
        lock (m_lockObject)
        {
            updateGroups();
            updateParallelHandles();
        }
    }

    /// <summary>Starts, at the frame's end, what was queued into an idle group after the pass.</summary>
    protected override void processLastUpdate()
    {
        lock (m_lockObject)
        {
            m_groupsInPass.Clear();
            m_groupsInPass.AddRange(m_handleGroups.Values);
            foreach (var group in m_groupsInPass)
                group.StartQueuedSincePass();
        }
    }

    protected override void processOnDestroy()
    {
        ClearAll();
        m_handleGroups.Clear();
    }

    private void enter(FwIAsyncTaskHandle handle, bool isFirst)
    {
        lock (m_lockObject)
        {
            if (handle.groupID < 0)
            {
                m_parallelHandles.AddLast(handle);
                handle.run();
            }
            else if (isFirst)
            {
                GetOrCreateGroup(handle.groupID).AddFirst(handle);
            }
            else
            {
                GetOrCreateGroup(handle.groupID).AddLast(handle);
            }
        }
    }

    // Walks a snapshot, because a finish handler may open a new group.
    private void updateGroups()
    {
        m_groupsInPass.Clear();
        m_groupsInPass.AddRange(m_handleGroups.Values);
        foreach (var group in m_groupsInPass)
            group.Update();
    }

    private void updateParallelHandles()
    {
        for (var next = m_parallelHandles.First; next is { Value: var handle } node;)
        {
            next = node.Next;
            if (handle.isOtherFinishProc ? !handle.isWorkerTaskFinish : !handle.IsFinished)
                continue;

            node.List?.Remove(node);
            if (handle.isOtherFinishProc)
                handle.otherFinishProc();
        }
    }
}
