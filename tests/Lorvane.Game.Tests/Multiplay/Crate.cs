using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>A replicated crate with a call on all its copies: the smallest battle object there is.</summary>
public sealed class Crate : IFwMultiplayReplicator, ICrateRpc, FwMultiplayReplicatorCallback.IOnCreated
{
    public IFwMultiplayReplicatorWork Work { get; private set; } = null!;

    [SerializeSyncField]
    public int Hits { get; set; }

    [SerializeSyncField]
    public Vector3 Position { get; set; }

    [SerializeSyncField]
    public FwMultiplaySyncRandom Random { get; set; } = new();

    public List<(string Word, FwMultiplayMemberId From)> Heard { get; } = [];

    public void onCreated(IFwMultiplayReplicatorWork work) => Work = work;

    public void shout(string word) => Heard.Add((word, Work.RpcSender));
}

public interface ICrateRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.All)]
    void shout(string word);
}

/// <summary>What a generated proxy looks like: method 0 sends to all, and on arrival calls the crate.</summary>
public sealed class CrateRpc : FwMultiplayReplicatorRpc, ICrateRpc
{
    public void shout(string word) => sendAll(0, word, true);

    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        if (methodId == 0)
            Replicator<ICrateRpc>().shout(eventData.read<string>());
    }
}

public sealed class CrateController(FwMultiplayReplicatorOwnType ownType = FwMultiplayReplicatorOwnType.Multi)
    : FwMultiplayReplicatorController<Crate>
{
    public override float SendPerSecond => 20f;

    public override FwMultiplayReplicatorOwnType OwnType => ownType;

    public override Crate onCreate(IFwMultiplayReplicatorWork work) => new();
}

/// <summary>The test's share of the register, under an id past the game's own.</summary>
public sealed class CrateTypes : FwMultiplayObjectRegister_Register.IGameTypes
{
    public const uint CrateId = 240;

    private static bool _added;

    public IEnumerable<(uint Id, Type Type)> Types => [(CrateId, typeof(Crate))];

    public IEnumerable<(Type Replicator, Func<FwMultiplayReplicatorRpc> Create)> Proxies => [(typeof(Crate), () => new CrateRpc())];

    public static void Add()
    {
        if (_added)
            return;
        _added = true;
        FwMultiplayObjectRegister_Register.GameTypes.Add(new CrateTypes());
    }
}
