namespace Lorvane.Game.Multiplay;

/// <summary>
/// Marks the partial class that the build fills with a call proxy for each replicator class of its assembly that takes calls,
/// and with their list, <c>RpcProxies</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FwMultiplayRpcProxyTableAttribute : Attribute;

/// <summary>One replicator class, the factory of its call proxy, and the proxy's calls as text for the register's hash.</summary>
public sealed record FwMultiplayRpcProxy(Type Replicator, Func<FwMultiplayReplicatorRpc> Create, string Signature);
