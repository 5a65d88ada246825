namespace Lorvane.Game.Framework;

/// <summary>Clones objects under one parent, its own object.</summary>
public class FwInstantiateManager : FwScriptSingletonBase<FwInstantiateManager>
{
    public SceneObject? instantiate(SceneObject? original) => original?.Clone(Transform);

    /// <summary>Clones a template of the built-in content, found by its name.</summary>
    public SceneObject? instantiate(string filePath) => instantiate(AssetStore.Find<SceneObject>(Path.GetFileName(filePath)));

    public T? instantiate<T>(SceneObject? original)
        where T : class => instantiate(original)?.GetComponent<T>();

    public T? instantiate<T>(string filePath)
        where T : class => instantiate(filePath)?.GetComponent<T>();

    /// <summary>The clone's <typeparamref name="T"/>, added when it has none.</summary>
    public T? safeInstantiate<T>(SceneObject? original)
        where T : Component => instantiate(original)?.GetOrAddComponent<T>();

    public T? safeInstantiate<T>(string filePath)
        where T : Component => instantiate(filePath)?.GetOrAddComponent<T>();
}
