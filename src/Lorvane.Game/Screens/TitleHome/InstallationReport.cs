using Lorvane.Game.Network.NetSystem;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// Tells the server once per device that the game was installed. The id is kept only after the server took it, so a failed report
/// is tried again at the next title or tutorial scene.
/// </summary>
public sealed class InstallationReport
{
    private SendInstlation? _request;

    /// <summary>True once there is nothing more to wait for, whatever the outcome.</summary>
    public bool isDone { get; private set; }

    public void start()
    {
        if (!string.IsNullOrEmpty(SavedSettings.system._logInstallId))
        {
            isDone = true;
            return;
        }

        var installId = Guid.NewGuid().ToString("D");
        FwDebugLog.Print("send InstallId = " + installId);
        _request = new SendInstlation(new SendInstlation.RequestData { udid = installId });
        _request.addFinishHandler(request =>
        {
            if (request.IsSuccess)
            {
                SavedSettings.system._logInstallId = installId;
                SavedSettings.saveSystem();
            }

            isDone = true;
        });
        _request.request();
    }
}
