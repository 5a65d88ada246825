/*
 * Builds a whole solo battle in the constructor and then steps it by hand, so that a test decides
 * how much battle time passes. The constructor works in dependency order: master rows, client and
 * room, the managers, then the replicated objects, each created by a request and awaited by
 * running frames. A test next calls AddPlayer, which adds the player, its input and its ships, and
 * then Tick or TickUntil. The stage is held in a static field, so Dispose has to run before
 * another rig is made.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

/// <summary>
/// A solo battle room on a floor with the team's strike base and as many ships as a test asks for, stepped in the battle's
/// order: inputs, base, ships, the push solver, then the post-physics passes.
/// </summary>
public sealed class ShipRig : IDisposable
{
    /// <summary>
    /// Pilot and Hull share the number 1 without clashing, since they are keys of different record
    /// types.
    /// </summary>
    public const uint Pilot = 1;
    public const uint Hull = 1;
    public const float Step = 1f / 60f;

    private readonly GameFixture _game = new();
    private readonly List<InGamePlayer> _players = [];

    public ShipRig(params IMasterRecord[] extra)
        : this(null, extra)
    {
    }

    /// <summary>A rig on a stage whose placed objects and server drops the test gives.</summary>
    public ShipRig(InGameResourceManager? stage, params IMasterRecord[] extra)
    {
        // The pilot and hull rows come first because Equipment names them by id; a test's own
        // records are added after them.
        IMasterRecord[] rows =
        [
            new DataRecordCharacter { character_id = Pilot, res_id = 7, element = 1, team = 0 },
            new DataRecordStrikeship { strikeship_id = Hull, res_id = 3, element = 2 },
            .. extra,
        ];
        // The manager has to report itself ready before the database is put into it, hence the
        // frames run in between.
        var master = _game.AddManager<FwMasterDataManager>();
        _game.RunUntil(master.isScriptReady);
        master.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(rows)));

        Client = SoloBattleRoom.StartClient(_game);
        Root = SoloBattleRoom.Open(_game, Client);
        Manager = GameFixture.Spawn<InGameReplicatorManager>();
        Physics = GameFixture.Spawn<InGamePhysicsManager>();
        _game.RunFrames();
        Root.ReplicatorManager = Manager;
        Root.setup(FwMultiplayTime.Now);
        Physics.createBoxCollider("Floor", InGameColliderType.Stage, new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), FwMultiplayReplicatorId.Invalid);

        // The stage is in place before the item and gimmick objects are requested. With the
        // shorter constructor it is null, and the battle runs without one.
        InGameResourceManager.Instance = stage;
        foreach (IFwMultiplayReplicatorController controller in
                 new IFwMultiplayReplicatorController[] { Ships, Bases, Inputs, Items, Gimmicks, Statuses })
            Client.ReplicatorClient.addController(controller);
        // The status manager is awaited on its own, so that Manager already holds it when the base
        // and, later, the ships are created.
        Statuses.createRequest(0, null);
        _game.RunUntil(() => Manager.StatusManager is not null);
        Items.createRequest(0, null);
        Gimmicks.createRequest(0, null);
        Bases.createRequest(0, new InGameStrikeBase.InitializeParameter(0));
        // Requests are answered over later frames, so the constructor returns only once the base,
        // stage items and gimmick manager can be read. Inputs and ships are left to AddPlayer.
        _game.RunUntil(() => Manager.StrikeBases.ContainsKey(0) && Manager.StageItems is not null && Manager.GimmickManager is not null);
    }

    public GameFixture Game => _game;

    public InGameManager Root { get; }

    public InGameReplicatorManager Manager { get; }

    public InGamePhysicsManager Physics { get; }

    public FwMultiplayNetworkClient Client { get; }

    public InGameReplicatorSettings.StrikeShipController Ships { get; } = new();

    public InGameReplicatorSettings.StrikeBaseController Bases { get; } = new();

    public InGameReplicatorSettings.PlayerInputController Inputs { get; } = new();

    public InGameReplicatorSettings.StageItemsController Items { get; } = new();

    public InGameReplicatorSettings.StatusManagerController Statuses { get; } = new();

    public InGameReplicatorSettings.GimmickManagerController Gimmicks { get; } = new();

    /// <summary>
    /// Team 0's base, which the constructor waited for, so the lookup holds from the moment a rig
    /// exists.
    /// </summary>
    public InGameStrikeBase Base => Manager.StrikeBases[0];

    public InGamePlayer? Player => Manager.SelfPlayer;

    /// <summary>A solo player with ships at the given start positions; it steers the lowest.</summary>
    public InGamePlayer AddPlayer(params DockingPos[] startPositions)
    {
        var self = Client.Room!.SelfMemberId;
        var player = GameFixture.Spawn<InGamePlayer>();
        player.setMember(self, new InGameLobby.MemberProperty { TeamId = 0 });
        Manager.addPlayer(player, isSelf: true);
        _players.Add(player);
        // The input is requested after the player is added to Manager, and player.Input stays null
        // until it arrives.
        Inputs.createRequest(0, null);
        // The docking position doubles as the request's number, which gives each ship of the call
        // its own as long as no position is repeated.
        foreach (var pos in startPositions)
            Ships.createRequest((int)pos, new InGameStrikeShip.InitializeParameter(0, pos, Equipment()));
        // With no positions given, All holds at once and only the input is awaited.
        _game.RunUntil(() => startPositions.All(pos => Manager.getStrikeShip(0, pos) is not null) && player.Input is not null);
        return player;
    }

    /// <summary>A pilot and hull with HP and attack, and no skills.</summary>
    public static MultiplayEquipData Equipment(uint hp = 1000) => new(new MultiplayEquipData.Parts(
        1, "Tester", 1, new MultiplayEquipData.Chara((DataRecordCharacter.CharacterId)Pilot, 1, 1), new MultiplayEquipData.StrikeShip((DataRecordStrikeship.StrikeshipId)Hull, 1),
        null, hp, 100, 100, default, default, default, default, default, [], 0));

    /// <summary>
    /// The result is null for a position that AddPlayer was not given, and the test then fails
    /// where it uses the ship.
    /// </summary>
    public InGameStrikeShip Ship(DockingPos pos) => Manager.getStrikeShip(0, pos)!;

    /// <summary>One battle step at the next frame's time, in the replicator manager's order, with the push solver between.</summary>
    public void Tick()
    {
        // The frame runs first because it moves the clock on. The battle time is then read once,
        // so that the manager update, the push solver, physics and the closing passes share one
        // moment and one delta.
        _game.RunFrames();
        Root.updateDeltaTime();
        Root.InGameTime = new InGameTime(FwMultiplayTime.Now.Microseconds);
        Manager.update();
        Physics.PushHitManager.update(Root.DeltaTime);
        Physics.updatePhysics(Root.DeltaTime);
        Manager.postPhysicsUpdate();
    }

    public void Tick(int count)
    {
        for (var i = 0; i < count; i++)
            Tick();
    }

    public void TickUntil(Func<bool> condition, int maxTicks = 600)
    {
        // The condition is tested before each step, so one that already holds costs no step. It is
        // evaluated again for the assertion, so it should only read state.
        for (var i = 0; i < maxTicks && !condition(); i++)
            Tick();
        Assert.True(condition(), $"Still waiting after {maxTicks} battle steps.");
    }

    public void Dispose()
    {
        // The field is static and would otherwise carry this stage into the next test.
        InGameResourceManager.Instance = null;
        _game.Dispose();
    }
}
