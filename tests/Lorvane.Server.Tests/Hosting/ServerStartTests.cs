/*
 * Checks what a game server does as it starts: with unreadable rules, with a request arriving at
 * once, on a data folder already in use, with built content or rules missing, and in its warm-up
 * request. The fixture already runs a server on Options.DataFolder, so a test that starts another
 * gives it a folder of its own or expects a refusal.
 */
using System.Net;
using Lorvane.Data;
using Lorvane.Data.Api;

namespace Lorvane.Server.Tests;

public sealed class ServerStartTests : ServerFixture
{
    [Fact]
    public async Task A_server_whose_rules_cannot_be_read_listens_and_answers_every_request_with_a_proper_refusal()
    {
        // The rules folder is new and empty, which is what makes the rules unreadable.
        var broken = Directory.CreateDirectory(Path.Combine(Options.DataFolder, "no-rules")).FullName;
        using var server = GameServer.Start(Options with { DataFolder = Path.Combine(Options.DataFolder, "broken"), RulesFolder = broken, Port = 0 });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        var answer = await http.PostAsync($"{server.Url}/health", new ByteArrayContent(ApiJson.WriteBytes(Envelope(new EmptyParam()))));
        var reply = ApiJson.Read<APIResponseData>(await answer.Content.ReadAsByteArrayAsync());

        // The refusal travels in the body: the HTTP status stays 200, and only the flag and the
        // code tell of the failure.
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.False(reply.isAppResultSuccess);
        Assert.Equal(eServerErrorCode.EXCLUSIVELY_ERROR, (eServerErrorCode)reply.code);
        // Start returned normally, so the failed load surfaces here, to whoever waits for
        // readiness.
        Assert.ThrowsAny<IOException>(server.WaitUntilReady);
    }

    [Fact]
    public async Task A_request_that_arrives_at_once_waits_for_the_rules_and_is_answered()
    {
        Restart();

        // Posted before WaitUntilReady, because waiting first would leave no chance of meeting a
        // server still loading its rules.
        Assert.True((await Post("health", new EmptyParam())).isAppResultSuccess);
        Server.WaitUntilReady();
    }

    [Fact]
    public void A_second_server_on_a_data_folder_in_use_refuses_in_one_line_and_the_folder_is_free_once_the_first_ends()
    {
        var refusal = Assert.ThrowsAny<IOException>(() => GameServer.Start(Options with { Port = 0 }));
        Assert.Contains("already using", refusal.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal.Message);

        Restart();
        Assert.True(Server.Port > 0);
    }

    [Fact]
    public void A_server_without_built_content_or_built_rules_says_so_in_one_line_and_one_with_both_starts()
    {
        var bare = new ServerOptions { DataFolder = Options.DataFolder, Content = new AssetRelease(Path.Combine(Options.DataFolder, "unbuilt")) };
        // Content is present here but the rules folder is empty, so the message moves on from
        // content to rules.
        var withoutRules = bare with { Content = AssetRelease.Installed, RulesFolder = Directory.CreateDirectory(Path.Combine(Options.DataFolder, "no-rules")).FullName };

        Assert.Contains("No built content", bare.MissingContent(), StringComparison.Ordinal);
        Assert.DoesNotContain('\n', bare.MissingContent()!);
        Assert.Contains("No built server rules", withoutRules.MissingContent(), StringComparison.Ordinal);
        Assert.DoesNotContain('\n', withoutRules.MissingContent()!);
        // Null means that nothing is missing.
        Assert.Null((bare with { Content = AssetRelease.Installed }).MissingContent());
        Assert.Null(Options.MissingContent());
    }

    [Fact]
    public async Task The_warm_up_asks_the_version_as_a_game_without_a_session_is_answered_and_ends()
    {
        var envelope = FirstRequestWarmUp.Envelope(Codec, Options.Settings.AppVersion, Clock.GetUtcNow().ToUnixTimeSeconds());
        var (http, reply) = await PostRaw(FirstRequestWarmUp.Operation, ApiJson.WriteBytes(envelope));
        Assert.Equal(HttpStatusCode.OK, http.StatusCode);
        Assert.True(reply.isAppResultSuccess, $"refused with {(eServerErrorCode)reply.code}");
        Assert.True(string.IsNullOrEmpty(reply.session));

        using var warmUp = new FirstRequestWarmUp(Server.Url, Codec, Options.Settings.AppVersion);
        // The time limit turns a warm-up that never ends into a failure instead of a hung run.
        await warmUp.Sent.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(warmUp.Sent.IsCompletedSuccessfully);
    }
}
