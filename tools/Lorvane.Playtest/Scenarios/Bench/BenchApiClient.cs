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
    public async Task<string?> Register(int number) => (await register($"Load {number}"))?.session;

    /// <summary>A new player and its id, or none when the server refused it.</summary>
    public async Task<(string Session, long UserId)?> RegisterPlayer(string name) =>
        await register(name) is { session: { } session } reply
            ? (session, codec.decryptAPIGameParam<Lorvane.Data.Api.Response.ResRegistration>(reply.param).User!.UserId)
            : null;

    /// <summary>How many registrations were told that the server was busy and were sent again, as a player sends them.</summary>
    public int RegistrationsAgain => Volatile.Read(ref _registrationsAgain);

    private int _registrationsAgain;

    /// <summary>
    /// How many times a player tries to register when told each time that the server is busy: the game shows the server's
    /// "try again in a moment" and goes back to its title, from which the player registers anew.
    /// </summary>
    private const int RegistrationTries = 5;

    /// <summary>How long a player takes from that notice back to a new registration, at the least: the dialog and the title.</summary>
    private static readonly TimeSpan BackThroughTitle = TimeSpan.FromSeconds(2);

    /// <summary>A successful registration's reply, or null when the server refused it for good.</summary>
    private async Task<APIResponseData?> register(string name)
    {
        var request = codec.encryptAPIGameParam(new ReqRegistration { Name = name, DeviceInfo = "load bench", InstallationId = Guid.NewGuid().ToString() });
        for (var attempt = 1; ; attempt++)
        {
            var last = attempt == RegistrationTries;
            var (reply, _) = await Post("registration", request, session: null, countsBusy: last);
            if (reply is { isAppResultSuccess: true })
                return reply;
            if (last || reply?.code != (int)eServerErrorCode.EXCLUSIVELY_ERROR)
                return null;
            Interlocked.Increment(ref _registrationsAgain);
            await Task.Delay(BackThroughTitle * (0.5 + Random.Shared.NextDouble()));
        }
    }

    public void CountError(string what) => _errors.AddOrUpdate(what, 1, (_, count) => count + 1);

    /// <param name="param">The request's record, packed.</param>
    /// <param name="secondsBack">How far back the envelope is dated: two like requests dated apart are two requests, not one sent twice.</param>
    /// <param name="countsBusy">Whether a reply that the server is busy counts as an error; one that will be sent again does not.</param>
    public async Task<(APIResponseData? Reply, double Ms)> Post(string path, string param, string? session, int secondsBack = 0, bool countsBusy = true)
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
            if (!answer.IsSuccessStatusCode || (!reply.isAppResultSuccess && (countsBusy || reply.code != (int)eServerErrorCode.EXCLUSIVELY_ERROR)))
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
