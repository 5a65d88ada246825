using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>
/// A login waits its turn for its session check rather than being turned away: a crowd that logged in at once, as on the resume of
/// a relay whose host had paused, was told that the relay was full past 64 logins at a time. A check that cannot be made, as while
/// the host's database is away, tells the login to try again, rather than that it has no live session; so does a check that has
/// kept its login waiting for so long that the client would soon give up knocking.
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
            if (!_errands.TryRun(() => Checked(pending, pending.IsAnswered ? null : IsLive(login))))
            {
                Reject(request, DisconnectCause.TryAgain);
                return;
            }

            _pendingLogins.Enqueue(pending);
            _waitingLogins++;
        }
    }

    /// <summary>Whether the login's session is live; null when the host cannot tell just now.</summary>
    private bool? IsLive(Login login)
    {
        try
        {
            return _options.CheckSession(login.UserId, login.Session);
        }
        catch (Exception error)
        {
            _options.OnError(error);
            return null;
        }
    }

    private void Checked(PendingLogin pending, bool? isLive) => _work.Add(() =>
    {
        if (!Answer(pending))
            return;

        if (isLive is not { } live)
            Reject(pending.Request, DisconnectCause.TryAgain);
        else if (live)
            Admit(pending.Request, pending.Login);
        else
            Reject(pending.Request, DisconnectCause.LoginRefused);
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
