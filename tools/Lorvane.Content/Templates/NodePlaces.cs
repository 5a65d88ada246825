namespace Lorvane.Content;

/// <summary>Where each node of a template was written, so that a check of the built objects can be reported at the node's own line.</summary>
internal sealed class NodePlaces(ContentBuild build)
{
    private readonly Dictionary<SceneObject, SourcePosition> _places = new(ReferenceEqualityComparer.Instance);

    public ContentBuild Build { get; } = build;

    public void Add(SceneObject node, SourcePosition place) => _places[node] = place;

    /// <summary>The node's line, or that of the nearest node above it that has one, or <paramref name="otherwise"/>.</summary>
    public SourcePosition Of(SceneObject node, SourcePosition otherwise)
    {
        for (var at = node.Transform; at != null; at = at.Parent)
        {
            if (_places.TryGetValue(at.SceneObject, out var place))
                return place;
        }

        return otherwise;
    }
}
