/*
 * Turns the relay client's listener calls into plain C# events, so that a subscriber can pick the
 * ones it needs without implementing the whole listener. The constructor registers the object with
 * the client and Dispose removes it; in between, a callback raises its event at once, on the same
 * call stack, with no queue. Disconnect causes are translated to the game's own enum, relay errors
 * become short codes, and room entries and refusals are split into separate events. An event that
 * has no subscriber at that moment is lost.
 */
using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>The relay client's callbacks as plain events. They all arrive inside the client's dispatch, on the thread that pumps it.</summary>
public sealed class FwMultiplayEventHandler : IRelayListener, IDisposable
{
    /// <summary>
    /// Kept so that Dispose can unregister from the same client that the constructor registered
    /// with.
    /// </summary>
    private readonly RelayClient _client;

    public FwMultiplayEventHandler(RelayClient client)
    {
        _client = client;
        client.AddListener(this);
    }

    public event Action<RelayPlayer>? OnPlayerEnteredRoom;

    public event Action<RelayPlayer>? OnPlayerLeftRoom;

    public event Action<PropertyBag>? OnRoomPropertiesUpdate;

    public event Action<RelayPlayer, PropertyBag>? OnPlayerPropertiesUpdate;

    public event Action<RelayPlayer>? OnMasterClientSwitched;

    public event Action? OnConnected;

    public event Action? OnConnectedToMaster;

    public event Action<FwMultiplayDisconnectCause>? OnDisconnected;

    public event Action<RelayRegionList>? OnRegionListReceived;

    /// <summary>The relay's session check is the login's custom authentication: its answer, and its refusal.</summary>
    public event Action<IReadOnlyDictionary<string, object>>? OnCustomAuthenticationResponse;

    public event Action<string>? OnCustomAuthenticationFailed;

    public event Action<IReadOnlyList<FriendLocation>>? OnFriendListUpdate;

    public event Action? OnCreatedRoom;

    /// <summary>
    /// The three failure events carry the relay's error as a short code and its reason;
    /// EntryRefused picks which of them is raised.
    /// </summary>
    public event Action<short, string>? OnCreateRoomFailed;

    public event Action<short, string>? OnJoinRoomFailed;

    public event Action<short, string>? OnJoinRandomFailed;

    public event Action? OnJoinedRoom;

    public event Action? OnLeftRoom;

    public event Action<IReadOnlyList<RoomListing>>? OnRoomListUpdate;

    public event Action<RelayCensus>? OnLobbyStatisticsUpdate;

    public event Action<RelayEvent>? OnEvent;

    public event Action<bool>? OnSeatFreed;

    /// <summary>
    /// Raised for refusals that the relay reports apart from room entry, which has the three
    /// failure events above.
    /// </summary>
    public event Action<short, string>? OnErrorInfo;

    /// <summary>
    /// Only detaches the listener. The client belongs to the creator, which can dispose it
    /// afterwards without its last callbacks reaching the subscribers.
    /// </summary>
    public void Dispose() => _client.RemoveListener(this);

    void IRelayListener.Admitted() => OnConnected?.Invoke();

    void IRelayListener.LobbyReached() => OnConnectedToMaster?.Invoke();

    void IRelayListener.Authenticated(IReadOnlyDictionary<string, object> data) => OnCustomAuthenticationResponse?.Invoke(data);

    void IRelayListener.AuthenticationFailed(string message) => OnCustomAuthenticationFailed?.Invoke(message);

    void IRelayListener.RegionsListed(RelayRegionList regions) => OnRegionListReceived?.Invoke(regions);

    void IRelayListener.Disconnected(DisconnectCause cause) => OnDisconnected?.Invoke(toCause(cause));

    void IRelayListener.RoomEntered(bool created)
    {
        // A created room raises two events, OnCreatedRoom and then OnJoinedRoom, so code that only
        // needs to know that it is in a room can listen to the second alone.
        if (created)
            OnCreatedRoom?.Invoke();
        OnJoinedRoom?.Invoke();
    }

    /// <summary>
    /// The switch yields the delegate itself, which is null when nobody subscribed, hence the null
    /// check on its result. Kinds other than Create and Match end in OnJoinRoomFailed.
    /// </summary>
    void IRelayListener.EntryRefused(EntryKind kind, RelayError error, string reason) =>
        (kind switch
        {
            EntryKind.Create => OnCreateRoomFailed,
            EntryKind.Match => OnJoinRandomFailed,
            _ => OnJoinRoomFailed,
        })?.Invoke((short)error, reason);

    void IRelayListener.RoomLeft() => OnLeftRoom?.Invoke();

    void IRelayListener.RoomsFound(IReadOnlyList<RoomListing> rooms) => OnRoomListUpdate?.Invoke(rooms);

    void IRelayListener.FriendsLocated(IReadOnlyList<FriendLocation> friends) => OnFriendListUpdate?.Invoke(friends);

    void IRelayListener.SeatFreed(bool freed) => OnSeatFreed?.Invoke(freed);

    void IRelayListener.CensusTaken(RelayCensus census) => OnLobbyStatisticsUpdate?.Invoke(census);

    void IRelayListener.PlayerCame(RelayPlayer player) => OnPlayerEnteredRoom?.Invoke(player);

    void IRelayListener.PlayerWent(RelayPlayer player) => OnPlayerLeftRoom?.Invoke(player);

    void IRelayListener.MasterChanged(RelayPlayer master) => OnMasterClientSwitched?.Invoke(master);

    void IRelayListener.RoomPropertiesChanged(PropertyBag changes) => OnRoomPropertiesUpdate?.Invoke(changes);

    void IRelayListener.PlayerPropertiesChanged(RelayPlayer player, PropertyBag changes) => OnPlayerPropertiesUpdate?.Invoke(player, changes);

    void IRelayListener.EventReceived(RelayEvent received) => OnEvent?.Invoke(received);

    void IRelayListener.Refused(RelayError error, string reason) => OnErrorInfo?.Invoke((short)error, reason);

    /// <summary>
    /// Causes without a line of their own become DisconnectByServerLogic. TryAgain is one of them,
    /// so code that must tell it apart reads the client's LastDisconnect instead, as
    /// CommandRoomBase does.
    /// </summary>
    private static FwMultiplayDisconnectCause toCause(DisconnectCause cause) => cause switch
    {
        DisconnectCause.Requested => FwMultiplayDisconnectCause.DisconnectByClientLogic,
        DisconnectCause.BadAddress => FwMultiplayDisconnectCause.ServerAddressInvalid,
        DisconnectCause.Unreachable => FwMultiplayDisconnectCause.ExceptionOnConnect,
        DisconnectCause.TimedOut => FwMultiplayDisconnectCause.ClientTimeout,
        DisconnectCause.LoginRefused => FwMultiplayDisconnectCause.InvalidAuthentication,
        DisconnectCause.RelayFull => FwMultiplayDisconnectCause.MaxCcuReached,
        DisconnectCause.OverLimit => FwMultiplayDisconnectCause.DisconnectByOperationLimit,
        DisconnectCause.UnknownRegion => FwMultiplayDisconnectCause.InvalidRegion,
        _ => FwMultiplayDisconnectCause.DisconnectByServerLogic,
    };
}
