namespace Lorvane.Game.Presentation;

/// <summary>The asset request of one effect template.</summary>
public sealed class FwParticleTemplateRequest
{
    private readonly SceneObject? _template;

    private FwParticleTemplateRequest(SceneObject? template) => _template = template;

    /// <summary>Asks for the template; a failed load raises the asset system's fatal load error.</summary>
    public static FwParticleTemplateRequest start(string resPath, bool isDontDestroy) =>
        new(AssetStore.Find<SceneObject>(Path.GetFileName(resPath)));

    public bool isDone() => true;

    public SceneObject? take(string resName) => _template?.Name == resName ? _template : null;
}
