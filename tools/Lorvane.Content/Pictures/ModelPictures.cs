namespace Lorvane.Content;

/// <summary>Which model each picture drawn by the builder shows, so that a check can tell a unit's own picture from a drawn one.</summary>
internal sealed class ModelPictures(ContentBuild build)
{
    private readonly Dictionary<Texture, string> _models = new(ReferenceEqualityComparer.Instance);

    public ContentBuild Build { get; } = build;

    public void Drew(Texture picture, string model)
    {
        lock (_models)
            _models[picture] = model;
    }

    /// <summary>The model that the picture was drawn from, or null for a picture drawn by hand.</summary>
    public string? ModelOf(Texture picture)
    {
        lock (_models)
            return _models.GetValueOrDefault(picture);
    }
}
