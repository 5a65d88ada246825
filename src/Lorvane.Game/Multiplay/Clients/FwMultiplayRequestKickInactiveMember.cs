using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// Frees the seat that a room holds for a member who dropped out, over a short second connection of its own, so the game's
/// main connection and its queue of room requests are left alone. The connection logs in as the asking player, who must be
/// that member or a fellow member of the room; the relay checks that, and closes the room when the seat was its host's or its
/// last. One object serves one request.
/// </summary>
public sealed class FwMultiplayRequestKickInactiveMember : IDisposable
{
    public const float KICK_TIMEOUT = 5f;

    // Between two serves of the second connection the task gives up its thread for this long.
    private static readonly TimeSpan ServeInterval = TimeSpan.FromMilliseconds(10);

    private readonly string _loginUserId;
    private RelaySettings? _appSettings;
    private Action<bool>? _callback;
    private RelayClient? _client;
    private FwMultiplayEventHandler? _eventHandler;
    private string _userId = "";
    private string _nickname = "";
    private string _roomId = "";
    private DateTimeOffset _timeoutTime;
    private volatile bool _run;
    private bool _connectTried;
    private bool _freeAsked;
    private bool? _freed;

    /// <param name="loginUserId">Who the second connection logs in as: the asking player, whose session the settings carry.</param>
    public FwMultiplayRequestKickInactiveMember(string loginUserId) => _loginUserId = loginUserId;

    ~FwMultiplayRequestKickInactiveMember() => Dispose();

    /// <summary>Starts the kick on the thread pool; the outcome comes to <paramref name="callback"/> on the main thread.</summary>
    public void request(RelaySettings appSettings, string roomId, string userId, string nickName, Action<bool>? callback)
    {
        (_appSettings, _roomId, _userId, _nickname, _callback) = (appSettings, roomId, userId, nickName, callback);
        _timeoutTime = Clock.UtcNow.AddSeconds(KICK_TIMEOUT);
        _run = true;
        try
        {
            FwAsyncTaskUtility.RunSimpleAsyncTask(requestMain, handle => _callback?.Invoke(handle.IsSuccess && handle.Result));
        }
        catch (Exception error)
        {
            FwDebugLog.PrintException(error);
            Dispose();
            _callback?.Invoke(false);
        }
    }

    /// <summary>True when the member's seat was freed.</summary>
    public async Task<bool> requestMain(CancellationToken cancellation)
    {
        try
        {
            openConnection();
            while (!isDecided())
            {
                cancellation.ThrowIfCancellationRequested();
                actOnState();
                await serve(cancellation);
            }

            return _freed == true;
        }
        catch (Exception error)
        {
            FwDebugLog.PrintError($"Kick of {_nickname} ({_userId}) from room {_roomId} failed: {error.Message}");
            return false;
        }
        finally
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        if (!_run)
            return;
        _run = false;
        _eventHandler?.Dispose();
        if (_client is { } client && client.State != RelayState.Disconnected)
        {
            client.Flush();
            client.Disconnect();
        }

        _client = null;
        GC.SuppressFinalize(this);
    }

    private void openConnection()
    {
        _client = new RelayClient { UserId = _loginUserId };
        _eventHandler = new FwMultiplayEventHandler(_client);
        _eventHandler.OnSeatFreed += freed => _freed = freed;

        // A refusal, or a line that ends, decides the request at the next check.
        _eventHandler.OnErrorInfo += (_, _) => _timeoutTime = Clock.UtcNow;
        _eventHandler.OnDisconnected += _ => _timeoutTime = Clock.UtcNow;
    }

    private bool isDecided() => _freed is not null || !_run || Clock.UtcNow >= _timeoutTime;

    private void actOnState()
    {
        var client = _client!;
        switch (client.State)
        {
            case RelayState.Disconnected when !_connectTried:
                _connectTried = true;
                if (!client.Connect(_appSettings!))
                    throw new InvalidOperationException("The second connection could not start.");
                break;
            case RelayState.Connecting or RelayState.Entering or RelayState.Leaving:
                break;
            case RelayState.InLobby when !_freeAsked:
                _freeAsked = client.FreeSeat(_roomId, _userId, FwMultiplayRoomProperties.PropertyNameGameHostId);
                break;
            case RelayState.InLobby:
                break;
            default:
                throw new InvalidOperationException(string.Format("Unsupported State : {0}", client.State));
        }
    }

    private async Task serve(CancellationToken cancellation)
    {
        var client = _client!;
        client.Flush();
        var isMoreWaiting = true;
        while (isMoreWaiting && _run)
            isMoreWaiting = client.Dispatch();

        await Task.Delay(ServeInterval, cancellation);
    }
}
