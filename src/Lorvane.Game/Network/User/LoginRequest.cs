/*
 * Sends the device's udid in one of two login calls, picked by the client's service-close flag,
 * and returns a UserData built from the reply. The login cache is set before the result is built,
 * so whoever receives the result can already read the cache.
 */
using Lorvane.Game.Network.Common;
using Handles = Lorvane.Game.Network.RequestAPI.User;

namespace Lorvane.Game.Network.User;

/// <summary>Logs the device's account in and keeps the whole reply as the login cache. A closed service has a reduced login.</summary>
public sealed class LoginRequest(LoginRequest.RequestData requestParam)
    : RequestBase<LoginRequest.RequestData, UserData>(requestParam)
{
    public override string getName() => "gameLogin";

    protected override async Task<UserData> processFunc(CancellationToken cancellationToken)
    {
        var client = NetworkClient.Instance;
        if (client.IsServiceCloseMode)
        {
            var closed = await exchange(cancellationToken, new Handles.ClosedLogin(new ReqLoginClosedLogin { Udid = _requestParam._udid }));
            client.setLoginCache(closed);
            return new UserData(closed);
        }

        var login = await exchange(cancellationToken, new Handles.Login(new ReqLogin { Udid = _requestParam._udid }));
        client.setLoginCache(login);
        // A reply without a user still counts as a login: the result is then built from an empty
        // user record.
        return new UserData(login.User ?? new());
    }

    public sealed class RequestData
    {
        public string? _udid;
    }
}
