/*
 * Builds the text of a proxy class from an RpcProxyModel. Each call becomes a method that passes
 * its id and arguments to one of the base class's send methods, and a receive override switches on
 * the same id to unpack them and call the replicator. Send and Read must stay a pair: both take
 * the value's shape from the RpcMethodModel, so what one packs the other can read.
 */
namespace Lorvane.Generators.Rpc;

/// <summary>Writes a proxy class: each call sends its arguments, and <c>receive</c> reads them back and calls the replicator.</summary>
internal static class RpcProxySource
{
    private const string Base = "global::" + RpcNames.Space + ".FwMultiplayReplicatorRpc";
    /// <summary>
    /// Spelled with "." as C# source needs, where RpcNames has the "+" of metadata names. Carrying
    /// this interface also keeps a proxy from being given a proxy of its own.
    /// </summary>
    private const string DontRegister = "global::" + RpcNames.Space + ".FwMultiplayObjectRegister.IDontRegister";
    private const string EventData = "global::" + RpcNames.Space + ".FwMultiplayEventData";

    public static IEnumerable<string> Lines(RpcProxyModel proxy)
    {
        yield return $"/// <summary>The call proxy of <see cref=\"{proxy.Replicator}\"/>.</summary>";
        yield return $"public sealed class {proxy.ProxyName} : {string.Join(", ", [Base, .. proxy.Interfaces, DontRegister])}";
        yield return "{";
        foreach (var method in proxy.Methods)
        {
            var parameters = string.Join(", ", method.Parameters.Select(parameter => $"{parameter.Type} {parameter.Name}"));
            // Explicit implementation lets two interfaces declare the same call without a clash,
            // each under its own id.
            yield return $"    void {method.Interface}.{method.Name}({parameters}) =>";
            yield return $"        {Send(method)};";
            yield return "";
        }

        yield return $"    public override void receive(int methodId, {EventData} eventData)";
        yield return "    {";
        // A replicator's interfaces may declare no calls, and an empty switch would draw a
        // compiler warning.
        if (proxy.Methods.Count > 0)
        {
            yield return "        switch (methodId)";
            yield return "        {";
            foreach (var method in proxy.Methods)
            {
                yield return $"            case {method.Id}:";
                yield return "            {";
                yield return $"                {Read(method)}";
                yield return $"                Replicator<{method.Interface}>().{method.Name}({string.Join(", ", method.Parameters.Select(parameter => parameter.Name))});";
                yield return "                break;";
                yield return "            }";
            }

            yield return "        }";
        }

        yield return "    }";
        yield return "}";
    }

    private static string Send(RpcMethodModel method)
    {
        var tail = $"{method.Id}, {method.SentValue}, {(method.IsReliable ? "true" : "false")}";
        // A Member call needs at least one parameter: the first names the receiver, and it also
        // travels with the rest.
        return method.Target switch
        {
            RpcTarget.All => $"sendAll({tail})",
            RpcTarget.Self => $"sendSelf({tail})",
            RpcTarget.Others => $"sendOthers({tail})",
            RpcTarget.Member => $"sendMember({method.Parameters[0].Name}, {tail})",
            _ => $"sendMaster({tail})",
        };
    }

    // Each case reads into its own block, so the argument names of two calls never meet.
    private static string Read(RpcMethodModel method) => method.Parameters.Count switch
    {
        0 => "eventData.read<int>();",
        1 => $"var {method.Parameters[0].Name} = eventData.read<{method.SentType}>();",
        _ => $"var ({string.Join(", ", method.Parameters.Select(parameter => parameter.Name))}) = eventData.read<{method.SentType}>();",
    };
}
