/*
 * Builds the scene objects of one template from its YAML map. Make composes the root, publishes
 * it, runs the steps queued through Defer, and finishes with the check for missing bindings. While
 * composing, each reader takes the keys it understands out of the node's map, so whatever is left
 * at the end is an error. The queue and the id scope belong to one template, so each template
 * needs its own composer.
 */
namespace Lorvane.Content;

/// <summary>Makes one template: first the tree with its components, then the bindings, then the check that none is missing.</summary>
internal sealed class TemplateComposer(ContentBuild build, string file, IdScope scope)
{
    private readonly List<INodeShorthand> _shorthands = [.. Plugins.Create<INodeShorthand>().OrderBy(shorthand => shorthand.Order)];
    private readonly Queue<Action> _deferred = [];

    public ContentBuild Build => build;

    public Widgets Widgets { get; } = build.Service<AssetFiles>().Widgets;

    public string File => file;

    public IdScope Scope => scope;

    public SceneObject Make(DeclaredAsset declared, SourceMap source)
    {
        var root = scope.Root = new TemplateNode(this, null, source);
        root.SetName(declared.Key);
        Compose(root);
        declared.Publish(root.Object);
        // A step may queue further steps, which this same loop runs. Each is guarded alone, so one
        // bad binding does not hide the errors of the rest.
        while (_deferred.TryDequeue(out var step))
            build.Guard(step);

        // The count is the whole build's, so an error in another template skips this check too.
        if (build.Errors.Count == 0)
            Finish(root);
        return root.Object;
    }

    public void Defer(Action step) => _deferred.Enqueue(step);

    public void Compose(TemplateNode node)
    {
        ReadIdentity(node);
        ReadPose(node.Keys, node.Object.Transform);
        foreach (var shorthand in _shorthands)
            shorthand.Apply(node);

        AddComponents(node);
        node.AddChildren(node.Keys.Take("children"));
        node.Keys.RefuseLeftovers();
    }

    private static void ReadIdentity(TemplateNode node)
    {
        var (keys, target) = (node.Keys, node.Object);
        // Make names the root before this runs, so only a nameless node below it falls back to its
        // place: sibling index 0 gives Node0.
        if (keys.Take("name") is { } name)
            node.SetName(name.AsText());
        else if (!node.IsNamed)
            target.Name = $"Node{target.Transform.SiblingIndex}";

        target.SetActive(keys.Take("active")?.AsBool() ?? true);
        target.Tag = keys.Take("tag")?.AsText() ?? "";
        // An unwritten layer comes from the parent, whose own must be read first; an unwritten tag
        // is not inherited.
        target.Layer = keys.Take("layer") is { } layer ? MathsValues.ReadLayer(layer) : node.Parent?.Object.Layer ?? 0;
    }

    private static void ReadPose(SourceMap keys, Transform transform)
    {
        transform.LocalPosition = keys.Take("position")?.AsVector3() ?? Vector3.Zero;
        transform.LocalScale = keys.Take("scale") is { } scale ? DrawnRanges.Scale(scale) : Vector3.One;
        if (keys.Take("rotation") is { } euler)
            transform.LocalEuler = euler.AsVector3();
    }

    private static void AddComponents(TemplateNode node)
    {
        var keys = node.Keys;
        if (keys.Take("script") is { } script)
            node.Bind(ComponentOf(node, script.AsText(), script), keys.Take("bind"));

        // Copied to an array because Take removes entries during the loop.
        foreach (var (typeName, fields) in keys.Entries.Where(entry => char.IsUpper(entry.Key[0])).ToArray())
            node.Bind(ComponentOf(node, typeName, fields), keys.Take(typeName));
    }

    private static Component ComponentOf(TemplateNode node, string typeName, Source at)
    {
        var type = TypeCatalog.Find(typeName, typeof(Component), at);
        // A component that a shorthand already added is reused, so the written fields bind to it
        // and not to a second one.
        return node.Object.GetComponent(type) ?? node.Object.AddComponent(type);
    }

    private void Finish(TemplateNode node)
    {
        foreach (var child in node.Children)
            Finish(child);

        foreach (var component in node.Object.Components.ToArray())
            build.Guard(() => ValueBinder.RefuseUnbound(component, node.Keys.Position));
        foreach (var shorthand in _shorthands)
            shorthand.Finish(node);
    }
}
