using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>
/// A login waits its turn for its session check rather than being turned away: a crowd that logged in at once, as on the resume of
/// a relay whose host had paused, was told that the relay was full past 64 logins at a time. A check that cannot be made, as while
/// the host's database is away, tells the login to try again, rather than that it has no live session; so does a check that has
/// kept its login waiting for so long that the client would soon give up knocking. A player that a relay of the fleet cut for
/// sending past its allowance is turned away until its wait is over.
/// </summary>
public sealed partial class RelayServer
{
    // The logins whose checks are under way, oldest first; an answered one leaves once it is at the front.
    private readonly Queue<PendingLogin> _pendingLogins = [];
    private int _waitingLogins;

    /// <summary>How many logins wait for their session check now.</summary>
    internal int WaitingLogins => Volatile.Read(ref _waitingLogins);

    /// <summary>A client knocks for half its time-out; a login is answered well within that.</summary>
    private TimeSpan LoginPatience => _options.Timeout / 3;

    private void CheckLogin(LiteConnectionRequest request)
    {
        if (ReadLogin(request.Data.GetRemainingBytesSpan()) is not { } login)
        {
            Reject(request, DisconnectCause.LoginRefused);
        }
        else if (login.Region is { } region && region != _options.Region)
        {
            Reject(request, DisconnectCause.UnknownRegion);
        }
        else if (_guests.Count + _waitingLogins >= _options.MaxConnections)
        {
            Reject(request, DisconnectCause.RelayFull);
        }
        else
        {
            var pending = new PendingLogin(request, login, Now);
            // A login that was told to try again while its check waited for a thread is not checked: it knocks anew.
            if (!_errands.TryRun(() => Checked(pending, pending.IsAnswered ? LoginVerdict.Unknown : Check(login))))
            {
                Reject(request, DisconnectCause.TryAgain);
                return;
            }

            _pendingLogins.Enqueue(pending);
            _waitingLogins++;
        }
    }

    private enum LoginVerdict
    {
        /// <summary>The host cannot tell just now.</summary>
        Unknown,
        Live,
        Refused,

        /// <summary>A live session of a player that waits out a cut.</summary>
        Barred,
    }

    /// <summary>Whether the login's session is live and its player free to come in.</summary>
    private LoginVerdict Check(Login login)
    {
        try
        {
            if (!_options.CheckSession(login.UserId, login.Session))
                return LoginVerdict.Refused;
            return _options.Fleet?.IsBarred(login.UserId) == true ? LoginVerdict.Barred : LoginVerdict.Live;
        }
        catch (Exception error)
        {
            _options.OnError(error);
            return LoginVerdict.Unknown;
        }
    }

    private void Checked(PendingLogin pending, LoginVerdict verdict) => _work.Add(() =>
    {
        if (!Answer(pending))
            return;

        // This relay's own cuts are looked up after the session check too, so that only the player learns of its wait.
        if (verdict == LoginVerdict.Live && IsBarredHere(pending.Login.UserId))
            verdict = LoginVerdict.Barred;
        switch (verdict)
        {
            case LoginVerdict.Live:
                Admit(pending.Request, pending.Login);
                break;
            case LoginVerdict.Refused:
                Reject(pending.Request, DisconnectCause.LoginRefused);
                break;
            case LoginVerdict.Barred:
                Reject(pending.Request, DisconnectCause.OverLimit);
                break;
            default:
                Reject(pending.Request, DisconnectCause.TryAgain);
                break;
        }
    });

    /// <summary>Marks a login answered; false if it was already, as one that waited too long and was told to try again.</summary>
    private bool Answer(PendingLogin pending)
    {
        if (pending.IsAnswered)
            return false;

        pending.IsAnswered = true;
        _waitingLogins--;
        return true;
    }

    private void TellLongWaitingLogins()
    {
        while (_pendingLogins.TryPeek(out var oldest) && (oldest.IsAnswered || Now - oldest.Since >= LoginPatience))
        {
            _pendingLogins.Dequeue();
            if (Answer(oldest))
                Reject(oldest.Request, DisconnectCause.TryAgain);
        }
    }

    private sealed class PendingLogin(LiteConnectionRequest request, Login login, TimeSpan since)
    {
        public LiteConnectionRequest Request => request;

        public Login Login => login;

        public TimeSpan Since => since;

        // Read by the errand that checks it, written by the relay's worker.
        private volatile bool _isAnswered;

        public bool IsAnswered
        {
            get => _isAnswered;
            set => _isAnswered = value;
        }
    }
}
