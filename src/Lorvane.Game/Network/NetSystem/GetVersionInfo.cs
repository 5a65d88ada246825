using Lorvane.Game.Network.RequestAPI.System;

namespace Lorvane.Game.Network.NetSystem;

/// <summary>The version check at the title: versions, end point and the dates of the legal texts.</summary>
public sealed class GetVersionInfo() : RequestBase<GetVersionInfo.GetVersionInfoResult>(TASK_GROUP_ID)
{
    public override string getName() => "getVersionInfo";

    protected override async Task<GetVersionInfoResult> processFunc(CancellationToken cancellationToken)
    {
        var client = NetworkClient.Instance;
        var (reply, isServerChange) = await askVersion(cancellationToken, client);

        // A moved end point is asked once more, there; a second move is not followed.
        if (isServerChange)
            (reply, _) = await askVersion(cancellationToken, client);

        // A device without an id is about to register, so it must learn of maintenance first.
        if (!client.isUDIDExists)
            await requetAPI(cancellationToken, new Maintenance());

        return new GetVersionInfoResult(reply);
    }

    private async Task<(ResVersion Reply, bool IsServerChange)> askVersion(CancellationToken cancellationToken, NetworkClient client)
    {
        var reply = await exchange(cancellationToken, new GetVersion());
        client.SetSystemServerInfo(reply, out var isServerChange);
        return (reply, isServerChange);
    }

    /// <summary>When the legal texts last changed; invalid for never.</summary>
    public sealed class GetVersionInfoResult(ResVersion reply)
    {
        public TimeValueObject TOSLastUpdateAt { get; } = new(reply.TosLastUpdateAt);

        public TimeValueObject policyLastUpdateAt { get; } = new(reply.PolicyLastUpdateAt);

        public TimeValueObject gachaPolicyLastUpdateAt { get; } = new(reply.GachaPolicyLastUpdateAt);
    }
}
