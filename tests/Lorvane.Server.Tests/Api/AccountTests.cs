/*
 * Drives the account calls from registration to deletion through the test server: login, device
 * transfer, password guessing and session lifetime. Register and a login leave the newest session
 * in Session, and later calls go out under it, so a test that plays two devices, or an outdated
 * session, saves the value and puts it back before the call. Call expects success, Refusal returns
 * the error code, and Post gives the whole reply. Waiting is done by advancing Clock, so limits
 * measured in seconds pass at once.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class AccountTests : ServerFixture
{
    [Fact]
    public async Task A_new_account_owns_its_starting_stock_and_logs_in_again_with_its_device_key()
    {
        var registered = await Register("Nova");
        var user = registered.User!;

        Assert.Equal(12, user.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture).Length);
        Assert.Equal("Nova", user.Name);
        Assert.NotEmpty(user.Udid!);
        Assert.NotEmpty(Session!);
        Assert.NotEmpty(registered.CharacterList!);
        Assert.NotEmpty(registered.StrikeshipList!);
        var firstDeck = Assert.Single(registered.PartyList!);
        Assert.Contains(firstDeck.PartyPosition!, member => member.Position == 1 && member.CharacterObjectId != 0 && member.StrikeshipObjectId != 0);
        Assert.NotNull(registered.Quests);
        // The first run's opening and debrief are read before the account exists: their story pictures come with it.
        Assert.Equal([0x0900000000000006, 0x0900000000000007], registered.StillList!);
        Assert.Contains(registered.CommonParam!.IntParams!, param => param.Id == CommonParamRecord.IdOf("STAMINA_RECOVERY_SECOND") && param.Value > 0);

        // Login must work from the device key alone, without the session that registration left.
        Session = null;
        var login = await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = user.Udid });
        Assert.Equal(user.UserId, login.User!.UserId);
        // Compared as JSON, so that the contents count and not the identity of the objects.
        Assert.Equal(ApiJson.Write(registered.CharacterList), ApiJson.Write(login.CharacterList));
        Assert.Equal(ApiJson.Write(registered.PartyList), ApiJson.Write(login.PartyList));
        // The key is handed out at registration; a login does not repeat it.
        Assert.Null(login.User.Udid);
    }

    /// <summary>
    /// Two codes are told apart. A name with nothing visible in it counts as empty, which includes
    /// U+3164 and U+2800: they look blank, though Unicode does not class them as white space. A
    /// name with visible letters that is too long, or holds a control, direction, zero-width or
    /// line-separating character, counts as unfit.
    /// </summary>
    [Theory]
    [InlineData("", eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY)]
    [InlineData("   ", eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY)]
    [InlineData("A name far too long to fit", eServerErrorCode.INVALID_NG_WORD_USED)]
    [InlineData("bell\u0007", eServerErrorCode.INVALID_NG_WORD_USED)]
    [InlineData("\u202Eavon", eServerErrorCode.INVALID_NG_WORD_USED)]
    [InlineData("Zero\u200Bwidth", eServerErrorCode.INVALID_NG_WORD_USED)]
    [InlineData("Two\u2028lines", eServerErrorCode.INVALID_NG_WORD_USED)]
    [InlineData("Two\u2029parts", eServerErrorCode.INVALID_NG_WORD_USED)]
    [InlineData("\u3164\u3164", eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY)]
    [InlineData("\u2800", eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY)]
    public async Task An_unfit_name_is_refused_without_a_dialog(string name, eServerErrorCode code)
    {
        var reply = await Post("registration", new ReqRegistration { Name = name });

        Assert.Equal(code, (eServerErrorCode)reply.code);
        Assert.Equal(eErrorClientStatus.DoNothing, (eErrorClientStatus)reply.status);
    }

    /// <summary>
    /// Chooses the field that carries the bad text. The first two travel in a registration, the
    /// last in an installation request.
    /// </summary>
    public enum TextField
    {
        DeviceInfo,
        InstallationId,
        InstalledId,
    }

    /// <summary>
    /// A NUL or another control character, which the game never sends, in each field of the device that a request keeps: refused
    /// at once with the field's own code on both stores, and nothing kept, where PostgreSQL failed the whole request for a NUL
    /// and SQLite kept it.
    /// </summary>
    [Theory]
    [InlineData(TextField.DeviceInfo, "Pad\\0", eServerErrorCode.INVALID_USER)]
    [InlineData(TextField.InstallationId, "\\0", eServerErrorCode.EMPTY_INSTALLATION_ID)]
    [InlineData(TextField.InstalledId, "id\\0", eServerErrorCode.EMPTY_INSTALLATION_ID)]
    [InlineData(TextField.DeviceInfo, "Tab\\tted", eServerErrorCode.INVALID_USER)]
    public async Task A_control_character_in_what_the_game_says_of_its_device_is_refused_at_the_door_and_nothing_is_kept(TextField field, string escaped, eServerErrorCode code)
    {
        // The cases spell their control characters as visible escapes, and this makes them real:
        // \0 becomes NUL and \t a tab.
        var text = System.Text.RegularExpressions.Regex.Unescape(escaped);

        // The other fields get acceptable values, so a refusal can only come from the field under
        // test.
        var reply = field == TextField.InstalledId
            ? await Post("installation", new ReqInstallation { InstallationId = text })
            : await Post("registration", new ReqRegistration
            {
                Name = "Pilot",
                DeviceInfo = field == TextField.DeviceInfo ? text : "test rig",
                InstallationId = field == TextField.InstallationId ? text : "rig-1",
            });

        Assert.Equal((code, eErrorClientStatus.DoNothing), ((eServerErrorCode)reply.code, (eErrorClientStatus)reply.status));
        using var db = Storage.Open();
        // Neither count can be negative, so a sum of 0 shows that both tables stayed empty.
        Assert.Equal(0, db.Scalar<long>("SELECT COUNT(*) FROM users WHERE house = 0") + db.Scalar<long>("SELECT COUNT(*) FROM installations"));
    }

    [Fact]
    public async Task A_long_device_name_is_cut_between_its_letters_and_kept_alike_on_both_stores()
    {
        // The rocket is a surrogate pair in places 200 and 201. A cut after 200 chars would keep
        // half of it, so the whole symbol has to go and 199 letters remain.
        var name = new string('d', 199) + "\U0001F680 and more";

        await Call<ReqRegistration, ResRegistration>("registration", new ReqRegistration { Name = "Pilot", DeviceInfo = name, InstallationId = "rig-1" });

        using var db = Storage.Open();
        Assert.Equal(new string('d', 199), db.Scalar<string>("SELECT device_info FROM users WHERE house = 0"));
    }

    [Fact]
    public async Task Device_keys_sessions_and_passwords_are_stored_only_as_digests()
    {
        var user = (await Register()).User!;
        var session = Session!;
        await Call<ReqTransferSet, EmptyParam>("transfer/set", new ReqTransferSet { Password = "hunter22xy" });

        // Read after the key, the session and the password have all been issued, so that each has
        // had its chance to be stored in the clear.
        var stored = StoredText();
        Assert.DoesNotContain(user.Udid!, stored);
        Assert.DoesNotContain(session, stored);
        Assert.DoesNotContain("hunter22xy", stored);
    }

    [Fact]
    public async Task A_transfer_moves_the_account_to_a_new_device_key_and_logs_the_old_device_out()
    {
        var user = (await Register("Old")).User!;
        // Saved because registering the second device replaces Session.
        var oldSession = Session;
        Assert.Equal(
            eServerErrorCode.INVALID_TRANSFER_NOT_MEET_PASSWORD_POLICY,
            await Refusal("transfer/set", new ReqTransferSet { Password = "short" }));
        // The password must be set on the old account, so its session is put back after the
        // refusal.
        Session = oldSession;
        await Call<ReqTransferSet, EmptyParam>("transfer/set", new ReqTransferSet { Password = "moveme2030" });

        // From here on Session belongs to the new device, and the transfer runs under it.
        var newDevice = (await Register("New")).User!;
        var check = await Call<ReqTransferPreExecute, ResTransferPreExecute>(
            "transfer/pre_execute", new ReqTransferPreExecute { UserId = user.UserId, Password = "moveme2030", Udid = newDevice.Udid });
        // Old and New are seen from the receiving device: Old is the account it has now, New is
        // the one it would take over.
        Assert.Equal((newDevice.UserId, "New", user.UserId, "Old"), (check.OldUserId, check.OldUserName, check.NewUserId, check.NewUserName));

        var moved = await Call<ReqTransferExecute, ResTransferExecute>(
            "transfer/execute", new ReqTransferExecute { UserId = user.UserId, Password = "moveme2030" });

        // Three things must hold after the move: the old key finds no user, the old session has
        // ended, and the key returned by the transfer opens the moved account.
        Assert.Equal(eServerErrorCode.NOT_FOUND_USER, await Refusal("login", new ReqLogin { Udid = user.Udid }));
        Session = oldSession;
        Assert.Equal(eServerErrorCode.SESSION_TIME_OUT, await Refusal("user/delete", new EmptyParam()));
        Assert.Equal(user.UserId, (await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = moved.Udid })).User!.UserId);

        // The password is spent.
        Assert.Equal(
            eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD,
            await Refusal("transfer/execute", new ReqTransferExecute { UserId = user.UserId, Password = "moveme2030" }));
    }

    /// <summary>
    /// The test's guesses come from loopback, which the shipped settings count as many players' address: there the server cannot
    /// tell a stranger from the owner, so past the account's ceiling even the right password waits out the watch.
    /// (Guesses from addresses of their own are in the transfer guess tests.)
    /// </summary>
    [Fact]
    public async Task Past_the_ceiling_a_transfer_from_an_address_that_many_share_waits_even_with_the_right_password()
    {
        // Limits are read from the settings in force, so the test follows them when they change.
        var bounds = Options.Settings.TransferGuesses;
        var user = (await Register()).User!;
        await Call<ReqTransferSet, EmptyParam>("transfer/set", new ReqTransferSet { Password = "rightpass1" });

        // Every guess up to the ceiling is still answered as a plain wrong password; the refusal
        // for too many tries starts with the next one.
        for (var i = 0; i < bounds.AccountGuesses; i++)
        {
            Assert.Equal(
                eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD,
                await Refusal("transfer/pre_execute", new ReqTransferPreExecute { UserId = user.UserId, Password = "guess" + i }));
        }

        var right = new ReqTransferPreExecute { UserId = user.UserId, Password = "rightpass1" };
        Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await Refusal("transfer/pre_execute", right));

        // One second past the watch, the same request goes through.
        Clock.Advance(TimeSpan.FromSeconds(bounds.AccountSeconds + 1));
        Assert.Equal(user.UserId, (await Call<ReqTransferPreExecute, ResTransferPreExecute>("transfer/pre_execute", right)).NewUserId);
    }

    [Fact]
    public async Task Wrong_transfer_passwords_sent_together_are_checked_no_more_often_than_the_ceiling_allows()
    {
        const int Together = 60;
        var bounds = Options.Settings.TransferGuesses;
        var user = (await Register()).User!;
        await Call<ReqTransferSet, EmptyParam>("transfer/set", new ReqTransferSet { Password = "rightpass1" });
        var right = new ReqTransferPreExecute { UserId = user.UserId, Password = "rightpass1" };

        for (var round = 0; round < 3; round++)
        {
            // Sent at once, so that a check and its count which were not done as one step would
            // let extra guesses through. The texts differ by round and index, so no guess is
            // repeated.
            var codes = await Task.WhenAll(Enumerable.Range(0, Together).Select(i =>
                Refusal("transfer/pre_execute", new ReqTransferPreExecute { UserId = user.UserId, Password = $"guess{round}x{i}" })));

            // More than the account's line holds are told that the server is busy, and take no try.
            Assert.Equal(bounds.AccountGuesses, codes.Count(code => code == eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD));
            Assert.All(codes, code => Assert.Contains(code, new[]
            {
                eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD, eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, eServerErrorCode.EXCLUSIVELY_ERROR,
            }));
            // One request can be at work and MostWaiting more can stand in line. Those are never
            // told that the server is busy, so at most the rest of the 60 are.
            Assert.InRange(codes.Count(code => code == eServerErrorCode.EXCLUSIVELY_ERROR), 0, Together - 1 - PlayerWriteLines.MostWaiting);
            // With the tries used up, the right password is turned away as well.
            Assert.Equal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS, await Refusal("transfer/pre_execute", right));
            // Lets the watch run out, so that the next round has its full number of tries again.
            Clock.Advance(TimeSpan.FromSeconds(bounds.AccountSeconds + 1));
        }

        Assert.Equal(user.UserId, (await Call<ReqTransferPreExecute, ResTransferPreExecute>("transfer/pre_execute", right)).NewUserId);
    }

    [Fact]
    public async Task A_session_in_use_is_refused_once_the_player_logs_in_again_or_deletes_the_account()
    {
        var user = (await Register()).User!;
        var first = Session;
        // Uses the session once before it is replaced, so what is refused later is a session the
        // server had already accepted.
        await Call<ResPresentList>("present/list");

        await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = user.Udid });
        var second = Session;
        await Call<ResPresentList>("present/list");
        Session = first;
        Assert.Equal(eServerErrorCode.SESSION_TIME_OUT, await Refusal("present/list", new EmptyParam()));

        // The refused call went out under the first session; the deletion needs the live one.
        Session = second;
        await Call<EmptyParam>("user/delete");
        // Set again so that the last call surely carries the deleted account's session.
        Session = second;
        Assert.Equal(eServerErrorCode.SESSION_TIME_OUT, await Refusal("present/list", new EmptyParam()));
    }

    [Fact]
    public async Task A_deleted_account_cannot_log_in()
    {
        var user = (await Register()).User!;
        await Call<EmptyParam>("user/delete");

        // A deleted account has a code of its own, unlike a key left behind by a transfer, which
        // gives NOT_FOUND_USER.
        Assert.Equal(eServerErrorCode.DELETED_USER, await Refusal("login", new ReqLogin { Udid = user.Udid }));
    }

    [Fact]
    public async Task The_relay_sees_a_session_live_until_the_player_logs_in_elsewhere()
    {
        var user = (await Register()).User!;
        var id = user.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var first = Session!;

        Assert.True(Server.IsSessionLive(id, first));
        // A live session counts only together with its own player's id.
        Assert.False(Server.IsSessionLive("1" + id, first));

        // Even a login with the same device key replaces the session, so the first one stops being
        // live at once.
        await Call<ReqLogin, ResLogin>("login", new ReqLogin { Udid = user.Udid });
        Assert.False(Server.IsSessionLive(id, first));
        Assert.True(Server.IsSessionLive(id, Session!));

        // A session also ends by itself, once it has been idle for longer than IdleSeconds.
        Clock.Advance(TimeSpan.FromSeconds(LiveSessions.IdleSeconds + 1));
        Assert.False(Server.IsSessionLive(id, Session!));
    }
}
