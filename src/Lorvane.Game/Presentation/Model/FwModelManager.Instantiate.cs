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
        where T : class
    {
        if (clone(template) is not { } copy)
            return null;

        changeTree(copy.Transform, modelLayerType, hierarchyIndex);
        return copy.GetComponent<T>();
    }

    public T? safeInstantiate<T>(SceneObject? template, ModelLayerType modelLayerType, int hierarchyIndex = -1)
        where T : Component
    {
        if (clone(template) is not { } copy)
            return null;

        changeTree(copy.Transform, modelLayerType, hierarchyIndex);
        return copy.GetOrAddComponent<T>();
    }

    public T? instantiate<T>(SceneObject? template, Transform? parent)
        where T : class
    {
        var copy = clone(template);
        copy?.Transform.setParent(parent, false);
        return copy?.GetComponent<T>();
    }

    public T? instantiate<T>(SceneObject? template, SceneObject? parent)
        where T : class => instantiate<T>(template, parent?.Transform);

    public T? instantiate<T>(SceneObject? template, FwScriptBase? parent)
        where T : class => instantiate<T>(template, parent?.Transform);

    public T? safeInstantiate<T>(SceneObject? template, Transform? parent)
        where T : Component
    {
        var copy = clone(template);
        copy?.Transform.setParent(parent, false);
        return copy?.GetOrAddComponent<T>();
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
