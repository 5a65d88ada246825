namespace Lorvane.Generators.Rpc;

/// <summary>The multiplay layer's names that the proxies are built from.</summary>
internal static class RpcNames
{
    public const string Space = "Lorvane.Game.Multiplay";
    public const string TableMark = Space + ".FwMultiplayRpcProxyTableAttribute";
    public const string CallRoot = Space + ".IFwMultiplayReplicatorRpc";
    public const string Replicator = Space + ".IFwMultiplayReplicator";
    public const string DontRegister = Space + ".FwMultiplayObjectRegister+IDontRegister";
    public const string MethodMark = Space + ".FwRpcMethodAttribute";
    public const string MemberId = Space + ".FwMultiplayMemberId";

    /// <summary>
    /// A proxy is named after the CRC-32 of its replicator's name under this root rather than under our namespaces, so the
    /// names stay put however the code is arranged. They never travel.
    /// </summary>
    public const string ProxyNameRoot = "App.";
}
