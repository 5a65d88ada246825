/*
 * Runs the multiplay client in a solo room without a relay, frame by frame through GameFixture.
 * The constructor builds the client and attaches a Listener that fills _messages; a test then
 * joins with createRoomOffline, acts, and waits with RunUntil, because requests and calls take
 * effect only when they come back as events on later frames. Feed skips that path: it serializes a
 * record and hands it straight to the replicator client under a chosen sender, so one process can
 * play several members.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Multiplay;

public sealed class OfflineRoomTests : GameFixture
{
    private readonly FwMultiplayLobbyInfo _lobby = new("InGameLobby", [new FwMultiplayCustomRoomPropertyInfo("quest", true, true)]);
    private readonly FwMultiplayNetworkClient _client;
    private readonly List<object> _messages = [];
    private readonly Listening _listening;

    public OfflineRoomTests()
    {
        // The crate types are registered before the client exists, so nothing the client does can
        // meet a crate that is still unknown.
        CrateTypes.Add();
        _client = new FwMultiplayNetworkClient();
        _listening = Listener.Attach(_messages);
    }

    /// <summary>
    /// The client's Room can be null, and the mark only quiets the compiler: use this after
    /// createRoomOffline.
    /// </summary>
    private FwMultiplayRoom Room => _client.Room!;

    public override void Dispose()
    {
        _client.Dispose();
        _listening.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_solo_room_joins_after_half_a_second_with_its_one_member_as_master()
    {
        _client.setUserId("1001");
        _client.createRoomOffline(_lobby, new FwMultiplayRoomProperties { CustomProperties = new() { ["quest"] = 5L } });
        // Read after the request, so the measured span can only be shorter than the real wait;
        // reaching JOIN_FORCE_WAIT_TIME even so proves the delay.
        var start = Clock.Uptime;
        RunUntil(() => Room.IsJoined);

        Assert.True(Clock.Uptime - start >= TimeSpan.FromSeconds(FwMultiplayRoom.JOIN_FORCE_WAIT_TIME));
        Assert.Equal((1, true, true), (Room.SelfMemberId.Raw, Room.IsRoomMaster, Room.IsGameHost));
        Assert.Equal(0, Room.getMaxMembers());
        Assert.Equal(5L, Room.getCustomProperty("quest"));
        // Being joined does not yet promise that the member is counted, so this is a wait of its
        // own before the messages are checked.
        RunUntil(() => Room.MemberCount == 1);
        Assert.Contains(_messages, message => message is FwMultiplaySystemMessage.JoinedRoom);
        Assert.Contains(_messages, message => message is FwMultiplaySystemMessage.MemberEnterRoom);
    }

    [Fact]
    public void Replicators_and_calls_come_back_to_the_only_member()
    {
        JoinSolo();
        var controller = new CrateController();
        _client.ReplicatorClient.addController(controller);
        controller.createRequestShareOne(null);
        // The request creates nothing on the spot: even the only member gets its crate from the
        // event that comes back.
        Assert.Equal(0, _client.ReplicatorClient.getReplicatorCount(typeof(Crate)));

        RunUntil(() => _client.ReplicatorClient.getReplicatorCount(typeof(Crate)) == 1);
        var work = _client.ReplicatorClient.getReplicatorWorksAll().Single(w => w.Replicator is Crate);
        Assert.True(work.IsMaster);
        // The id prints its raw value and then its two parts, type id and number. The first crate
        // has number 0, which leaves the raw value equal to the type id.
        Assert.Equal($"{CrateTypes.CrateId} ({CrateTypes.CrateId}, 0)", work.ReplicatorId.ToString());

        work.getRpc<ICrateRpc>()!.shout("hello");
        var crate = (Crate)work.Replicator;
        // The call must not run inside shout itself; it reaches the crate on a later frame, with
        // the caller's id attached.
        Assert.Empty(crate.Heard);
        RunUntil(() => crate.Heard.Count == 1);
        Assert.Equal(("hello", Room.SelfMemberId), crate.Heard[0]);
    }

    [Fact]
    public void Each_shape_of_call_reaches_its_own_method_with_its_arguments()
    {
        var work = SoloCrate();
        var calls = work.getRpc<ICrateSignalRpc>()!;

        calls.ask();
        calls.flash(InGameNotificationType.Revival, 2.5f);
        calls.note(-7, long.MaxValue);
        calls.tell(Room.SelfMemberId, "over");
        var crate = (Crate)work.Replicator;
        RunUntil(() => crate.Heard.Count == 4);

        // Sorted by ordinal, so the test checks names and arguments without depending on the order
        // of arrival.
        Assert.Equal(["ask", "flash Revival Single 2.5", $"note -7 {long.MaxValue}", $"tell {Room.SelfMemberId.Raw} over"], crate.Heard.Select(heard => heard.Word).Order(StringComparer.Ordinal));
        Assert.All(crate.Heard, heard => Assert.Equal(Room.SelfMemberId, heard.From));
    }

    [Fact]
    public void A_call_on_a_removed_replicator_is_dropped_and_gives_its_handle_back()
    {
        var work = SoloCrate();
        var calls = work.getRpc<ICrateRpc>()!;
        // The proxy in calls was fetched before the removal and is still used after it, which is
        // how a call can arrive for a crate that is gone.
        work.destroyRequest();
        RunUntil(() => _client.ReplicatorClient.getReplicatorCount(typeof(Crate)) == 0);

        // With spare handles in the pool, a handle that is not given back shows as one fewer.
        var spare = Enumerable.Range(0, 8).Select(_ => SerializerManager.GetPooledMemoryHandle()).ToList();
        // All eight handles were taken before the first is released, so the pool ends up with at
        // least eight spares; taking and releasing them one by one could reuse a single handle.
        spare.ForEach(SerializerManager.ReleaseMemoryHandle);
        // Lets events still under way return their handles, so that the count read next is a
        // steady baseline.
        RunFrames(10);
        var before = SerializerManager.MemoryHandlePoolCount;
        calls.shout("too late");
        // The dropped call has no other visible effect, so the logged message that no receiving
        // replicator was found marks its arrival. The frames after it leave time for the handle to
        // be released.
        RunUntil(() => Log.Any(entry => entry.Message.Contains("RPCを受け取るレプリケータが見つかりませんでした")));
        RunFrames(10);

        Assert.Equal(before, SerializerManager.MemoryHandlePoolCount);
        Assert.Empty(((Crate)work.Replicator).Heard);
    }

    [Fact]
    public void Leaving_the_solo_room_tells_the_game_and_clears_the_replicators()
    {
        JoinSolo();
        Room.leaveRoom();
        RunUntil(() => Room.CurrentState == FwMultiplayRoom.State.NotJoined);
        Assert.Contains(_messages, message => message is FwMultiplaySystemMessage.LeftRoom);
        Assert.Equal(0, _client.ReplicatorClient.ReplicatorCount);
    }

    [Fact]
    public void A_frozen_clock_holds_solo_events_back()
    {
        JoinSolo();
        var controller = new CrateController();
        _client.ReplicatorClient.addController(controller);
        controller.createRequestShareOne(null);
        FwGameTime.setTimeScale(0);
        // Frames go on running at time scale 0, yet the crate must not appear: delivery in a solo
        // room follows game time, not the frame count.
        RunFrames(30);
        Assert.Equal(0, _client.ReplicatorClient.getReplicatorCount(typeof(Crate)));
        FwGameTime.setTimeScale(1);
        RunUntil(() => _client.ReplicatorClient.getReplicatorCount(typeof(Crate)) == 1);
    }

    [Fact]
    public void A_big_frame_splits_into_events_that_a_receiver_takes_whole()
    {
        JoinSolo();
        var events = _client.EventController;
        // 2100 records here and one more below are queued within a single frame. They must stand
        // in four batches, over five hundred records each on average, and ten frames later none
        // may be pending and no error logged.
        for (var i = 0; i < 2100; i++)
            events.sendReplicatorEventAll(FwMultiplayReplicatorEventCode.RequestReplicatorFullDataFromType, typeof(Crate), true);
        events.sendReplicatorEventAll(FwMultiplayReplicatorEventCode.RequestReplicatorFullDataFromType, typeof(Crate), false);
        Assert.Equal(4, events.PendingBatchCount);

        RunFrames(10);
        Assert.Equal(0, events.PendingBatchCount);
        Assert.DoesNotContain(Log, entry => entry.Severity == LogSeverity.Error);
    }

    [Fact]
    public void A_blob_that_will_not_read_costs_only_itself()
    {
        JoinSolo();
        var controller = new CrateController();
        _client.ReplicatorClient.addController(controller);
        controller.createRequestShareOne(null);
        RunUntil(() => _client.ReplicatorClient.getReplicatorCount(typeof(Crate)) == 1);
        var crate = (Crate)_client.ReplicatorClient.getReplicatorWorksAll().Single(w => w.Replicator is Crate).Replicator;

        var garbage = Lorvane.Serializer.SerializerManager.GetPooledMemoryHandle();
        garbage.Overwrite([0x07, 0xAB, 0xFF, 0x01]);
        // Raised before the call to shout, so hearing that call shows that the unreadable event
        // did not stop the ones behind it.
        _client.ActiveClient.opRaiseEvent(2, garbage, new FwMultiplayRaiseOptions(FwMultiplayReceivers.All), true);
        Lorvane.Serializer.SerializerManager.ReleaseMemoryHandle(garbage);
        crate.Work.getRpc<ICrateRpc>()!.shout("still here");

        RunUntil(() => crate.Heard.Count == 1);
        Assert.Contains(Log, entry => entry.Severity == LogSeverity.Error);
        TakeExceptions();
    }

    /// <summary>
    /// A patch names no type of its own: a member that lacks the replicator reads the type from its id, and asks the sender for the
    /// whole of one that it has a controller for, and for no other.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_patch_for_a_missing_replicator_asks_for_the_whole_only_of_a_known_type(bool isCrate, int requests)
    {
        JoinSolo();
        _client.ReplicatorClient.addController(new CrateController());
        RunFrames(2);
        var events = _client.EventController;
        // Joining and adding a controller may queue events themselves, so the result is measured
        // as a difference from this count.
        var before = events.PendingBatchCount;

        // Only the crate has a controller here. The strike ship has a valid type id, which the
        // client can read but must not act on.
        var typeId = (int)(isCrate ? CrateTypes.CrateId : SerializerFactory.GetTypeId(typeof(InGameStrikeShip)));
        var image = SerializerManager.GetPooledMemoryHandle();
        using var record = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        using var reader = new SerializerBinaryReader();
        SerializerManager.WriteSerializeData(record, (default(FwMultiplayTime), new FwMultiplayReplicatorId(typeId, 7), 0, image, 0u));
        // The handle goes back to the pool only after the record that refers to it has been
        // written.
        SerializerManager.ReleaseMemoryHandle(image);
        SerializerManager.WriteBinary(writer, record);
        var bytes = new byte[writer.Size];
        writer.GetResult(bytes);
        reader.SetBinary(bytes);
        var scratch = _client.EventController.getSerializerData();
        _client.ReplicatorClient.receiveReplicatorEvent(FwMultiplayReplicatorEventCode.SyncReplicatorPatch, new FwMultiplayMemberId(2), new FwMultiplayEventData(reader, scratch));
        _client.EventController.releaseSerializerData(scratch);

        // The record must be read to its last byte even when it is ignored, or a reader would
        // begin the next one at the wrong place.
        Assert.Equal((uint)bytes.Length, reader.Position);
        // The crate adds one pending batch, the request for the whole; the strike ship adds none.
        Assert.Equal(before + requests, events.PendingBatchCount);
    }

    /// <summary>
    /// Every copy counts the hand-overs it has taken: a claim that names no newer count, as a second one sent before the first came
    /// back, is refused, and a write under an older count than the copy's is dropped, while a newer one is taken up.
    /// </summary>
    [Fact]
    public void A_claim_or_a_write_under_a_count_of_hand_overs_already_passed_is_refused()
    {
        var work = (FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)SoloCrate();
        var (self, second, third) = (Room.SelfMemberId, new FwMultiplayMemberId(2), new FwMultiplayMemberId(3));
        // Claims are fed in directly, so each has taken effect when the call returns and no frames
        // are needed in between.
        Claim(work, from: self, to: second, generation: 1);
        // The second member is master by now, so its claim fails on the count alone: 1 is not
        // newer than the copy's 1. The next claim, with 2, is taken.
        Claim(work, from: second, to: third, generation: 1);
        Assert.Equal((second, 1), (work.MasterMember, work.Generation));
        Claim(work, from: second, to: self, generation: 2);
        Assert.Equal((self, 2), (work.MasterMember, work.Generation));

        // A write that is taken stamps the copy with its time, whether or not its image then matches its hash.
        Write(work, self, generation: 1, at: 100);
        // Count 1 is older than the copy's 2, so the write is dropped and its time of 100 never
        // shows.
        Assert.NotEqual(FwMultiplayTime.fromMilliseconds(100), work.LastSyncTime);
        // Count 3 is ahead of the copy's 2: the write is taken, and the copy moves to 3 without
        // any claim having named it.
        Write(work, self, generation: 3, at: 200);
        Assert.Equal((FwMultiplayTime.fromMilliseconds(200), 3), (work.LastSyncTime, work.Generation));
    }

    /// <summary>
    /// The order and types of the tuple are the wire layout of a full sync and must match what
    /// receiveReplicatorEvent reads for this code.
    /// </summary>
    private void Write(IFwMultiplayReplicatorWork work, FwMultiplayMemberId from, int generation, long at) =>
        Feed(FwMultiplayReplicatorEventCode.SyncReplicatorFull, from, image => (FwMultiplayTime.fromMilliseconds(at), work.ReplicatorId, generation, typeof(Crate), (object?)null, image, 0u));

    /// <summary>
    /// This layout differs from that of a write: the new master and the count come first, then the
    /// time and the replicator's id.
    /// </summary>
    private void Claim(IFwMultiplayReplicatorWork work, FwMultiplayMemberId from, FwMultiplayMemberId to, int generation) =>
        Feed(FwMultiplayReplicatorEventCode.ChangeMaster, from, image => (to, generation, default(FwMultiplayTime), work.ReplicatorId, typeof(Crate), (object?)null, image, 0u));

    /// <summary>Hands one record in as the relay would, from the sender given, with an empty image.</summary>
    private void Feed<T>(FwMultiplayReplicatorEventCode code, FwMultiplayMemberId sender, Func<MemoryHandle, T> record)
    {
        using var data = new SerializerData();
        using var writer = new SerializerBinaryWriter();
        using var reader = new SerializerBinaryReader();
        var image = SerializerManager.GetPooledMemoryHandle();
        // The record is built by a callback because Feed owns the image handle: it takes it from
        // the pool, lends it to the callback and releases it once written.
        SerializerManager.WriteSerializeData(data, record(image));
        SerializerManager.ReleaseMemoryHandle(image);
        SerializerManager.WriteBinary(writer, data);
        // Size is known only after WriteBinary, and the array must fit exactly, since the reader
        // takes its whole length as input.
        var bytes = new byte[writer.Size];
        writer.GetResult(bytes);
        reader.SetBinary(bytes);
        var scratch = _client.EventController.getSerializerData();
        // Runs on the calling thread without the relay or a frame. The scratch data is borrowed
        // from the event controller and goes back right after.
        _client.ReplicatorClient.receiveReplicatorEvent(code, sender, new FwMultiplayEventData(reader, scratch));
        _client.EventController.releaseSerializerData(scratch);
    }

    /// <summary>
    /// Waits for the join only; a test that needs the member counted must wait for that itself.
    /// </summary>
    private void JoinSolo()
    {
        _client.createRoomOffline(_lobby, new FwMultiplayRoomProperties());
        RunUntil(() => Room.IsJoined);
    }

    /// <summary>A solo room with one crate in it, the crate's work once it has come back.</summary>
    private IFwMultiplayReplicatorWork SoloCrate()
    {
        JoinSolo();
        var controller = new CrateController();
        _client.ReplicatorClient.addController(controller);
        controller.createRequestShareOne(null);
        RunUntil(() => _client.ReplicatorClient.getReplicatorCount(typeof(Crate)) == 1);
        // Single also fails on a second crate, so callers can rely on theirs being the only one.
        return _client.ReplicatorClient.getReplicatorWorksAll().Single(w => w.Replicator is Crate);
    }
}
