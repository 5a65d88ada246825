namespace Lorvane.Content;

/// <summary>
/// The key <c>shape</c> gives a node a toon-shaded mesh of its own: one shape (<c>{ box: [w, h, d], color: ... }</c>, see
/// <see cref="ShapeReader"/>), or <c>{ parts: [...] }</c>, several merged into one mesh that costs one draw, each with its own
/// colour and pose. <c>body</c> marks it as the model's body, <c>gloss</c> sets how sharp its highlight is, and a colour with
/// alpha makes it glass. A shape or a part may start from a widget with <c>use</c>.
/// </summary>
internal sealed class ShapeShorthand : INodeShorthand
{
    public void Apply(TemplateNode node)
    {
        if (node.Keys.Take("shape") is not { } source)
            return;

        var widgets = node.Build.Service<AssetFiles>().Widgets;
        var shape = widgets.Open(source.AsMap());
        var isBody = shape.Take("body")?.AsBool() ?? false;
        var gloss = shape.Take("gloss")?.AsFloat();
        var draft = shape.Take("parts") is { } parts ? Merge(widgets, shape, parts) : ShapeReader.Read(shape, ShapeReader.Paint.Plain, source);
        var renderer = node.Object.AddComponent<MeshRenderer>();
        renderer.Mesh = draft.ToMesh();
        renderer.IsBody = isBody;
        var isGlass = draft.Vertices.Exists(vertex => vertex.Color.A < byte.MaxValue);
        var material = new Material(isGlass ? Shader.Fade : Shader.Toon) { Name = node.Object.Name + "Mat" };
        if (gloss is { } value)
            material.SetFloat("_Gloss", value);
        renderer.Materials = [material];
    }

    private static MeshDraft Merge(Widgets widgets, SourceMap group, Source parts)
    {
        var paint = ShapeReader.Paint.Plain.Over(group);
        group.RefuseLeftovers();
        var merged = new MeshDraft();
        foreach (var part in parts.AsList())
            merged.Append(ShapeReader.Read(widgets.Open(part.AsMap()), paint, part), Vector3.Zero, Quaternion.Identity, Vector3.One);
        if (merged.Indices.Count == 0)
            throw parts.Error("A shape of parts needs one part or more.");
        return merged;
    }
}
