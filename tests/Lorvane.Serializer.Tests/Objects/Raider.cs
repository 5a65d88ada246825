using Lorvane.Engine;

namespace Lorvane.Serializer.Tests.Objects;

/// <summary>
/// The synced members of a battle's enemy, in the game's own shapes: a base class with the life id, timers and ids carried by
/// accessors, a list, objects of their own (one of them generic over a state enum), and the target's place and turn. A member of
/// the base hidden by one of the same name below it travels twice, once for each class.
/// </summary>
public class RaiderBase
{
    [SerializeSyncField]
    public Stamp Life { get; set; } = new(17, 2);

    [SerializeSyncField]
    public int Guard { get; set; } = 4;
}

public sealed class Raider : RaiderBase
{
    [SerializeSyncField]
    public List<uint> _attackAction { get; set; } = [3, 1, 4];

    [SerializeSyncField]
    public Stamp _attackTimer { get; set; } = new(12_500_000, 1);

    [SerializeSyncField]
    public RaiderPhase? _phase { get; set; } = new();

    [SerializeSyncField]
    public RaiderStates<RaiderState> _stateCtrl { get; set; } = new();

    [SerializeSyncField]
    public Vector3 _targetPos { get; set; } = new(41.5f, 0f, -12.25f);

    [SerializeSyncField]
    public float _targetPosTimer { get; set; } = 0.75f;

    [SerializeSyncField]
    public Quaternion _targetRot { get; set; } = Quaternion.FromEuler(0f, 135f, 0f);

    [SerializeSyncField]
    public Stamp _targetSetTime { get; set; } = new(48_250_000, 3);

    [SerializeSyncField]
    public bool Awake { get; set; } = true;

    [SerializeSyncField]
    public new int Guard { get; set; } = 9;

    public static void Register()
    {
        SerializerFactory.RegisterSerializer<Stamp>();
        SerializerFactory.RegisterSerializer<RaiderPhase>();
        SerializerFactory.RegisterSerializer<RaiderStates<RaiderState>>();
        SerializerFactory.RegisterSerializer<Raider>();
    }
}

public sealed class RaiderPhase
{
    [SerializeSyncField]
    public uint _phase { get; set; } = 2;

    [SerializeSyncField]
    public ulong Seed { get; set; } = 0x5DEECE66DUL;
}

public enum RaiderState : short
{
    Wait,
    Move,
    Attack = -3,
}

public sealed class RaiderStates<TState>
    where TState : struct, Enum
{
    [SerializeSyncField]
    public TState _syncState { get; set; }

    [SerializeSyncField]
    public double Since { get; set; } = 0.5;
}
