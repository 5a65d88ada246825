namespace Lorvane.Server;

/// <summary>
/// A server's first request builds its routes, its endpoint's handler and the envelope's JSON, and compiles the code on the way
/// through the transport, the envelope's check, the operations and the reply: at a start the game's version check waited 15 to
/// 25 ms for that, where the next took 2 to 4, and so often reached the game a frame late. The server's host can pay it while the
/// game is still loading, with a request of its own that changes nothing: the version check of a game that holds no session yet.
/// </summary>
internal sealed class FirstRequestWarmUp : IDisposable
{
    /// <summary>The operation that the game asks first at every start but the very first; it reads only.</summary>
    internal const string Operation = "version";

    private readonly CancellationTokenSource _stop = new();

    public FirstRequestWarmUp(string serverUrl, ApiParamCodec codec, string appVersion)
    {
        var body = ApiJson.WriteBytes(Envelope(codec, appVersion, DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
        Sent = Task.Run(() => send(serverUrl, body, _stop.Token));
    }

    /// <summary>Ends when the reply has been read, or the server went before it answered.</summary>
    internal Task Sent { get; }

    /// <summary>The envelope of the version check, signed as the game signs it before its first reply.</summary>
    internal static APIPostRequestData Envelope(ApiParamCodec codec, string appVersion, long date)
    {
        var envelope = new APIPostRequestData
        {
            date = date,
            platform = APIRequestData.PLATFORM_ANDROID,
            appVer = appVersion,
            masterVer = "",
            assetVer = "",
            param = codec.encryptAPIGameParam(new EmptyParam()),
        };
        envelope.requestKey = codec.createRequestKey(envelope.toRequestData());
        return envelope;
    }

    public void Dispose()
    {
        _stop.Cancel();
        Task.WaitAny(Sent);
        _stop.Dispose();
    }

    // The same kind of client and content as the game's, so that the game's side of the exchange is compiled as well.
    private static async Task send(string serverUrl, byte[] body, CancellationToken stop)
    {
        using var client = new HttpClient(new SocketsHttpHandler());
        using var post = new HttpRequestMessage(HttpMethod.Post, $"{serverUrl}/{Operation}") { Content = new ByteArrayContent(body) };
        try
        {
            using var reply = await client.SendAsync(post, stop).ConfigureAwait(false);
            await reply.Content.ReadAsByteArrayAsync(stop).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            // The server stopped before it answered: there is nothing left to make ready.
        }
    }
}
