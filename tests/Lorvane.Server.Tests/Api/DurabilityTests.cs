using System.Diagnostics;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class DurabilityTests : ServerFixture
{
    private const int ChangesBeforeTheKill = 10;

    [Fact]
    public async Task After_a_hard_kill_under_load_every_acknowledged_change_is_there()
    {
        var folder = Path.Combine(Options.DataFolder, "killed");
        using var server = startProcess(folder, Options.Database, out var url);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(url) };
        // The server in its own process keeps the machine's clock, and its envelopes are dated by it.
        var client = new EnvelopeClient(http, Codec, Options.Settings.AppVersion, TimeProvider.System);
        var udid = (await client.Call<ReqRegistration, ResRegistration>("registration", new ReqRegistration { Name = "Crash" })).User!.Udid;

        // Changes go name then message, each acknowledged before the next is sent.
        var acknowledged = 0;
        using var stop = new CancellationTokenSource();
        var load = Task.Run(async () =>
        {
            for (var i = 1; !stop.IsCancellationRequested; i++)
            {
                await client.Call<ReqUserChangeName, ResUser>("user/change_name", new ReqUserChangeName { Name = "n" + i });
                await client.Call<ReqUserChangeMessage, ResUser>("user/change_message", new ReqUserChangeMessage { Message = "m" + i });
                Volatile.Write(ref acknowledged, i);
            }
        });

        // The kill comes a second into the changes, and not before a run of them has gone through, however long a loaded machine
        // takes over them.
        var patience = Stopwatch.StartNew();
        while ((patience.Elapsed < TimeSpan.FromSeconds(1) || Volatile.Read(ref acknowledged) <= ChangesBeforeTheKill) && !load.IsCompleted)
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(60), $"Only {acknowledged} changes went through in a minute.");
            await Task.Delay(10);
        }

        Assert.False(load.IsFaulted, $"The changes failed before the kill: {load.Exception}");
        server.Kill(entireProcessTree: true);
        await server.WaitForExitAsync();
        await stop.CancelAsync();
        await Assert.ThrowsAnyAsync<Exception>(() => load);

        using var reopened = GameServer.Start(Options with { DataFolder = folder, Port = 0 });
        using var afterHttp = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(reopened.Url) };
        var after = new EnvelopeClient(afterHttp, Codec, Options.Settings.AppVersion, Clock);
        var user = (await after.Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = udid })).User!;

        var name = int.Parse(user.Name![1..], System.Globalization.CultureInfo.InvariantCulture);
        var message = int.Parse(user.Message![1..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(message, acknowledged, acknowledged + 1);
        Assert.InRange(name, message, message + 1);
    }

    private static Process startProcess(string dataFolder, string? database, out string url)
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

        var process = Process.Start(start)!;
        var line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException(process.StandardError.ReadToEnd());
        url = line.Split(' ')[2].TrimEnd('.');
        return process;
    }

    /// <summary>Speaks the envelope to a server that runs in another process.</summary>
    private sealed class EnvelopeClient(HttpClient http, ApiParamCodec codec, string appVersion, TimeProvider clock)
    {
        private string? _session;

        public async Task<TResponse> Call<TRequest, TResponse>(string path, TRequest request)
        {
            var envelope = new APIPostRequestData
            {
                date = clock.GetUtcNow().ToUnixTimeSeconds(),
                platform = APIRequestData.PLATFORM_ANDROID,
                session = _session,
                appVer = appVersion,
                masterVer = "",
                assetVer = "",
                param = codec.encryptAPIGameParam(request),
            };
            envelope.requestKey = codec.createRequestKey(envelope.toRequestData());
            var response = await http.PostAsync(path, new ByteArrayContent(ApiJson.WriteBytes(envelope)));
            var reply = ApiJson.Read<APIResponseData>(await response.Content.ReadAsByteArrayAsync());
            Assert.True(reply.isAppResultSuccess, $"{path}: {(eServerErrorCode)reply.code}");
            _session = reply.session;
            return codec.decryptAPIGameParam<TResponse>(reply.param);
        }
    }
}
