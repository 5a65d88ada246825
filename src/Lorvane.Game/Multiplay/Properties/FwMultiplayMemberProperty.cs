namespace Lorvane.Game.Multiplay;

/// <summary>One member's shared state, owned by that member: its ping, its score, its groups and its part in master changes.</summary>
public class FwMultiplayMemberProperty : IFwMultiplayReplicator, FwMultiplayReplicatorCallback.IOnCreated
{
    /// <summary>The score of a member whose frame rate is not yet known: the worst there is.</summary>
    public const int UnknownPerformanceScore = 1_000_000;

    private const float FrameScore = 5000f;

    /// <summary>The fastest that any scene of the game runs, which paces its frames: no game of ours counts more in a second.</summary>
    private const int HighestFrameRate = (int)FwSceneDirectorBase.FrameRate.Rate60;

    /// <summary>A second's count of paced frames can run a little over the pace.</summary>
    private const float FrameRateSlack = 1.1f;

    /// <summary>The frame part of the best score that an honest game can report.</summary>
    private const int LowestFrameScore = (int)(FrameScore / (HighestFrameRate * FrameRateSlack));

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

    /// <summary>
    /// The score as another member may take it: what this member's game reports, unless no game of ours could have reported it.
    /// The frame rate behind it cannot pass the fastest the game runs, and its ping cannot be shorter than half the round trip
    /// that the relay's own transport measures of the member's line (half, as the relay times the line at other moments than the
    /// game, and its figure swings with them). A score outside that counts as not yet known, the worst there is, so that a member
    /// cannot talk its way into the room's objects.
    /// </summary>
    public int getCredibleScore(int measuredRoundTripMs)
    {
        var isCredible = Ping >= measuredRoundTripMs / 2 && PerformanceScore >= LowestFrameScore + (long)Ping;
        return isCredible ? PerformanceScore : UnknownPerformanceScore;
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
