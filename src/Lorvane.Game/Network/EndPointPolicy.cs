namespace Lorvane.Game.Network;

/// <summary>
/// Which end point a version reply may move the game to. The device id and transfer password are posted there, so only an
/// absolute http or https address is taken, and never one that steps down from https except to this machine.
/// </summary>
public static class EndPointPolicy
{
    public static bool isAcceptable(string current, string? proposed)
    {
        if (!Uri.TryCreate(proposed, UriKind.Absolute, out var next) || (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps))
            return false;
        if (!string.IsNullOrEmpty(next.Query) || !string.IsNullOrEmpty(next.Fragment) || !string.IsNullOrEmpty(next.UserInfo))
            return false;

        var isSecureNow = Uri.TryCreate(current, UriKind.Absolute, out var now) && now.Scheme == Uri.UriSchemeHttps;
        return !isSecureNow || next.Scheme == Uri.UriSchemeHttps || next.IsLoopback;
    }
}
