using System.Collections.Concurrent;
using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;

namespace Lorvane.Playtest;

/// <summary>
/// The server benches' players: each speaks the game's signed envelope, with a fresh date, session and key for every request,
/// and counts what failed by its path and code.
/// </summary>
internal sealed class BenchApiClient(HttpClient http, string url, ApiParamCodec codec)
{
    private readonly ConcurrentDictionary<string, int> _errors = new(StringComparer.Ordinal);

    public ApiParamCodec Codec => codec;

    /// <summary>How many requests failed, and a line that says which.</summary>
    public (int Count, string Text) Errors
    {
        get
        {
            var count = _errors.Values.Sum();
            return (count, count == 0 ? "no errors" : $"{count} errors ({string.Join(", ", _errors.Select(entry => $"{entry.Key} {entry.Value}"))})");
        }
    }

    /// <summary>A new player, or null when the server refused it; its session is the one the reply gave.</summary>
    public async Task<string?> Register(int number)
    {
        var (reply, _) = await Post("registration", codec.encryptAPIGameParam(new ReqRegistration
        {
            Name = $"Load {number}",
            DeviceInfo = "load bench",
            InstallationId = Guid.NewGuid().ToString(),
        }), session: null);
        return reply?.session;
    }

    /// <summary>A new player and its id, or none when the server refused it.</summary>
    public async Task<(string Session, long UserId)?> RegisterPlayer(string name)
    {
        var (reply, _) = await Post("registration", codec.encryptAPIGameParam(new ReqRegistration
        {
            Name = name,
            DeviceInfo = "load bench",
            InstallationId = Guid.NewGuid().ToString(),
        }), session: null);
        return reply is { isAppResultSuccess: true, session: { } session }
            ? (session, codec.decryptAPIGameParam<Lorvane.Data.Api.Response.ResRegistration>(reply.param).User!.UserId)
            : null;
    }

    public void CountError(string what) => _errors.AddOrUpdate(what, 1, (_, count) => count + 1);

    /// <param name="param">The request's record, packed.</param>
    /// <param name="secondsBack">How far back the envelope is dated: two like requests dated apart are two requests, not one sent twice.</param>
    public async Task<(APIResponseData? Reply, double Ms)> Post(string path, string param, string? session, int secondsBack = 0)
    {
        var envelope = new APIPostRequestData
        {
            date = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - secondsBack,
            platform = APIRequestData.PLATFORM_ANDROID,
            session = session,
            appVer = DeploymentSettings.Current.AppVersion,
            masterVer = "",
            assetVer = "",
            param = param,
        };
        envelope.requestKey = codec.createRequestKey(envelope.toRequestData());
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var answer = await http.PostAsync($"{url}/{path}", new ByteArrayContent(ApiJson.WriteBytes(envelope)));
            var reply = ApiJson.Read<APIResponseData>(await answer.Content.ReadAsByteArrayAsync());
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!answer.IsSuccessStatusCode || !reply.isAppResultSuccess)
                CountError($"{path} {(int)answer.StatusCode}/{ServerCodes.Name(reply.code)}");
            return (reply, ms);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            CountError($"{path} {failure.GetType().Name}");
            return (null, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>The 99th percentile of the times given, or NaN when there are none.</summary>
    public static double Tail(IEnumerable<double> latencies)
    {
        var sorted = latencies.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(0.99 * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    public static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the system's temporary folder is cleared in time.
        }
    }
}
