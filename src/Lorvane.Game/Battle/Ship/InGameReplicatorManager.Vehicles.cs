namespace Lorvane.Game.Battle;

/// <summary>The players, their inputs, the strike ships and bases, and the stage's pickups and gimmicks, as the battle finds them.</summary>
public sealed partial class InGameReplicatorManager
{
    /// <summary>A team's ships by start position.</summary>
    public sealed class StrikeShipList
    {
        private readonly InGameStrikeShip?[] _ships = new InGameStrikeShip?[(int)InGameDef.DockingPos.__Count__];

        public InGameStrikeShip? get(InGameDef.DockingPos startPos) => isStartPos(startPos) ? _ships[(int)startPos] : null;

        internal void set(InGameDef.DockingPos startPos, InGameStrikeShip? ship) => _ships[(int)startPos] = ship;

        internal bool IsEmpty => _ships.All(ship => ship is null);
    }

    // Insertion order is the order that members joined, which every loop over the players keeps.
    private readonly Dictionary<FwMultiplayMemberId, InGamePlayer> _players = [];

    public InGamePlayer? SelfPlayer { get; private set; }

    public IReadOnlyDictionary<FwMultiplayMemberId, InGamePlayer> Players => _players;

    public Dictionary<int, InGameStrikeBase> StrikeBases { get; } = [];

    public Dictionary<int, StrikeShipList> StrikeShips { get; } = [];

    public InGameStageItems? StageItems { get; internal set; }

    public InGameGimmickManager? GimmickManager { get; internal set; }

    /// <summary>The stage's areas as the vehicles enter them.</summary>
    public IInGameVehicleAreas? VehicleAreas { get; set; }

    /// <summary>The skills on the field as the strike ships ask about them.</summary>
    public IInGameShipSkills? ShipSkills { get; set; }

    private int? _skillIdentityId;

    /// <summary>
    /// The identity of the next skill this member makes. Each member of a room counts in its own range of 65536, from its
    /// start position, so that members never make two skills of one identity.
    /// </summary>
    public int getNewSkillIdentityId()
    {
        const int RangePerMember = 65536;
        var start = InGameManager.Instance?.IsSolo ?? true ? 0 : (int)(SelfPlayer?.MemberProperty.StartPos ?? 0) * RangePerMember;
        _skillIdentityId = (_skillIdentityId ?? start) + 1;
        return _skillIdentityId.Value;
    }

    public InGameStrikeShip? getStrikeShip(int teamId, InGameDef.DockingPos startPos) => StrikeShips.GetValueOrDefault(teamId)?.get(startPos);

    /// <summary>
    /// The ship at a place whose player's game still runs. A game that stopped, or whose line dropped, while the relay still holds
    /// it keeps its ship in the squad, where it may run again, but does none of its player's part once the relay has told the room
    /// it no longer hears it: the next ship leads, and the next player brings on its enemies, as they would once that member had
    /// gone. The relay's word reaches every member, the silent one too, at the same place, so no two ships lead at once.
    /// </summary>
    public InGameStrikeShip? getPlayingStrikeShip(int teamId, InGameDef.DockingPos startPos) =>
        getStrikeShip(teamId, startPos) is { } ship
        && !(ship.Work is { } work && FwMultiplayManager.CurrentNetworkClient?.Room is { } room && room.isNotedSilent(work.MasterMember))
            ? ship
            : null;

    /// <summary>A room member joins the battle as a player; the local member's is the self player.</summary>
    public InGamePlayer addPlayer(InGamePlayer player, bool isSelf)
    {
        _players[player.MemberId] = player;
        if (isSelf)
            SelfPlayer = player;
        return player;
    }

    internal void onCreatedStrikeShip(InGameStrikeShip ship)
    {
        if (ship.Param is not { } param || !isStartPos(param.StartDockingPos))
            return;
        if (!StrikeShips.TryGetValue(param.TeamId, out var list))
            StrikeShips[param.TeamId] = list = new StrikeShipList();
        list.set(param.StartDockingPos, ship);
        _players.GetValueOrDefault(ship.Work.MasterMember)?.initStrikeShip(ship);

        // The local player's own ship steps before the others, so that they follow it within the same step.
        addUpdate(ship.IsControl ? UpdateOrder.ControlledShip : UpdateOrder.StrikeShip, ship);
    }

    internal void onCreatedStrikeBase(InGameStrikeBase strikeBase)
    {
        StrikeBases[strikeBase.TeamId] = strikeBase;
        addUpdate(UpdateOrder.StrikeBase, strikeBase);
    }

    internal void onCreatedPlayerInput(InGamePlayerInput input)
    {
        _players.GetValueOrDefault(input.Work.MasterMember)?.setInput(input);
        addUpdate(UpdateOrder.PlayerInput, input);
    }

    internal void onCreatedStageItems(InGameStageItems items)
    {
        (StageItems, StageItemsId) = (items, items.ReplicatorId);
        addUpdate(UpdateOrder.StageItems, items);
    }

    internal void onCreatedGimmickManager(InGameGimmickManager gimmicks)
    {
        GimmickManager = gimmicks;
        addUpdate(UpdateOrder.Gimmick, gimmicks);
    }

    /// <summary>A replicator that goes stops being stepped.</summary>
    internal void onDestroyed(InGameReplicatorBase replicator) => removeUpdate(replicator);

    public void onDestroyStrikeShip(int teamId, InGameDef.DockingPos startPos)
    {
        if (!StrikeShips.TryGetValue(teamId, out var list) || !isStartPos(startPos))
            return;
        list.set(startPos, null);
        if (list.IsEmpty)
            StrikeShips.Remove(teamId);
    }

    public void onDestroyStrikeBase(int teamId) => StrikeBases.Remove(teamId);

    private static bool isStartPos(InGameDef.DockingPos pos) => pos is >= InGameDef.DockingPos.Front and < InGameDef.DockingPos.__Count__;
}
