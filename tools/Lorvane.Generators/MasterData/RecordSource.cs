/*
 * Builds the text of a record's partial class from its RecordModel, one string per source line.
 * Lines fixes the layout and splices in the getters, id types, writer and reader, so the record
 * needs at least one key for its schema. The generated writer and reader must agree on a row's
 * form: a column count, then a name and value for each column. The reader matches by name, so
 * columns may come in any order, an unknown one is skipped, and a missing one keeps the value from
 * Zero.
 */
using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.MasterData;

/// <summary>The generated half of a record: its schema, getters, id types, reader and writer.</summary>
internal static class RecordSource
{
    public static IEnumerable<string> Lines(RecordModel record) =>
    [
        $"partial class {record.Name} : IMasterRecord",
        "{",
        $"    public static TableSchema Schema {{ get; }} = new TableSchema<{record.Name}, {record.Keys[0].Type}>(",
        $"        \"{record.TableName}\", Read, {record.Keys[0].Selector}, static rows => new {record.Name}Table(rows));",
        "",
        .. Getters(record),
        .. IdTypes(record),
        "",
        "    TableSchema IMasterRecord.GetSchema() => Schema;",
        "",
        .. Writer(record),
        "",
        .. Reader(record),
        "}",
        "",
    ];

    // A getter that the record declares itself, to return an enum say, takes the place of the plain one.
    private static IEnumerable<string> Getters(RecordModel record) =>
        from column in record.Columns
        where !record.Declares(column.Getter)
        let type = column.ElementType is { } element ? $"IReadOnlyList<{element}>" : column.Type.ToDisplayString()
        select $"    public {type} {column.Getter}() => {column.Name};";

    /// <summary>
    /// Gives a column marked with an id type a getter that returns its value cast to a generated,
    /// empty enum, so ids of different kinds cannot be mixed up.
    /// </summary>
    private static IEnumerable<string> IdTypes(RecordModel record)
    {
        var declared = new HashSet<string>();
        foreach (var column in record.Columns)
        {
            if (column.IdType is not { } idType)
                continue;
            var name = (string)idType.ConstructorArguments[0].Value!;
            // Columns may share an id type. The enum is declared once, with the first column's
            // type beneath it, while each column still gets its own getter.
            if (declared.Add(name))
                yield return $"    public enum {name} : {column.Type} {{ }}";
            // The + binds before the ??, so without a Getter argument a column chara_id gets
            // getCharaIdByType.
            yield return $"    public {name} {idType.Named("Getter") ?? column.Getter + "ByType"}() => ({name}){column.Name};";
        }
    }

    private static IEnumerable<string> Writer(RecordModel record)
    {
        yield return "    void IMasterRecord.Write(ref RecordWriter writer)";
        yield return "    {";
        // The count is of columns, not of names and values together, because the reader's loop
        // takes one name and one value per step.
        yield return $"        writer.BeginRow({record.Columns.Count});";
        foreach (var column in record.Columns)
        {
            yield return $"        writer.Write(\"{column.Name}\");";
            // An array is written as its length and then its elements, each through the writer's
            // overload for the element type.
            yield return column.ElementType == null
                ? $"        writer.Write({column.Name});"
                : $"        writer.BeginArray({column.Name}.Length); foreach (var element in {column.Name}) writer.Write(element);";
        }
        yield return "    }";
    }

    // Every column is assigned, so one that the file leaves out is zero and not the property's initial value.
    private static IEnumerable<string> Reader(RecordModel record) =>
    [
        $"    private static {record.Name} Read(ref RecordReader reader)",
        "    {",
        .. record.Columns.Select(column => $"        {column.Type} _{column.Name} = {Zero(column)};"),
        "        for (var remaining = reader.ReadColumnCount(); remaining > 0; remaining--)",
        "        {",
        "            switch (reader.ReadColumnName())",
        "            {",
        .. record.Columns.Select(column => $"                case \"{column.Name}\": _{column.Name} = {ReadCall(column)}; break;"),
        "                default: reader.Skip(); break;",
        "            }",
        "        }",
        $"        return new {record.Name}",
        "        {",
        .. record.Columns.Select(column => $"            {column.Name} = _{column.Name},"),
        "        };",
        "    }",
    ];

    /// <summary>
    /// Arrays start empty and required strings start as "", so neither is null when the file lacks
    /// the column. An optional string falls to default, which is null.
    /// </summary>
    private static string Zero(ColumnModel column) => column switch
    {
        { ElementType: not null } => "[]",
        { Type.SpecialType: SpecialType.System_String } when !IsOptional(column) => "\"\"",
        _ => "default",
    };

    /// <summary>
    /// Type.Name is the framework's name and not the C# keyword: int gives reader.ReadInt32(),
    /// string? gives reader.ReadOptionalString(), and int[] reads each item with items.ReadInt32().
    /// </summary>
    private static string ReadCall(ColumnModel column) => column.ElementType is { } element
        ? $"reader.ReadArray(static (ref RecordReader items) => items.Read{element.Name}())"
        : $"reader.Read{(IsOptional(column) ? "Optional" : "")}{column.Type.Name}()";

    /// <summary>
    /// A type from code without nullable annotations is not Annotated, so it counts as required.
    /// </summary>
    private static bool IsOptional(ColumnModel column) => column.Type.NullableAnnotation == NullableAnnotation.Annotated;
}
