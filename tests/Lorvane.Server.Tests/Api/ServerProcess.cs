using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;

namespace Lorvane.Server.Tests;

/// <summary>A server in a process of its own, as an operator runs it, on its own data folder and, if named, a shared database.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task _drained;
    private readonly System.Text.StringBuilder _output = new();

    /// <param name="arguments">More of the server's command line, such as a relay's of its own.</param>
    public ServerProcess(string dataFolder, string? database, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Lorvane.Server.dll"), "--port", "0", "--data-dir", dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (database != null)
        {
            start.ArgumentList.Add("--database");
            start.ArgumentList.Add(database);
        }

        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        _process = Process.Start(start)!;
        Said = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_process.StandardError.ReadToEnd());
        Url = Said.Split(' ')[2].TrimEnd('.');
        // What the server says afterwards is read as it comes, so that a full pipe never holds it up.
        _drained = Task.WhenAll(keep(_process.StandardOutput), keep(_process.StandardError));
    }

    public string Url { get; }

    /// <summary>The first line that the server wrote, once it listened.</summary>
    public string Said { get; }

    public Task Kill()
    {
        _process.Kill(entireProcessTree: true);
        return _process.WaitForExitAsync();
    }

    /// <summary>What the server has written so far after its first line, on both of its outputs.</summary>
    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    private async Task keep(StreamReader from)
    {
        while (await from.ReadLineAsync() is { } line)
        {
            lock (_output)
                _output.AppendLine(line);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _drained.Wait(TimeSpan.FromSeconds(10));
        _process.Dispose();
    }
}

/// <summary>Speaks the envelope to a server at a url, dated by the server's clock: a server in its own process keeps the machine's.</summary>
/// <param name="from">The machine's own address that the requests come from, such as 127.0.0.2, when not the usual one.</param>
public sealed class EnvelopeClient(ApiParamCodec codec, string appVersion, TimeProvider? clock = null, System.Net.IPAddress? from = null)
{
    private static readonly HttpClient s_usual = new(new SocketsHttpHandler { UseProxy = false });

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<System.Net.IPAddress, HttpClient> s_from = new();

    private readonly HttpClient _http = from == null ? s_usual : s_from.GetOrAdd(from, sentFrom);

    /// <summary>A client whose connections leave from this address: every address of 127.0.0.0/8 reaches a server on loopback.</summary>
    private static HttpClient sentFrom(System.Net.IPAddress address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new System.Net.Sockets.Socket(address.AddressFamily, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new System.Net.IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    });

    /// <summary>The session key of the last reply, sent with the next request, as the game does.</summary>
    public string? Session { get; set; }

    /// <summary>An envelope of the current session, dated this many seconds back.</summary>
    public byte[] Envelope<TRequest>(TRequest request, int secondsBack = 0)
    {
        var envelope = new APIPostRequestData
        {
            date = (clock ?? TimeProvider.System).GetUtcNow().ToUnixTimeSeconds() - secondsBack,
            platform = APIRequestData.PLATFORM_ANDROID,
            session = Session,
            appVer = appVersion,
            masterVer = "",
            assetVer = "",
            param = codec.encryptAPIGameParam(request),
        };
        envelope.requestKey = codec.createRequestKey(envelope.toRequestData());
        return ApiJson.WriteBytes(envelope);
    }

    public async Task<APIResponseData> Send(string serverUrl, string path, byte[] envelope)
    {
        var response = await _http.PostAsync($"{serverUrl}/{path}", new ByteArrayContent(envelope));
        return ApiJson.Read<APIResponseData>(await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>Posts, and gives the HTTP status beside the reply, if the body held one.</summary>
    public async Task<(System.Net.HttpStatusCode Status, APIResponseData? Reply)> SendRaw(string serverUrl, string path, byte[] envelope)
    {
        var response = await _http.PostAsync($"{serverUrl}/{path}", new ByteArrayContent(envelope));
        var body = await response.Content.ReadAsByteArrayAsync();
        return (response.StatusCode, body.Length == 0 ? null : ApiJson.Read<APIResponseData>(body));
    }

    /// <summary>Posts and expects success; the reply's session goes with the next request.</summary>
    public async Task<TResponse> Call<TRequest, TResponse>(string serverUrl, string path, TRequest request)
    {
        var reply = await Send(serverUrl, path, Envelope(request));
        Assert.True(reply.isAppResultSuccess, $"{path}: {(eServerErrorCode)reply.code}");
        Session = reply.session;
        return codec.decryptAPIGameParam<TResponse>(reply.param);
    }
}
