namespace Lorvane.Game.Multiplay;

/// <summary>Where a call goes.</summary>
public enum FwRpcMethodType
{
    All = 0,
    Self = 1,
    Others = 2,
    Member = 3,
    Master = 4,
    GroupAll = 5,
    GroupOthers = 6,
}

/// <summary>Declares a call's target and reliability. A proxy fixes both in its send for that method.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FwRpcMethodAttribute(FwRpcMethodType type = FwRpcMethodType.All, bool isReliable = true) : Attribute
{
    public static readonly FwRpcMethodAttribute Default = new();

    public FwRpcMethodType Type { get; } = type;

    public bool IsReliable { get; } = isReliable;
}

/// <summary>The mark of an interface whose methods are calls on a replicator's copies.</summary>
public interface IFwMultiplayReplicatorRpc;
