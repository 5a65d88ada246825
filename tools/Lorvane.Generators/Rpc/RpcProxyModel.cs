using System.IO.Hashing;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.Rpc;

/// <summary>
/// The proxy of one replicator class: every call interface the class implements, and their calls numbered from 0, the
/// interfaces in the order of their full names and the calls of each by name, overloads as declared.
/// </summary>
internal sealed class RpcProxyModel
{
    private RpcProxyModel(INamedTypeSymbol replicator, IReadOnlyList<INamedTypeSymbol> interfaces, IReadOnlyList<RpcMethodModel> methods)
    {
        Replicator = replicator.ToDisplayString(RpcMethodModel.TypeFormat);
        Name = NestedName(replicator);
        ProxyName = "Rpc" + Crc(RpcNames.ProxyNameRoot + Name);
        Interfaces = [.. interfaces.Select(type => type.ToDisplayString(RpcMethodModel.TypeFormat))];
        Methods = methods;
        Location = replicator.Locations.FirstOrDefault();
    }

    public string Replicator { get; }

    /// <summary>The replicator's name without its namespace, a nested class joined to its outer class by "+".</summary>
    public string Name { get; }
    public string ProxyName { get; }
    public IReadOnlyList<string> Interfaces { get; }
    public IReadOnlyList<RpcMethodModel> Methods { get; }
    public Location? Location { get; }

    public string Signature => $"{ProxyName}={string.Join(";", Methods.Select(method => method.Signature))}";

    /// <summary>A proxy for a class that can be replicated and takes calls; none for any other.</summary>
    public static RpcProxyModel? For(INamedTypeSymbol type, RpcSymbols symbols)
    {
        if (type.TypeKind != TypeKind.Class || type.IsAbstract || type.IsGenericType)
            return null;
        var all = type.AllInterfaces;
        if (!all.Contains(symbols.Replicator, SymbolEqualityComparer.Default) || all.Contains(symbols.DontRegister, SymbolEqualityComparer.Default))
            return null;

        var interfaces = all
            .Where(candidate => candidate.AllInterfaces.Contains(symbols.CallRoot, SymbolEqualityComparer.Default))
            .OrderBy(FullName, NameOrder.Instance)
            .ToList();
        if (interfaces.Count == 0)
            return null;

        var methods = new List<RpcMethodModel>();
        foreach (var declaring in interfaces)
        {
            var calls = declaring.GetMembers().OfType<IMethodSymbol>().Where(method => method.MethodKind == MethodKind.Ordinary);
            foreach (var call in calls.OrderBy(method => method.Name, NameOrder.Instance))
                methods.Add(Method(methods.Count, declaring, call, symbols));
        }

        return new RpcProxyModel(type, interfaces, methods);
    }

    private static RpcMethodModel Method(int id, INamedTypeSymbol declaring, IMethodSymbol call, RpcSymbols symbols)
    {
        var mark = call.GetAttributes().FirstOrDefault(attribute => SymbolEqualityComparer.Default.Equals(attribute.AttributeClass, symbols.MethodMark));
        var target = mark?.ConstructorArguments.ElementAtOrDefault(0).Value is int type ? (RpcTarget)type : RpcTarget.All;
        var isReliable = mark?.ConstructorArguments.ElementAtOrDefault(1).Value is not false;
        return new RpcMethodModel(id, declaring, call, target, isReliable);
    }

    /// <summary>Namespace and type names joined by ".", a nested type joined to its outer type by "+".</summary>
    private static string FullName(INamedTypeSymbol type) =>
        type.ContainingNamespace.IsGlobalNamespace ? NestedName(type) : type.ContainingNamespace.ToDisplayString() + "." + NestedName(type);

    private static string NestedName(INamedTypeSymbol type) => type.ContainingType is { } outer ? NestedName(outer) + "+" + type.Name : type.Name;

    private static uint Crc(string text) => Crc32.HashToUInt32(Encoding.UTF8.GetBytes(text));
}

/// <summary>The multiplay layer's types as this compilation sees them; none when it does not reach the layer.</summary>
internal sealed class RpcSymbols(INamedTypeSymbol callRoot, INamedTypeSymbol replicator, INamedTypeSymbol dontRegister, INamedTypeSymbol methodMark, INamedTypeSymbol memberId)
{
    public INamedTypeSymbol CallRoot { get; } = callRoot;
    public INamedTypeSymbol Replicator { get; } = replicator;
    public INamedTypeSymbol DontRegister { get; } = dontRegister;
    public INamedTypeSymbol MethodMark { get; } = methodMark;
    public INamedTypeSymbol MemberId { get; } = memberId;

    public static RpcSymbols? Of(Compilation compilation) =>
        compilation.GetTypeByMetadataName(RpcNames.CallRoot) is { } callRoot
        && compilation.GetTypeByMetadataName(RpcNames.Replicator) is { } replicator
        && compilation.GetTypeByMetadataName(RpcNames.DontRegister) is { } dontRegister
        && compilation.GetTypeByMetadataName(RpcNames.MethodMark) is { } methodMark
        && compilation.GetTypeByMetadataName(RpcNames.MemberId) is { } memberId
            ? new RpcSymbols(callRoot, replicator, dontRegister, methodMark, memberId)
            : null;
}
