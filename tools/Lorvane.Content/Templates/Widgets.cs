namespace Lorvane.Content;

/// <summary>The reusable pieces and named values that all asset files share.</summary>
public sealed class Widgets
{
    private readonly Dictionary<string, SourceMap> _definitions = [];

    internal Variables Values { get; } = new(null, null);

    internal void Define(string name, SourceMap definition)
    {
        if (!_definitions.TryAdd(name, definition))
            throw definition.Error($"The widget '{name}' is already defined at {_definitions[name].Position}.");
    }

    /// <summary>Fills in the shared values, for a compiler that reads files of its own.</summary>
    public Source Expand(Source source) => Values.Expand(source);

    /// <summary>No widget opened yet: where a top node, or a value, starts.</summary>
    public static ReferenceTrail NoneOpened { get; } = ReferenceTrail.Start("widget", "uses");

    /// <summary>Replaces <c>use</c> by the widget's body, over which the map's other keys are laid. Returns a copy to take from.</summary>
    public SourceMap Open(SourceMap map)
    {
        var trail = NoneOpened;
        return Open(map, ref trail);
    }

    /// <summary>As <see cref="Open(SourceMap)"/>, for a map that lies inside other widgets.</summary>
    /// <param name="trail">
    /// The widgets that the map lies inside, to which those that it opens are added. A use of a widget that comes round again inside
    /// itself, at the same place, would open for ever, so it is refused with the ring.
    /// </param>
    /// <param name="onLevel">Sees the map, and may take keys from it, before each widget in the chain is opened; it gets that widget's scope.</param>
    public SourceMap Open(SourceMap map, ref ReferenceTrail trail, Action<SourceMap, IdScope>? onLevel = null)
    {
        map = map.Copy();
        while (map.Take("use") is { } use)
        {
            var body = _definitions.GetValueOrDefault(use.AsText())?.Copy() ?? throw use.Error($"There is no widget named '{use.AsText()}'.");
            trail = trail.Follow(use.AsText(), use.Position, $"{use.AsText()} {use.Position} {use.Position.Column}");

            var scope = new IdScope();
            onLevel?.Invoke(map, scope);
            var arguments = TakeArguments(body.Take("params")?.AsMap(), map, scope);
            map = Overlay(arguments.Expand(body).AsMap(), map);
        }

        return map;
    }

    private Variables TakeArguments(SourceMap? parameters, SourceMap user, IdScope scope)
    {
        var arguments = new Variables(Values, scope);
        foreach (var (name, fallback) in parameters?.Entries ?? [])
        {
            // An empty argument falls back too, so a widget can hand on a parameter that it may not have been given.
            var given = fallback is SourceText { Text: "required" } ? user.TakeRequired(name) : user.Take(name);
            arguments.Define(name, given ?? arguments.Expand(fallback));
        }

        return arguments;
    }

    private static SourceMap Overlay(SourceMap under, SourceMap over)
    {
        var merged = under.Copy() with { Position = over.Position };
        foreach (var (key, value) in over.Entries)
        {
            merged.Entries[key] = (merged[key], value) switch
            {
                (SourceMap a, SourceMap b) => Overlay(a, b),
                ({ } a, _) when key == "children" => new SourceList(value.Position, [.. a.AsList(), .. value.AsList()]),
                ({ } a, SourceNull) => a,
                _ => value,
            };
        }

        return merged;
    }
}
