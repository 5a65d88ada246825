using Lorvane.Engine;
using MessagePack;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>
/// The synced members of a battle's enemy, of the same kinds and in the same shapes as the game's own: a life id and a target id
/// of two halves each, battle times kept by custom accessors, the phase machine, the shared random generator and the state
/// controller as objects of their own, the attack list, and the target's place and turn. A frame usually moves one timer.
/// </summary>
[MessagePackObject]
public sealed class Enemy
{
    [Key(0)]
    [SerializeSyncField]
    public LifeId Id { get; set; } = new(17, 2);

    [Key(1)]
    [SerializeSyncField]
    public List<uint> _attackAction { get; set; } = [3, 1, 4];

    [Key(2)]
    [SerializeSyncField]
    public BattleTime _attackTimer { get; set; } = new(12_500_000);

    [Key(3)]
    [SerializeSyncField]
    public int _phaseAttackIndex { get; set; } = 1;

    [Key(4)]
    [SerializeSyncField]
    public PhaseMachine? _phaseMachine { get; set; } = new();

    [Key(5)]
    [SerializeSyncField]
    public BattleTime _phaseTimer { get; set; } = new(30_000_000);

    [Key(6)]
    [SerializeSyncField]
    public SyncRandom _random { get; set; } = new();

    [Key(7)]
    [SerializeSyncField]
    public int _spawnIndex { get; set; } = 5;

    [Key(8)]
    [SerializeSyncField]
    public BattleTime _spawnTimer { get; set; } = new(2_000_000);

    [Key(9)]
    [SerializeSyncField]
    public StateController _stateCtrl { get; set; } = new();

    [Key(10)]
    [SerializeSyncField]
    public TargetId _targetId { get; set; } = new(0x2A41, 3);

    [Key(11)]
    [SerializeSyncField]
    public Vector3 _targetPos { get; set; } = new(41.5f, 0f, -12.25f);

    [Key(12)]
    [SerializeSyncField]
    public float _targetPosTimer { get; set; } = 0.75f;

    [Key(13)]
    [SerializeSyncField]
    public Quaternion _targetRot { get; set; } = Quaternion.FromEuler(0f, 135f, 0f);

    [Key(14)]
    [SerializeSyncField]
    public BattleTime _targetRotTimer { get; set; } = new(500_000);

    [Key(15)]
    [SerializeSyncField]
    public BattleTime _targetSetTime { get; set; } = new(48_250_000);

    /// <summary>Registers the members' own types before the enemy's, as the game does at its start.</summary>
    public static void Register()
    {
        SerializerFactory.RegisterSerializer<BattleTime>();
        SerializerFactory.RegisterSerializer<LifeId>();
        SerializerFactory.RegisterSerializer<TargetId>();
        SerializerFactory.RegisterSerializer<PhaseMachine>();
        SerializerFactory.RegisterSerializer<SyncRandom>();
        SerializerFactory.RegisterSerializer<StateController>();
        SerializerFactory.RegisterSerializer<Enemy>();
    }
}

/// <summary>Whole microseconds of battle time, carried by an accessor as the game's battle time is.</summary>
[MessagePackObject]
[SerializeSyncAccessor(typeof(MicrosecondsAccessor))]
public struct BattleTime(long microseconds)
{
    [Key(0)]
    public long Microseconds = microseconds;

    public sealed class MicrosecondsAccessor : SerialzieValueAccessor<BattleTime, long>
    {
        public override long Get(in BattleTime owner) => owner.Microseconds;

        public override void Set(ref BattleTime owner, in long value) => owner.Microseconds = value;
    }
}

/// <summary>An enemy's life: its record's index and the number of its earlier deaths.</summary>
[MessagePackObject]
[SerializeSyncAccessor(typeof(IndexAccessor), typeof(DeathsAccessor))]
public struct LifeId(uint index, uint deaths)
{
    [Key(0)]
    public uint Index = index;

    [Key(1)]
    public uint Deaths = deaths;

    public sealed class IndexAccessor : SerialzieValueAccessor<LifeId, uint>
    {
        public override uint Get(in LifeId owner) => owner.Index;

        public override void Set(ref LifeId owner, in uint value) => owner.Index = value;
    }

    public sealed class DeathsAccessor : SerialzieValueAccessor<LifeId, uint>
    {
        public override uint Get(in LifeId owner) => owner.Deaths;

        public override void Set(ref LifeId owner, in uint value) => owner.Deaths = value;
    }
}

/// <summary>A replicated object's address: its class's number and its identity.</summary>
[MessagePackObject]
[SerializeSyncAccessor(typeof(ClassAccessor), typeof(IdentityAccessor))]
public struct TargetId(int type, int identity)
{
    [Key(0)]
    public int Type = type;

    [Key(1)]
    public int Identity = identity;

    public sealed class ClassAccessor : SerialzieValueAccessor<TargetId, int>
    {
        public override int Get(in TargetId owner) => owner.Type;

        public override void Set(ref TargetId owner, in int value) => owner.Type = value;
    }

    public sealed class IdentityAccessor : SerialzieValueAccessor<TargetId, int>
    {
        public override int Get(in TargetId owner) => owner.Identity;

        public override void Set(ref TargetId owner, in int value) => owner.Identity = value;
    }
}

[MessagePackObject]
public sealed class PhaseMachine
{
    [Key(0)]
    [SerializeSyncField]
    public uint _phase { get; set; } = 2;

    [Key(1)]
    [SerializeSyncField]
    public uint _order { get; set; } = 1;
}

[MessagePackObject]
public sealed class SyncRandom
{
    [Key(0)]
    [SerializeSyncField]
    public ulong Seed { get; set; } = 0x5DEECE66DUL;

    [Key(1)]
    [SerializeSyncField]
    public uint Count { get; set; } = 37;
}

public enum EnemyState
{
    Wait,
    Move,
    Attack,
    Dead,
}

[MessagePackObject]
public sealed class StateController
{
    [Key(0)]
    [SerializeSyncField]
    public EnemyState _syncState { get; set; } = EnemyState.Attack;
}
