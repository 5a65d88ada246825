/*
 * Covers how a player's session begins, is renewed and fails: registration, login by device id, a
 * forgotten session key, and a server that is gone. Run drives each request to its end, after
 * which the tests look at the request's own state, at the client's stored device id and session
 * key, and at the events raised for the player. Events gathers what earlier requests raised too,
 * so a test that needs a clean list clears it first. The connecting indicator's counter must be
 * back at 0 once requests are done.
 */
using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.NetSystem;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Tests.Network;

public sealed class SessionTests : NetworkFixture
{
    [Fact]
    public void A_new_player_registers_keeps_the_device_id_and_logs_in_with_it_after_a_restart()
    {
        var version = Run(new GetVersionInfo());
        Assert.True(version.IsSuccess);
        Assert.Equal("0", Client.AssetVersion);
        // No device id is stored until a registration succeeds.
        Assert.False(Client.isUDIDExists);

        var registration = Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));

        Assert.True(registration.IsSuccess);
        Assert.Equal("Nova", registration.Result!.userData.nickName);
        Assert.True(Client.isUDIDExists);
        Assert.NotNull(Client.SessionKeyCache);
        Assert.NotEqual(0, NetworkClient.ServerTime);
        Assert.Equal("Nova", Client.getUserNickname());
        Assert.NotNull(Client.loginCacheData!.deckDataList);

        // The restart drops the session key held in memory but keeps the stored device id, so the
        // login that follows can rest only on that id.
        RestartGame();
        Assert.Null(Client.SessionKeyCache);
        var login = Run(new LoginRequest(new() { _udid = Client.UDID }));

        Assert.True(login.IsSuccess);
        Assert.Equal(registration.Result.userData.userId, login.Result!.userId);
        Assert.Empty(Events);
        Assert.Equal(0, Lorvane.Game.Network.RequestAPI.ConnectingIndicator.ConnectingIndicatorCounter);
    }

    [Fact]
    public void A_refusal_that_the_screen_explains_raises_no_dialog_and_leaves_its_code()
    {
        // A name of blanks alone is refused. The code is left on the request for the screen to
        // explain, and no device id is stored.
        var registration = Run(new RegistrationAndLoginRequest(new() { _nickName = "   " }));

        Assert.True(registration.IsError);
        Assert.Equal(eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY, registration.serverErrorCode);
        Assert.Empty(Events);
        Assert.False(Client.isUDIDExists);
    }

    [Fact]
    public void A_login_with_an_unknown_device_id_is_refused_with_the_servers_event()
    {
        var login = Run(new LoginRequest(new() { _udid = "nobody" }));

        Assert.True(login.IsError);
        Assert.Equal(eServerErrorCode.NOT_FOUND_USER, login.serverErrorCode);
        // Here the refusal does raise an event, unlike the name refused at registration.
        Assert.IsType<NetworkErrorServerSessionTimeout>(Assert.Single(Events));
    }

    [Fact]
    public void A_request_whose_session_has_run_out_logs_in_again_and_goes_through_without_a_dialog()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        // Only the client's key is spoilt. The device id is still there, so the client can log in
        // behind the scenes, take a new key and send the request again.
        Client.setSessionKey("a session the server has forgotten");

        var presents = Run(new Lorvane.Game.Network.PresentBox.GetPresentList());

        Assert.True(presents.IsSuccess);
        Assert.Empty(Events);
        Assert.True(Client.isSessionUpdateSuccess);
        Assert.NotEqual("a session the server has forgotten", Client.SessionKeyCache);
        Assert.Equal(0, Lorvane.Game.Network.RequestAPI.ConnectingIndicator.ConnectingIndicatorCounter);
    }

    [Fact]
    public void A_lost_session_that_a_new_login_cannot_mend_offers_the_retry_of_the_session_update_and_says_the_login_is_gone()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Client.setSessionKey("a session the server has forgotten");
        // With the device id gone as well, the renewing login has nothing the server would accept,
        // so the session update fails and the request ends in error.
        Client.deleteUDID();

        var presents = Run(new Lorvane.Game.Network.PresentBox.GetPresentList());

        Assert.True(presents.IsError);
        Assert.False(Client.isSessionUpdateSuccess);
        // Not that the server is not answering: it answered, and would not take the login.
        Assert.Equal(MessageLabels.system.error.SESSION_LOST_TEXT, Assert.IsType<NetworkErrorSessionUpdateEvent>(Events[^1]).dialogMessageId);
    }

    [Fact]
    public void A_server_that_cannot_be_reached_raises_the_http_event_and_then_the_unknown_one()
    {
        // With the server closed before the request, the connection itself fails. Two events
        // follow, and Assert.Collection checks their order as well as their number.
        Server.Dispose();

        var version = Run(new GetVersionInfo());

        Assert.True(version.IsError);
        Assert.Collection(
            Events,
            first => Assert.IsType<NetworkErrorHttpRequetEvent>(first),
            second => Assert.IsType<NetworkErrorUnknownEvent>(second));
        Assert.Equal(0, Lorvane.Game.Network.RequestAPI.ConnectingIndicator.ConnectingIndicatorCounter);
    }

    [Fact]
    public void A_caller_that_tells_a_silent_server_itself_hears_of_the_silence_and_no_event_while_a_refusal_still_raises_its_own()
    {
        // A server that answers and refuses is no silence: the refusal's own event stands.
        var refused = Run(new LoginRequest(new() { _udid = "a device the server never saw" }) { TellsSilenceItself = true });
        Assert.True(refused.IsError);
        Assert.False(refused.IsServerSilent);
        Assert.NotEmpty(Events);
        // Removes the refusal's event, so that the empty list at the end speaks only of the two
        // silent requests.
        Events.Clear();

        Server.Dispose();
        var version = Run(new GetVersionInfo { TellsSilenceItself = true });
        var login = Run(new LoginRequest(new() { _udid = "any" }) { TellsSilenceItself = true });

        // A silent server sets both flags, while the refusal above set IsError alone; this is how
        // a caller tells the two apart.
        Assert.Equal((true, true, true, true), (version.IsError, version.IsServerSilent, login.IsError, login.IsServerSilent));
        Assert.Empty(Events);
        Assert.Equal(0, Lorvane.Game.Network.RequestAPI.ConnectingIndicator.ConnectingIndicatorCounter);
    }
}
