/*
 * Moves an account to another device, or deletes it. `TransferInfoSetRequest` sets the password;
 * `TransferPreExecuteRequest` then checks a user id and password and returns both accounts, and
 * `TransferExecuteRequest` makes the move. The check hands nothing on to the move, so the caller
 * gives id and password to each. Transfer and deletion reset the local settings in
 * `onFinishProcess`, apart from the exchange in `processFunc`.
 */
using Lorvane.Game.Network.RequestAPI.Transfer;
using UserHandles = Lorvane.Game.Network.RequestAPI.User;

namespace Lorvane.Game.Network.User;

/// <summary>Sets the password with which the account can be taken to another device. The form reads code 2800.</summary>
public sealed class TransferInfoSetRequest(TransferInfoSetRequest.RequestData requestParam)
    : RequestBase<TransferInfoSetRequest.RequestData, bool>(requestParam)
{
    public override string getName() => "userTransferSet";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // When the server refuses, `requetAPI` records its code in `serverErrorCode` before
        // throwing, so the form can read it from the failed request.
        await requetAPI(cancellationToken, new Set(new ReqTransferSet { Password = _requestParam.password }));
        return true;
    }

    public sealed class RequestData
    {
        public string? password;
    }
}

/// <summary>Checks a transfer before it is made, naming both accounts. The form reads code 2801.</summary>
public sealed class TransferPreExecuteRequest(TransferPreExecuteRequest.RequestData requestParam)
    : RequestBase<TransferPreExecuteRequest.RequestData, TransferPreExecuteRequest.TransferPreExecuteResult>(requestParam)
{
    public override string getName() => "userTransferExecute";

    protected override async Task<TransferPreExecuteResult> processFunc(CancellationToken cancellationToken)
    {
        // Unlike the transfer itself, the check also sends this device's current id, or empty text
        // when there is none.
        var reply = await exchange(cancellationToken, new PreExceute(new ReqTransferPreExecute
        {
            UserId = _requestParam.userId,
            Password = _requestParam.password,
            DeviceInfo = FwSysDef.getDeviceInfo(),
            Udid = NetworkClient.Instance.UDID ?? "",
        }));
        return new TransferPreExecuteResult(reply.OldUserId, reply.OldUserName, reply.NewUserId, reply.NewUserName);
    }

    public sealed class RequestData
    {
        public long userId;
        public string? password;
    }

    /// <summary>
    /// The reply's fields are passed on unchecked, so either name can be null and a dialog that
    /// shows them must allow for it.
    /// </summary>
    public sealed record TransferPreExecuteResult(long oldUserId, string? oldUserName, long newUserId, string? newUserName);
}

/// <summary>Takes the account over; the handle saves its new device id, and the local settings start afresh past the tutorial.</summary>
public sealed class TransferExecuteRequest(TransferExecuteRequest.RequestData requestParam)
    : RequestBase<TransferExecuteRequest.RequestData, bool>(requestParam)
{
    private const int TutorialPhaseEnd = 3;

    public override string getName() => "userTransferExecute";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        await requetAPI(cancellationToken, new Exceute(new ReqTransferExecute
        {
            UserId = _requestParam.userId,
            Password = _requestParam.password,
            DeviceInfo = FwSysDef.getDeviceInfo(),
        }));
        return true;
    }

    protected override void onFinishProcess()
    {
        var player = PlayerConfigDataManager.Instance;
        // The reset has to come before the tutorial phase is set, or it would undo it; the phase
        // then goes into the fresh settings and is saved with them.
        player.resetConfigData();
        var system = SystemConfigDataManager.Instance;
        // This flag belongs to the system settings, which are separate from the player settings
        // reset above and need their own save.
        system.ConfigData._isTutorialPlay = true;
        system.saveConfig();
        player.ConfigData._tutorialPhase = TutorialPhaseEnd;
        player.saveConfig();
        NetworkUtility.log("TransferExecuteRequest() ... onFinishProcess()");
    }

    public sealed class RequestData
    {
        public long userId;
        public string? password;
    }
}

/// <summary>Deletes the account; the device forgets its id and the player settings start afresh.</summary>
public sealed class UserDeleteRequest() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "userDelete";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        await requetAPI(cancellationToken, new UserHandles.UserDelete());
        return true;
    }

    protected override void onFinishProcess()
    {
        // The device id is kept apart from the player settings, so resetting those would not
        // remove it. The save comes after the reset, so that the fresh settings are what gets
        // written.
        NetworkClient.Instance.deleteUDID();
        PlayerConfigDataManager.Instance.resetConfigData();
        PlayerConfigDataManager.Instance.saveConfig();
    }
}
