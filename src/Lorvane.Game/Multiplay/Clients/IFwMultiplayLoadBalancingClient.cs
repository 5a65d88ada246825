using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>What both room clients offer: the relay's, and the loop-back room of solo play.</summary>
public interface IFwMultiplayLoadBalancingClient
{
    bool InRoom { get; }

    /// <summary>The shared clock in milliseconds; it wraps at 32 bits.</summary>
    int ServerTimeInMilliSeconds { get; }

    RelayRoom? CurrentRoom { get; }

    void leaveRoom();

    void createRoom(FwMultiplayRoomProperties properties);

    bool opChangeGroups(byte[]? groupsToRemove, byte[]? groupsToAdd);

    /// <summary>With no options the event goes to the others with no route of its own: the heartbeat.</summary>
    bool opRaiseEvent(byte eventCode, MemoryHandle? content, FwMultiplayRaiseOptions? options, bool isReliable);

    void setCustomProperty(string name, object? value);

    object? getCustomProperty(string name);

    void setLobbyInfo(FwMultiplayLobbyInfo lobby);

    void preUpdate();

    void postUpdate();
}

/// <summary>Why the connection to the relay ended, as the layer reports it.</summary>
public enum FwMultiplayDisconnectCause
{
    None = 0,
    ExceptionOnConnect = 1,
    DnsExceptionOnConnect = 2,
    ServerAddressInvalid = 3,
    Exception = 4,
    ServerTimeout = 5,
    ClientTimeout = 6,
    DisconnectByServerLogic = 7,
    DisconnectByServerReasonUnknown = 8,
    InvalidAuthentication = 9,
    CustomAuthenticationFailed = 10,
    AuthenticationTicketExpired = 11,
    MaxCcuReached = 12,
    InvalidRegion = 13,
    OperationNotAllowedInCurrentState = 14,
    DisconnectByClientLogic = 15,
    DisconnectByOperationLimit = 16,
    DisconnectByDisconnectMessage = 17,
}
