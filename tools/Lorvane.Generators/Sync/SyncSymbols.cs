using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.Sync;

/// <summary>The serializer's marks as this compilation sees them; none when it does not reference the serializer.</summary>
internal sealed class SyncSymbols(INamedTypeSymbol fieldMark, INamedTypeSymbol accessorMark, INamedTypeSymbol valueAccessor, INamedTypeSymbol? component)
{
    public INamedTypeSymbol FieldMark { get; } = fieldMark;

    public INamedTypeSymbol AccessorMark { get; } = accessorMark;

    public INamedTypeSymbol ValueAccessor { get; } = valueAccessor;

    public static SyncSymbols? Of(Compilation compilation) =>
        compilation.GetTypeByMetadataName(SyncNames.FieldMark) is { } field
        && compilation.GetTypeByMetadataName(SyncNames.AccessorMark) is { } accessor
        && compilation.GetTypeByMetadataName(SyncNames.ValueAccessor) is { } valueAccessor
            ? new SyncSymbols(field, accessor, valueAccessor, compilation.GetTypeByMetadataName(SyncNames.Component))
            : null;

    /// <summary>The run-time walk stops at these: the roots, and the engine's component.</summary>
    public bool EndsLevels(INamedTypeSymbol level) =>
        level.SpecialType is SpecialType.System_Object or SpecialType.System_ValueType
        || SymbolEqualityComparer.Default.Equals(level.OriginalDefinition, component);
}
