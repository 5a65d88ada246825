using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// A battle unit reduced to what attacks need: it owns attacks, made by a factory the test gives it, and it counts what
/// reaches it. Its damage is whatever the command's calculation says against a fixed status.
/// </summary>
public sealed class Dummy : InGameReplicatorBase, IInGameAttackOwner, IInGameGetStatus, IInGameGraphicTransform
{
    private InGameStatus _enemyStatus = statusOf(InGameStatus.CharacterType.Enemy, default, null);
    private InGameStatus _playerStatus = statusOf(InGameStatus.CharacterType.Player, default, null);

    /// <summary>A player's unit counts as a strike ship; otherwise the dummy is a plain battle object with an enemy's numbers.</summary>
    public bool IsPlayer { get; set; }

    private InGameStatus _status => IsPlayer ? _playerStatus : _enemyStatus;

    private static InGameStatus statusOf(InGameStatus.CharacterType type, FwMultiplayReplicatorId id, InGameStatusManager? manager)
    {
        var values = new InGameStatus.BaseStatus(
            id, type, 0, 0, default, Element.None, 5000f, 100f, 100f, 1f, 10f, 10f, 10f, 10f, 0, DataRecordAbilityEffect.eEnemyTargetType.All);
        return manager?.register(values) ?? new InGameStatus(values);
    }

    /// <summary>Gives the dummy a status the battle knows by its id, so that effects sent to it land.</summary>
    public void registerStatus(InGameStatusManager manager)
    {
        _enemyStatus = statusOf(InGameStatus.CharacterType.Enemy, ReplicatorId, manager);
        _playerStatus = _enemyStatus;
    }

    public Vector3 getPosition() => Body is SphereCollider sphere ? sphere.Transform.Position + sphere.Center : Vector3.Zero;

    public Collider? Body { get; set; }

    /// <summary>Makes the index-th command of an entry; none ends the entry.</summary>
    public Func<InGameAttackManager, InGameAttackCommandEntry, int, InGameAttackCommand?> MakeCommand { get; set; } = (_, _, _) => null;

    public List<int> Damage { get; } = [];

    public List<FwMultiplayReplicatorId> HitsReported { get; } = [];

    public int EndedByThemselves { get; private set; }

    public InGameStatus? getStatus() => _status;

    public InGameAttackCommand? createAttackCommand(ref InGameAttackCommandEntry entry, int index) =>
        MakeCommand(InGameManager.Instance!.ReplicatorManager!.AttackManager!, entry, index);

    public void endAttackCommand(ref InGameAttackCommand cmd) => EndedByThemselves++;

    public override void attackEffect(InGameAttackCommand attackCommand) => Damage.Add(attackCommand.getAttackPower(_status, 1));

    public override void attackHit(InGameAttackCommand attackCommand, FwMultiplayReplicatorId target) => HitsReported.Add(target);
}

public sealed class DummyController : FwMultiplayReplicatorController<Dummy>
{
    public override float SendPerSecond => 0f;

    public override Dummy onCreate(IFwMultiplayReplicatorWork work) => new();
}

/// <summary>The dummies' place in the register, under an id past the game's own.</summary>
public sealed class DummyTypes : FwMultiplayObjectRegister_Register.IGameTypes
{
    public const uint DummyId = 241;

    private static bool _added;

    public IEnumerable<(uint Id, Type Type)> Types => [(DummyId, typeof(Dummy))];

    public IEnumerable<(Type Replicator, Func<FwMultiplayReplicatorRpc> Create)> Proxies => [];

    public static void Add()
    {
        if (_added)
            return;
        _added = true;
        FwMultiplayObjectRegister_Register.GameTypes.Add(new DummyTypes());
    }
}
