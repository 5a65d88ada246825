/*
 * Finds a template by type, by name or by the main asset name, and hands it to FwModelManager,
 * which makes the instance. The instantiateModel methods go to the manager's instantiate, the
 * safeInstantiateModel methods to its safeInstantiate. A result is null when there is no manager
 * instance.
 */
using static Lorvane.Game.Presentation.FwModelManager;

namespace Lorvane.Game.Assets;

// Instances of a request's templates as models, through the model manager.
public partial class FwAASObjectRequest
{
    /// <summary>
    /// Also the default index of the UI methods of this class. IFwAASObjectRequest writes the same
    /// default as a literal -1, so a change must be made in both.
    /// </summary>
    private const int NoHierarchyIndex = -1;

    /// <summary>
    /// A template that is not found goes to the manager as null; there is no check here, unlike in
    /// the UI helpers.
    /// </summary>
    public T? instantiateModel<T>(ModelLayerType modelLayerType) where T : class =>
        FwModelManager.Instance?.instantiate<T>(getAsset<SceneObject>(), modelLayerType, NoHierarchyIndex);

    public T? instantiateModel<T>(string assetName, ModelLayerType modelLayerType, bool isPartialMatch = false) where T : class =>
        FwModelManager.Instance?.instantiate<T>(getAsset<SceneObject>(assetName, isPartialMatch), modelLayerType, NoHierarchyIndex);

    /// <summary>
    /// Needs a main name and does not fall back to the first template. The match is exact, as
    /// isPartialMatch keeps its default.
    /// </summary>
    public T? instantiateModelByMainAsset<T>(ModelLayerType modelLayerType) where T : class =>
        _mainAssetName == null ? null : instantiateModel<T>(_mainAssetName, modelLayerType);

    public T? safeInstantiateModel<T>(Transform? parent) where T : Component =>
        FwModelManager.Instance?.safeInstantiate<T>(getAsset<SceneObject>(), parent);

    public T? safeInstantiateModel<T>(ModelLayerType modelLayerType) where T : Component =>
        FwModelManager.Instance?.safeInstantiate<T>(getAsset<SceneObject>(), modelLayerType, NoHierarchyIndex);

    public T? safeInstantiateModel<T>(string assetName, Transform? parent, bool isPartialMatch = false) where T : Component =>
        FwModelManager.Instance?.safeInstantiate<T>(getAsset<SceneObject>(assetName, isPartialMatch), parent);

    public T? safeInstantiateModel<T>(string assetName, ModelLayerType modelLayerType, bool isPartialMatch = false) where T : Component =>
        FwModelManager.Instance?.safeInstantiate<T>(getAsset<SceneObject>(assetName, isPartialMatch), modelLayerType, NoHierarchyIndex);

    public T? safeInstantiateModelByMainAsset<T>(Transform? parent) where T : Component =>
        _mainAssetName == null ? null : safeInstantiateModel<T>(_mainAssetName, parent);

    public T? safeInstantiateModelByMainAsset<T>(ModelLayerType modelLayerType) where T : Component =>
        _mainAssetName == null ? null : safeInstantiateModel<T>(_mainAssetName, modelLayerType);
}
