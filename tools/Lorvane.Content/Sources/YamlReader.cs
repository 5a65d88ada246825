using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lorvane.Content;

/// <summary>
/// Parses YAML into <see cref="Source"/> trees. Anchors and <c>&lt;&lt;</c> merges work; a repeated key is refused. What a file
/// may expand to is bounded (see <see cref="YamlBounds"/>), so that aliases of aliases cannot grow it past what the builder holds.
/// </summary>
public sealed class YamlReader
{
    private readonly Dictionary<AnchorName, Anchored> _anchors = [];
    private readonly string _file;
    private readonly Parser _parser;
    private readonly string _text;

    private SourcePosition _lastRead;
    private int _depth;

    /// <summary>The values that the file holds so far, each alias counted as all that its anchor holds.</summary>
    private long _values;

    /// <summary>The deepest nesting reached within the node being read, aliases counted as deep as their anchors go.</summary>
    private int _deepest;

    /// <summary>An anchor's node, with what an alias of it adds to the file: its values, and how deep they nest below it.</summary>
    private readonly record struct Anchored(Source Node, long Values, int Depth);

    private YamlReader(string file, string text)
    {
        _file = file;
        _text = text;
        _parser = new(new StringReader(text));
        _lastRead = new(file);
    }

    public static Source Parse(string file, string text)
    {
        YamlBounds.RefuseTooLong(file, text);
        var reader = new YamlReader(file, text);
        try
        {
            reader._parser.Consume<StreamStart>();
            var root = reader._parser.TryConsume<DocumentStart>(out _) ? reader.ReadNode() : new SourceMap(new SourcePosition(file));
            reader.RefuseAnotherDocument();
            return root;
        }
        catch (YamlException exception)
        {
            // The parser blames a tab on the key or list above it, as far off as the file's first line.
            if (exception.Message.Contains(" tab ", StringComparison.Ordinal) && TabIndented(text, (int)exception.Start.Line) is { } tabbed)
                throw new SourcePosition(file, tabbed).Error("A tab indents this line, and YAML indents with spaces only: put spaces in its place.");

            var hint = exception.Message.Contains("flow", StringComparison.Ordinal) && UnclosedBracket(text) is var (line, opening)
                ? $" The '{opening}' at line {line} is never closed."
                : "";
            throw reader.PositionOf(exception.Start).Error(exception.Message + hint);
        }
        catch (InvalidOperationException)
        {
            // The parser stumbles, rather than reports, on some text that a brace left open takes in.
            throw reader.Stumbled();
        }
    }

    /// <summary>
    /// A file is one document. Each reader takes the first, so a second, after a <c>---</c>, would be dropped without a word, a
    /// whole table with it.
    /// </summary>
    private void RefuseAnotherDocument()
    {
        _parser.TryConsume<DocumentEnd>(out _);
        if (_parser.Accept<DocumentStart>(out var next))
        {
            throw PositionOf(next.Start).Error(
                "A second YAML document starts here, and a content file is read as one document: everything from this '---' on would be dropped. Take the '---' out, or move what follows to a file of its own.");
        }
    }

    private ContentException Stumbled() => UnclosedBracket(_text) is var (line, opening)
        ? new SourcePosition(_file, line).Error($"The '{opening}' here is never closed, so the lines below it cannot be read.")
        : _lastRead.Error("The YAML cannot be read past this line: look for a brace, bracket or quote left open at or above it.");

