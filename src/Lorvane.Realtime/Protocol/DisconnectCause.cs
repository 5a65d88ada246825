namespace Lorvane.Realtime;

/// <summary>Why a connection ended.</summary>
public enum DisconnectCause : byte
{
    Requested,
    BadAddress,
    Unreachable,
    TimedOut,
    LoginRefused,
    RelayFull,

    /// <summary>
    /// The client sent too much, or could not keep up with its room; or its player logged in while it waits out a cut for
    /// sending too much.
    /// </summary>
    OverLimit,

    /// <summary>The relay stopped, or the same user took this seat over from another connection.</summary>
    ClosedByRelay,

    /// <summary>The client asked for a region that the relay does not serve.</summary>
    UnknownRegion,

    /// <summary>The relay could not check the login just now, as while its database is away: the client knocks again a moment later.</summary>
    TryAgain,
}
