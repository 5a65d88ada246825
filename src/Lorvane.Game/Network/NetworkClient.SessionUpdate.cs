using Lorvane.Game.Network.NetSystem;

namespace Lorvane.Game.Network;

/// <summary>
/// A fresh session by a new login with the device id, for a request whose session the server says has run out: several
/// requests that lose it at once share one login.
/// </summary>
public partial class NetworkClient
{
    private eSessionUpdateStatus _sessionUpdateStatus;

    public enum eSessionUpdateStatus
    {
        None = 0,
        Update = 1,
        Done = 2,
    }

    /// <summary>Whether the last session update logged in again.</summary>
    public bool isSessionUpdateSuccess { get; private set; }

    public bool isSessionUpdateDone => _sessionUpdateStatus == eSessionUpdateStatus.Done;

    /// <summary>Starts a session update unless one is under way; <see cref="isSessionUpdateDone"/> says when it has ended.</summary>
    public void sessionUpdateRequest()
    {
        if (_sessionUpdateStatus == eSessionUpdateStatus.Update)
            return;

        _sessionUpdateStatus = eSessionUpdateStatus.Update;
        var update = new SessionUpdateRequest();
        update.addFinishHandler(finished =>
        {
            isSessionUpdateSuccess = finished.IsSuccess;
            _sessionUpdateStatus = eSessionUpdateStatus.Done;
        });
        update.request();
    }
}
