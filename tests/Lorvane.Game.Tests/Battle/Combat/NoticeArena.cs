using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Tests.Battle.Units.Enemies;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// The arena as the room's batches reach it: a player's ship, whose master (this member) judges its shots' hits, foes of the
/// stage standing still, and batches of entries and notices handed over as if from the member named.
/// </summary>
public class NoticeArena : CombatArena
{
    public const uint Foe = 7;

    public static readonly FwMultiplayMemberId Stranger = new(8);

    public NoticeArena(params IMasterRecord[] rows)
        : base([new DataRecordBattleEnemy { id = Foe, name = "Foe", hp_min = 1_000_000, hp_max = 1_000_000 }, .. rows])
    {
    }

    public FwMultiplayMemberId Judge => Client.Room!.SelfMemberId;

    /// <summary>A ship's shot of the given hit type; as the ships' own records give it, it has no hit count and no interval.</summary>
    public static DataRecordBattleAttackEffect ShipShot(
        BattleAttackHitType hitType = BattleAttackHitType.Normal, float speed = 20f, float seconds = 3f, int count = 0, float intervalSteps = 0f) => new()
        {
            effect_id = 1,
            speed = speed,
            effect_time = seconds,
            detection_count = count,
            detection_interval = intervalSteps,
            size = 1f,
            effect_scale = 1f,
            hit_type = (uint)hitType,
            target_type = (uint)BattleAttackTargetType.EnemyAndStage,
            effect = InGameAttackCommand.NoParticle,
            effect_hit = InGameAttackCommand.NoParticle,
        };

    /// <summary>A player's ship at a place.</summary>
    public Dummy AddShip(Vector3 at)
    {
        var ship = AddDummy(InGameColliderType.StrikeShip, at);
        ship.IsPlayer = true;
        return ship;
    }

    /// <summary>Foes of the stage at the places, made through the room, each on a body a unit round whose foot is at its place.</summary>
    public InGameEnemyBase[] AddFoes(params Vector3[] places)
    {
        var stage = new FakeStage();
        foreach (var at in places)
            stage.AddEnemy(Foe, at);
        EnemyBattle.PhysicsManager = Physics;
        Enemies.Battle = EnemyBattle;
        Enemies.initialize(stage);
        Client.ReplicatorClient.addController(Enemies);
        for (var i = 0; i < places.Length; i++)
            Enemies.createRequest(i, new InGameEnemyManager.InitializeParameter(i, 0, 0));
        RunUntil(() => Enumerable.Range(0, places.Length).All(i => Enemies.getEnemy(i) is not null));
        var foes = Enumerable.Range(0, places.Length).Select(i => Enemies.getEnemy(i)!).ToArray();
        for (var i = 0; i < places.Length; i++)
            Physics.createSphereCollider("Foe", InGameColliderType.Enemy, places[i] + Vector3.Up, 1f, foes[i].ReplicatorId);
        return foes;
    }

    /// <summary>The ship fires a shot of the effect from a place along +z, and it falls due.</summary>
    public InGameAttackCommand Fire(Dummy ship, DataRecordBattleAttackEffect effect, Vector3 from)
    {
        InGameAttackCommand? made = null;
        ship.MakeCommand = (attacks, entry, index) =>
        {
            if (index > 0)
                return null;
            var calc = default(InGameAttackCalc);
            calc.setParamNormalAttack(ship.getStatus()!, 1f, entry._time);
            var shot = attacks.createCommand<InGameAttackCommandShot>();
            shot.setParam(calc, null, from, Quaternion.Identity, Vector3.Zero, Quaternion.Identity, null, effect, 1f, 1f);
            return made = shot;
        };
        Attacks.entryCommand(ship.ReplicatorId, InGameAttackType.Normal, 0f);
        RunUntil(() => made is not null);
        return made!;
    }

    /// <summary>A batch naming the target <paramref name="count"/> times for the attack.</summary>
    public static InGameAttackManager Notices(InGameAttackId attack, FwMultiplayReplicatorId target, int count, bool isUpdateEnd = false)
    {
        var batch = new InGameAttackManager();
        for (var i = 0; i < count; i++)
            batch.attackEffectRequest(attack, target, isUpdateEnd);
        return batch;
    }

    /// <summary>A batch of one entry.</summary>
    public static InGameAttackManager Entry(in InGameAttackCommandEntry entry)
    {
        var batch = new InGameAttackManager();
        batch.queueSendEntry(entry);
        return batch;
    }

    /// <summary>The batch reaches this member's attack manager from the member named.</summary>
    public void Send(FwMultiplayMemberId sender, InGameAttackManager batch)
    {
        var handle = SerializerManager.GetPooledMemoryHandle();
        batch.serializeData(handle, Progress.getInGameTime());
        ((FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)Attacks.Work).RpcSender = sender;
        ((IInGameAttackManagerRpc)Attacks).addAttack(handle);
    }

    /// <summary>The dropped-notice and dropped-entry lines of the log.</summary>
    public List<string> Dropped() => [.. Log.Select(entry => entry.Message).Where(message => message.Contains("Dropped a"))];
}
