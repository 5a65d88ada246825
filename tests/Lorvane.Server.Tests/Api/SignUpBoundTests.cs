using System.Net;
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lorvane.Server.Tests;

/// <summary>
/// One address may sign up a burst of players at once, a room of friends behind one router, and then one more each while; the
/// rest are told that the server is busy, make nothing, and go through once the address's time has come.
/// </summary>
/// <remarks>The test's own sign-ups come from loopback, which the shipped settings leave unbound; here it is counted as any other.</remarks>
public sealed class SignUpBoundTests() : ServerFixture([], settings: DeploymentSettings.Current with { SignUpUnboundFrom = [] })
{
    [Fact]
    public async Task A_burst_of_sign_ups_from_one_address_is_let_in_and_past_it_each_waits_its_turn()
    {
        var settings = Options.Settings;
        var device = new EnvelopeClient(Codec, settings.AppVersion, Clock);
        for (var i = 0; i < settings.SignUpBurst; i++)
            Assert.True((await signUp(device, Server.Url, i)).isAppResultSuccess, $"Sign-up {i + 1} of the burst was refused.");
        Assert.Equal(settings.SignUpBurst, players());

        assertBusy(await signUp(device, Server.Url, settings.SignUpBurst));
        Clock.Advance(TimeSpan.FromSeconds(settings.SignUpSeconds - 1));
        assertBusy(await signUp(device, Server.Url, settings.SignUpBurst + 1));
        Assert.Equal(settings.SignUpBurst, players());

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True((await signUp(device, Server.Url, settings.SignUpBurst + 2)).isAppResultSuccess, "The sign-up whose time had come was refused.");
        assertBusy(await signUp(device, Server.Url, settings.SignUpBurst + 3));
        Assert.Equal(settings.SignUpBurst + 1, players());
    }

    [Fact]
    public async Task Sign_ups_from_the_machine_itself_are_not_bounded_by_the_shipped_settings()
    {
        using var server = GameServer.Start(Options with { DataFolder = Path.Combine(Options.DataFolder, "local"), Settings = DeploymentSettings.Current });
        var device = new EnvelopeClient(Codec, Options.Settings.AppVersion, Clock);
        for (var i = 0; i <= Options.Settings.SignUpBurst * 2; i++)
            Assert.True((await signUp(device, server.Url, i)).isAppResultSuccess, $"Local sign-up {i + 1} was refused.");
    }

    /// <summary>Which addresses count together: each address apart, an IPv6 network's devices together, and none of the machine's own.</summary>
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.8", false)]
    [InlineData("2001:db8:1:2::10", "2001:db8:1:2:ffff::1", true)]
    [InlineData("2001:db8:1:2::10", "2001:db8:1:3::10", false)]
    [InlineData("203.0.113.7", "::ffff:203.0.113.7", true)]
    public void An_address_that_used_its_burst_holds_up_only_those_counted_with_it(string first, string second, bool together)
    {
        var bound = new SignUpBound(DeploymentSettings.Current, Clock, NullLogger.Instance);
        for (var i = 0; i < Options.Settings.SignUpBurst; i++)
            Assert.True(bound.TryLetIn(IPAddress.Parse(first)));
        Assert.False(bound.TryLetIn(IPAddress.Parse(first)));
        Assert.Equal(!together, bound.TryLetIn(IPAddress.Parse(second)));
        Assert.True(bound.TryLetIn(IPAddress.Loopback) && bound.TryLetIn(IPAddress.Parse("::ffff:127.0.0.1")) && bound.TryLetIn(IPAddress.IPv6Loopback));
    }

    private Task<APIResponseData> signUp(EnvelopeClient device, string url, int i) =>
        device.Send(url, "registration", device.Envelope(new ReqRegistration { Name = $"Pilot {i}", InstallationId = $"rig-{i}" }));

    private static void assertBusy(APIResponseData reply) =>
        Assert.Equal((eServerErrorCode.EXCLUSIVELY_ERROR, ApiEndpoint.BusyRefusal, (string?)null), ((eServerErrorCode)reply.code, reply.emsg, reply.session));

    private long players()
    {
        using var db = Storage.Open();
        return db.Scalar<long>("SELECT COUNT(*) FROM users WHERE house = 0");
    }
}
