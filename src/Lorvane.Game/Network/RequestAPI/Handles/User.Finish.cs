using System.Globalization;

namespace Lorvane.Game.Network.RequestAPI.User;

// What registration and login do once the server has accepted them.
public sealed partial class Registration
{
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

/// <summary>The crash reporter's user and the attribution events. Neither service exists on the desktop, so both only log.</summary>
internal static class PlatformReports
{
    public static void setUserData(long userId, string? name) =>
        NetworkUtility.log("crash report user=" + userId.ToString(CultureInfo.InvariantCulture) + " name=" + name);

    public static void sendAttribution(string eventName) => NetworkUtility.log("attribution " + eventName);
}
