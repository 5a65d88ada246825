namespace Lorvane.Game.Multiplay;

/// <summary>
/// The table of the register. Ids are fixed by number, so the multiplay layer's own types keep theirs while the battle's
/// ids below them are supplied by the battle (<see cref="GameTypes"/>). The call proxies of the game's replicators are
/// generated into this class when the game is built.
/// </summary>
[FwMultiplayRpcProxyTable]
public sealed partial class FwMultiplayObjectRegister_Register
{
    internal readonly Dictionary<Type, Func<FwMultiplayReplicatorRpc>> _rpcCreaters = [];

    private static readonly (uint Id, Type Type)[] MultiplayTypes =
    [
        (100, typeof(FwMultiplayGroupFlags)),
        (101, typeof(FwMultiplayInRoomProperty)),
        (102, typeof(FwMultiplayMemberId)),
        (103, typeof(FwMultiplayMemberProperty)),
        (104, typeof(ReservedRecord)),
        (105, typeof(FwMultiplayReplicatorId)),
        (106, typeof(FwMultiplayTime)),
        (107, typeof(IFwMultiplayReplicator)),
        (108, typeof(IFwMultiplaySerializeObject)),
        (109, typeof(FwMultiplayInterQuaternion)),
        (110, typeof(FwMultiplayInterQuaternionFixed)),
        (111, typeof(FwMultiplayIntervalTimer)),
        (112, typeof(FwMultiplayInterVector2Dir3D)),
        (113, typeof(FwMultiplayInterVector3Dir)),
        (114, typeof(FwMultiplayInterVector3Pos)),
        (115, typeof(FwMultiplayInterVector3Step)),
        (116, typeof(FwMultiplaySyncRandom)),
        (117, typeof(FwMultiplayTimer)),
        (118, typeof(FwMultiplayStateSimpleController<,>)),
    ];

    public FwMultiplayObjectRegister_Register()
    {
        var types = new List<(uint, Type)>();
        var proxies = new List<FwMultiplayRpcProxy>(RpcProxies);
        foreach (var part in GameTypes)
        {
            types.AddRange(part.Types);
            proxies.AddRange(part.Proxies);
        }

        types.AddRange(MultiplayTypes);
        foreach (var (id, type) in types.OrderBy(entry => entry.Item1))
            SerializerFactory.RegisterSerializer(type, id);
        foreach (var proxy in proxies)
            _rpcCreaters[proxy.Replicator] = proxy.Create;
        Types = types;
        Proxies = proxies;
    }

    /// <summary>
    /// The battle's share of the register: its synced types under their fixed ids and its replicators' proxies. Every member
    /// of a room must add the same parts in the same order before the first network client is built.
    /// </summary>
    public static List<IGameTypes> GameTypes { get; } = [];

    public IReadOnlyList<(uint Id, Type Type)> Types { get; }

    public IReadOnlyList<FwMultiplayRpcProxy> Proxies { get; }

    /// <summary>One part of the register that the game supplies.</summary>
    public interface IGameTypes
    {
        IEnumerable<(uint Id, Type Type)> Types { get; }

        /// <summary>Proxies from another assembly; the game's own come with the register.</summary>
        IEnumerable<FwMultiplayRpcProxy> Proxies => [];
    }

    /// <summary>Holds id 104 for a record that is registered and never sent.</summary>
    public sealed class ReservedRecord : FwMultiplayObjectRegister.IDontRegister;
}
