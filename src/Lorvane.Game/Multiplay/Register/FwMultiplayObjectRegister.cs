using System.Globalization;
using System.Text;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// What can travel between room members: the serializer ids 47 to 118 of the synced game types, and the call proxies of the
/// replicators. Its hash goes into the version that the relay compares, so only equal registers meet.
/// </summary>
public sealed class FwMultiplayObjectRegister
{
    public const uint FirstGameTypeId = 47;

    private readonly Dictionary<Type, Func<FwMultiplayReplicatorRpc>> _rpcCreaters;
    private readonly string _hash;

    public FwMultiplayObjectRegister()
    {
        var register = new FwMultiplayObjectRegister_Register();
        _rpcCreaters = register._rpcCreaters;
        _hash = hashOf(register.Types, register.Proxies);
    }

    /// <summary>A type that is never put into the register; every proxy carries it.</summary>
    public interface IDontRegister;

    /// <summary>Eight upper-case hexadecimal digits that change with the register's content.</summary>
    public string Hash => _hash;

    /// <summary>A new proxy for exactly this class, or none.</summary>
    public FwMultiplayReplicatorRpc? createRpcInstance(Type type) => _rpcCreaters.TryGetValue(type, out var create) ? create() : null;

    // A proxy's calls count: a changed id, argument or target keeps builds apart as surely as a changed type.
    private static string hashOf(IEnumerable<(uint Id, Type Type)> types, IEnumerable<FwMultiplayRpcProxy> proxies)
    {
        var text = new StringBuilder();
        foreach (var (id, type) in types)
            text.Append(id).Append(':').Append(type.FullName).Append(';');
        foreach (var proxy in proxies.OrderBy(proxy => proxy.Replicator.FullName, StringComparer.Ordinal))
            text.Append("rpc:").Append(proxy.Replicator.FullName).Append('=').Append(proxy.Signature).Append(';');
        return System.IO.Hashing.Crc32.HashToUInt32(Encoding.UTF8.GetBytes(text.ToString())).ToString("X8", CultureInfo.InvariantCulture);
    }
}
