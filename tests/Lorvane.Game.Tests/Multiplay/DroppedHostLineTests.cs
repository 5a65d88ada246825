using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameReplicatorSettings;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>
/// The host's game runs on while its line drops for a few seconds, one way or both. Whether the others take the fight from it or
/// not, every member must name one master for it once the line is back, and that master's writes must reach every copy. The relay
/// keeps a silent player for a minute, so that only the hand-over can move the fight, or gives it up during the drop, so that its
/// time-out races the hand-over.
/// </summary>
public sealed class DroppedHostLineTests : GameFixture
{
    private static readonly TimeSpan Drop = TimeSpan.FromSeconds(4);

    private RelayRig _rig = null!;

    public enum Way
    {
        Up,
        Down,
        Both,
    }

    public override void Dispose()
    {
        _rig?.Dispose();
        base.Dispose();
    }

    /// <param name="lineSeconds">How long the players keep a quiet line: a host that hears nothing must outlast the drop.</param>
    /// <param name="relaySeconds">How long the relay keeps a player that it does not hear: past the drop, or within it.</param>
    /// <param name="isHandedOn">Whether the others surely hear the host's silence for as long as they wait on it.</param>
    [Theory]
    [InlineData(Way.Up, 3, 60.0, true)]
    [InlineData(Way.Up, 3, 3.5, true)]
    [InlineData(Way.Down, 5, 60.0, false)]
    [InlineData(Way.Both, 5, 60.0, false)]
    public void A_host_whose_line_drops_while_its_game_runs_leaves_one_master_of_the_fight(Way way, int lineSeconds, double relaySeconds, bool isHandedOn)
    {
        _rig = new RelayRig(this, relayTimeout: TimeSpan.FromSeconds(relaySeconds));
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs: 0, jitterMs: 0, loss: 0);
        var timeout = TimeSpan.FromSeconds(lineSeconds);
        var players = new[]
        {
            _rig.Join("71", port: line.Port, timeout: timeout, clock: Time),
            _rig.Join("72", timeout: timeout, clock: Time),
            _rig.Join("73", timeout: timeout, clock: Time),
        };
        var battleLobby = new FwMultiplayLobbyInfo("InGameLobby", [], autoChangeRoomMaster: false);
        players[0].Client.createRoom(battleLobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "dropped" });
        _rig.RunUntil(() => players[0].Room.IsJoined, "the host's room");
        players[1].Client.joinRoom(battleLobby, "dropped");
        players[2].Client.joinRoom(battleLobby, "dropped");
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 3), "three members everywhere");
        var controllers = players.Select(_ => new CrateController(createController(ReplicatorType.Progress)!)).ToArray();
        for (var i = 0; i < players.Length; i++)
        {
            players[i].Replicators.addController(controllers[i]);
            players[i].Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        }

        var host = players[0];
        var hostId = host.Room.SelfMemberId;
        controllers[0].createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");

        // A host that hears nothing must outlast the drop on its transport's clock, which a drop timed by the frames overran on a
        // busy machine. Where only the way up is cut, the host hears on, and it is the others who must hear its silence for the
        // whole drop on the game's clock.
        if (way == Way.Up)
        {
            line.IsUpCut = true;
            _rig.RunFor(Drop);
            line.IsUpCut = false;
        }
        else
        {
            line.CutFor(Drop, up: way == Way.Both, down: true);
            _rig.RunUntil(() => !line.IsCutting, "the line back");
        }

        // Long enough for any hand-over that the drop set going, and for the host's held-back words, to have been heard. A host
        // that the relay gave up on is out of the battle's room for good, and names no master.
        _rig.RunFor(timeout);
        _rig.RunUntil(() => IsAgreed(players), () => "one master of the room and the fight: " + Views(players));
        var seated = InRoom(players);
        var owner = seated.Single(p => p.CrateWork!.IsMaster);
        if (isHandedOn)
            Assert.NotEqual(hostId, owner.Room.SelfMemberId);

        owner.Crate!.Hits = 7;
        _rig.RunUntil(() => InRoom(players).All(p => p.Crate!.Hits == 7), () => "the master's write on every copy: " + Views(players));
        _rig.RunFor(TimeSpan.FromSeconds(2));
        Assert.True(IsAgreed(players), Views(players));
        Assert.Equal(seated, InRoom(players));
        Assert.Equal(relaySeconds > Drop.TotalSeconds, seated.Contains(host));
    }

    private static RelayRig.Player[] InRoom(RelayRig.Player[] players) => [.. players.Where(p => p.Room.IsJoined)];

    private static bool IsAgreed(RelayRig.Player[] players) =>
        InRoom(players) is { Length: >= 2 } seated
        && seated.Select(p => (p.Room.RoomMasterMemberId, p.CrateWork?.MasterMember)).Distinct().Count() == 1
        && seated.Count(p => p.CrateWork is { IsMaster: true }) == 1;

    private static string Views(RelayRig.Player[] players) => string.Join("; ", players.Select(p => p.Room.IsJoined
        ? $"{p.Room.SelfMemberId} sees room {p.Room.RoomMasterMemberId}, fight {p.CrateWork?.MasterMember} with {p.Crate?.Hits} hits"
        : $"{p.Client.LoadBalancingClient.ServiceClient.UserId} is out of the room"));
}
