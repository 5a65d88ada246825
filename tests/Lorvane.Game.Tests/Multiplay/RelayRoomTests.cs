using System.Diagnostics;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>Four players meet through the real relay and keep one crate in step.</summary>
public sealed class RelayRoomTests : GameFixture
{
    private readonly RelayRig _rig;
    private readonly List<object> _messages = [];
    private readonly Listening _listening;

    public RelayRoomTests()
    {
        _rig = new RelayRig(this);
        _listening = Listener.Attach(_messages);
    }

    public override void Dispose()
    {
        _rig.Dispose();
        _listening.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Four_players_meet_by_create_search_name_and_friend_and_keep_a_crate_in_step()
    {
        var (a, b, c, d) = (_rig.Join("11"), _rig.Join("12"), _rig.Join("13"), _rig.Join("14"));
        var quest = new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "hangar", CustomProperties = new() { ["quest"] = 7L } };
        a.Client.createRoom(RelayRig.Lobby, quest);
        _rig.RunUntil(() => a.Room.IsJoined, "the host's room");

        b.Client.searchRoom(RelayRig.Lobby, FwMultiplaySearchRoomCondition.create().intProperty("quest").equalTo(7).end(), null, null);
        _rig.RunUntil(() => _messages.OfType<FwMultiplayRoomInfo[]>().Any(), "a room list");
        var found = Assert.Single(_messages.OfType<FwMultiplayRoomInfo[]>().Single());
        Assert.Equal(("hangar", 7L), (found.RoomId, found.getCustomProperty<long>("quest")));
        b.Client.joinRoom(found);
        c.Client.joinRoom(RelayRig.Lobby, "hangar");
        d.Client.findFriends(RelayRig.Lobby, ["11"], includedPrivateRoom: false);
        _rig.RunUntil(() => _messages.OfType<FwMultiplayFriendInfo[]>().Any(), "a friend list");
        d.Client.joinRoom(RelayRig.Lobby, _messages.OfType<FwMultiplayFriendInfo[]>().Single().Single().RoomId!);

        var players = new[] { a, b, c, d };
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 4), "four members everywhere");
        Assert.All(players, p => Assert.Equal(a.Room.SelfMemberId, p.Room.RoomMasterMemberId));
        Assert.All(players, p => Assert.Equal(a.Room.SelfMemberId, p.Room.Property!.GameHost));

        foreach (var p in players)
            p.Replicators.addController(p.Crates);
        a.Crates.createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");
        Assert.All(players, p => Assert.Equal(a.Room.SelfMemberId, p.CrateWork!.MasterMember));

        var crate = a.Crate!;
        crate.Hits = 3;
        crate.Position = new Vector3(1, 2, 3);
        for (var i = 0; i < 150; i++)
            crate.Random.next();
        _rig.RunUntil(() => players.All(p => p.Crate!.Hits == 3 && p.Crate.Position == crate.Position), "the crate's state everywhere");
        _rig.RunUntil(() => players.All(p => p.Crate!.Random.Seed == crate.Random.Seed && p.Crate.Random.Count == crate.Random.Count), "the random state");
        var draws = players.Select(p => p.Crate!.Random.next()).Distinct();
        Assert.Single(draws);

        // Everyone reads the relay's one clock.
        var (spread, offsets) = RoomClockSpread(players);
        Assert.True(spread < 250, $"The room clocks stand {offsets} ms from the machine's.");

        d.Crate!.Work.getRpc<ICrateRpc>()!.shout("from d");
        _rig.RunUntil(() => players.All(p => p.Crate!.Heard.Count == 1), "the call on every copy");
        Assert.All(players, p => Assert.Equal(("from d", d.Room.SelfMemberId), p.Crate!.Heard[0]));
    }

    [Fact]
    public void When_the_master_leaves_the_room_and_its_crate_move_on()
    {
        var players = MeetThree();
        var (a, b, c) = (players[0], players[1], players[2]);
        foreach (var p in players)
        {
            p.Replicators.addController(p.Crates);
            p.Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        }

        a.Crates.createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");

        a.Room.leaveRoom();
        var rest = new[] { b, c };
        _rig.RunUntil(() => rest.All(p => p.Room.MemberCount == 2 && p.Room.RoomMasterMemberId != a.Room.SelfMemberId), "a new room master");
        _rig.RunUntil(
            () => rest.All(p => p.CrateWork is { } work && work.MasterMember != a.Room.SelfMemberId && p.Room.getMember(work.MasterMember) is not null),
            () => string.Join("; ", rest.Select(p => $"{p.Room.SelfMemberId} master {p.Room.RoomMasterMemberId} crate {p.CrateWork} members {string.Join(",", p.Room.Members.Select(m => m.Id + "/" + m.Property?.PerformanceScore))}")) + string.Join("\n", Log.TakeLast(8)));

        var owner = rest.Single(p => p.CrateWork!.IsMaster);
        owner.Crate!.Hits = 42;
        _rig.RunUntil(() => rest.All(p => p.Crate!.Hits == 42), "the new master's state");
    }

    [Fact]
    public void A_wrong_hash_heals_with_a_full_image()
    {
        var players = MeetThree();
        foreach (var p in players)
            p.Replicators.addController(p.Crates);
        players[0].Crates.createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");

        var spoiled = (FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)players[1].CrateWork!;
        _rig.RunUntil(() => spoiled.SerializerData is not null, "a first image");

        // Each member asked the others for full images when it added its controller. An answer that is still on its way when the
        // image is spoiled mends it before any patch meets it, and the round proves nothing; there are at most two such answers.
        const int Rounds = 3;
        int mismatches() => Log.Count(entry => entry.Message.Contains("ハッシュ値不整合"));
        var before = mismatches();
        for (var hits = 1; hits == 1 || mismatches() == before; hits++)
        {
            Assert.True(hits <= Rounds, $"No patch met the spoiled image in {Rounds} rounds.");
            Spoil(spoiled);
            players[0].Crate!.Hits = hits;
            _rig.RunUntil(() => players[1].Crate!.Hits == hits, "the healed crate");
        }

        TakeExceptions();
    }

    [Fact]
    public void A_crate_that_only_creeps_sends_nothing_until_it_moves()
    {
        var players = MeetThree();
        foreach (var p in players)
            p.Replicators.addController(p.Crates);
        players[0].Crates.createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");
        var crate = players[0].Crate!;
        crate.Position = new Vector3(0.70700645f, 1.2821833E-38f, 3);
        _rig.RunUntil(() => players.All(p => p.Crate!.Position == crate.Position), "the crate's first place everywhere");

        // Once the crate has stood, its members have heard the patch that says so, and the full images they asked for.
        var copies = players[1..];
        Settle(players[0], copies);
        var heard = copies.Select(p => (p.Crate!.ImagesTaken, p.CrateWork!.LastSyncTime)).ToArray();

        // It wobbles across a step of the hash's precision and a component dwindles to a subnormal: changes no member would see.
        // Each place is weighed by a send pass of the master before the next.
        for (var frame = 0; frame < 20; frame++)
        {
            crate.Position = new Vector3(frame % 2 == 0 ? 0.7070465f : 0.70700645f, frame % 2 == 0 ? 9.936864E-39f : 1.2821833E-38f, 3);
            var passes = crate.SendPasses;
            _rig.RunUntil(() => crate.SendPasses > passes, $"the send pass that weighs wobble {frame}");
        }

        Flush(players[0], copies, "after the wobble");
        Assert.Equal(heard, copies.Select(p => (p.Crate!.ImagesTaken, p.CrateWork!.LastSyncTime)));
        crate.Position = new Vector3(0.75f, 0, 3);
        _rig.RunUntil(() => players.All(p => p.Crate!.Position == crate.Position), "the moved crate everywhere");
        Assert.DoesNotContain(Log, entry => entry.Message.Contains("ハッシュ値不整合"));
    }

    /// <summary>
    /// Waits until the master has nothing left to send about a crate that stands still: every request the copies made has reached
    /// it, it has served them, its last patch said that nothing changed, and the copies have heard everything it sent.
    /// </summary>
    private void Settle(RelayRig.Player master, RelayRig.Player[] copies)
    {
        var crate = master.Crate!;
        var work = (FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)master.CrateWork!;
        foreach (var copy in copies)
            copy.Crate!.Work.getRpc<ICrateSignalRpc>()!.ask();
        _rig.RunUntil(
            () => copies.All(copy => crate.Heard.Contains(("ask", copy.Room.SelfMemberId))),
            "every copy's call, which comes after the requests it made before it");
        _rig.RunUntil(() => work is { NextSendFullData: false, SyncRequest: false, SendNoChange: true }, "the master's patch that nothing changed");
        Flush(master, copies, "settled");
    }

    /// <summary>A call from the master down the same ordered line as its images: once every copy has it, it has all sent before.</summary>
    private void Flush(RelayRig.Player master, RelayRig.Player[] copies, string word)
    {
        master.Crate!.Work.getRpc<ICrateRpc>()!.shout(word);
        _rig.RunUntil(() => copies.All(copy => copy.Crate!.Heard.Any(entry => entry.Word == word)), $"the call \"{word}\" on every copy");
    }

    /// <summary>
    /// How far apart the players' room clocks stand. A room's clock is its client's live reading of the relay's clock; each is read
    /// between two readings of the machine's clock and counted from their middle, so that the time the reads take (which a loaded
    /// machine stretches without bound) drops out and only the players' disagreement about the relay remains.
    /// </summary>
    private static (double Spread, string Offsets) RoomClockSpread(IEnumerable<RelayRig.Player> players)
    {
        var offsets = players.Select(ClockOffset).ToArray();
        return (offsets.Max() - offsets.Min(), string.Join(", ", offsets.Select(offset => $"{offset:0.0}")));
    }

    private static double ClockOffset(RelayRig.Player player)
    {
        // A read that the scheduler interrupted is taken again: it says nothing about the clock.
        const double MostUncertainMs = 1;
        while (true)
        {
            var before = Stopwatch.GetTimestamp();
            var room = player.Client.ServerTimeInMilliSeconds;
            var after = Stopwatch.GetTimestamp();
            var (start, end) = (before * 1000.0 / Stopwatch.Frequency, after * 1000.0 / Stopwatch.Frequency);
            if (end - start <= MostUncertainMs)
                return room - ((start + end) / 2);
        }
    }

    /// <summary>Overwrites the receiver's last image with another state, so that the next patch decodes to a state the master never had.</summary>
    private static void Spoil(FwMultiplayReplicatorClient.FwMultiplayReplicatorWork work)
    {
        work.SerializerData!.Clear();
        Lorvane.Serializer.SerializerManager.WriteSerializeData<object>(work.SerializerData, new Crate { Position = new Vector3(9, 9, 9) });
    }

    [Fact]
    public void A_player_without_a_live_session_is_turned_away()
    {
        var stranger = _rig.Join("66", session: "stolen");
        var refusals = new List<string>();
        stranger.Client.LoadBalancingClient.EventHandler.OnCustomAuthenticationFailed += refusals.Add;
        stranger.Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 2 });
        _rig.RunUntil(() => _messages.OfType<(FwMultiplayErrorCode, string)>().Any(), "the failure");
        Assert.False(stranger.Room.IsJoined);
        Assert.NotEmpty(Assert.Single(refusals));
    }

    [Fact]
    public void A_live_session_is_the_logins_authentication_and_the_relays_one_region_is_the_best()
    {
        var player = _rig.Join("67");
        var heard = new List<string>();
        var handler = player.Client.LoadBalancingClient.EventHandler;
        handler.OnConnected += () => heard.Add("connected");
        handler.OnCustomAuthenticationResponse += data => heard.Add($"authenticated {data["UserId"]}");
        handler.OnRegionListReceived += regions => heard.Add("regions " + string.Join(",", regions.Regions.Select(region => region.Code)));
        handler.OnConnectedToMaster += () => heard.Add("master");

        player.Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 2 });
        _rig.RunUntil(() => player.Room.IsJoined, "the room");

        Assert.Equal(["connected", "authenticated 67", "regions jp", "master"], heard);
        Assert.Equal("jp", player.Client.LoadBalancingClient.BestRegion?.Code);
    }

    [Fact]
    public void With_no_relay_the_request_fails_within_seconds()
    {
        _rig.Port = 1;
        var lonely = _rig.Join("77", timeout: new FwMultiplayAppSetting().Timeout);
        lonely.Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 2 });
        var start = Clock.Uptime;
        _rig.RunUntil(() => _messages.OfType<(FwMultiplayErrorCode, string)>().Any(), "the failure");
        Assert.True(Clock.Uptime - start < TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void A_player_whose_relay_is_lost_hears_within_seconds_that_the_room_is_gone()
    {
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs: 0, jitterMs: 0, loss: 0);
        var player = _rig.Join("78", port: line.Port, timeout: new FwMultiplayAppSetting().Timeout);
        player.Client.createRoom(new FwMultiplayLobbyInfo("InGameLobby", []), new FwMultiplayRoomProperties { MaxMembers = 2 });
        _rig.RunUntil(() => player.Room.IsJoined, "the room");

        line.IsCut = true;
        var start = Clock.Uptime;
        _rig.RunUntil(() => _messages.OfType<FwMultiplaySystemMessage.LeftRoom>().Any(), "the news that the room is gone");
        Assert.True(Clock.Uptime - start < TimeSpan.FromSeconds(10), $"The news took {(Clock.Uptime - start).TotalSeconds:0.0} s.");
        Assert.False(player.Room.IsJoined);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_whose_line_dies_on_the_way_ends_with_its_failure(bool isSearch)
    {
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs: 0, jitterMs: 0, loss: 0);
        var player = _rig.Join("79", port: line.Port, timeout: new FwMultiplayAppSetting().Timeout);
        var condition = FwMultiplaySearchRoomCondition.create().intProperty("quest").equalTo(1).end();
        player.Client.searchRoom(RelayRig.Lobby, condition, null, null);
        _rig.RunUntil(() => _messages.OfType<FwMultiplayRoomInfo[]>().Any(), "a first answer, which shows the line working");
        _messages.Clear();

        line.IsCut = true;
        if (isSearch)
            player.Client.searchRoom(RelayRig.Lobby, condition, null, null);
        else
            player.Client.joinRoom(RelayRig.Lobby, "nowhere");
        _rig.RunUntil(() => _messages.Count > 0, "the end of the request");

        // A search is told with its cause, then its empty list.
        if (isSearch)
            Assert.Equal([FwMultiplayErrorCode.InternalServerError, Array.Empty<FwMultiplayRoomInfo>()], _messages);
        else
            Assert.Contains("lost", Assert.IsType<(FwMultiplayErrorCode, string)>(Assert.Single(_messages)).Item2);
    }

    [Fact]
    public void A_member_property_that_comes_before_its_player_waits_for_it()
    {
        var (a, b) = (_rig.Join("31"), _rig.Join("32"));
        a.Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "early" });
        _rig.RunUntil(() => a.Room.IsJoined, "the host's room");
        b.Client.joinRoom(RelayRig.Lobby, "early");
        _rig.RunUntil(() => a.Room.MemberCount == 2 && b.Room.IsJoined && b.Room.MemberCount == 2, "two members");

        // Actor numbers count up from 1, so the third player will be 3; its property reaches b before the player does.
        var third = new FwMultiplayMemberId(3);
        b.Room.onCreateMemberProperty(new Battle.FakeReplicatorWork(new FwMultiplayMemberProperty()) { MasterMember = third });
        var c = _rig.Join("33");
        c.Client.joinRoom(RelayRig.Lobby, "early");

        _rig.RunUntil(() => c.Room.IsJoined && b.Room.getMember(third)?.Property is not null, "the third member on b, with its property");
        Assert.Equal(c.Room.SelfMemberId, third);
    }

    [Fact]
    public void A_bad_line_still_keeps_the_crate_and_the_clock_in_step()
    {
        using var proxy = new LossyUdpProxy(_rig.Relay.Port, delayMs: 150, jitterMs: 40, loss: 0.05);
        _rig.Port = proxy.Port;
        var players = MeetThree();
        foreach (var p in players)
            p.Replicators.addController(p.Crates);
        players[0].Crates.createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");

        // Each round goes out in a send pass of its own.
        var crate = players[0].Crate!;
        for (var round = 1; round <= 5; round++)
        {
            crate.Hits = round;
            crate.Random.next();
            var passes = crate.SendPasses;
            _rig.RunUntil(() => crate.SendPasses > passes, $"the send pass of round {round}");
        }

        _rig.RunUntil(() => players.All(p => p.Crate!.Hits == 5 && p.Crate.Random.Count == crate.Random.Count), "the last state everywhere");
        var (spread, offsets) = RoomClockSpread(players);
        Assert.True(spread < 400, $"The room clocks stand {offsets} ms from the machine's.");
    }

    [Fact]
    public void A_master_that_drops_dead_hands_the_room_and_the_crate_on()
    {
        // The battle's lobby holds no seats, so a dead player is gone once the relay stops hearing from it.
        var battleLobby = new FwMultiplayLobbyInfo("InGameLobby", []);
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs: 0, jitterMs: 0, loss: 0);
        var players = MeetThree(battleLobby, hostPort: line.Port);
        foreach (var p in players)
        {
            p.Replicators.addController(p.Crates);
            p.Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        }

        players[0].Crates.createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");

        // No leave, no goodbye: the line just goes dead, as when the game's process is killed.
        var dead = players[0];
        line.IsCut = true;
        var rest = players[1..];
        _rig.RunUntil(
            () => rest.All(p => p.Room.RoomMasterMemberId != dead.Room.SelfMemberId && p.CrateWork!.MasterMember != dead.Room.SelfMemberId),
            "the room and the crate to move on");
        var owner = rest.Single(p => p.CrateWork!.IsMaster);
        owner.Crate!.Hits = 9;
        _rig.RunUntil(() => rest.All(p => p.Crate!.Hits == 9), "the new master's state");
        TakeExceptions();
    }

    [Theory]
    [InlineData(FwMultiplayReplicatorOwnType.MultiBalance, true)]
    [InlineData(FwMultiplayReplicatorOwnType.Multi, false)]
    public void A_balanced_crate_leaves_a_master_whose_score_is_more_than_twice_the_best(FwMultiplayReplicatorOwnType ownType, bool moves)
    {
        // The rooms' timers read the game's clock, so that the settling time below is the frames' and not the machine's.
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs: 250, jitterMs: 0, loss: 0);
        var players = MeetThree(new FwMultiplayLobbyInfo("InGameLobby", []), hostPort: line.Port, clock: Time);
        var controllers = players.Select(p => new CrateController(ownType)).ToArray();
        for (var i = 0; i < players.Length; i++)
        {
            players[i].Replicators.addController(controllers[i]);
            players[i].Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        }

        var slow = players[0];
        controllers[0].createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");
        _rig.RunUntil(
            () => players[1].Room.getMember(slow.Room.SelfMemberId)?.Property?.PerformanceScore > 2 * players[1].Room.SelfMember.Property!.PerformanceScore,
            "the slow line to show in the master's score");
        _rig.RunUntil(
            () => players[1].Room.getMember(slow.Room.SelfMemberId)!.Player.MeasuredRoundTripMs > 450,
            "the relay's own timing of the slow line, which bears the master's claim out");

        if (moves)
        {
            _rig.RunUntil(() => players.All(p => p.CrateWork!.MasterMember != slow.Room.SelfMemberId), "the crate to move to a faster member");
        }
        else
        {
            // Past the time in which a balanced crate would have moved, and until every copy has heard all the master sent before.
            _rig.RunFor(TimeSpan.FromSeconds(FwMultiplayReplicatorClient.BalanceSettleSeconds + 1));
            Flush(slow, players[1..], "after the settling time");
            Assert.All(players, p => Assert.Equal(slow.Room.SelfMemberId, p.CrateWork!.MasterMember));
        }

        Assert.All(players, p => Assert.Equal(slow.Room.SelfMemberId, p.Room.RoomMasterMemberId));
    }

    [Fact]
    public void A_player_who_drops_out_of_a_rejoinable_room_comes_back_as_the_same_member()
    {
        var players = MeetThree();
        var (host, wanderer) = (players[0], players[2]);
        var self = wanderer.Room.SelfMemberId;
        _rig.RunUntil(() => wanderer.Room.IsRejoinable, "the room to keep seats");

        // The connection ends without a leave; the room holds the seat, and the client goes back to it.
        wanderer.Client.LoadBalancingClient.ServiceClient.Disconnect();
        _rig.RunUntil(() => wanderer.Room.CurrentState == FwMultiplayRoom.State.Rejoining, "the rejoin to start");
        _rig.RunUntil(() => wanderer.Room.IsJoined && wanderer.Room.MemberCount == 3, "the rejoin");
        Assert.Equal(self, wanderer.Room.SelfMemberId);
        _rig.RunUntil(() => host.Room.getMember(self) is { IsInactive: false }, "the host to see it back");
        Assert.DoesNotContain(_messages, message => message is FwMultiplaySystemMessage.LeftRoom);
    }

    private RelayRig.Player[] MeetThree(FwMultiplayLobbyInfo? lobby = null, int? hostPort = null, TimeProvider? clock = null)
    {
        lobby ??= RelayRig.Lobby;
        var players = new[] { _rig.Join("21", port: hostPort, clock: clock), _rig.Join("22", clock: clock), _rig.Join("23", clock: clock) };
        players[0].Client.createRoom(lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "dock" });
        _rig.RunUntil(() => players[0].Room.IsJoined, "the host's room");
        players[1].Client.joinRoom(lobby, "dock");
        players[2].Client.joinRoom(lobby, "dock");
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 3), "three members everywhere");
        return players;
    }
}