    /// <summary>
    /// The brace or bracket still open where a line starts a list item or the text ends, which no written collection allows:
    /// the parser reads ahead, so the text says better than its state which one was left open.
    /// </summary>
    private static (int Line, char Opening)? UnclosedBracket(string text)
    {
        var open = new Stack<(int Line, char Opening)>();
        var lines = text.Split('\n');
        for (int number = 1; number <= lines.Length; number++)
        {
            string line = lines[number - 1];
            if (open.Count > 0 && line.TrimStart().StartsWith("- ", StringComparison.Ordinal))
                return open.Peek();
            char? quote = null;
            for (int i = 0; i < line.Length; i++)
            {
                char c = line[i];
                if (quote != null)
                    quote = c == quote ? null : quote;
                else if (c is '"' or '\'' && (i == 0 || " \t[{,:".Contains(line[i - 1], StringComparison.Ordinal)))
                    quote = c; // only at a value's start: "the pilot's" is plain text
                else if (c == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                    break;
                else if (c is '{' or '[')
                    open.Push((number, c));
                else if (c is '}' or ']' && open.TryPeek(out var innermost))
                {
                    if (innermost.Opening != (c == '}' ? '{' : '['))
                        return innermost;
                    open.Pop();
                }
            }
        }

        return open.Count > 0 ? open.Peek() : null;
    }

    /// <summary>The first line from <paramref name="from"/> on whose indent holds a tab.</summary>
    private static int? TabIndented(string text, int from)
    {
        var lines = text.Split('\n');
        for (int number = Math.Max(1, from); number <= lines.Length; number++)
        {
            string line = lines[number - 1];
            if (line[..(line.Length - line.TrimStart(' ', '\t').Length)].Contains('\t', StringComparison.Ordinal))
                return number;
        }

        return null;
    }

    private SourcePosition PositionOf(Mark mark) => new(_file, (int)mark.Line, (int)mark.Column);

    /// <param name="key">The key whose value this is. A block list or map starts on the line below its key, and stands at the key's.</param>
    private Source ReadNode(Source? key = null)
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
            return Expand(alias);

        var start = _parser.Consume<NodeEvent>();
        var position = _lastRead = PositionOf(start.Start);
        if (key != null && start is SequenceStart { Style: SequenceStyle.Block } or MappingStart { Style: MappingStyle.Block })
            position = key.Position;

        long valuesBefore = _values;
        int deepestAround = _deepest;
        _deepest = _depth;
        Count(1, position, alias: null);
        if (start is not Scalar && ++_depth > YamlBounds.DeepestNesting)
            throw position.Error($"Lists and maps nest more than {YamlBounds.DeepestNesting} deep here: look for brackets that open where none should.");
        _deepest = Math.Max(_deepest, _depth);

        Source node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new SourceNull(position),
            Scalar { Value.Length: > YamlBounds.LongestValue } => throw position.Error(
                $"This value runs to more than {YamlBounds.LongestValue:N0} letters, the most that one value may: look for a quote that closes too late, or split it."),
            Scalar scalar => new SourceText(position, scalar.Value),
            SequenceStart => ReadList(position),
            _ => ReadMap(position),
        };
        if (start is not Scalar)
            _depth--;
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = new(node, _values - valuesBefore, _deepest - _depth);
        _deepest = Math.Max(_deepest, deepestAround);
        return node;
    }

    /// <summary>
    /// The anchor's node itself, shared rather than copied; but every reader downstream walks it once for each alias, so the alias
    /// counts, against the file's bounds, as all that the anchor holds.
    /// </summary>
    private Source Expand(AnchorAlias alias)
    {
        var position = _lastRead = PositionOf(alias.Start);
        if (!_anchors.TryGetValue(alias.Value, out var anchored))
            throw position.Error($"No anchor named {alias.Value}.");

        Count(anchored.Values, position, alias.Value);
        if (_depth + anchored.Depth > YamlBounds.DeepestNesting)
        {
            throw position.Error(
                $"With what the alias *{alias.Value} brings in, lists and maps nest more than {YamlBounds.DeepestNesting} deep here: an alias brings in all that its anchor holds, as deep as that goes.");
        }

        _deepest = Math.Max(_deepest, _depth + anchored.Depth);
        return anchored.Node;
    }

    private void Count(long values, SourcePosition position, AnchorName? alias)
    {
        _values += values;
        if (_values <= YamlBounds.MostValues)
            return;
        throw position.Error(alias is { } name
            ? $"The alias *{name} repeats {values:N0} values, which brings the file past {YamlBounds.MostValues:N0}, the most that a content file may hold once its aliases are written out: aliases of aliases grow without bound and would exhaust the builder. Write the values out, or repeat them with 'each'."
            : $"The file holds more than {YamlBounds.MostValues:N0} values by this line, the most that a content file may hold: split it into files of their own.");
    }

    private SourceList ReadList(SourcePosition position)
    {
        List<Source> items = [];
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new(position, items);
    }

    private SourceMap ReadMap(SourcePosition position)
    {
        var map = new SourceMap(position);
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            if (key is SourceText { Text.Length: > YamlBounds.LongestKey })
                throw key.Error($"This key runs to more than {YamlBounds.LongestKey} letters, the most that a name or label may: give it a shorter one.");
            if (!map.Entries.TryAdd(key.AsText(), ReadNode(key)))
                throw key.Error($"The key '{key.AsText()}' is given twice.");
        }

        foreach (var (key, value) in (map.Take("<<")?.AsList() ?? []).SelectMany(merged => merged.AsMap().Entries))
            map.Entries.TryAdd(key, value);
        return map;
    }
}
