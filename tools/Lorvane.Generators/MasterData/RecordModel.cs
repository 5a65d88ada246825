/*
 * Turns a record type's Roslyn symbols into the table name, database namespace, columns and keys
 * that the source writers use. RecordModel's constructor gathers columns from the whole base
 * chain, then resolves the key attributes, read from the record alone, against them. ColumnModel
 * and KeyModel build their strings on each access, as fragments of C# to paste into generated
 * code.
 */
using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.MasterData;

/// <summary>What a record's declaration says about its table.</summary>
internal sealed class RecordModel
{
    private const string MainDatabaseNamespace = "Lorvane.Data.Master";

    private readonly INamedTypeSymbol _type;

    public RecordModel(INamedTypeSymbol type, AttributeData table)
    {
        _type = type;
        TableName = (string)table.ConstructorArguments[0].Value!;
        DatabaseNamespace = (table.Named("Database") as ITypeSymbol)?.ContainingNamespace.ToDisplayString() ?? MainDatabaseNamespace;
        Columns =
        [
            .. Lineage(type).SelectMany(level => level.GetMembers().OfType<IPropertySymbol>()).Where(IsColumn).Select(property => new ColumnModel(property)),
        ];
        // Columns must be set before this, since ToKey looks names up there. RowKeyAttribute goes
        // first because the source writers take Keys[0] as the primary key, and a record with no
        // keys fails at that point.
        Keys = [.. type.Attributes("RowKeyAttribute").Concat(type.Attributes("RowIndexAttribute")).Select(ToKey)];
    }

    public string Name => _type.Name;
    public string TableName { get; }
    public string DatabaseNamespace { get; }
    public IReadOnlyList<ColumnModel> Columns { get; }

    /// <summary>The primary key, then the indexes.</summary>
    public IReadOnlyList<KeyModel> Keys { get; }

    public bool Declares(string member) => Lineage(_type).Any(level => !level.GetMembers(member).IsEmpty);

    /// <summary>
    /// The record and the bases that it shares columns with, the farthest base first: a shared column is written before the table's own.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> Lineage(INamedTypeSymbol type)
    {
        // A stack enumerates the last pushed first, so for C : B : A the walk up from C yields A,
        // B, C.
        var levels = new Stack<INamedTypeSymbol>();
        for (var level = type; level is { SpecialType: not SpecialType.System_Object }; level = level.BaseType)
            levels.Push(level);
        return levels;
    }

    /// <summary>
    /// Get-only and plain set properties are left out, so a computed helper on a record does not
    /// become a column.
    /// </summary>
    private static bool IsColumn(IPropertySymbol property) => property.SetMethod is { IsInitOnly: true };

    private KeyModel ToKey(AttributeData key)
    {
        // Single throws when a name matches no column, or when a base and the record both have a
        // column of that name.
        var columns = key.ConstructorArguments[0].Values.Select(name => Columns.Single(column => column.Name.Equals(name.Value)));
        // An absent Unique reads as null, which is not false, so a key is unique unless it says
        // Unique = false.
        return new KeyModel([.. columns], key.Named("Unique") is not false);
    }
}

/// <summary>One <c>init</c> property of a record.</summary>
internal sealed class ColumnModel(IPropertySymbol property)
{
    public string Name => property.Name;
    public ITypeSymbol Type => property.Type;
    public ITypeSymbol? ElementType => (Type as IArrayTypeSymbol)?.ElementType;
    public AttributeData? IdType => property.Attributes("IdTypeAttribute").FirstOrDefault();

    /// <summary><c>hp__offset_3d</c> is read by <c>getHpOffset3d</c>.</summary>
    public string Getter =>
        "get" + string.Concat(Name.Split(['_'], StringSplitOptions.RemoveEmptyEntries).Select(Capitalize));

    private static string Capitalize(string word) => char.ToUpperInvariant(word[0]) + word.Substring(1);
}

/// <summary>A primary key or an index. One of several columns is a tuple.</summary>
internal sealed class KeyModel(IReadOnlyList<ColumnModel> columns, bool isUnique)
{
    public bool IsUnique => isUnique;
    public string Name => string.Join("And", columns.Select(column => column.Name));

    public string Type => columns.Count == 1
        ? columns[0].Type.ToDisplayString()
        : $"({string.Join(", ", columns.Select(column => $"{column.Type} {column.Name}"))})";

    public string Selector => $"static row => ({string.Join(", ", columns.Select(column => "row." + column.Name))})";

    /// <summary>
    /// Relies on the order of Roslyn's enum: the range covers short, ushort, int, uint, long and
    /// ulong, while byte, sbyte, char and enum types fall outside.
    /// </summary>
    public bool IsOneInteger =>
        columns.Count == 1 && columns[0].Type.SpecialType is >= SpecialType.System_Int16 and <= SpecialType.System_UInt64;
}

internal static class AttributeLookup
{
    /// <summary>
    /// Compares the simple class name without its namespace, and does not look at attributes on
    /// base types.
    /// </summary>
    public static IEnumerable<AttributeData> Attributes(this ISymbol symbol, string className) =>
        symbol.GetAttributes().Where(attribute => attribute.AttributeClass?.Name == className);

    /// <summary>
    /// A missing argument gives a default pair, whose empty constant has a null Value.
    /// </summary>
    public static object? Named(this AttributeData attribute, string name) =>
        attribute.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value.Value;
}
