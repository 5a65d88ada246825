/*
 * Defines what callers and the request lists may ask of a request. IFwAASRequest covers its life
 * from start to release, IFwAASRequestDestroy is the direct release used by the lists, and
 * IFwAASObjectRequest reads the loaded assets and makes instances. A caller waits for isDone,
 * checks isSuccess, and only then uses the look-ups. The look-ups and instance methods report a
 * miss mostly by null, so their results need a check.
 */
namespace Lorvane.Game.Assets;

/// <summary>
/// Failure is not a status but a separate flag, so a failed load can remain at Loading.
/// </summary>
public enum FwAASRequestStatus
{
    StartWait = 0,
    Loading = 1,
    Loaded = 2,
    Destroyed = 3,
}

/// <summary>A load of one label, shared by all who ask for it.</summary>
public interface IFwAASRequest
{
    FwAASLabel getLabel();
    /// <summary>
    /// From 0 to 1; how finely it moves depends on the kind of request.
    /// </summary>
    float getProgressRate();
    int getProgressWeight();
    /// <summary>
    /// The rate scaled by the weight, so that the counts of several requests can be summed against
    /// the sum of their weights.
    /// </summary>
    float getProgressCount();
    int getLoadingCount();
    /// <summary>
    /// Tells whether the request can still be used, not whether it has loaded: a waiting one is
    /// valid, a destroyed one is not.
    /// </summary>
    bool isValid();
    /// <summary>
    /// Has an effect only while the request waits; later calls are ignored.
    /// </summary>
    void startLoad();
    /// <summary>
    /// Also true after a failure, so a wait on this ends either way.
    /// </summary>
    bool isDone();
    /// <summary>
    /// Read by the request list when the request is entered, to choose the map; a later change
    /// needs promoteToDontDestroy to move it.
    /// </summary>
    bool isDontDestroy();
    bool isDestroyed();
    bool isSuccess();
    bool isError();
    /// <summary>
    /// A holder's wish to let go, which need not release anything: object requests ignore it, scene
    /// requests ask the manager to unload.
    /// </summary>
    void destroyRequest();
    string? getMainAssetName();
}

/// <summary>What the request lists call to release a request.</summary>
public interface IFwAASRequestDestroy
{
    /// <summary>
    /// Releases directly, and does nothing for a request that is no longer valid.
    /// </summary>
    void destroy();
}

/// <summary>The assets of a loaded label, and instances of its templates.</summary>
public interface IFwAASObjectRequest
{
    /// <summary>
    /// Null when no assets are loaded, as with getAllAssets without a type.
    /// </summary>
    List<EngineObject>? getAssetList();
    EngineObject[]? getAllAssets();
    List<T>? getAllAssets<T>() where T : class;
    EngineObject? getAsset(int index);
    T? getAsset<T>(int index) where T : class;
    /// <summary>
    /// Takes the first match in list order.
    /// </summary>
    T? getAsset<T>() where T : class;
    EngineObject? getAsset(string assetName, bool isPartialMatch = false);
    /// <summary>
    /// A null or empty name means the first asset of type T, and the filter is then not applied.
    /// </summary>
    T? getAsset<T>(string? assetName, bool isPartialMatch = false, string? optionWhere = null) where T : class;
    EngineObject? getMainAsset();
    T? getMainAsset<T>() where T : class;
    /// <summary>
    /// Clones the template and returns the clone's T component.
    /// </summary>
    T? instantiate<T>(Transform? parent) where T : Component;
    T? instantiate<T>(string assetName, Transform? parent, bool isPartialMatch = false) where T : Component;
    T? instantiateByMainAsset<T>(Transform? parent) where T : Component;
    /// <summary>
    /// The defaults here apply to calls through the interface, those in the class to calls on the
    /// class, so the two must agree.
    /// </summary>
    T? instantiate<T>(FwUIManager.CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase;
    T? instantiate<T>(string assetName, FwUIManager.CanvasType canvasType, int hierarchyIndex = -1, bool isPartialMatch = false) where T : FwScriptBase;
    T? instantiateByMainAsset<T>(FwUIManager.CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase;
    /// <summary>
    /// Accepts any class as T, while the safe variants below need a Component.
    /// </summary>
    T? instantiateModel<T>(FwModelManager.ModelLayerType modelLayerType) where T : class;
    T? instantiateModel<T>(string assetName, FwModelManager.ModelLayerType modelLayerType, bool isPartialMatch = false) where T : class;
    T? instantiateModelByMainAsset<T>(FwModelManager.ModelLayerType modelLayerType) where T : class;
    T? safeInstantiateModel<T>(Transform? parent) where T : Component;
    T? safeInstantiateModel<T>(FwModelManager.ModelLayerType modelLayerType) where T : Component;
    T? safeInstantiateModel<T>(string assetName, Transform? parent, bool isPartialMatch = false) where T : Component;
    T? safeInstantiateModel<T>(string assetName, FwModelManager.ModelLayerType modelLayerType, bool isPartialMatch = false) where T : Component;
    T? safeInstantiateModelByMainAsset<T>(Transform? parent) where T : Component;
    T? safeInstantiateModelByMainAsset<T>(FwModelManager.ModelLayerType modelLayerType) where T : Component;
    /// <summary>
    /// The parent may be null; the manager then receives a null transform.
    /// </summary>
    T? instantiateUI<T>(SceneObject? parentUI, int hierarchyIndex = -1) where T : Component;
    T? instantiateUI<T>(Transform? parentUITransform, int hierarchyIndex = -1) where T : Component;
    T? instantiateUI<T>(FwUIManager.CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase;
    T? instantiateUI<T>(string assetName, SceneObject? parentUI, int hierarchyIndex = -1, bool isPartialMatch = false) where T : Component;
    T? instantiateUI<T>(string assetName, Transform? parentUITransform, int hierarchyIndex = -1, bool isPartialMatch = false) where T : Component;
    T? instantiateUI<T>(string assetName, FwUIManager.CanvasType canvasType, int hierarchyIndex = -1, bool isPartialMatch = false) where T : FwScriptBase;
    T? instantiateUIByMainAsset<T>(SceneObject? parentUI, int hierarchyIndex = -1) where T : Component;
    T? instantiateUIByMainAsset<T>(Transform? parentUITransform, int hierarchyIndex = -1) where T : Component;
    T? instantiateUIByMainAsset<T>(FwUIManager.CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase;
    /// <summary>
    /// Takes one extra hold on the loaded assets; a second call before unsetAcquire only logs a
    /// warning.
    /// </summary>
    void setAcquire();
    /// <summary>
    /// Gives back the hold from setAcquire; without one it only logs a warning.
    /// </summary>
    void unsetAcquire();
}
