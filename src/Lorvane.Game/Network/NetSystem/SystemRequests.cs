using Lorvane.Game.Network.RequestAPI.System;
using LoginHandle = Lorvane.Game.Network.RequestAPI.User.Login;

namespace Lorvane.Game.Network.NetSystem;

/// <summary>Tells the server of a new install. Its failure shows only the exchange's own event.</summary>
public sealed class SendInstlation(SendInstlation.RequestData requestParam) : RequestBase<bool>(TASK_GROUP_ID)
{
    public RequestData requestParam { get; } = requestParam;

    public override string getName() => "sendInstlation";

    public override bool isNotAllowError() => true;

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        await requetAPI(cancellationToken, new RequestAPI.System.Installation(new ReqInstallation { InstallationId = requestParam.udid }));
        return true;
    }

    public sealed class RequestData
    {
        public string? udid;
    }
}

/// <summary>Asks whether the server is in maintenance; a server that is answers with its maintenance notice.</summary>
public sealed class ManualMaintenanceCheck() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "ManualMaintenanceCheck";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        await requetAPI(cancellationToken, new Maintenance());
        return true;
    }
}

/// <summary>Sets the server clock again from a version reply, after the game was away; the versions are left alone.</summary>
public sealed class SyncManualServerTime() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "syncManualServerTime";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        await requetAPI(cancellationToken, new GetVersion());
        return true;
    }
}

/// <summary>Logs in again for a new session key, keeping the login cache as it is.</summary>
/// <remarks>
/// It runs outside the request queue: the request that lost its session holds the queue while it waits for this one.
/// </remarks>
public sealed class SessionUpdateRequest() : RequestBase<bool>(BESIDE_QUEUE_GROUP_ID)
{
    public const int BESIDE_QUEUE_GROUP_ID = -1;

    public override string getName() => "gameSessionUpdate";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        await requetAPI(cancellationToken, new LoginHandle(new ReqLogin { Udid = NetworkClient.Instance.UDID }));
        return true;
    }
}
