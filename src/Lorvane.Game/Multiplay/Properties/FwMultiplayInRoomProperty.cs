namespace Lorvane.Game.Multiplay;

/// <summary>The room's shared state, owned by the room master and kept in the room's properties for those who join later.</summary>
public class FwMultiplayInRoomProperty : IFwMultiplayReplicator, FwMultiplayReplicatorCallback.IOnCreated
{
    private int _createServerTime;
    private FwMultiplayMemberId _gameHost = new(0);

    public IFwMultiplayReplicatorWork? Work { get; private set; }

    public bool IsMaster => Work?.IsMaster ?? false;

    /// <summary>The relay's clock when the room master created this property, in milliseconds.</summary>
    [SerializeSyncField]
    public int CreateServerTime
    {
        get => _createServerTime;
        set => _createServerTime = value;
    }

    /// <summary>The member who created the room.</summary>
    [SerializeSyncField]
    public FwMultiplayMemberId GameHost
    {
        get => _gameHost;
        set => _gameHost = value;
    }

    public void syncRequest() => Work?.syncRequest();

    public virtual void initialize()
    {
    }

    public void setCreateServerTime(int time)
    {
        if (time == _createServerTime)
            return;
        _createServerTime = time;
        syncRequest();
    }

    public virtual void onCreated(IFwMultiplayReplicatorWork work)
    {
        Work = work;
        if (work is FwMultiplayReplicatorClient.FwMultiplayReplicatorWork { NetworkClient: { Room: { } room } client }
            && room.getGameHostUserId() == client.getUserId())
            _gameHost = room.SelfMemberId;
    }
}
