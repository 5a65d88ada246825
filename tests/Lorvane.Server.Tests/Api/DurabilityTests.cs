using System.Diagnostics;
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
        using var server = new ServerProcess(folder, Options.Database);
        var client = new EnvelopeClient(Codec, Options.Settings.AppVersion);
        var udid = (await client.Call<ReqRegistration, ResRegistration>(server.Url, "registration", new ReqRegistration { Name = "Crash" })).User!.Udid;

        // Changes go name then message, each acknowledged before the next is sent.
        var acknowledged = 0;
        using var stop = new CancellationTokenSource();
        var load = Task.Run(async () =>
        {
            for (var i = 1; !stop.IsCancellationRequested; i++)
            {
                await client.Call<ReqUserChangeName, ResUser>(server.Url, "user/change_name", new ReqUserChangeName { Name = "n" + i });
                await client.Call<ReqUserChangeMessage, ResUser>(server.Url, "user/change_message", new ReqUserChangeMessage { Message = "m" + i });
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
        await server.Kill();
        await stop.CancelAsync();

        // The change in flight fails with the kill; but where its reply came just before the kill and a busy machine ran the
        // rest of its step only after the stop, the changes end there, and none is cut.
        await Task.WhenAny(load);

        using var reopened = GameServer.Start(Options with { DataFolder = folder, Port = 0 });
        var after = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
        var user = (await after.Call<ReqLogin, ResLogin>(reopened.Url, "login", new ReqLogin { Udid = udid })).User!;

        var name = int.Parse(user.Name![1..], System.Globalization.CultureInfo.InvariantCulture);
        var message = int.Parse(user.Message![1..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(message, acknowledged, acknowledged + 1);
        Assert.InRange(name, message, message + 1);
    }
}
