namespace Lorvane.Server;

/// <summary>The game's operations by path, each with its request and reply record.</summary>
internal sealed class ApiOperations(ApiParamCodec codec)
{
    private readonly Dictionary<string, Operation> _byPath = [];

    // Shared by every operation: many replies are the same from one request to the next, and some are the same for many players.
    private readonly PackedRecordCache _packed = new();

    public delegate TResponse Handler<in TRequest, out TResponse>(ApiCall call, TRequest request);

    public delegate Task<TPrepared> Preparer<in TRequest, TPrepared>(ApiPrelude prelude, TRequest request);

    public delegate TResponse PreparedHandler<in TRequest, in TPrepared, out TResponse>(ApiCall call, TRequest request, TPrepared prepared);

    /// <param name="readsOnly">
    /// Whether the operation never writes, so that it can run beside others on a snapshot; one that tries to write anyway fails.
    /// </param>
    /// <param name="newPlayer">Whether the operation writes only the rows of a player it makes (see <see cref="GameStore.WriteAsync"/>).</param>
    /// <param name="repliesOnce">
    /// Whether an operation made without a session answers a copy of its envelope with the first reply, as every write made for a
    /// session does: one that signs a device up or in, whose copy would make another player or end the session just issued.
    /// </param>
    /// <param name="ownRowsOnly">
    /// Whether the operation reads and writes only rows of its own player, of tables whose rows only their player's own writes
    /// change (see <see cref="GameStore.WriteAsync"/>): its balances, holdings and counts.
    /// </param>
    /// <param name="lineOf">
    /// For an operation that finds its player by a key of the request's own rather than by the session, that key: the write
    /// waits in the key's line (<see cref="PlayerWriteLines"/>), since it takes that player's turn.
    /// </param>
    public void Map<TRequest, TResponse>(
        string path, Handler<TRequest, TResponse> handler, bool needsSession = true, bool readsOnly = false, bool newPlayer = false, bool ownRowsOnly = false,
        bool repliesOnce = false, Func<TRequest, string?>? lineOf = null) =>
        _byPath.Add(path, new Operation(needsSession, readsOnly, (prelude, param) =>
        {
            var request = decode<TRequest>(param);
            prelude.Line = lineOf?.Invoke(request);
            return Task.FromResult<Step>(call => codec.packAPIGameParam(handler(call, request), _packed));
        }, newPlayer, ownRowsOnly, repliesOnce));

    /// <summary>
    /// An operation with work to do before its transaction (see <see cref="ApiPrelude"/>); what that work yields goes to the handler.
    /// It writes, since what needs a prelude does. One that needs a session has it looked at before that work.
    /// </summary>
    public void Map<TRequest, TPrepared, TResponse>(
        string path, Preparer<TRequest, TPrepared> prepare, PreparedHandler<TRequest, TPrepared, TResponse> handler, bool needsSession = true) =>
        _byPath.Add(path, new Operation(needsSession, ReadsOnly: false, async (prelude, param) =>
        {
            var request = decode<TRequest>(param);
            var prepared = await prepare(prelude, request);
            return call => codec.packAPIGameParam(handler(call, request, prepared), _packed);
        }, Prepares: true));

    public void Map<TResponse>(string path, Func<ApiCall, TResponse> handler, bool needsSession = true, bool readsOnly = false) =>
        Map<EmptyParam, TResponse>(path, (call, _) => handler(call), needsSession, readsOnly);

    /// <summary>Leading slashes are dropped, so a path posted after a doubled slash finds its operation.</summary>
    public Operation? Find(string path) => _byPath.GetValueOrDefault(path.TrimStart('/'));

    private T decode<T>(string? param)
    {
        try
        {
            return codec.decryptAPIGameParam<T>(param, RequestJson.Options);
        }
        catch (FormatException)
        {
            throw new ApiRefusal(eServerErrorCode.REQUEST_KEY_ERROR);
        }
    }

    /// <summary>Runs inside the request's transaction and yields the reply's scrambled record, packed short of its Base64.</summary>
    public delegate PooledBytes Step(ApiCall call);

    /// <summary>
    /// Reads the request and does its prelude, outside any transaction, then gives the step that runs inside one: no writer
    /// waits while a large record is unpacked.
    /// </summary>
    public sealed record Operation(
        bool NeedsSession, bool ReadsOnly, Func<ApiPrelude, string?, Task<Step>> Begin, bool NewPlayer = false, bool OwnRowsOnly = false,
        bool RepliesOnce = false, bool Prepares = false)
    {
        /// <summary>Whether its write need not be watched for meeting others' (see <see cref="GameStore.WriteAsync"/>).</summary>
        public bool IsUnwatched => NewPlayer || (OwnRowsOnly && NeedsSession);

        /// <summary>Whether a copy of its envelope is answered with the first reply (see <see cref="RepeatedEnvelopes"/>).</summary>
        public bool KeepsReply => !ReadsOnly && (NeedsSession || RepliesOnce);
    }
}
