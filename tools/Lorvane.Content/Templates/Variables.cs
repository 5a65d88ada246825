using System.Data;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// Fills in <c>$name</c> and <c>${name}</c>, repeats list items that have <c>each</c>, drops those whose <c>if</c> fails, and works out
/// texts that start with <c>=</c>.
/// </summary>
internal sealed partial class Variables(Variables? outer, IdScope? scope)
{
    private const int MostRepetitions = 10_000;

    /// <summary>The value that stands for each item of a repetition.</summary>
    private const string RepeatedItem = "item";

    private static readonly ReferenceTrail s_noneFollowed = ReferenceTrail.Start("value", "names");

    private readonly Dictionary<string, Source> _values = [];
    private readonly Dictionary<string, Source> _shared = [];

    /// <summary>The shared values being filled in, each inside the one that names it.</summary>
    private ReferenceTrail _following = s_noneFollowed;

    public void Define(string name, Source value) => _values[name] = value;

    /// <summary>
    /// Defines a value for all files, which may itself use values defined later. Where it is used, it stands at the line of its
    /// use, since that is where a value that does not fit was chosen.
    /// </summary>
    public void DefineUnexpanded(string name, Source value)
    {
        if (!_shared.TryAdd(name, value))
            throw value.Error($"The value '{name}' is defined twice; the first is at {_shared[name].Position}.");
    }

    public Source Expand(Source source) => source switch
    {
        SourceText text => ExpandText(text),
        SourceList list => list with { Items = [.. list.Items.SelectMany(ExpandItem)] },
        SourceMap map => ExpandMap(map),
        _ => source,
    };

    /// <summary>One set of variables for each repetition of a map: <c>$item</c>, <c>$i</c> from 0 and <c>$n</c> from 1.</summary>
    public IEnumerable<Variables> Repetitions(SourceMap map)
    {
        if (!map.Entries.Remove("each", out var each))
            return [this];

        var items = Expand(each) is var given && given is SourceText count
            ? [.. Enumerable.Range(0, Count(count)).Select(i => Number(count, i))]
            : given.AsList();
        return items.Select((item, i) =>
        {
            var inner = new Variables(this, scope);
            // An item of a list written elsewhere, as in a file's values, keeps its line, so that a slip filled in from it stands there.
            inner.Define(RepeatedItem, item.WrittenAt == null && item.Position.Line != each.Position.Line ? item with { WrittenAt = item.Position } : item);
            inner.Define("i", Number(item, i));
            inner.Define("n", Number(item, i + 1));
            return inner;
        });
    }

    /// <summary>Far more than any content repeats (a sky's 700 stars), and far short of what would fill the builder's memory.</summary>
    private static int Count(SourceText count) => count.AsInt() is var times && times is >= 0 and <= MostRepetitions
        ? times
        : throw count.Error($"'each' repeats from 0 to {MostRepetitions} times, not {times}.");

    public string ExpandKey(string key, SourcePosition position) => ExpandText(new(position, key)).AsText();

    private static SourceText Number(Source at, double value) => new(at.Position, value.ToString(CultureInfo.InvariantCulture));

    private static bool IsTrue(Source value) => value is not (SourceNull or SourceText { Text: "false" or "0" or "" });

    private static SourceText Compute(SourceText formula)
    {
        try
        {
            var result = Convert.ToDouble(new DataTable().Compute(formula.Text[1..], null), CultureInfo.InvariantCulture);
            return double.IsFinite(result) ? Number(formula, result) : throw formula.Error($"Cannot work out '{formula.Text}': it comes to {result}.");
        }
        catch (DataException exception)
        {
            throw formula.Error($"Cannot work out '{formula.Text}': {exception.Message}");
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or IndexOutOfRangeException)
        {
            // The sum comes to a text or to nothing, or it nests too deep to read.
            throw formula.Error($"Cannot work out '{formula.Text}': it is no sum that comes to a number.");
        }
    }

    [GeneratedRegex(@"^\$([A-Za-z][\w.-]*)$")]
    private static partial Regex WholeReference();

    [GeneratedRegex(@"\$\{([\w.-]+)\}")]
    private static partial Regex InnerReference();

    [GeneratedRegex(@"\$([A-Za-z][\w.]*)")]
    private static partial Regex FormulaReference();

    private SourceMap ExpandMap(SourceMap map)
    {
        var expanded = new SourceMap(map.Position);
        foreach (var (key, value) in map.Entries)
            expanded.Entries[ExpandKey(key, value.Position)] = Expand(value);
        return expanded;
    }

    private IEnumerable<Source> ExpandItem(Source item)
    {
        // "...$name" splices a list into the list around it.
        if (item is SourceText { Text: ['.', '.', '.', '$', .. var name] })
            return Lookup(name, item).AsList();
        if (item is not SourceMap original)
            return [Expand(item)];

        var map = original.Copy();
        var repetitions = Repetitions(map);
        map.Entries.Remove("if", out var condition);
        map.Entries.Remove("unless", out var objection);
        return repetitions
            .Where(inner => (condition == null || IsTrue(inner.Expand(condition))) && (objection == null || !IsTrue(inner.Expand(objection))))
            .Select(inner => inner.ExpandMap(map));
    }

    private Source ExpandText(SourceText text)
    {
        if (WholeReference().Match(text.Text) is { Success: true } whole)
            return Lookup(whole.Groups[1].Value, text);

        SourcePosition? itemAt = null;
        string filled = InnerReference().Replace(text.Text, ValueOf);
        if (filled is ['=', _, ..])
            return Compute(text with { Text = FormulaReference().Replace(filled, match => $"({ValueOf(match)})") });

        // A text made from an item of a list written elsewhere stands at the item: a name misspelt in the list is the slip there.
        return itemAt is { } item && text.WrittenAt == null
            ? text with { Text = filled, Scope = scope, Position = item, UsedAt = text.Position }
            : text with { Text = filled, Scope = scope };

        string ValueOf(Match match)
        {
            var value = Lookup(match.Groups[1].Value, text);
            if (match.Groups[1].Value.Split('.')[0] == RepeatedItem)
                itemAt ??= value.WrittenAt;
            return value.AsText();
        }
    }

    /// <summary>Follows <c>name</c>, <c>name.key</c> or <c>name.0</c>. A key that a map lacks reads as empty.</summary>
    private Source Lookup(string path, Source askedAt)
    {
        string[] steps = path.Split('.');
        if (_shared.TryGetValue(steps[0], out var shared))
            return Follow(steps, shared, askedAt);
        if (!_values.TryGetValue(steps[0], out var value))
            return outer?.Lookup(path, askedAt) ?? throw askedAt.Error($"There is no parameter or value named '{steps[0]}'.").About("value " + steps[0]);

        return Reach(steps, value, askedAt);
    }

    /// <summary>A shared value, filled in, at the line of its use; a value that names itself, however far round, is refused.</summary>
    private Source Follow(string[] steps, Source written, Source askedAt)
    {
        var outerTrail = _following;
        _following = _following.Follow(steps[0], askedAt.Position);
        try
        {
            var found = Reach(steps, Expand(written), askedAt);
            return found with { Position = askedAt.Position, WrittenAt = found.WrittenAt ?? found.Position };
        }
        finally
        {
            _following = outerTrail;
        }
    }

    private static Source Reach(string[] steps, Source value, Source askedAt) => steps.Skip(1).Aggregate(value, (found, step) =>
        (found is SourceList list && int.TryParse(step, out int index) ? list.Items.ElementAtOrDefault(index) : found.AsMap()[step])
        ?? new SourceNull(askedAt.Position));
}
