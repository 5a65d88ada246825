using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>
/// Every game operation arrives here as a POST of one envelope. Whatever is wrong with it, the game gets a proper reply
/// with a code, never a bare HTTP failure, and nothing is changed.
/// </summary>
internal sealed class ApiEndpoint(
    ApiOperations operations, ApiParamCodec codec, GameDatabase database, LoadingRules loading, ServerOptions options, TimeProvider clock,
    RoomRoster rooms, ILogger<ApiEndpoint> log)
{
    /// <summary>The largest envelope the game sends is a few kilobytes.</summary>
    public const int MaxBodyBytes = 1024 * 1024;

    private readonly Random _draws = ServerDraws.For(options);

    private readonly RepeatedEnvelopes _answered = new(options.Settings.RequestDateToleranceSeconds);

    private readonly SignUpBound _signUps = new(options.Settings, clock, log);

    /// <summary>What a player reads of a request dated too far from the server's clock; the game dates it anew and sends it again.</summary>
    public const string DateRefusal = "This request was dated too far from the server's clock, so nothing was done.";

    public async Task Handle(HttpContext context)
    {
        using var reply = await replyTo(context.Request);
        using var text = new PooledBytes();
        reply.Write(text);
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = text.Length;
        await context.Response.Body.WriteAsync(text.WrittenMemory);
    }

    private async Task<ApiReply> replyTo(HttpRequest request)
    {
        try
        {
            var path = request.Path.Value ?? "";
            var envelope = await readEnvelope(request, path);
            var baseUrl = $"{request.Scheme}://{request.Host}";
            var from = request.HttpContext.Connection.RemoteIpAddress;
            return database.RequestBound is { } bound ? await inTime(bound, path, envelope, baseUrl, from) : await run(path, envelope, baseUrl, from);
        }
        catch (ApiRefusal refusal)
        {
            return refused(refusal, session: null);
        }
    }

    /// <summary>
    /// Runs a request on a shared store apart from its reply, which goes out inside the game's wait whatever the database does
    /// (<see cref="GameWait"/>). A request still running when its time and the cancel's are up is left to end by itself, and
    /// whatever it then keeps, its reply is kept with, for the game's retry of the same envelope.
    /// </summary>
    private async Task<ApiReply> inTime(TimeSpan bound, string path, APIPostRequestData envelope, string baseUrl, System.Net.IPAddress? from)
    {
        var deadline = new CallDeadline(bound);
        var running = Task.Run(() =>
        {
            CallDeadline.Current = deadline;
            return run(path, envelope, baseUrl, from);
        });
        try
        {
            return await running.WaitAsync(bound + GameWait.ForCancel);
        }
        catch (TimeoutException)
        {
            _ = running.ContinueWith(late => late.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        }

        // Still holding or opening a connection, the request met a database that left it, or even the cancel of its statement,
        // unanswered.
        if (deadline.InDatabase)
        {
            database.Unanswered(new TimeoutException("Nothing came back from it, not even for the cancel of a statement."), deadline.Began);
            return refused(DatabaseAway, envelope.session);
        }

        log.LogWarning("The operation {Path} ran out of time before its reply was ready, and was answered busy", path);
        return refused(DatabaseBusy, envelope.session);
    }

    // The body is read into a pooled buffer and the envelope straight out of it: no copy of it is kept past this.
    private async Task<APIPostRequestData> readEnvelope(HttpRequest request, string path)
    {
        if (request.ContentLength > MaxBodyBytes)
            throw new ApiRefusal(eServerErrorCode.REQUEST_KEY_ERROR);

        using var body = new PooledBytes((int)(request.ContentLength ?? BodyGuess) + 1);
        for (int read; (read = await request.Body.ReadAsync(body.GetMemory())) > 0;)
        {
            if (body.Length + read > MaxBodyBytes)
                throw new ApiRefusal(eServerErrorCode.REQUEST_KEY_ERROR);
            body.Advance(read);
        }

        return checkEnvelope(body.Written, path);
    }

    /// <summary>Room for a body whose length was not given: most envelopes fit.</summary>
    private const int BodyGuess = 4096;

    private APIPostRequestData checkEnvelope(ReadOnlySpan<byte> body, string path)
    {
        APIPostRequestData envelope;
        try
        {
            envelope = ApiJson.Read<APIPostRequestData>(body);
        }
        catch (JsonException)
        {
            throw new ApiRefusal(eServerErrorCode.REQUEST_KEY_ERROR);
        }

        if (!codec.isRequestKeyValid(envelope))
            throw new ApiRefusal(eServerErrorCode.REQUEST_KEY_ERROR);

        // A request is good only near the time it was made: an envelope kept and sent long after, or dated ahead, does nothing.
        if (Math.Abs(envelope.date - clock.GetUtcNow().ToUnixTimeSeconds()) > options.Settings.RequestDateToleranceSeconds)
            throw new ApiRefusal(eServerErrorCode.DATE_UPDATE, message: DateRefusal);
        if (envelope.platform is not (APIRequestData.PLATFORM_ANDROID or APIRequestData.PLATFORM_IOS))
            throw new ApiRefusal(eServerErrorCode.INVALID_PLATFORM);
        if (envelope.appVer != options.Settings.AppVersion)
            throw new ApiRefusal(eServerErrorCode.APP_VER_ERROR, eErrorClientStatus.AppVersionError);

        // The game sends empty versions until its first version check; after that they must be those of the content served now.
        // The version check itself is how a game with old content learns the new versions, so it is answered whatever the
        // envelope holds: refused too, the game sent back to its title for new content would ask again and again.
        if ((string.IsNullOrEmpty(envelope.assetVer) && string.IsNullOrEmpty(envelope.masterVer)) || isVersionCheck(path))
            return envelope;

        var assetVersion = currentAssetVersion();
        if (!string.IsNullOrEmpty(envelope.assetVer) && envelope.assetVer != assetVersion)
            throw new ApiRefusal(eServerErrorCode.ASSET_VER_ERROR);
        if (!string.IsNullOrEmpty(envelope.masterVer) && envelope.masterVer != assetVersion)
            throw new ApiRefusal(eServerErrorCode.MASTER_VER_ERROR);
        return envelope;
    }

    /// <param name="from">
    /// The address that the request came from, by which sign-ups are bounded (see <see cref="SignUpBound"/>), and transfer guesses
    /// counted (see <see cref="TransferGuesses"/>).
    /// </param>
    private async Task<ApiReply> run(string path, APIPostRequestData envelope, string baseUrl, System.Net.IPAddress? from)
    {
        if (operations.Find(path) is not { } operation)
            throw new ApiRefusal(eServerErrorCode.INVALID_VERSION);
        if (operation.NewPlayer && !_signUps.TryLetIn(from))
            throw ApiRefusal.Busy();

        var exchange = new ApiExchange(operation, envelope, baseUrl) { Path = path };
        try
        {
            var rules = await loading.Loaded;
            exchange.Now = clock.GetUtcNow().ToUnixTimeSeconds();
            if (operation is { Prepares: true, NeedsSession: true })
                sessionFirst(exchange);
            using var prelude = new ApiPrelude(database, exchange.Now, rules, rooms, envelope.session, placeIn)
            {
                From = from,
                SessionUser = exchange.Session?.UserId,
            };
            var step = await operation.Begin(prelude, envelope.param);
            exchange.SessionGeneration = database.Sessions.Generation;
            return operation.ReadsOnly ? await runReading(exchange, step, rules) : await runWriting(exchange, step, rules, prelude);
        }
        catch (ApiRefusal refusal)
        {
            // The session is looked at again in a read of its own, which fails as any other would.
            try
            {
                proveSession(exchange);
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                return failed(exchange, failure);
            }

            return refused(refusal, exchange.ProvenSession);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            return failed(exchange, failure);
        }
    }

    /// <summary>
    /// A refusal before the transaction (a bad password, say) has not looked at the session yet, and a reply without it would
    /// leave the game with none for its next request.
    /// </summary>
    private void proveSession(ApiExchange exchange)
    {
        if (exchange.Session != null || exchange.SessionLookedAt || string.IsNullOrEmpty(exchange.Envelope.session))
            return;
        var generation = database.Sessions.Generation;
        exchange.Session = database.Read(db => LiveSessions.Resolve(db, database.Sessions, exchange.Envelope.session, exchange.Now, generation));
        exchange.SessionLookedAt = true;
    }

    /// <summary>
    /// An operation with work before its transaction looks at its session before that work, which costs the server: a start's
    /// wait for the fleet's room reports, a password's hash. A request without a live session, which costs nothing to make up
    /// and send by the thousand, is refused at once. A session kept in memory is taken from there, as the transaction would take
    /// it, and the transaction looks at it again, as it does for every write.
    /// </summary>
    private void sessionFirst(ApiExchange exchange)
    {
        if (exchange.Envelope.session is { Length: > 0 } key && database.Sessions.Find(Secrets.TokenHash(key), exchange.Now) is { } kept)
            exchange.Session = kept;
        else
            proveSession(exchange);
        if (exchange.Session == null)
            throw ApiRefusal.SessionTimeout();
    }

    private ApiReply failed(ApiExchange exchange, Exception failure)
    {
        // While the database is away the game hears of a pause, which it already knows how to tell the player, and keeps its
        // session for when the database is back. The outage is logged once for all the requests that it turns away.
        if (failure is DatabaseUnreachableException)
            return refused(DatabaseAway, exchange.Envelope.session);

        // A database that answers, too slowly for the game's wait, is no outage: the player hears that the server is busy and
        // to try again, and keeps the session. One whose time its player's writes before it in line took up is counted in that
        // line instead, so that a flood logs one line.
        if (failure is DatabaseBusyException)
        {
            if (failure.InnerException is LineTimeoutException)
                return refused(DatabaseBusy, exchange.Envelope.session);
            log.LogWarning("The operation {Path} was answered busy: {Reason}", exchange.Path, failure.GetBaseException().Message);
            return refused(DatabaseBusy, exchange.Envelope.session);
        }

        // Only the path and the failure go to the log: the envelope holds the session key.
        log.LogError(failure, "The operation {Path} failed", exchange.Path);
        return refused(new ApiRefusal(eServerErrorCode.EXCLUSIVELY_ERROR), exchange.ProvenSession);
    }

    private static readonly ApiRefusal DatabaseAway = new(eServerErrorCode.FORCED_MAINTENANCE_ERROR, eErrorClientStatus.Maintenance);

    /// <summary>
    /// What a player reads of a request that the database was too slow to finish in time. Nothing of it was done, unless it was
    /// cut off in its commit, in which case its reply was kept with it for the same envelope sent again.
    /// </summary>
    public const string BusyRefusal = "The server is busy. Please try again in a moment.";

    private static readonly ApiRefusal DatabaseBusy = ApiRefusal.Busy();

    /// <summary>
    /// A write for a player waits in the player's line before it goes to the store (<see cref="PlayerWriteLines"/>), for no
    /// longer than the request's time for the database; a player with a full line is told at once that the server is busy.
    /// The line is the session's, or that of the key by which the request names its player; a prelude that reached the database
    /// for its player took its place already.
    /// </summary>
    private async Task<ApiReply> runWriting(ApiExchange exchange, ApiOperations.Step step, GameRules rules, ApiPrelude prelude)
    {
        var line = string.IsNullOrEmpty(prelude.Line) ? exchange.Envelope.session : prelude.Line;
        using var place = prelude.Place != null || string.IsNullOrEmpty(line) ? null : await placeIn(line);
        if (place == null && prelude.Place == null && !string.IsNullOrEmpty(line))
            return refused(DatabaseBusy, exchange.Envelope.session);
        return await PlayerWriteLines.Writing(place ?? prelude.Place, () => database.WriteAsync(db => answer(db, exchange, step, rules), exchange.Operation.IsUnwatched));
    }

    /// <summary>
    /// A place in a player's line. A write ahead of it that waits for a database gone silent holds the line until the outage is
    /// known, about when this one's time is up: then this one, too, is answered with the pause rather than as busy.
    /// <para>
    /// A write that comes while the outage is already known may find the line held by one whose reply went out long ago and that
    /// still waits on a connection that the silent host stranded. Once the host answers again, that one ends in a moment, and
    /// the player's first write after the outage must not be told of the pause for it, as it was when such a write was answered
    /// at once while the outage was still on. So such a write waits for its place a little, as a call
    /// waits for a free connection then (<see cref="ConnectionGate.WhileAway"/>), and is answered with the pause only if the
    /// outage still holds when that is up.
    /// </para>
    /// </summary>
    private async Task<IDisposable?> placeIn(string line)
    {
        var within = CallDeadline.Current?.Left;
        var away = database.Outage.IsOn;
        try
        {
            // The outage's token is already cancelled while it is on, so the short wait goes by time alone.
            return away
                ? await Lines.Enter(line, within is { } left && left < ConnectionGate.WhileAway ? left : ConnectionGate.WhileAway, CancellationToken.None)
                : await Lines.Enter(line, within, database.Outage.Begins);
        }
        catch (OperationCanceledException outage)
        {
            throw new DatabaseUnreachableException(outage);
        }
        catch (TimeoutException late)
        {
            if ((away && database.Outage.IsOn) || await database.Outage.BeginsWithin(PostgresStore.OutageAfterDeadline))
                throw new DatabaseUnreachableException(late);
            throw new DatabaseBusyException(late);
        }
    }

    /// <summary>The players' lines of writes in this process.</summary>
    internal PlayerWriteLines Lines { get; } = new(log);

    /// <summary>
    /// A reading operation runs on a snapshot; a session that is due for renewal is renewed afterwards, on its own. The renewal
    /// is a write of the player's, and goes to the store from the player's line as any other: a flood of reads whose renewals
    /// all went at once held a connection each while they waited for the session's row. A read that finds the line taken
    /// leaves the renewal to the write under way, which renews a session that is due itself, or to the player's next request:
    /// a session due for renewal has most of a day left.
    /// </summary>
    private async Task<ApiReply> runReading(ApiExchange exchange, ApiOperations.Step step, GameRules rules)
    {
        exchange.KeptProfiles = database.Profiles.Open();
        var reply = database.Read(db => answer(db, exchange, step, rules));
        if (exchange.Session is { RenewalDue: true } used && Lines.TryEnter(exchange.Envelope.session!) is { } place)
        {
            using (place)
                await database.WriteAsync(db => { LiveSessions.Renew(db, database.Sessions, used, exchange.Now); return true; });
        }

        return reply;
    }

    /// <summary>Runs the operation inside the request's transaction, for the session that the envelope names.</summary>
    private ApiReply answer(DbConnection db, ApiExchange exchange, ApiOperations.Step step, GameRules rules)
    {
        var operation = exchange.Operation;
        var key = operation.KeepsReply ? RepeatedEnvelopes.KeyOf(exchange.Path, exchange.Envelope.requestKey ?? "") : null;

        // Where writes run side by side, a write looks for the first reply once it holds its player's turn, so that a copy behind
        // a first that still runs finds its reply: looking before, a copy waited for the turn and then ran as well, and a paid
        // draw's copy was told that the orbs were spent. A watched write looks in a read of its own (see RepeatedEnvelopes.FirstReply).
        var shared = database.IsShared;
        var call = openCall(db, exchange, rules, _draws, shared ? null : key, out var known);
        if (key != null && shared && !operation.IsUnwatched)
            known = new LiveSessions.KnownReply(true, database.Read(reads => _answered.FirstReply(reads, key)));

        if (key != null && (known.Read ? known.Reply : _answered.FirstReply(db, key)) is { } first)
            return firstReply(exchange, call, first);

        var param = step(call);
        if (key != null)
            _answered.Keep(db, key, call.SessionUser ?? RepeatedEnvelopes.NoPlayer, exchange.Now, keptForm(exchange, call, param));
        return new ApiReply(new APIResponseData { session = call.ReplySession, result = APIResponseData.RESULT_SUCCESS, date = (int)exchange.Now }, param);
    }

    /// <summary>
    /// A request made for a session keeps its reply's record as it is: its session is the envelope's own. One made without a session
    /// keeps its reply sealed for the envelope alone, with the session that it issued.
    /// </summary>
    private static ReadOnlySpan<byte> keptForm(ApiExchange exchange, ApiCall call, PooledBytes param) =>
        exchange.Operation.NeedsSession ? param.Written : SealedReply.Seal(exchange.Envelope.requestKey ?? "", call.ReplySession, param.Written);

    private static ApiReply firstReply(ApiExchange exchange, ApiCall call, byte[] kept)
    {
        var (session, record) = exchange.Operation.NeedsSession ? (call.ReplySession, kept) : SealedReply.Open(exchange.Envelope.requestKey ?? "", kept);
        var param = new PooledBytes(record.Length);
        record.CopyTo(param.GetSpan(record.Length));
        param.Advance(record.Length);
        return new ApiReply(new APIResponseData { session = session, result = APIResponseData.RESULT_SUCCESS, date = (int)exchange.Now }, param);
    }

    private ApiCall openCall(DbConnection db, ApiExchange exchange, GameRules rules, Random draws, string? envelopeKey, out LiveSessions.KnownReply known)
    {
        var sessions = database.Sessions;
        var session = exchange.Session = LiveSessions.Resolve(db, sessions, exchange.Envelope.session, exchange.Now, exchange.SessionGeneration, envelopeKey, out known);
        var call = new ApiCall(db, exchange.Now, rules)
        {
            BaseUrl = exchange.BaseUrl,
            SessionUser = session?.UserId,
            Sessions = sessions,
            Draws = draws,
            KeptProfiles = exchange.KeptProfiles,
        };
        if (session != null)
            call.ReplySession = exchange.Envelope.session;
        if (exchange.Operation.NeedsSession && session == null)
            throw ApiRefusal.SessionTimeout();
        if (session != null && !exchange.Operation.ReadsOnly)
            PlayerTurn.Take(db, session.UserId);

        // A reading operation may not write; its renewal waits until after the snapshot.
        if (session is { RenewalDue: true } && !exchange.Operation.ReadsOnly)
            LiveSessions.Renew(db, sessions, session, exchange.Now);
        return call;
    }

    private ApiReply refused(ApiRefusal refusal, string? session) => new(new APIResponseData
    {
        session = session,
        result = APIResponseData.RESULT_FAILURE,
        date = (int)clock.GetUtcNow().ToUnixTimeSeconds(),
        code = (int)refusal.Code,
        status = (int)refusal.Status,
        emsg = refusal.UserMessage,
    }, param: null);

    private static bool isVersionCheck(string path) => path.TrimStart('/') == SystemOperations.VersionCheck;

    private string currentAssetVersion() => (options.Content.ReadVersion() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

internal static class ApiEndpointRoutes
{
    // The endpoint is one for the server, found here once: asked for by each request, it made each a scope of services.
    public static void MapGameApi(this IEndpointRouteBuilder routes)
    {
        var endpoint = routes.ServiceProvider.GetRequiredService<ApiEndpoint>();
        routes.MapPost("/{**path}", (RequestDelegate)endpoint.Handle);
    }
}
