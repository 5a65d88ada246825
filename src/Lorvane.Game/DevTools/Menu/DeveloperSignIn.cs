using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.NetSystem;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The developer's player on the game server. A developer run starts past the title, which is where a player's game checks its
/// versions and signs in, so the developer menu does both with the device's account itself, and a scene that plays with the
/// player's state spreads it over the caches as the home hub would. A device without an account stays signed out: its scenes
/// run on the content alone.
/// </summary>
public static class DeveloperSignIn
{
    private static GetVersionInfo? _version;
    private static LoginRequest? _login;
    private static SyncHomeStandbyRequest? _sync;

    public static bool isSignedIn => NetworkClient.Instance.OrNull()?.UserLoginCache != null;

    /// <summary>
    /// Checks the versions, which name the download's folder, and signs in once when the device has an account; true once that
    /// is over, however it went.
    /// </summary>
    public static bool signIn()
    {
        if (_version != null && FwAsyncTaskUtility.takeFinished(ref _version) == null)
            return false;
        if (_login != null)
            return FwAsyncTaskUtility.takeFinished(ref _login) != null;
        if (isSignedIn || NetworkClient.Instance.OrNull() is not { isUDIDExists: true } client)
            return true;

        if (NetworkClient.AssetFolderName == null)
        {
            _version = new GetVersionInfo();
            _version.request();
            return false;
        }

        _login = new LoginRequest(new LoginRequest.RequestData { _udid = client.UDID });
        _login.request();
        return false;
    }

    /// <summary>Fills the caches from the sign-in once; true once that is over, or at once when there is nothing to fill them from.</summary>
    public static bool syncPlayer()
    {
        if (_sync != null)
            return FwAsyncTaskUtility.takeFinished(ref _sync) != null;
        if (!isSignedIn || NetworkClient.Instance.isApplyCacheLoginInfo)
            return true;

        _sync = new SyncHomeStandbyRequest();
        _sync.request();
        return false;
    }
}
