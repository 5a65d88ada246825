namespace Lorvane.Game.Battle;

/// <summary>The player objects of the room's members, who flies where for the battle end, and the notices of the room.</summary>
public sealed partial class InGameReplicatorManager :
    IFwMessage2Listener<FwMultiplaySystemMessage.MemberLeftRoom>,
    IFwMessage2Listener<InGameMessage.LeaveScene>
{
    /// <summary>Who flew a start position of team 0, as the battle end reports it.</summary>
    public struct PlayerInfo
    {
        public FwMultiplayMemberId MemberId;
        public FwMultiplayReplicatorId ReplicatorId;
        public InGameDef.DockingPos Pos;
        public long UserId;
        public DataRecordCharacter.CharacterId CharaId;
        public DataRecordStrikeship.StrikeshipId StrikeShipId;

        public static PlayerInfo Invalid => new() { Pos = InGameDef.DockingPos.__Invalid__ };

        public readonly bool IsValid => Pos != InGameDef.DockingPos.__Invalid__;
    }

    private readonly PlayerInfo[] _playerInfos = [PlayerInfo.Invalid, PlayerInfo.Invalid, PlayerInfo.Invalid, PlayerInfo.Invalid];

    public ref PlayerInfo getPlayerInfo(InGameDef.DockingPos pos) => ref _playerInfos[(int)pos];

    /// <summary>The member's player object, made on first use under this object.</summary>
    public InGamePlayer getOrAddPlayerObject(FwMultiplayMemberId memberId)
    {
        if (Players.GetValueOrDefault(memberId) is { } known)
            return known;
        var room = FwMultiplayManager.CurrentRoom;
        var holder = new SceneObject("Player_" + memberId);
        holder.Transform.SetParent(SceneObject.Transform, false);
        var player = holder.AddComponent<InGamePlayer>();
        var property = room?.getMember(memberId)?.getProperty<InGameLobby.MemberProperty>() ?? new InGameLobby.MemberProperty();
        player.setMember(memberId, property);
        return addPlayer(player, room?.SelfMemberId == memberId);
    }

    /// <summary>In multiplay each member hands out skill identities from its own range.</summary>
    public void initSkillIdentityId(InGameDef.DockingPos pos) => _skillIdentityId = (int)pos << 16;

    /// <summary>A team's ships that exist, in start-position order; none when the team has no ship list.</summary>
    public InGameStrikeShip[]? getStrikeShipList(int teamId)
    {
        if (!StrikeShips.TryGetValue(teamId, out var list))
            return null;
        var ships = new List<InGameStrikeShip>();
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (list.get(pos) is { } ship)
                ships.Add(ship);
        }

        return [.. ships];
    }

    public int getTeamMemberCount(int teamId) => Players.Values.Count(player => player.MemberProperty.TeamId == teamId);

    /// <summary>The battle type of a live replicator of this battle; unknown for anything else.</summary>
    public ReplicatorType getReplicatorType(FwMultiplayReplicatorId id)
    {
        if (!id.IsValid || InGameReplicatorTypes.workOf(id) is not { } work)
            return ReplicatorType.__Unknown__;
        return _controllers.typeOf(work.Replicator);
    }

    /// <summary>Team 0's ship at each filled start position is recorded, and its always-on abilities start.</summary>
    private void fillPlayerInfos()
    {
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (InGameManager.Instance?.getEquipData(pos) is not { } equip || getStrikeShip(0, pos) is not { } ship)
                continue;
            _playerInfos[(int)pos] = new PlayerInfo
            {
                MemberId = ship.Work.MasterMember,
                ReplicatorId = ship.ReplicatorId,
                Pos = pos,
                UserId = equip.userId,
                CharaId = equip.chara.id,
                StrikeShipId = equip.strikeShip.id,
            };
            ship.activateAlwaysAbilities();
        }
    }

    /// <summary>The room's word of a member gone and the scene's leave reach the battle by message.</summary>
    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
    }

    /// <summary>
    /// A member who goes before the fight is decided is announced, as leaving when they chose to and as lost contact when their
    /// connection went; the player object goes either way.
    /// </summary>
    public void receiveMessage(FwMultiplaySystemMessage.MemberLeftRoom message)
    {
        var memberId = message.Payload.Id;
        if (Players.GetValueOrDefault(memberId) is not { } player)
            return;
        if ((Progress == null || Progress.CurrentState <= InGameProgress.State.Stay) && player.ControlStrikeShip is { } ship)
            FwMessage2Manager.create<InGameMessage.Notification>().send((ship.ReplicatorId, message.Payload.HasLeft ? InGameNotificationType.Retire : InGameNotificationType.Disconnect));
        removePlayer(memberId);
    }

    private void removePlayer(FwMultiplayMemberId memberId) => _players.Remove(memberId);

    public void receiveMessage(InGameMessage.LeaveScene message) => removeControllers();

    protected override void processOnDestroy()
    {
        removeControllers();
        EnemyManager?.release();
        base.processOnDestroy();
    }
}
