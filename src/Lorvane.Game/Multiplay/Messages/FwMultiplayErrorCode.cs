namespace Lorvane.Game.Multiplay;

/// <summary>Why a room request failed: the relay's return codes, and two of the room's own.</summary>
public enum FwMultiplayErrorCode
{
    Ok = 0,
    OperationNotAllowedInCurrentState = -3,
    InvalidOperation = -2,
    InternalServerError = -1,
    InvalidAuthentication = 32767,
    GameIdAlreadyExists = 32766,
    GameFull = 32765,
    GameClosed = 32764,
    ServerFull = 32762,
    UserBlocked = 32761,
    NoRandomMatchFound = 32760,
    GameDoesNotExist = 32758,
    MaxCcuReached = 32757,
    InvalidRegion = 32756,
    CustomAuthenticationFailed = 32755,
    AuthenticationTicketExpired = 32753,
    PluginReportedError = 32752,
    PluginMismatch = 32751,
    JoinFailedPeerAlreadyJoined = 32750,
    JoinFailedFoundInactiveJoiner = 32749,
    JoinFailedWithRejoinerNotFound = 32748,
    JoinFailedFoundExcludedUserId = 32747,
    JoinFailedFoundActiveJoiner = 32746,
    HttpLimitReached = 32745,
    ExternalHttpCallFailed = 32744,
    OperationLimitReached = 32743,
    SlotError = 32742,
    InvalidEncryptionParameters = 32741,
    FwDisconnectDuringInitialization = 65536,
    FwTimeoutDuringInitialization = 65537,

    /// <summary>The relay could not check the login all the while the client knocked: the service is busy, or paused for upkeep.</summary>
    FwLoginCheckPaused = 65538,
}
