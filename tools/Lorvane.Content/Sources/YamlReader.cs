using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lorvane.Content;

/// <summary>Parses YAML into <see cref="Source"/> trees. Anchors and <c>&lt;&lt;</c> merges work; a repeated key is refused.</summary>
public sealed class YamlReader
{
    private readonly Dictionary<AnchorName, Source> _anchors = [];
    private readonly string _file;
    private readonly Parser _parser;

    private YamlReader(string file, string text)
    {
        _file = file;
        _parser = new(new StringReader(text));
    }

    public static Source Parse(string file, string text)
    {
        var reader = new YamlReader(file, text);
        try
        {
            reader._parser.Consume<StreamStart>();
            return reader._parser.TryConsume<DocumentStart>(out _) ? reader.ReadNode() : new SourceMap(new SourcePosition(file));
        }
        catch (YamlException exception)
        {
            throw reader.PositionOf(exception.Start).Error(exception.Message);
        }
    }

    private SourcePosition PositionOf(Mark mark) => new(_file, (int)mark.Line);

    private Source ReadNode()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
            return _anchors.GetValueOrDefault(alias.Value) ?? throw PositionOf(alias.Start).Error($"No anchor named {alias.Value}.");

        var start = _parser.Consume<NodeEvent>();
        var position = PositionOf(start.Start);
        Source node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new SourceNull(position),
            Scalar scalar => new SourceText(position, scalar.Value),
            SequenceStart => ReadList(position),
            _ => ReadMap(position),
        };
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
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
            if (!map.Entries.TryAdd(key.AsText(), ReadNode()))
                throw key.Error($"The key '{key.AsText()}' is given twice.");
        }

        foreach (var (key, value) in (map.Take("<<")?.AsList() ?? []).SelectMany(merged => merged.AsMap().Entries))
            map.Entries.TryAdd(key, value);
        return map;
    }
}
