using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.Rpc;

/// <summary>Where a call goes, by the values of the multiplay layer's <c>FwRpcMethodType</c>.</summary>
internal enum RpcTarget
{
    All = 0,
    Self = 1,
    Others = 2,
    Member = 3,
    Master = 4,
    GroupAll = 5,
    GroupOthers = 6,
}

/// <summary>One call of a proxy: its id, the interface that declares it, its arguments and where it goes.</summary>
internal sealed class RpcMethodModel
{
    public static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat.WithMiscellaneousOptions(
        SymbolDisplayFormat.FullyQualifiedFormat.MiscellaneousOptions | SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public RpcMethodModel(int id, INamedTypeSymbol declaringInterface, IMethodSymbol method, RpcTarget target, bool isReliable)
    {
        Id = id;
        Method = method;
        Interface = declaringInterface.ToDisplayString(TypeFormat);
        Name = method.Name;
        Parameters = [.. method.Parameters.Select(parameter => (parameter.Type.ToDisplayString(TypeFormat), "@" + parameter.Name))];
        Target = target;
        IsReliable = isReliable;
    }

    public int Id { get; }
    public IMethodSymbol Method { get; }
    public string Interface { get; }
    public string Name { get; }
    public IReadOnlyList<(string Type, string Name)> Parameters { get; }
    public RpcTarget Target { get; }
    public bool IsReliable { get; }

    /// <summary>What travels: the one argument, a tuple of several, or the integer 0 for none.</summary>
    public string SentValue => Parameters.Count switch
    {
        0 => "0",
        1 => Parameters[0].Name,
        _ => $"({string.Join(", ", Parameters.Select(parameter => parameter.Name))})",
    };

    public string SentType => Parameters.Count switch
    {
        0 => "int",
        1 => Parameters[0].Type,
        _ => $"({string.Join(", ", Parameters.Select(parameter => parameter.Type))})",
    };

    /// <summary>The call as the register's hash sees it, so that a changed call changes the hash.</summary>
    public string Signature => $"{Id}:{Interface}.{Name}({string.Join(",", Parameters.Select(parameter => parameter.Type))})>{Target}{(IsReliable ? "" : "~")}";
}
