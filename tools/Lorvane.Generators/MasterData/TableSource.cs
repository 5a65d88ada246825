/*
 * Builds the text of the table class that wraps a record's sorted rows. Lines writes the class
 * header and the primary key's selector, then calls Finders once per key, which adds an index
 * field and the lookups over it. Method names come from the key's columns, so a key on group and
 * level yields FindBygroupAndlevel, taking a tuple.
 */
namespace Lorvane.Generators.MasterData;

/// <summary>A record's table class, with the finders of each key.</summary>
internal static class TableSource
{
    public static IEnumerable<string> Lines(RecordModel record)
    {
        var primary = record.Keys[0];
        var isNumberKeyed = primary.IsUnique && primary.IsOneInteger;
        var numberKeyed = $"INumberKeyedTable<{record.Name}>";

        yield return $"public sealed class {record.Name}Table({record.Name}[] sortedData)";
        yield return $"    : DataRecordTableBase<{record.Name}>(sortedData){(isNumberKeyed ? ", " + numberKeyed : "")}";
        yield return "{";
        yield return $"    public Func<{record.Name}, {primary.Type}> PrimaryKeySelector => {primary.Selector};";
        // The unchecked cast wraps instead of throwing. A ulong key above long.MaxValue, carried
        // as a negative long, thus regains its value, and for a uint key -1 becomes 4294967295.
        if (isNumberKeyed)
            yield return $"    {record.Name} {numberKeyed}.FindByNumber(long key) => FindBy{primary.Name}(unchecked(({primary.Type})key));";
        foreach (var line in record.Keys.SelectMany(key => Finders(record.Name, key, isPrimary: key == primary)))
            yield return line;
        yield return "}";
    }

    private static IEnumerable<string> Finders(string row, KeyModel key, bool isPrimary)
    {
        var indexType = $"RecordIndex<{row}, {key.Type}>";
        var index = "_by" + key.Name;
        var view = $"RecordRangeView<{row}>";
        var closest = $"FindClosestBy{key.Name}({key.Type} key, bool selectLower = true)";

        yield return "";
        // Only the primary index is built straight over sortedData; the others go through Sorting,
        // since the rows cannot be in order for every key at once.
        yield return $"    private readonly {indexType} {index} = {(isPrimary ? "new" : indexType + ".Sorting")}(sortedData, {key.Selector});";
        if (!isPrimary)
            yield return $"    public {view} SortBy{key.Name} => {index}.All;";
        // A unique key finds a single row, so it can offer a Try form; any other key returns a
        // view of the run of rows that share it.
        if (key.IsUnique)
        {
            yield return $"    public {row} FindBy{key.Name}({key.Type} key) => {index}.Find(key);";
            yield return $"    public bool TryFindBy{key.Name}({key.Type} key, [NotNullWhen(true)] out {row}? result) =>";
            yield return $"        {index}.TryFind(key, out result);";
            yield return $"    public {row}? {closest} => {index}.FindClosest(key, selectLower);";
        }
        else
        {
            yield return $"    public {view} FindBy{key.Name}({key.Type} key) => {index}.FindRun(key);";
            yield return $"    public {view} {closest} => {index}.FindClosestRun(key, selectLower);";
        }
        yield return $"    public {view} FindRangeBy{key.Name}({key.Type} min, {key.Type} max, bool ascendant = true) =>";
        yield return $"        {index}.FindRange(min, max, ascendant);";
    }
}
