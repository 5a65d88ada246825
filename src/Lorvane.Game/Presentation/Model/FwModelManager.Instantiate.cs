namespace Lorvane.Game.Presentation;

// Cloning model templates straight onto a layer or under a parent.
public partial class FwModelManager
{
    /// <summary>Gives the template the bookkeeping of its renderers once, so that every clone carries it.</summary>
    public static SceneObject setupModelParameter(SceneObject template)
    {
        template.GetOrAddComponent<FwModelParameter>().safeInitializeComponents();
        return template;
    }

    public T? instantiate<T>(SceneObject? template, ModelLayerType modelLayerType, int hierarchyIndex = -1)
        where T : class => cloneOnLayer(template, modelLayerType, hierarchyIndex)?.GetComponent<T>();

    public T? safeInstantiate<T>(SceneObject? template, ModelLayerType modelLayerType, int hierarchyIndex = -1)
        where T : Component => cloneOnLayer(template, modelLayerType, hierarchyIndex)?.GetOrAddComponent<T>();

    public T? instantiate<T>(SceneObject? template, Transform? parent)
        where T : class => cloneUnder(template, parent)?.GetComponent<T>();

    public T? instantiate<T>(SceneObject? template, SceneObject? parent)
        where T : class => instantiate<T>(template, parent?.Transform);

    public T? instantiate<T>(SceneObject? template, FwScriptBase? parent)
        where T : class => instantiate<T>(template, parent?.Transform);

    public T? safeInstantiate<T>(SceneObject? template, Transform? parent)
        where T : Component => cloneUnder(template, parent)?.GetOrAddComponent<T>();

    // The plain and the safe forms differ only in whether they add the component the copy lacks.
    private SceneObject? cloneOnLayer(SceneObject? template, ModelLayerType modelLayerType, int hierarchyIndex)
    {
        var copy = clone(template);
        if (copy != null)
            changeTree(copy.Transform, modelLayerType, hierarchyIndex);
        return copy;
    }

    private SceneObject? cloneUnder(SceneObject? template, Transform? parent)
    {
        var copy = clone(template);
        copy?.Transform.setParent(parent, false);
        return copy;
    }

    // Clones under the instantiating manager, or under this one where there is none.
    private SceneObject? clone(SceneObject? template)
    {
        if (template == null)
            return null;

        setupModelParameter(template);
        return FwInstantiateManager.checkInstance() ? FwInstantiateManager.Instance.instantiate(template) : template.Clone(Transform);
    }
}
