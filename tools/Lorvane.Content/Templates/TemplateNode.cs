namespace Lorvane.Content;

/// <summary>One object of a template while it is being composed.</summary>
public sealed class TemplateNode
{
    private readonly TemplateComposer _composer;
    private readonly List<TemplateNode> _children = [];
    private readonly List<IdScope> _widgetScopes = [];

    internal TemplateNode(TemplateComposer composer, TemplateNode? parent, Source source)
    {
        _composer = composer;
        Parent = parent;
        Object = SceneObject.CreateTemplate("");
        composer.Build.Service<NodePlaces>().Add(Object, source.Position);
        Object.Transform.SetParent(parent?.Object.Transform, keepWorldPose: false);
        var trail = parent?.Opened ?? Widgets.NoneOpened;
        Keys = composer.Widgets.Open(source.AsMap(), ref trail, (level, scope) =>
        {
            TakeId(level);
            scope.Root = this;
            _widgetScopes.Add(scope);
        });
        Opened = trail;
        TakeId(Keys);
    }

    /// <summary>The widgets that this node lies inside, and those it is made from, so that one that holds its own use is refused.</summary>
    public ReferenceTrail Opened { get; }

    public ContentBuild Build => _composer.Build;

    public SceneObject Object { get; }

    public TemplateNode? Parent { get; }

    public IReadOnlyList<TemplateNode> Children => _children;

    /// <summary>The keys that nobody has taken yet. Any left at the end are an error.</summary>
    public SourceMap Keys { get; }

    /// <summary>The file of the template that this node is part of, even when the node comes from a widget.</summary>
    public string File => _composer.File;

    /// <summary>Whether it was given a name or an id, so that code, clips or bindings may look for it.</summary>
    public bool IsNamed { get; private set; }

    /// <summary>Reads values, resolving <c>self</c> and ids from here.</summary>
    public ValueBinder Binder => field ??= new(Build, this);

    /// <summary>Composes the nodes of a list under this one.</summary>
    public List<TemplateNode> AddChildren(Source? nodes) => [.. (nodes?.AsList() ?? []).Where(item => item is not SourceNull).Select(AddChild)];

    public TemplateNode AddChild(Source source)
    {
        var child = new TemplateNode(_composer, this, source);
        _children.Add(child);
        _composer.Compose(child);
        return child;
    }

    /// <summary>Sets a component's stored fields once the whole tree exists, so that they can name any node.</summary>
    public void Bind(Component component, Source? fields)
    {
        if (fields is not (null or SourceNull))
            WhenTreeIsWhole(() => Binder.Fill(component, fields.AsMap()));
    }

    public void WhenTreeIsWhole(Action step) => _composer.Defer(step);

    internal void SetName(string name)
    {
        Object.Name = name;
        IsNamed = true;
    }

    internal TemplateNode? FindInWidget(string path) => _widgetScopes.Select(scope => scope.Find(path)).FirstOrDefault(node => node != null);

    private void TakeId(SourceMap level)
    {
        if (level.Take("id") is not { } id)
            return;

        ((id as SourceText)?.Scope ?? _composer.Scope).Add(id, this);
        if (!IsNamed)
            SetName(id.AsText());
    }
}
