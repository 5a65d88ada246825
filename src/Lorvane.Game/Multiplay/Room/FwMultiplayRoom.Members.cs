namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayRoom
{
    private readonly HashSet<FwMultiplayMemberId> _seen = [];

    // Member properties whose players the relay has not shown yet, by player number.
    private readonly Dictionary<int, FwMultiplayMemberProperty?> _earlyProperties = [];

    /// <summary>Lists the players that have members, and kicks those that never got one.</summary>
    private void updateMembers()
    {
        if (ServiceRoom is not { } room)
            return;

        _seen.Clear();

        // By place: the relay's list would make an enumerator every frame.
        var players = room.Players;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (player.IsInactive && !_rejoinable)
                continue;
            if (player.Tag is FwMultiplayMember member)
            {
                _inactives.Remove(player.Number);
                if (!player.IsInactive && _property is not null)
                    member.updateActiveTime(RoomTime);
                else
                    member.resetActiveTime();
                _seen.Add(member.Id);
                _roomMembers.TryAdd(member.Id, member);
            }
            else if (_earlyProperties.Remove(player.Number, out var early))
            {
                FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.MemberEnterRoom, FwMultiplayMember>(
                    new FwMultiplayMember(_client, player, early));
            }
            else
            {
                _inactives.TryAdd(player.Number, UnscaledNow + MEMBE_CREATE_WAIT_TIME);
            }
        }

        if (_seen.Count != _roomMembers.Count)
        {
            foreach (var id in _roomMembers.Keys.Where(id => !_seen.Contains(id)).ToArray())
                _roomMembers.Remove(id);
        }

        kickMembersThatNeverCame(room);
    }

    private void kickMembersThatNeverCame(Lorvane.Realtime.RelayRoom room)
    {
        if (_inactives.Count == 0)
            return;
        foreach (var (actor, deadline) in _inactives.ToArray())
        {
            if (room.FindPlayer(actor) is not { } player)
            {
                _inactives.Remove(actor);
            }
            else if (UnscaledNow >= deadline)
            {
                _inactives.Remove(actor);
                if (_roomInfo is { } info)
                    _client.kickInactiveMember(info.RoomId, player.UserId, player.Nickname, null);
            }
        }
    }

    /// <summary>A member property arrived. Its player may not have shown up in the room yet; then the member waits for it.</summary>
    public void onCreateMemberProperty(IFwMultiplayReplicatorWork work)
    {
        var property = work.Replicator as FwMultiplayMemberProperty;
        var player = ServiceRoom?.FindPlayer(work.MasterMember.Raw);
        if (player?.Tag is FwMultiplayMember known)
        {
            known.initializeProperty(property);
            known.resetActiveTime();
            FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.MemberEnterRoom, FwMultiplayMember>(known);
        }
        else if (player is not null)
        {
            FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.MemberEnterRoom, FwMultiplayMember>(
                new FwMultiplayMember(_client, player, property));
        }
        else
        {
            _earlyProperties[work.MasterMember.Raw] = property;
        }
    }

    public void onCreateProperty(FwMultiplayInRoomProperty? property)
    {
        _property = property;
        if (property is { IsMaster: true })
            property.setCreateServerTime(_client.ActiveClient.ServerTimeInMilliSeconds);
        updateRoomTime();
        property?.initialize();
    }

    /// <summary>
    /// Hands the room master to the member in the best place when the current one has fallen silent: by the lobby's rule for a slow
    /// master, or in any room for one that has stopped.
    /// </summary>
    public void updateRoomMaster()
    {
        if (IsOfflineMode || !IsJoined || IsRoomMaster || _client.Timestamp < _roomMasterChangeCheckStopTime)
            return;
        if (getMember(RoomMasterMemberId) is not { } master)
            return;
        var isStopped = isRoomMasterStopped(master);
        if (!isStopped && !isSlowAndSilent(master))
            return;

        // The first member still in touch acts; the others leave it to that one.
        if (firstInTouch(master, isStopped) != _selfMember)
            return;

        var chosen = _selfMember;
        foreach (var member in Members.SkipWhile(member => member != _selfMember).Skip(1))
        {
            if (member != master && member.LastSyncElapsedTime < chosen.LastSyncElapsedTime)
                chosen = member;
        }

        _roomMasterChangeCheckStopTime = _client.Timestamp + FwMultiplayNetworkClient.TimestampFrequency;
        ServiceRoom!.SetMaster(chosen.Player);
    }

    /// <summary>A master that plays in the game, unheard for a while, with twice this member's score or more, where the lobby allows it.</summary>
    private bool isSlowAndSilent(FwMultiplayMember master) =>
        _client.LobbyInfo is { AutoChangeRoomMaster: true }
        && _selfMember.Property is { AutoChangeRoomMaster: true }
        && master.Property is { AutoChangeRoomMaster: true }
        && master.LastSyncElapsedTime >= MasterChangeCheckElapsedTime
        && _selfMember.getComparisonScore(master) <= 0.5f
        && _selfMember.LastSyncElapsedTime < MasterChangeCheckElapsedTime;

    /// <summary>
    /// The first member, by id, that still hears the room. For a stopped master this member counts itself: a guest alone with it
    /// hears nobody else, and its own line is sound, or the relay would have let it go by now.
    /// </summary>
    private FwMultiplayMember? firstInTouch(FwMultiplayMember master, bool isStopped) =>
        Members.FirstOrDefault(member => member != master && isInTouch(member, isStopped));

    private static bool isInTouch(FwMultiplayMember member, bool isStopped) =>
        isStopped
            ? member.IsSelf || member.LastSyncElapsedTime < MasterChangeCheckElapsedTime
            : member.Property is { AutoChangeRoomMaster: true } && member.LastSyncElapsedTime < MasterChangeCheckElapsedTime;

    /// <summary>Builds the room's property object; the room master owns it, and it moves with the room master.</summary>
    public sealed class RoomPropertyReplicatorController(FwMultiplayRoom room)
        : FwMultiplayReplicatorController<FwMultiplayInRoomProperty>, FwMultiplayReplicatorCallback.IOnCreated
    {
        public override float SendPerSecond => 1f;

        public override FwMultiplayReplicatorOwnType OwnType => FwMultiplayReplicatorOwnType.RoomMaster;

        public override FwMultiplayInRoomProperty onCreate(IFwMultiplayReplicatorWork work) =>
            room._client.LobbyInfo?.InRoomPropertyCreater?.Invoke() ?? new FwMultiplayInRoomProperty();

        public void onCreated(IFwMultiplayReplicatorWork work) => room.onCreateProperty(work.Replicator as FwMultiplayInRoomProperty);
    }

    /// <summary>Builds each member's property object; each member owns its own, and it goes with the member.</summary>
    public sealed class MemberPropertyReplicatorController(FwMultiplayRoom room)
        : FwMultiplayReplicatorController<FwMultiplayMemberProperty>, FwMultiplayReplicatorCallback.IOnCreated
    {
        public override float SendPerSecond => 1f;

        public override FwMultiplayReplicatorOwnType OwnType => FwMultiplayReplicatorOwnType.One;

        public override FwMultiplayMemberProperty onCreate(IFwMultiplayReplicatorWork work) =>
            room._client.LobbyInfo?.MemberPropertyCreater?.Invoke() ?? new FwMultiplayMemberProperty();

        public void onCreated(IFwMultiplayReplicatorWork work) => room.onCreateMemberProperty(work);
    }
}
