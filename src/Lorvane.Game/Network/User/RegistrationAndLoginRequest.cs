using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.RequestAPI;
using Handles = Lorvane.Game.Network.RequestAPI.User;

namespace Lorvane.Game.Network.User;

/// <summary>Creates an account under a nickname and logs it in. The name form reads codes 3300 and 3301 itself.</summary>
public sealed class RegistrationAndLoginRequest(RegistrationAndLoginRequest.RequestData requestParam)
    : RequestBase<RegistrationAndLoginRequest.RequestData, RegistrationAndLoginRequest.RegistrationAndLoginResult>(requestParam)
{
    public override string getName() => "gameRegistrationAndLogin";

    /// <summary>How long a sign-up that the server is too busy for is sent again, before the player hears that it is busy.</summary>
    public static readonly TimeSpan TryingFor = TimeSpan.FromSeconds(30);

    /// <summary>The pause before a sign-up that the server was too busy for is sent again.</summary>
    public static readonly TimeSpan TryAgainAfter = TimeSpan.FromSeconds(2);

    /// <summary>
    /// A server bounds how many players one address signs up at a time, and tells the rest that it is busy: those are sent again
    /// for a while, under the connecting indicator, so that the player simply waits a little; only the last try's refusal is told.
    /// Each try sends the very same envelope, so that one which the server did finish, though too late for its reply, answers
    /// the next try with the player that it made rather than making another.
    /// </summary>
    protected override async Task<RegistrationAndLoginResult> processFunc(CancellationToken cancellationToken)
    {
        var handle = new Handles.Registration(new ReqRegistration
        {
            Name = _requestParam._nickName,
            DeviceInfo = FwSysDef.getDeviceInfo(),
            InstallationId = SystemConfigDataManager.Instance.ConfigData._logInstallId,
        });
        var giveUpAt = Clock.Uptime + TryingFor;
        for (var again = false; ; again = true)
        {
            handle.TriesAgainWhenBusy = Clock.Uptime + TryAgainAfter < giveUpAt;
            try
            {
                var reply = await exchange(cancellationToken, handle, again);
                NetworkClient.Instance.setLoginCache(reply);
                return new RegistrationAndLoginResult(new UserData(reply.User ?? new()));
            }
            catch (ManualException) when (handle.TriesAgainWhenBusy && handle.serverErrorCode == eServerErrorCode.EXCLUSIVELY_ERROR)
            {
                await waitUnderIndicator(cancellationToken);
            }
        }
    }

    private static async Task waitUnderIndicator(CancellationToken cancellationToken)
    {
        ConnectingIndicator.ConnectingIndicatorCounter++;
        try
        {
            await Clock.Delay(TryAgainAfter, cancellationToken);
        }
        finally
        {
            ConnectingIndicator.lower();
        }
    }

    public sealed class RequestData
    {
        public string? _nickName;
    }

    public sealed record RegistrationAndLoginResult(UserData userData);
}
