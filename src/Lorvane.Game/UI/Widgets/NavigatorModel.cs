namespace Lorvane.Game.UI;

/// <summary>
/// The guide that a screen stands beside its menus (the events' navigator, the box draw's host): one animated model made from its
/// loaded template on the extra model layer, its animator and the request's clips bound, stood at the screen's pose under its anchor.
/// </summary>
public static class NavigatorModel
{
    /// <summary>The model named <paramref name="name"/> in <paramref name="request"/>, posed; null, with a warning, when it did not load.</summary>
    public static FwAnimModelBase? create(IFwAssetRequest? request, string name, Transform? anchor, Vector3 position, Vector3 euler, float scale)
    {
        var template = request?.getAsset<SceneObject>(name);
        var model = FwModelManager.checkInstance() ? FwModelManager.Instance.safeInstantiate<FwAnimModelBase>(template, FwModelManager.ModelLayerType.MainEx) : null;
        if (model == null)
        {
            FwDebugLog.PrintWarning($"No navigator model {name}");
            return null;
        }

        model.initializeComponent();
        model.initializeAnimationSync(request);
        if (anchor != null)
            model.Transform.SetParent(anchor, keepWorldPose: false);
        model.Transform.LocalPosition = position;
        model.Transform.LocalEuler = euler;
        model.Transform.LocalScale = Vector3.One * scale;
        return model;
    }
}
