using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameReplicatorSettings;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>
/// A member's score, which its own game reports, decides who keeps the room's balanced objects. The others take it only as far as
/// a game of ours could report it: a guest that claims a better score than that keeps nothing from its host, while a member that
/// truly plays better than its master still takes the objects (the balancing tests beside the room's own).
/// </summary>
public sealed class ScoreClaimTests : GameFixture
{
    private const int Unknown = FwMultiplayMemberProperty.UnknownPerformanceScore;

    private readonly RelayRig _rig;

    public ScoreClaimTests() => _rig = new RelayRig(this);

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(123, 40, 40, 123)] // 60 frames a second and a 40 ms ping, which the relay measures too
    [InlineData(216, 50, 70, 216)] // 30 frames a second, with a ping a little under the relay's own figure
    [InlineData(75, 0, 1, 75)] // a second's count of frames a little over the cap, on the relay's own machine
    [InlineData(1, 0, 0, Unknown)] // no frame rate of ours gives it
    [InlineData(50, 0, 0, Unknown)] // a hundred frames a second
    [InlineData(93, 10, 100, Unknown)] // a ping under half what the relay measures of the member's line
    [InlineData(150, 200, 400, Unknown)] // a score below the ping that it reports with it
    [InlineData(-5, -90, 0, Unknown)]
    [InlineData(Unknown, 0, 0, Unknown)]
    public void A_score_counts_only_as_far_as_the_game_could_report_it(int score, int ping, int measuredRoundTripMs, int taken)
    {
        var property = new FwMultiplayMemberProperty { PerformanceScore = score, Ping = ping };
        Assert.Equal(taken, property.getCredibleScore(measuredRoundTripMs));
    }

    /// <summary>
    /// A rogue guest whose game reports a score of its own choosing, every frame, as its client would. On a quiet line it claims
    /// the best there is; behind a slow line, where the relay times it at 200 ms, it claims a frame rate at the cap and a 1 ms ping.
    /// Either way the host's balanced crate would go to it after the settling time; it stays with the host, whose writes every copy
    /// still takes.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(100, 84, 1)]
    public void A_guest_that_claims_a_better_score_than_its_game_can_report_keeps_no_crate_from_its_host(int delayMs, int claimedScore, int claimedPing)
    {
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs, jitterMs: 0, loss: 0);
        int? port = delayMs == 0 ? null : line.Port;
        var players = new[] { _rig.Join("41", port: port, clock: Time), _rig.Join("42", port: port, clock: Time), _rig.Join("43", port: port, clock: Time) };
        players[0].Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "claims" });
        _rig.RunUntil(() => players[0].Room.IsJoined, "the host's room");
        players[1].Client.joinRoom(RelayRig.Lobby, "claims");
        players[2].Client.joinRoom(RelayRig.Lobby, "claims");
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 3), "three members everywhere");
        var controllers = players.Select(_ => new CrateController(FwMultiplayReplicatorOwnType.MultiBalance)).ToArray();
        for (var i = 0; i < players.Length; i++)
        {
            players[i].Replicators.addController(controllers[i]);
            players[i].Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        }

        var (host, rogue) = (players[0], players[2]);
        controllers[0].createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");
        var rogueSeenByHost = host.Room.getMember(rogue.Room.SelfMemberId)!;
        _rig.RunUntil(() => rogueSeenByHost.Player.MeasuredRoundTripMs >= delayMs, "the relay's timing of the rogue's line");

        // The rogue's score is written after its client has measured its own, every frame, and goes out with its regular syncs.
        var rogueProperty = rogue.Room.SelfMember.Property!;
        void claim() => (rogueProperty.PerformanceScore, rogueProperty.Ping) = (claimedScore, claimedPing);
        FwCustomPlayerLoop.PreUpdateEvent += claim;
        try
        {
            _rig.RunUntil(() => rogueSeenByHost.Property!.PerformanceScore == claimedScore, "the claim to reach the host");
            Assert.Equal(Unknown, rogueSeenByHost.PerformanceScore);
            _rig.RunFor(TimeSpan.FromSeconds(FwMultiplayReplicatorClient.BalanceSettleSeconds + 2));

            host.Crate!.Work.getRpc<ICrateRpc>()!.shout("still mine");
            _rig.RunUntil(() => players.All(p => p.Crate!.Heard.Any(heard => heard.Word == "still mine")), "the host's call on every copy");
            Assert.All(players, p => Assert.Equal(host.Room.SelfMemberId, p.CrateWork!.MasterMember));
            host.Crate.Hits = 12;
            _rig.RunUntil(() => players.All(p => p.Crate!.Hits == 12), "the host's write on every copy");
        }
        finally
        {
            FwCustomPlayerLoop.PreUpdateEvent -= claim;
        }
    }

    /// <summary>
    /// A rogue guest on the relay's own machine claims the best score that a game of ours could report there, a frame rate at the cap
    /// and no ping, which counts; its host plays honestly behind a slow line. The fight's progress and the squad's base, owned as the
    /// battle owns them, stay with the host for as long as it plays, and move once it leaves; another balanced object goes to the
    /// better score as before.
    /// </summary>
    [Theory]
    [InlineData(ReplicatorType.Progress, false)]
    [InlineData(ReplicatorType.StrikeBase, false)]
    [InlineData(ReplicatorType.Parameters, true)]
    public void A_guest_with_the_best_score_there_is_takes_neither_the_fights_end_nor_the_base_from_a_slower_host(ReplicatorType owned, bool movesToTheGuest)
    {
        const int BestScore = 75;
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs: 250, jitterMs: 0, loss: 0);
        var players = new[] { _rig.Join("51", port: line.Port, clock: Time), _rig.Join("52", clock: Time), _rig.Join("53", clock: Time) };
        players[0].Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "best" });
        _rig.RunUntil(() => players[0].Room.IsJoined, "the host's room");
        players[1].Client.joinRoom(RelayRig.Lobby, "best");
        players[2].Client.joinRoom(RelayRig.Lobby, "best");
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 3), "three members everywhere");
        var controllers = players.Select(_ => new CrateController(createController(owned)!)).ToArray();
        for (var i = 0; i < players.Length; i++)
        {
            players[i].Replicators.addController(controllers[i]);
            players[i].Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        }

        var (host, rogue) = (players[0], players[2]);
        controllers[0].createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");

        var rogueProperty = rogue.Room.SelfMember.Property!;
        void claim() => (rogueProperty.PerformanceScore, rogueProperty.Ping) = (BestScore, 0);
        FwCustomPlayerLoop.PreUpdateEvent += claim;
        try
        {
            var rogueSeenByHost = host.Room.getMember(rogue.Room.SelfMemberId)!;
            _rig.RunUntil(
                () => rogueSeenByHost.PerformanceScore == BestScore && host.Room.SelfMember.PerformanceScore > 2 * BestScore,
                () => $"the claim to count at the host, beside its own slow score ({rogueSeenByHost.PerformanceScore}, {host.Room.SelfMember.PerformanceScore})");

            if (movesToTheGuest)
            {
                _rig.RunUntil(() => players.All(p => p.CrateWork!.MasterMember == rogue.Room.SelfMemberId), "the crate to go to the best score");
                return;
            }

            _rig.RunFor(TimeSpan.FromSeconds(FwMultiplayReplicatorClient.BalanceSettleSeconds + 2));
            host.Crate!.Work.getRpc<ICrateRpc>()!.shout("still the host's");
            _rig.RunUntil(() => players.All(p => p.Crate!.Heard.Any(heard => heard.Word == "still the host's")), "the host's call on every copy");
            Assert.All(players, p => Assert.Equal(host.Room.SelfMemberId, p.CrateWork!.MasterMember));

            host.Room.leaveRoom();
            var rest = players[1..];
            _rig.RunUntil(
                () => rest.All(p => p.CrateWork is { } work && work.MasterMember != host.Room.SelfMemberId && p.Room.getMember(work.MasterMember) is not null),
                "the crate to move on from the host that left");
            var owner = rest.Single(p => p.CrateWork!.IsMaster);
            owner.Crate!.Hits = 7;
            _rig.RunUntil(() => rest.All(p => p.Crate!.Hits == 7), "the new master's write on every copy");
        }
        finally
        {
            FwCustomPlayerLoop.PreUpdateEvent -= claim;
        }
    }
}
