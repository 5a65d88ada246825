using Lorvane.Game.Network.Common;
using Handles = Lorvane.Game.Network.RequestAPI.User;

namespace Lorvane.Game.Network.User;

/// <summary>Creates an account under a nickname and logs it in. The name form reads codes 3300 and 3301 itself.</summary>
public sealed class RegistrationAndLoginRequest(RegistrationAndLoginRequest.RequestData requestParam)
    : RequestBase<RegistrationAndLoginRequest.RequestData, RegistrationAndLoginRequest.RegistrationAndLoginResult>(requestParam)
{
    public override string getName() => "gameRegistrationAndLogin";

    protected override async Task<RegistrationAndLoginResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new Handles.Registration(new ReqRegistration
        {
            Name = _requestParam._nickName,
            DeviceInfo = FwSysDef.getDeviceInfo(),
            InstallationId = SystemConfigDataManager.Instance.ConfigData._logInstallId,
        }));
        NetworkClient.Instance.setLoginCache(reply);
        return new RegistrationAndLoginResult(new UserData(reply.User ?? new()));
    }

    public sealed class RequestData
    {
        public string? _nickName;
    }

    public sealed record RegistrationAndLoginResult(UserData userData);
}
