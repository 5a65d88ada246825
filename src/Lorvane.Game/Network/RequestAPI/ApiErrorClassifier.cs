/*
 * Turns a refused reply into the event to raise, or null for none. The server's code is tried
 * first, then the loss of the session, then the client status. Order matters: a maintenance code
 * wins even when the session is empty.
 */
namespace Lorvane.Game.Network.RequestAPI;

/// <summary>Which event a refused reply raises: the first matching rule wins.</summary>
public static class ApiErrorClassifier
{
    public static NetworkErrorEventBase? classify(string api, string? session, eErrorClientStatus status, int code, string? emsg, bool isCheckSessionError)
    {
        // A code with no case here, undefined values included, falls through to the rules below.
        switch ((eServerErrorCode)code)
        {
            case eServerErrorCode.APP_VER_ERROR:
                return new NetworkErrorServerClientAppVerUpdate(api, code, emsg);
            case eServerErrorCode.MASTER_VER_ERROR:
                return new NetworkErrorSeverOnlyDBUpdateEvent(api);
            case eServerErrorCode.ASSET_VER_ERROR:
                return new NetworkErrorAssetDataUpdateEvent(api);
            case eServerErrorCode.TRANSFERRED_USER:
                return new NetworkErrorServerTransferred(api, code, emsg);
            case eServerErrorCode.FORCED_MAINTENANCE_ERROR or eServerErrorCode.SCHEDULE_MAINTENANCE_ERROR or eServerErrorCode.API_MAINTENANCE_ERROR:
                return new NetworkErrorServerMaintenance(api, code, emsg);
        }

        // An empty session counts as lost whatever the code says, so with the check on, code 0 and
        // status Maintenance still give the session time-out. Callers that work without a session
        // must pass false.
        var isSessionLost = code == (int)eServerErrorCode.SESSION_TIME_OUT || status == eErrorClientStatus.TimeoutSession || string.IsNullOrEmpty(session);
        if (isCheckSessionError && isSessionLost)
            return new NetworkErrorServerSessionTimeout(api, code, emsg);

        // Only DoNothing stays silent; a status without an arm becomes the unknown event.
        return status switch
        {
            eErrorClientStatus.DoNothing => null,
            eErrorClientStatus.ReturnTitle => new NetworkErrorServerAppEvent(api, code, emsg),
            eErrorClientStatus.AppVersionError => new NetworkErrorServerClientAppVerUpdate(api, code, emsg),
            eErrorClientStatus.Maintenance => new NetworkErrorServerMaintenance(api, code, emsg),
            _ => new NetworkErrorUnknownEvent(api),
        };
    }
}
