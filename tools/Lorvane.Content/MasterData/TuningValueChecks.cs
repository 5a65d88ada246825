/*
 * Checks the battle's tuning rows in two passes, blaming each slip on the column that holds it.
 * The first takes a row alone: CheckRow settles its type, reads Value, Min and Max through the
 * battle's own reader, then compares them. The second pairs rows by label and compares a _MIN
 * row's value with its _MAX twin's. Errors are thrown inside build.Guard calls, and their
 * positions come from RowColumns, with the row's own as the fallback.
 */
using System.Globalization;
using System.Reflection;
using Lorvane.Game.Battle;

namespace Lorvane.Content;

/// <summary>
/// The battle's tuning rows keep their values as text, so nothing reads them until the battle loads the table and throws on a
/// "four", or takes a step of 0. Each row's value is read here as the battle reads it, by its constant's own type, and held to the
/// row's own Min and Max and to the range that the constant declares.
/// </summary>
internal sealed class TuningValueChecks : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var columns = build.Service<RowColumns>();
        var rows = build.Service<MainMasterRows>().Rows<DataRecordBattleConfigParam>().ToList();
        foreach (var (row, at) in rows)
            build.Guard(() => CheckRow(build, columns, row, at));
        LeastUnderMost(build, columns, rows);
    }

    /// <summary>A constant named with <c>_MIN</c> bounds the one named with <c>_MAX</c> from below (the camera's nearest and farthest).</summary>
    private static void LeastUnderMost(ContentBuild build, RowColumns columns, List<(DataRecordBattleConfigParam Row, SourcePosition At)> rows)
    {
        // ToDictionary throws on a repeated key, so rows are grouped first; where a label occurs
        // twice, its first row stands for it.
        var byName = rows.GroupBy(entry => entry.Row.LabelString, StringComparer.Ordinal).ToDictionary(group => group.Key, group => group.First(), StringComparer.Ordinal);
        foreach (var (row, at) in rows.Where(entry => entry.Row.LabelString.EndsWith("_MIN", StringComparison.Ordinal)))
        {
            var twin = row.LabelString[..^"_MIN".Length] + "_MAX";
            // A _MIN row without a twin is left alone, and so is a pair with a value that does not
            // parse as a number: CheckRow is what reads a value by its type.
            if (!byName.TryGetValue(twin, out var most) || !double.TryParse(row.Value, CultureInfo.InvariantCulture, out var low)
                || !double.TryParse(most.Row.Value, CultureInfo.InvariantCulture, out var high))
                continue;
            if (low > high)
                build.Guard(() => throw columns.At(row, nameof(row.Value), at).Error($"{row.LabelString} is {row.Value}, above {twin} ({most.Row.Value}, line {most.At.Line}): nothing fits between them."));
        }
    }

    /// <summary>
    /// Goes from type to value to limits, since each step rests on the one before: a bad type or
    /// unreadable text throws and ends the row's check.
    /// </summary>
    private static void CheckRow(ContentBuild build, RowColumns columns, DataRecordBattleConfigParam row, SourcePosition at)
    {
        SourcePosition place(string column) => columns.At(row, column, at);

        // A row that gives no field type is read by its constant's, as the battle reads every row; only the tuning editor needs it.
        var constant = typeof(InGameConfig).GetProperty(row.LabelString, BindingFlags.Public | BindingFlags.Static);
        // The throw belongs to the last branch alone: a FieldType that is written but unknown is
        // refused, while an empty one takes the constant's type, or null where the label names no
        // constant, and such a row is not read at all.
        var type = row.FieldType.Length == 0 ? constant?.PropertyType : InGameConfig.Debug.typeOf(row.FieldType) ??
            throw place(nameof(row.FieldType)).Error($"{row.LabelString}'s FieldType \"{row.FieldType}\" is no type that the battle reads. Choose from {string.Join(", ", InGameConfig.Debug.FieldTypeNames)}.");
        if (type == null)
            return;
        if (constant != null && constant.PropertyType != type)
            throw place(nameof(row.FieldType)).Error($"{row.LabelString} is of type {NameOf(constant.PropertyType)} in the battle, not {row.FieldType}: give FieldType: {NameOf(constant.PropertyType)}.");

        var value = Read(place(nameof(row.Value)), row.LabelString, nameof(row.Value), row.Value, type)!;
        var least = row.Min.Trim().Length > 0 ? Read(place(nameof(row.Min)), row.LabelString, nameof(row.Min), row.Min, type) : null;
        var most = row.Max.Trim().Length > 0 ? Read(place(nameof(row.Max)), row.LabelString, nameof(row.Max), row.Max, type) : null;
        // At most one of these three is reported, the limits first: with Min 5, Max 3 and Value 4
        // the value misses both, so the limits are blamed and not the value. A value equal to a
        // limit passes.
        if (least is IComparable low && most != null && low.CompareTo(most) > 0)
            build.Guard(() => throw place(nameof(row.Min)).Error($"{row.LabelString}'s Min {row.Min} is above its Max {row.Max}, so no value fits."));
        else if (least is IComparable below && below.CompareTo(value) > 0)
            build.Guard(() => throw place(nameof(row.Value)).Error($"{row.LabelString} is {row.Value}, below its own Min {row.Min}."));
        else if (most is IComparable above && above.CompareTo(value) < 0)
            build.Guard(() => throw place(nameof(row.Value)).Error($"{row.LabelString} is {row.Value}, above its own Max {row.Max}."));

        // Bool and string are IConvertible too, so they are ruled out by type before the
        // conversion to double.
        if (constant?.GetCustomAttribute<WithinAttribute>() is { } within && value is IConvertible number && type != typeof(bool) && type != typeof(string))
        {
            var written = number.ToDouble(CultureInfo.InvariantCulture);
            // AboveLeast leaves the lower end out: with a Least of 0, a value of 0 is refused when
            // it is set and passes when it is not.
            var isBelow = within.AboveLeast ? written <= within.Least : written < within.Least;
            if (isBelow || written > within.Most || !double.IsFinite(written))
                throw place(nameof(row.Value)).Error($"{row.LabelString} is {row.Value}: it takes {Range(within)}, {within.Why}.");
        }
    }

    private static object? Read(SourcePosition at, string name, string column, string text, Type type)
    {
        try
        {
            var value = InGameConfig.Debug.read(text, type);
            // NaN and infinity are sent through the same catch as text that does not parse, so
            // they get the same error at the column.
            if (value is float or double && !double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)))
                throw new FormatException();
            return value;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidCastException)
        {
            throw at.Error($"{name}'s {column} \"{text}\" is no {NameOf(type)}, and the battle fails as it loads the table: write it as {Example(type)}.");
        }
    }

    private static string Range(WithinAttribute within) =>
        within.AboveLeast ? $"more than {within.Least.ToString(CultureInfo.InvariantCulture)} and up to {within.Most.ToString(CultureInfo.InvariantCulture)}"
            : $"{within.Least.ToString(CultureInfo.InvariantCulture)} to {within.Most.ToString(CultureInfo.InvariantCulture)}";

    private static string NameOf(Type type) => InGameConfig.Debug.keywordOf(type);

    private static string Example(Type type) => type == typeof(bool) ? "true or false"
        : type == typeof(float) || type == typeof(double) ? "a number with a point, such as \"0.5\"" : "a whole number, such as \"4\"";
}
