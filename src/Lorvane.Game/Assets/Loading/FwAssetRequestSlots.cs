/*
 * Forwards asset operations to the request a derived holder keeps under a slot index. The holder
 * supplies both lookups, getAssetRequest for the request and mainAssetNameOf for the name, and
 * this class has no state of its own. Methods ending in ByMainAsset go through byMain, which needs
 * a request and a name before it calls anything; the others call the request directly and give
 * null when there is none. No method here starts a load or waits for its end.
 */
using CanvasType = Lorvane.Game.UI.FwUIManager.CanvasType;
using ModelLayerType = Lorvane.Game.Presentation.FwModelManager.ModelLayerType;

namespace Lorvane.Game.Assets;

/// <summary>
/// The asset operations of a row of loads, each reached by its slot index and handed to that slot's request; an index out of range or
/// a slot not yet started gives nothing. Names are matched whole. The main asset of a slot is named by the holder, which may know it
/// better than a request that another caller made first.
/// </summary>
public abstract class FwAssetRequestSlots
{
    /// <summary>
    /// An override must answer null for an index out of range or a slot not yet started. The
    /// operations here test only for null, so an exception thrown by the override would pass
    /// through them to the caller.
    /// </summary>
    public abstract IFwAssetRequest? getAssetRequest(int reqIndex);

    /// <summary>
    /// Asked of the holder rather than of the request, because FwAASManager.startLoad hands back an
    /// existing request without taking over the new caller's name. Null stops the ByMainAsset
    /// methods, while getMainAsset passes it on.
    /// </summary>
    protected abstract string? mainAssetNameOf(int reqIndex);

    /// <summary>Without a main asset name, the first asset that is a T.</summary>
    public T? getMainAsset<T>(int reqIndex) where T : class => getAssetRequest(reqIndex)?.getAsset<T>(mainAssetNameOf(reqIndex));

    /// <summary>
    /// Null covers both an empty slot and a null from the request itself, so a caller that must
    /// tell them apart has to look at getAssetRequest.
    /// </summary>
    public T? getAsset<T>(int reqIndex, string assetName) where T : class => getAssetRequest(reqIndex)?.getAsset<T>(assetName);

    /// <summary>
    /// No name is passed and mainAssetNameOf is not asked, so the request picks the asset. Use
    /// instantiateByMainAsset where the holder's name must decide.
    /// </summary>
    public T? instantiate<T>(int reqIndex, Transform? parent) where T : Component => getAssetRequest(reqIndex)?.instantiate<T>(parent);

    public T? instantiate<T>(int reqIndex, string assetName, Transform? parent) where T : Component =>
        getAssetRequest(reqIndex)?.instantiate<T>(assetName, parent);

    /// <summary>
    /// With the holder's name "Door" this does the same as instantiate(reqIndex, "Door", parent);
    /// with a null name the request is not called.
    /// </summary>
    public T? instantiateByMainAsset<T>(int reqIndex, Transform? parent) where T : Component =>
        byMain(reqIndex, (request, name) => request.instantiate<T>(name, parent));

    /// <summary>
    /// The canvas overloads bind T to FwScriptBase, while those that take a Transform accept any
    /// Component.
    /// </summary>
    public T? instantiate<T>(int reqIndex, CanvasType canvasType, int hierarchyIndex) where T : FwScriptBase =>
        getAssetRequest(reqIndex)?.instantiate<T>(canvasType, hierarchyIndex);

    public T? instantiateByMainAsset<T>(int reqIndex, CanvasType canvasType, int hierarchyIndex) where T : FwScriptBase =>
        byMain(reqIndex, (request, name) => request.instantiate<T>(name, canvasType, hierarchyIndex));

    /// <summary>
    /// T need only be a reference type here, so a model can be asked for by an interface; the
    /// safeInstantiateModel family narrows T to Component.
    /// </summary>
    public T? instantiateModel<T>(int reqIndex, ModelLayerType modelLayerType) where T : class =>
        getAssetRequest(reqIndex)?.instantiateModel<T>(modelLayerType);

    public T? instantiateModel<T>(int reqIndex, string assetName, ModelLayerType modelLayerType) where T : class =>
        getAssetRequest(reqIndex)?.instantiateModel<T>(assetName, modelLayerType);

