namespace Lorvane.Game.Multiplay;

/// <summary>One member's shared state, owned by that member: its ping, its score, its groups and its part in master changes.</summary>
public class FwMultiplayMemberProperty : IFwMultiplayReplicator, FwMultiplayReplicatorCallback.IOnCreated
{
    /// <summary>The score of a member whose frame rate is not yet known: the worst there is.</summary>
    public const int UnknownPerformanceScore = 1_000_000;

    private const float FrameScore = 5000f;

    private FwMultiplayGroupFlags _group;

    public IFwMultiplayReplicatorWork? Work { get; private set; }

    public bool IsSelf => Work?.IsMaster ?? false;

    [SerializeSyncField]
    public int Ping { get; set; }

    /// <summary>5000 / frame rate + ping: lower is better.</summary>
    [SerializeSyncField]
    public int PerformanceScore { get; set; } = UnknownPerformanceScore;

    [SerializeSyncField]
    public FwMultiplayGroupFlags Group
    {
        get => _group;
        set => _group = value;
    }

    [SerializeSyncField]
    public bool AutoChangeRoomMaster { get; set; }

    public void syncRequest() => Work?.syncRequest();

    public virtual void initialize()
    {
    }

    public virtual void onCreated(IFwMultiplayReplicatorWork work) => Work = work;

    public void setAutoChangeRoomMaster(bool flag)
    {
        AutoChangeRoomMaster = flag;
        syncRequest();
    }

    public void changeGroup(FwMultiplayGroupFlags group)
    {
        if (!IsSelf)
            throw new NotSupportedException("Only a member's own property can change its groups.");
        if (group == _group)
            return;
        _group = group;
        syncRequest();
    }

    /// <summary>Each frame on the self member's own property; the values travel with its regular syncs.</summary>
    public void updateStatus(double fps, int ping)
    {
        if (!IsSelf)
            return;
        PerformanceScore = fps <= 0 ? UnknownPerformanceScore : (int)((FrameScore / fps) + ping);
        Ping = ping;
    }

    public float getComparisonScore(FwMultiplayMemberProperty other) =>
        other.PerformanceScore < 1 ? 0f : PerformanceScore / (float)other.PerformanceScore;

    /// <summary>0, 1 or 2 for the first of the three groups that this member is in (a group below 0 takes anyone); -1 for none.</summary>
    public int getGroupIndex(int group0, int group1, int group2)
    {
        if (isIn(group0))
            return 0;
        if (isIn(group1))
            return 1;
        return isIn(group2) ? 2 : -1;
    }

    private bool isIn(int group) => group < 0 || _group.getGroup(group);
}
