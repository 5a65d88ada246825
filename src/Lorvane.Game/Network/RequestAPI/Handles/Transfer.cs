/*
 * Covers moving an account to another device: Set on one side, PreExceute and Exceute on the
 * other. Exceute's finishing step saves the new Udid.
 */
namespace Lorvane.Game.Network.RequestAPI.Transfer;

// The operations of this group: each handle names its path and its two records.
public sealed class Set(ReqTransferSet request) : APITaskHandle_NoResponseParam<ReqTransferSet>(request)
{
    public override string getApiName() => "transfer/set";
}

public sealed class PreExceute(ReqTransferPreExecute request) : APITaskHandle<ReqTransferPreExecute, ResTransferPreExecute>(request)
{
    public override string getApiName() => "transfer/pre_execute";

    /// <summary>
    /// Turned off so that an empty session does not make classify report a refusal as a session
    /// time-out.
    /// </summary>
    public override bool isCheckSessionError() => false;
}

public sealed partial class Exceute(ReqTransferExecute request) : APITaskHandle<ReqTransferExecute, ResTransferExecute>(request)
{
    public override string getApiName() => "transfer/execute";

    /// <summary>
    /// Off for the same reason as in PreExceute.
    /// </summary>
    public override bool isCheckSessionError() => false;
}
