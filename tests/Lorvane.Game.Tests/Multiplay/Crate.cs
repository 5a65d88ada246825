using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>A replicated crate with a call on all its copies: the smallest battle object there is.</summary>
public sealed class Crate : IFwMultiplayReplicator, ICrateRpc, ICrateSignalRpc, FwMultiplayReplicatorCallback.IOnCreated,
    FwMultiplayReplicatorCallback.IPostSend, FwMultiplayReplicatorCallback.IPostReceive
{
    public IFwMultiplayReplicatorWork Work { get; private set; } = null!;

    [SerializeSyncField]
    public int Hits { get; set; }

    [SerializeSyncField]
    public Vector3 Position { get; set; }

    [SerializeSyncField]
    public FwMultiplaySyncRandom Random { get; set; } = new();

    public List<(string Word, FwMultiplayMemberId From)> Heard { get; } = [];

    /// <summary>The master's send passes that weighed this crate, whether or not an image went out.</summary>
    public int SendPasses { get; private set; }

    /// <summary>The images, whole or patched, that this copy took from its master.</summary>
    public int ImagesTaken { get; private set; }

    public void onCreated(IFwMultiplayReplicatorWork work) => Work = work;

    public void postSend(IFwMultiplayReplicatorWork work) => SendPasses++;

    public void postReceive(IFwMultiplayReplicatorWork work) => ImagesTaken++;

    public void shout(string word) => Heard.Add((word, Work.RpcSender));

    public void ask() => Heard.Add(("ask", Work.RpcSender));

    public void flash(InGameNotificationType kind, object value) => Heard.Add(($"flash {kind} {value.GetType().Name} {value}", Work.RpcSender));

    public void note(long first, long second) => Heard.Add(($"note {first} {second}", Work.RpcSender));

    public void tell(FwMultiplayMemberId to, string word) => Heard.Add(($"tell {to.Raw} {word}", Work.RpcSender));
}

public interface ICrateRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.All)]
    void shout(string word);
}

/// <summary>Calls of every other shape: no argument, an enumeration and a value of any type, two numbers, one member.</summary>
public interface ICrateSignalRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Master)]
    void ask();

    [FwRpcMethod(FwRpcMethodType.All)]
    void flash(InGameNotificationType kind, object value);

    [FwRpcMethod(FwRpcMethodType.Self, isReliable: false)]
    void note(long first, long second);

    [FwRpcMethod(FwRpcMethodType.Member)]
    void tell(FwMultiplayMemberId to, string word);
}

public sealed class CrateController(FwMultiplayReplicatorOwnType ownType = FwMultiplayReplicatorOwnType.Multi, bool staysWithPlayingMaster = false)
    : FwMultiplayReplicatorController<Crate>
{
    /// <summary>A crate owned as the objects of another controller are: the battle's own say.</summary>
    public CrateController(IFwMultiplayReplicatorController like)
        : this(like.OwnType, like.StaysWithPlayingMaster)
    {
    }

    public override float SendPerSecond => 20f;

    public override FwMultiplayReplicatorOwnType OwnType => ownType;

    public override bool StaysWithPlayingMaster => staysWithPlayingMaster;

    public override Crate onCreate(IFwMultiplayReplicatorWork work) => new();
}

/// <summary>The test's share of the register, under an id past the game's own; the build writes the crate's proxy in here.</summary>
[FwMultiplayRpcProxyTable]
public sealed partial class CrateTypes : FwMultiplayObjectRegister_Register.IGameTypes
{
    public const uint CrateId = 240;

    private static bool _added;

    public IEnumerable<(uint Id, Type Type)> Types => [(CrateId, typeof(Crate))];

    public IEnumerable<FwMultiplayRpcProxy> Proxies => RpcProxies;

    public static void Add()
    {
        if (_added)
            return;
        _added = true;
        FwMultiplayObjectRegister_Register.GameTypes.Add(new CrateTypes());
    }
}
