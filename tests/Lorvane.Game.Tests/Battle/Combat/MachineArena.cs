/*
 * Adds to the combat arena a strike base, the stage's items and the gimmick manager, each
 * requested through its own replicator controller. The constructor returns once the base and the
 * items have arrived, so a test can read Base at once. AddPlayer then puts this member on team 0
 * and waits until its ships are docked on that base.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Tests.Battle.Units.Enemies;
using Lorvane.Game.Tests.Battle.Units.Ships;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>The arena with the team's strike base and a player's ships in it.</summary>
public class MachineArena : CombatArena
{
    private readonly InGameReplicatorSettings.StrikeShipController _ships = new();
    private readonly InGameReplicatorSettings.StrikeBaseController _bases = new();
    private readonly InGameReplicatorSettings.PlayerInputController _inputs = new();
    private readonly InGameReplicatorSettings.StageItemsController _items = new();
    private readonly InGameReplicatorSettings.GimmickManagerController _gimmicks = new();

    public MachineArena(IMasterRecord[] rows)
        : base([new DataRecordCharacter { character_id = ShipRig.Pilot, res_id = 7, element = 1 }, new DataRecordStrikeship { strikeship_id = ShipRig.Hull, res_id = 3, element = 2 }, .. rows])
    {
        // Each controller joins the client before its first request. The ship and input
        // controllers join here too, though they are asked for nothing until AddPlayer.
        foreach (IFwMultiplayReplicatorController controller in new IFwMultiplayReplicatorController[] { _ships, _bases, _inputs, _items, _gimmicks })
            Client.ReplicatorClient.addController(controller);
        _items.createRequest(0, null);
        _gimmicks.createRequest(0, null);
        _bases.createRequest(0, new InGameStrikeBase.InitializeParameter(0));
        // Requests are answered in later frames, so the arena has to run until the results show;
        // without the wait, Base would look up a key that is not there yet.
        RunUntil(() => Manager.StrikeBases.ContainsKey(0) && Manager.StageItems is not null);
    }

    public InGameReplicatorManager Manager => Root.ReplicatorManager!;

    public InGameStrikeBase Base => Manager.StrikeBases[0];

    /// <summary>The local player, steering the lowest of its ships, all of which dock on the base.</summary>
    public InGamePlayer AddPlayer(params DockingPos[] startPositions)
    {
        var player = Spawn<InGamePlayer>();
        player.setMember(Client.Room!.SelfMemberId, new InGameLobby.MemberProperty { TeamId = 0 });
        Manager.addPlayer(player, isSelf: true);
        _inputs.createRequest(0, null);
        foreach (var pos in startPositions)
            _ships.createRequest((int)pos, new InGameStrikeShip.InitializeParameter(0, pos, ShipRig.Equipment()));
        RunUntil(() => startPositions.All(pos => Manager.getStrikeShip(0, pos) is not null) && player.Input is not null);
        // The count is the whole base's, while the goal is the number of this call's positions, so
        // no other ship may be docked beforehand. With no positions the goal is zero.
        RunUntil(() => Base.getDockingShipCount() == startPositions.Length, maxFrames: 2000);
        return player;
    }
}
