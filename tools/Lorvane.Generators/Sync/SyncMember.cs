using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.Sync;

/// <summary>One synced member: a marked property, or a value reached through a custom accessor class.</summary>
internal sealed class SyncMember(string key, ITypeSymbol valueType, IPropertySymbol? property, INamedTypeSymbol? accessor)
{
    /// <summary>What the run-time walk calls it: the property's name, or the accessor's full type name.</summary>
    public string Key { get; } = key;

    public ITypeSymbol ValueType { get; } = valueType;

    public IPropertySymbol? Property { get; } = property;

    public INamedTypeSymbol? Accessor { get; } = accessor;
}