    public T? instantiateModelByMainAsset<T>(int reqIndex, ModelLayerType modelLayerType) where T : class =>
        byMain(reqIndex, (request, name) => request.instantiateModel<T>(name, modelLayerType));

    public T? safeInstantiateModel<T>(int reqIndex, Transform? parent) where T : Component =>
        getAssetRequest(reqIndex)?.safeInstantiateModel<T>(parent);

    public T? safeInstantiateModel<T>(int reqIndex, ModelLayerType modelLayerType) where T : Component =>
        getAssetRequest(reqIndex)?.safeInstantiateModel<T>(modelLayerType);

    public T? safeInstantiateModel<T>(int reqIndex, string assetName, Transform? parent) where T : Component =>
        getAssetRequest(reqIndex)?.safeInstantiateModel<T>(assetName, parent);

    public T? safeInstantiateModel<T>(int reqIndex, string assetName, ModelLayerType modelLayerType) where T : Component =>
        getAssetRequest(reqIndex)?.safeInstantiateModel<T>(assetName, modelLayerType);

    public T? safeInstantiateModelByMainAsset<T>(int reqIndex, ModelLayerType modelLayerType) where T : Component =>
        byMain(reqIndex, (request, name) => request.safeInstantiateModel<T>(name, modelLayerType));

    /// <summary>
    /// A bare null parent fits this overload and the Transform one alike, so a caller without a
    /// parent has to give the null a type.
    /// </summary>
    public T? instantiateUI<T>(int reqIndex, SceneObject? parentUI, int hierarchyIndex) where T : Component =>
        getAssetRequest(reqIndex)?.instantiateUI<T>(parentUI, hierarchyIndex);

    public T? instantiateUI<T>(int reqIndex, Transform? parentUITransform, int hierarchyIndex) where T : Component =>
        getAssetRequest(reqIndex)?.instantiateUI<T>(parentUITransform, hierarchyIndex);

    public T? instantiateUI<T>(int reqIndex, CanvasType canvasType, int hierarchyIndex) where T : FwScriptBase =>
        getAssetRequest(reqIndex)?.instantiateUI<T>(canvasType, hierarchyIndex);

    public T? instantiateUI<T>(int reqIndex, string assetName, SceneObject? parentUI, int hierarchyIndex) where T : Component =>
        getAssetRequest(reqIndex)?.instantiateUI<T>(assetName, parentUI, hierarchyIndex);

    public T? instantiateUI<T>(int reqIndex, string assetName, Transform? parentUITransform, int hierarchyIndex) where T : Component =>
        getAssetRequest(reqIndex)?.instantiateUI<T>(assetName, parentUITransform, hierarchyIndex);

    public T? instantiateUI<T>(int reqIndex, string assetName, CanvasType canvasType, int hierarchyIndex) where T : FwScriptBase =>
        getAssetRequest(reqIndex)?.instantiateUI<T>(assetName, canvasType, hierarchyIndex);

    /// <summary>
    /// The lambda carries the parent and index into byMain, which runs it at once and only when
    /// request and name are both there.
    /// </summary>
    public T? instantiateUIByMainAsset<T>(int reqIndex, SceneObject? parentUI, int hierarchyIndex) where T : Component =>
        byMain(reqIndex, (request, name) => request.instantiateUI<T>(name, parentUI, hierarchyIndex));

    public T? instantiateUIByMainAsset<T>(int reqIndex, Transform? parentUITransform, int hierarchyIndex) where T : Component =>
        byMain(reqIndex, (request, name) => request.instantiateUI<T>(name, parentUITransform, hierarchyIndex));

    public T? instantiateUIByMainAsset<T>(int reqIndex, CanvasType canvasType, int hierarchyIndex) where T : FwScriptBase =>
        byMain(reqIndex, (request, name) => request.instantiateUI<T>(name, canvasType, hierarchyIndex));

    // A slot without a main asset name makes nothing, as a request without one does.
    private T? byMain<T>(int reqIndex, Func<IFwAssetRequest, string, T?> named) where T : class =>
        getAssetRequest(reqIndex) is { } request && mainAssetNameOf(reqIndex) is { } name ? named(request, name) : null;
}
