/*
 * Checks what a guest's QuestFormationScreen makes of the host being ready, in battle or gone.
 * Meet brings both into one room and returns the host with an initialised screen; the tests then
 * change member properties or take a player away, and ask isMasterSortie and isDisconnect
 * directly. A change by one player reaches the other only over the relay, so RunUntil has to stand
 * between such a change and the checks that depend on it.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.Tests.Multiplay;
using Lorvane.Game.Tests.Talk;

namespace Lorvane.Game.Tests.Screens.Room;

/// <summary>
/// A guest's room screen in a battle room over the real relay. The guest plays through the game's own multiplay manager, as the
/// screen finds its room there; the host is a second player of the test rig.
/// </summary>
public sealed class QuestFormationRoomTests : GameFixture
{
    private const uint Stage = 0x00010101;
    /// <summary>
    /// Written with six digits it becomes the room's id, 000042. The guest's id has the same digits
    /// but no tie to it.
    /// </summary>
    private const uint RoomNumber = 42;
    private const string GuestId = "42";

    private readonly RelayRig _rig;
    private readonly FwMultiplayManager _multiplay;

    public QuestFormationRoomTests()
    {
        // The rig comes first, as the manager's settings take their port from its relay.
        _rig = new RelayRig(this);
        _multiplay = AddManager<FwMultiplayManager>();
        _multiplay.initialize(() => new FwMultiplayAppSetting { Port = _rig.Relay.Port, Session = "live-" + GuestId, AppVersion = "test", Timeout = TimeSpan.FromSeconds(15) });
        _multiplay.setUserId(GuestId);
        _multiplay.setNickName("Pilot " + GuestId);
    }

    /// <summary>
    /// Reads the manager's room anew at each use, and may be used only once the manager has a room,
    /// as after Meet.
    /// </summary>
    private IFwMultiplayRoom Guest => _multiplay.Room!;

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_ready_guest_follows_the_host_into_the_battle_and_one_that_is_not_ready_has_lost_the_room()
    {
        var (host, screen) = Meet();
        var facts = new QuestFormationLobbyInfoCacheData(Guest);
        Assert.Equal((Stage, true, RoomNumber, InGameDef.DockingPos.Right, false),
            (facts._stageId, facts._isMultiplay, facts._roomId, facts._multiDockingPos, facts._isGameHost));
        // Neither side is ready yet, so the guest neither sets off nor counts the room as lost.
        Assert.False(screen.isDisconnect() || screen.isMasterSortie());

        // The guest's own flag has to be up before the wait: isMasterSortie is false for a guest
        // that is not ready, as the end of the test shows, and the wait would run out.
        self().IsReady = true;
        hostProperty(host).IsReady = true;
        _rig.RunUntil(screen.isMasterSortie, "the guest to see the host ready");

        // The host was quick and is already in the battle: the ready guest follows it.
        hostProperty(host).State = InGameLobby.MemberState.InGame;
        // Waits for the guest's copy of the host's state; without this the checks below could pass
        // on the state from before the battle.
        _rig.RunUntil(() => Guest.getGameHostMember()?.getProperty<InGameLobby.MemberProperty>() is { IsInGameState: true }, "the host's battle at the guest");
        Assert.False(screen.isDisconnect());
        Assert.True(screen.isMasterSortie());

        // The host is still in the battle, but for a guest that is not ready this means a lost
        // room. The flag is the guest's own and counts at once, so no wait is needed.
        self().IsReady = false;
        Assert.True(screen.isDisconnect());
        Assert.False(screen.isMasterSortie());
    }

    public enum HostGoes
    {
        /// <summary>
        /// The host leaves by leaveRoom while its client runs on: the guest learns that the host
        /// left, but not that it closed its game.
        /// </summary>
        Disbands,
        /// <summary>
        /// The host's client is disposed of, which sets both flags at the guest.
        /// </summary>
        ClosesItsGame,
        /// <summary>
        /// The proxy is cut, so no word of leaving gets through and neither flag is set, yet the
        /// guest still comes to see the room as lost.
        /// </summary>
        LosesItsLink,
    }

    [Theory]
    [InlineData(HostGoes.Disbands, true, false)]
    [InlineData(HostGoes.ClosesItsGame, true, true)]
    [InlineData(HostGoes.LosesItsLink, false, false)]
    public void The_guest_loses_the_room_when_the_host_goes_and_knows_how_it_went_until_its_next_room(HostGoes goes, bool closes, bool quits)
    {
        // Only the host's traffic goes through the proxy. With no delay, jitter or loss it
        // disturbs nothing until IsCut is set.
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs: 0, jitterMs: 0, loss: 0);
        var (host, screen) = Meet(line.Port);
        switch (goes)
        {
            case HostGoes.Disbands:
                host.Room.leaveRoom();
                break;
            case HostGoes.ClosesItsGame:
                host.Client.Dispose();
                break;
            default:
                line.IsCut = true;
                break;
        }

        _rig.RunUntil(screen.isDisconnect, "the guest to see the room lost");
        Assert.False(screen.isMasterSortie());
        Assert.Equal((closes, quits), (Guest.HasGameHostLeft, Guest.HasGameHostClosedItsGame));

        // A loading battle leaves the hostless room first and tells the guest after, so the room still knows why it went.
        Guest.leaveRoom();
        // Leaving is over only when the room is neither joined nor in preparation.
        _rig.RunUntil(() => !Guest.IsJoined && !Guest.IsPreparation, "the guest out of the room");
        Assert.Equal((closes, quits), (Guest.HasGameHostLeft, Guest.HasGameHostClosedItsGame));

        _multiplay.createRoom(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "000043" });
        _rig.RunUntil(() => Guest.IsJoined, "the guest in a room of its own");
        // The new room starts with both flags down; otherwise the going of the old host would be
        // read as news of this room.
        Assert.False(Guest.HasGameHostLeft || Guest.HasGameHostClosedItsGame);
    }

    [Fact]
    public void A_guest_whose_game_goes_back_to_its_title_leaves_the_room_and_the_host_sees_it_go()
    {
        var (host, screen) = Meet();
        // The host must have counted the guest first, or the count of 1 awaited below could be the
        // one from before the guest came in.
        _rig.RunUntil(() => host.Room.MemberCount == 2, "the host to see the guest come in");

        _multiplay.rebootCleanup();
        _rig.RunUntil(() => host.Room.MemberCount == 1 && !Guest.IsJoined, "the guest out of the room, as the host sees it too");
        Assert.True(screen.isDisconnect());
    }

    [Fact]
    public void A_stamp_reaches_every_member_with_its_sender_and_an_empty_one_is_not_shown()
    {
        var (host, _) = Meet();
        var heard = new List<(FwMultiplayMemberId Sender, InGameStampId Stamp)>();
        // Both players live in this one process, so a single listener hears the stamp once for
        // each of them, which makes two.
        var listener = new Heard<InGameMessage.ActivationStamp>(message => heard.Add(message.Payload));
        using var attached = Listening.Attach(listener);

        var calls = host.Room.getProperty<InGameLobby.RoomProperty>()!.Work!.getRpc<InGameLobby.IRoomPropertyRpc>()!;
        // Goes out ahead of the real stamp, so that, if it were shown, it would turn up among
        // those heard and fail the check on each.
        calls.sendStamp(InGameStampId.Invalid);
        calls.sendStamp(new InGameStampId(3));
        _rig.RunUntil(() => heard.Count == 2, "the stamp at both members, the sender too");
        Assert.All(heard, each => Assert.Equal((host.Room.SelfMemberId, new InGameStampId(3)), each));
    }

    private InGameLobby.MemberProperty self() => Guest.SelfMember.getProperty<InGameLobby.MemberProperty>()!;

    private static InGameLobby.MemberProperty hostProperty(RelayRig.Player host) => host.Room.SelfMember.getProperty<InGameLobby.MemberProperty>()!;

    /// <summary>
    /// hostPort puts the host behind another port, such as the proxy's, while the guest keeps to
    /// the relay's own.
    /// </summary>
    private (RelayRig.Player host, QuestFormationScreen screen) Meet(int? hostPort = null)
    {
        var host = _rig.Join("41", port: hostPort);
        host.Client.createRoom(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            MaxMembers = 4,
            RoomId = RoomNumber.ToString("000000", System.Globalization.CultureInfo.InvariantCulture),
            CustomProperties = InGameLobby.createCustomProperties(InGameLobby.LobbyType.Multiplay, Stage, RoomNumber,
                InGameLobby.ParticipableType.RoomNumberOnly, InGameLobby.Purpose.Anyone, default),
        });
        _rig.RunUntil(() => host.Room.IsJoined, "the host's room");

        _multiplay.joinRoom(InGameLobby.LobbyInfo, host.Room.RoomInfo!.RoomId);
        // Waits for more than the join: self and hostProperty take the member properties as
        // present, and the tests rely on the guest knowing who the game host is.
        _rig.RunUntil(() => _multiplay.Room is { IsJoined: true, MemberCount: 2 } room
            && room.Members.All(member => member.getProperty<InGameLobby.MemberProperty>() != null)
            && room.getGameHostMember()?.Id == host.Room.SelfMemberId, "the guest in the room");

        // The screen's facts are taken from the guest's room at this point, so this must follow
        // the join.
        var screen = new QuestFormationScreen(new QuestFormationScreenOpenData(new QuestFormationLobbyInfoCacheData(Guest), false, false));
        screen.initialize();
        return (host, screen);
    }
}
