namespace Lorvane.Realtime;

/// <summary>How far a <see cref="RelayClient"/> has come.</summary>
public enum RelayState
{
    Disconnected,
    Connecting,

    /// <summary>Logged in and outside any room.</summary>
    InLobby,

    Entering,
    InRoom,
    Leaving,
}
