using System.Globalization;

namespace Lorvane.Game.Network.RequestAPI.User;

// What registration and login do once the server has accepted them.
public sealed partial class Registration
{
    /// <summary>Whether a busy server's refusal is left to the caller, which tries again, rather than told to the player.</summary>
    public bool TriesAgainWhenBusy { get; set; }

    protected override bool isRefusalToldByCaller(eServerErrorCode code) => TriesAgainWhenBusy && code == eServerErrorCode.EXCLUSIVELY_ERROR;

    protected override void onFinishProcess()
    {
        var user = result?.User;
        NetworkClient.Instance?.saveUDID(user?.Udid);
        PlatformReports.setUserData(user?.UserId ?? 0, user?.Name);
        PlatformReports.sendAttribution("af_complete_registration");
    }
}

public sealed partial class Login
{
    protected override void onFinishProcess()
    {
        PlatformReports.setUserData(result?.User?.UserId ?? 0, result?.User?.Name);
        PlatformReports.sendAttribution("af_login");
    }
}

public sealed partial class ClosedLogin
{
    protected override void onFinishProcess() => PlatformReports.setUserData(result?.UserId ?? 0, result?.UserName);
}

/// <summary>The crash reporter learns whose game it is; the attribution events only reach the log on the desktop.</summary>
internal static class PlatformReports
{
    public static void setUserData(long userId, string? name)
    {
        if (CrashReportManager.checkInstance())
            CrashReportManager.Instance.setUserData(userId.ToString(CultureInfo.InvariantCulture), name ?? "");
    }

    public static void sendAttribution(string eventName) => NetworkUtility.log("attribution " + eventName);
}
