namespace Lorvane.Game.Network.RequestAPI;

public enum eHTTPStatus
{
    Success = 0,
    Timeout = 1,
    Error = 2,
    Cancel = 3,
    __Invalid__ = 4,
}

/// <summary>One exchange with the server, as the request that drives it sees it.</summary>
public interface IAPITaskHandle : FwIAsyncTaskHandle
{
    bool IsSessionError { get; }

    /// <summary>Failures are logged rather than shown.</summary>
    bool IsQuiet { get; set; }

    bool IsSuccess { get; }

    bool IsError { get; }

    bool IsCancel { get; }

    eErrorClientStatus errorClientStatus { get; }

    eServerErrorCode serverErrorCode { get; }

    /// <summary>The HTTP exchange timed out, so the player is offered a retry.</summary>
    bool IsRetryError { get; }

    /// <summary>The request's caller tells the player itself when the server does not answer at all, so no event is raised for that.</summary>
    bool TellsSilenceItself { get; set; }

    /// <summary>No answer came from the server: nothing at all, or nothing in time.</summary>
    bool IsServerSilent { get; }

    int TIMEOUT_SEC { get; }

    /// <summary>A reply envelope was read and its session key stored.</summary>
    bool isRequestAfterSessionUpdate { get; }

    eHTTPStatus resultHTTPStatus { get; }

    string getApiName();
}
