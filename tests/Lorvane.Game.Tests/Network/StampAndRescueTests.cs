/*
 * Tests the stamp palette, the marks of new stamps, and rescue calls between two players. The
 * stamp tests change something through a request and read it back from the cache or the player's
 * settings. The rescue test plays both sides on one client by swapping the stored device id, while
 * a separate relay connection keeps the caller's room open. That connection is driven by pump,
 * which handles its messages until a condition holds.
 */
using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Rescue;
using Lorvane.Game.Network.Stamp;
using Lorvane.Game.Network.User;
using Lorvane.Realtime;

namespace Lorvane.Game.Tests.Network;

public sealed class StampAndRescueTests : NetworkFixture
{
    /// <summary>
    /// The low digits of these ids, 1 and 3, are the numbers under which the settings keep seen
    /// stamps.
    /// </summary>
    private static readonly ObjectIDValue First = new(0x0800000000000001);
    private static readonly ObjectIDValue Third = new(0x0800000000000003);

    [Fact]
    public void The_stamp_palette_is_stored_whole_and_an_empty_one_is_accepted()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        Assert.Equal(4, NetCacheStampInfo.Instance.getStampSet()!.Count);

        // Two entries replace the four a new player starts with, so the request sets the whole
        // palette and does not merge into it.
        var moved = Run(new SetStampPos(new() { setPosDataList = [new() { posNo = 2, objId = Third }, new() { posNo = 5, objId = First }] }));

        Assert.True(moved.IsSuccess);
        Assert.Equal([(2u, Third), (5u, First)], NetCacheStampInfo.Instance.getStampSet()!.Select(stamp => (stamp.posNo, stamp.objId)));

        // A request without entries clears the palette. The one after it, with a stamp the player
        // does not own, is refused by code without an event and must leave the palette empty.
        Assert.True(Run(new SetStampPos(new())).IsSuccess);
        var notOwned = Run(new SetStampPos(new() { setPosDataList = [new() { posNo = 1, objId = new ObjectIDValue(0x0800000000000099) }] }));
        Assert.Equal(eServerErrorCode.NOT_HAVE_STAMP, notOwned.serverErrorCode);
        Assert.Empty(Events);

        // A fresh login shows the palette as the server keeps it: empty.
        Run(new LoginRequest(new() { _udid = Client.UDID }));
        Run(new SyncHomeStandbyRequest());
        Assert.Empty(NetCacheStampInfo.Instance.getStampSet()!);
    }

    [Fact]
    public void Seen_stamps_are_kept_in_the_settings_and_lose_their_new_mark()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());

        // The first stamp is sent twice but must be stored once: the list becomes 1 and 3. The
        // second stamp is not named and keeps its mark.
        Run(new SetStampNewOff(new() { stampObjIdList = [First, First, Third] }));

        Assert.Equal([1u, 3u], PlayerConfigDataManager.Instance.ConfigData._stampNewOffList!.Order());
        Assert.False(NetCacheStampInfo.Instance.get(First)!.isNew);
        Assert.True(NetCacheStampInfo.Instance.get(new ObjectIDValue(0x0800000000000002))!.isNew);
    }

    /// <summary>The caller waits in a room of the server's relay, as a host does in its pre-battle room: a call names only such a room.</summary>
    [Fact]
    public void A_rescue_call_to_all_is_heard_by_another_player_until_closed()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Caller" }));
        var caller = Client.UserLoginCache!.userId;
        // The room is made while the client still holds the caller's session, and its name is the
        // call's room number 42 padded to six digits. The using keeps the connection open until
        // the test ends, past the helper's turn.
        using var room = seatIn("000042", caller);
        Assert.True(Run(new RescueRecruit(new() { roomId = 42, questStageId = 7, recruitType = RescueRecruit.RequestData.eRecruitType.All })).IsSuccess);
        // Kept because the next step deletes it from the client; it is the only way back to the
        // caller's account.
        var callerDevice = Client.UDID;

        Client.deleteUDID();
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Helper" }));
        var heard = Assert.Single(Run(new GetRescueList()).Result!.rescueDataList);
        Assert.Equal((caller, 42u), (heard.userId, heard.roomId));

        // Back as the caller, since the call to be closed is the caller's own.
        Run(new LoginRequest(new() { _udid = callerDevice }));
        Assert.True(Run(new RescueClose()).IsSuccess);
        Assert.Empty(Run(new GetRescueList()).Result!.rescueDataList);
    }

    /// <summary>Logs the player in at the server's relay with its session and makes a room of this name, waiting on the wall's clock.</summary>
    private RelayClient seatIn(string roomName, long player)
    {
        // The relay identifies the player by text, and the invariant culture keeps that text the
        // same on every machine.
        var relay = new RelayClient { UserId = player.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        Assert.True(relay.Connect(new RelaySettings { Host = "127.0.0.1", Port = Server.RelayPort, Session = Client.SessionKeyCache! }));
        // The relay must be ready before a room is entered, and the room entered before the call
        // is made, so each step is pumped to its end. The caller of this method owns the returned
        // client and disposes of it.
        pump(relay, () => relay.IsReady);
        relay.Enter(RoomEntry.Create("lobby", roomName, new RoomBlueprint(new RoomRules(Capacity: 4), new(), [])));
        pump(relay, () => relay.State == RelayState.InRoom);
        return relay;
    }

    /// <summary>
    /// Handles every waiting message, sends what that produced, and sleeps 5 ms before looking
    /// again. The condition is tested first, so one that already holds returns at once; after 30
    /// seconds the test fails instead of hanging.
    /// </summary>
    private static void pump(RelayClient relay, Func<bool> until)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "The relay did not answer.");
            while (relay.Dispatch())
            {
            }

            relay.Flush();
            Thread.Sleep(5);
        }
    }
}
