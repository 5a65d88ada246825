/*
 * Sends envelopes to a running server and checks which are accepted, which refused and with what
 * code. The fixture builds and signs an envelope; tamper and resign then alter it, the first
 * leaving the old key in place and the second computing a new one, so that a case can fail on its
 * key or get past it to a later check. Refusals come back as ordinary replies with the error in
 * their code. The tests share the fixture's session, clock and storage, so the order of calls
 * within a test matters.
 */
using System.IO.Compression;
using System.Net;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class EnvelopeTests : ServerFixture
{
    [Fact]
    public async Task The_request_key_covers_the_envelope_text_in_its_fixed_order_without_escaping_base64()
    {
        // Nobody has registered yet, so the session is expected as an explicit null in the signed
        // text rather than being left out.
        var envelope = Envelope(new ReqLogin { Udid = "a+b/c" });
        var text = ApiJson.Write(envelope.toRequestData());

        Assert.StartsWith("{\"date\":", text);
        Assert.Contains("\"session\":null,\"appVer\":", text);
        Assert.Contains("\"masterVer\":\"\",\"assetVer\":\"\",\"param\":\"", text);
        Assert.DoesNotContain("\\u002B", text);
        Assert.Equal(64, envelope.requestKey!.Length);

        var version = await Call<ResVersion>("version");
        Assert.Equal(Options.Settings.AppVersion, version.AppVersion);
        Assert.Equal(Server.Url, version.AccessUrl);
        Assert.False(version.IsClose);
    }

    /// <summary>
    /// Each case takes the fixture as an argument because this data is static and has no server of
    /// its own. Cases made with tamper fail on the key. Those made with resign carry a matching
    /// key, so the refusal comes from the one field changed. The dated cases lie one second beyond
    /// the tolerance: with a tolerance of 300, they would be 301 seconds off.
    /// </summary>
    public static TheoryData<string, Func<ServerFixture, byte[]>, eServerErrorCode> BadEnvelopes => new()
    {
        { "not JSON", _ => "<html>"u8.ToArray(), eServerErrorCode.REQUEST_KEY_ERROR },
        { "empty body", _ => [], eServerErrorCode.REQUEST_KEY_ERROR },
        { "wrong key", server => tamper(server, envelope => envelope.requestKey = new string('0', 64)), eServerErrorCode.REQUEST_KEY_ERROR },
        { "changed after signing", server => tamper(server, envelope => envelope.date++), eServerErrorCode.REQUEST_KEY_ERROR },
        { "old app", server => resign(server, envelope => envelope.appVer = "0.0.1"), eServerErrorCode.APP_VER_ERROR },
        { "unknown platform", server => resign(server, envelope => envelope.platform = 7), eServerErrorCode.INVALID_PLATFORM },
        { "param not base64", server => resign(server, envelope => envelope.param = "%%%"), eServerErrorCode.REQUEST_KEY_ERROR },
        { "gzip bomb", server => resign(server, envelope => envelope.param = bomb()), eServerErrorCode.REQUEST_KEY_ERROR },
        { "wrong record", server => resign(server, envelope => envelope.param = server.Codec.encryptAPIGameParam(new[] { 1, 2 })), eServerErrorCode.REQUEST_KEY_ERROR },
        { "dated 1970", server => resign(server, envelope => envelope.date = 0), eServerErrorCode.DATE_UPDATE },
        { "dated ahead", server => resign(server, envelope => envelope.date += server.Options.Settings.RequestDateToleranceSeconds + 1), eServerErrorCode.DATE_UPDATE },
        { "dated behind", server => resign(server, envelope => envelope.date -= server.Options.Settings.RequestDateToleranceSeconds + 1), eServerErrorCode.DATE_UPDATE },
    };

    [Theory]
    [MemberData(nameof(BadEnvelopes))]
    public async Task A_bad_envelope_gets_a_proper_refusal_and_changes_nothing(string why, Func<ServerFixture, byte[]> body, eServerErrorCode code)
    {
        // Registration is the operation used since it would add a user if it went through, which
        // the count at the end would show.
        var (http, reply) = await PostRaw("registration", body(this));

        Assert.Equal(HttpStatusCode.OK, http.StatusCode);
        Assert.False(reply.isAppResultSuccess, why);
        Assert.Equal(code, (eServerErrorCode)reply.code);
        Assert.Null(reply.session);
        Assert.Equal(0, countUsers());
    }

    // A game that holds the versions of content since replaced goes back to its title, whose version check must answer it
    // with the new versions; any other request of that game is sent back to the title.
    [Theory]
    [InlineData("asset")]
    [InlineData("master")]
    public async Task A_game_with_old_content_is_sent_to_its_title_and_its_version_check_there_tells_it_the_new_versions(string stale)
    {
        // The asset version stands in for the master version too, so the field that is not stale
        // must match the server's with this same text.
        var current = (await Call<ResVersion>("version")).Asset!;
        // A fresh envelope is built and signed for each call. Adding "0" makes a version that
        // cannot equal the current one: "12" becomes "120".
        byte[] withOld() => resign(this, envelope =>
        {
            // Resign starts from a registration record, which neither operation called here takes.
            envelope.param = Codec.encryptAPIGameParam(new EmptyParam());
            envelope.assetVer = stale == "asset" ? current + "0" : current;
            envelope.masterVer = stale == "master" ? current + "0" : current;
        });

        var (_, elsewhere) = await PostRaw("maintenance", withOld());
        var (_, check) = await PostRaw("version", withOld());

        Assert.Equal(stale == "asset" ? eServerErrorCode.ASSET_VER_ERROR : eServerErrorCode.MASTER_VER_ERROR, (eServerErrorCode)elsewhere.code);
        Assert.True(check.isAppResultSuccess, $"The version check was refused with {(eServerErrorCode)check.code}.");
        Assert.Equal(current, Codec.decryptAPIGameParam<ResVersion>(check.param).Asset);
    }

    [Fact]
    public async Task An_envelope_sent_again_gets_its_first_reply_and_nothing_is_done_twice_until_its_date_runs_out()
    {
        var udid = (await Register()).User!.Udid!;
        var orbs = (await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = udid })).Orb!.FreeNum;
        // Kept as bytes, so that all the sendings share one date and one request key. Building the
        // envelope anew would make it a different request.
        var draw = ApiJson.WriteBytes(Envelope(new ReqGachaPlay { GachaId = 101, GachaCostUId = 1 }));

        var (_, first) = await PostRaw("gacha/play", draw);
        var (_, again) = await PostRaw("gacha/play", draw);
        // The reply must outlast the running server, so the third sending is answered after a
        // restart.
        Restart();
        var (_, afterRestart) = await PostRaw("gacha/play", draw);

        Assert.True(first.isAppResultSuccess);
        Assert.Equal(first.param, again.param);
        Assert.Equal(first.param, afterRestart.param);
        // One draw costs 5 orbs. Starting from 50, the balance must be 45; three draws carried out
        // would have left 35.
        Assert.Equal(orbs - 5, (await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = udid })).Orb!.FreeNum);

        // The clock moves one second past the tolerance, so the same bytes are now refused for
        // their date instead of getting the stored reply.
        Clock.Advance(TimeSpan.FromSeconds(Options.Settings.RequestDateToleranceSeconds + 1));
        var (_, late) = await PostRaw("gacha/play", draw);
        Assert.Equal(eServerErrorCode.DATE_UPDATE, (eServerErrorCode)late.code);
        // The refusal carries the server's present time, not the date of the request.
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), late.date);
    }

    [Fact]
    public async Task A_body_too_large_to_be_an_envelope_is_refused_unread()
    {
        // One byte over the limit. The refusal still arrives as HTTP 200 with an envelope.
        var (http, reply) = await PostRaw("login", new byte[ApiEndpoint.MaxBodyBytes + 1]);

        Assert.Equal(HttpStatusCode.OK, http.StatusCode);
        Assert.Equal(eServerErrorCode.REQUEST_KEY_ERROR, (eServerErrorCode)reply.code);
    }

    [Fact]
    public async Task A_path_after_a_doubled_slash_finds_its_operation_and_an_unknown_one_is_refused()
    {
        // The leading slash in the path is what doubles the one before the operation's name.
        var (_, doubled) = await PostRaw("/version", ApiJson.WriteBytes(Envelope(new EmptyParam())));
        Assert.True(doubled.isAppResultSuccess);

        Assert.Equal(eServerErrorCode.INVALID_VERSION, await Refusal("no/such/thing", new EmptyParam()));
    }

    [Fact]
    public async Task An_operation_of_a_player_without_a_live_session_is_a_session_timeout()
    {
        // Put in place of the fixture's session, this is sent with a valid key, so only the
        // session lookup can refuse it.
        Session = "made-up";
        var reply = await Post("user/delete", new EmptyParam());

        Assert.Equal(eServerErrorCode.SESSION_TIME_OUT, (eServerErrorCode)reply.code);
        Assert.Equal(eErrorClientStatus.TimeoutSession, (eErrorClientStatus)reply.status);
        Assert.Null(reply.session);
    }

    /// <summary>
    /// The change comes after signing and the key is not computed again, so key and content no
    /// longer agree.
    /// </summary>
    private static byte[] tamper(ServerFixture server, Action<APIPostRequestData> change)
    {
        var envelope = server.Envelope(new ReqRegistration { Name = "Tamper" });
        change(envelope);
        return ApiJson.WriteBytes(envelope);
    }

    /// <summary>
    /// The key must be computed after the change, since it covers the changed fields. Signing first
    /// would turn each of these cases into a key error.
    /// </summary>
    private static byte[] resign(ServerFixture server, Action<APIPostRequestData> change)
    {
        var envelope = server.Envelope(new ReqRegistration { Name = "Tamper" });
        change(envelope);
        envelope.requestKey = server.Codec.createRequestKey(envelope.toRequestData());
        return ApiJson.WriteBytes(envelope);
    }

    // A few kilobytes that unpack to far more than any record.
    private static string bomb()
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            // 64 blocks of 1 MiB make 64 MiB of zeros, which compress to very little.
            var zeros = new byte[1024 * 1024];
            for (var i = 0; i < 64; i++)
                gzip.Write(zeros);
        }

        // Read only once the gzip stream is disposed, because it writes its last bytes then.
        // ToArray still works on the closed memory stream.
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>
    /// Asks the database directly instead of the API, and leaves out rows whose house is not 0.
    /// </summary>
    private long countUsers()
    {
        using var db = Storage.Open();
        return db.Scalar<long>("SELECT COUNT(*) FROM users WHERE house = 0");
    }
}
