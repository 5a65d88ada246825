/*
 * Every method here finds a template and ends in one of two helpers: onCanvas for a canvas root,
 * underUI for a parent transform. The helpers check the template and call FwUIManager, so a
 * missing template or manager gives null. Methods that take a canvas need T to be an FwScriptBase,
 * while those that take a parent accept any Component. The main-asset forms call the named forms
 * with an exact match.
 */
using CanvasType = Lorvane.Game.UI.FwUIManager.CanvasType;

namespace Lorvane.Game.Assets;

// Instances of a request's templates as UI, through the UI manager: on a canvas root, or under an object or a transform.
public partial class FwAASObjectRequest
{
    /// <summary>
    /// Gives the same result as the instantiateUI overload with these parameters; both call
    /// onCanvas with the first template of the list.
    /// </summary>
    public T? instantiate<T>(CanvasType canvasType, int hierarchyIndex = NoHierarchyIndex) where T : FwScriptBase =>
        onCanvas<T>(getAsset<SceneObject>(), canvasType, hierarchyIndex);

    /// <summary>
    /// The index comes before isPartialMatch, so a caller who wants only a partial match has to
    /// name that argument.
    /// </summary>
    public T? instantiate<T>(string assetName, CanvasType canvasType, int hierarchyIndex = NoHierarchyIndex, bool isPartialMatch = false)
        where T : FwScriptBase => onCanvas<T>(getAsset<SceneObject>(assetName, isPartialMatch), canvasType, hierarchyIndex);

    public T? instantiateByMainAsset<T>(CanvasType canvasType, int hierarchyIndex = NoHierarchyIndex) where T : FwScriptBase =>
        _mainAssetName == null ? null : instantiate<T>(_mainAssetName, canvasType, hierarchyIndex);

    /// <summary>
    /// A null parent object becomes a null transform and still reaches the manager; only a missing
    /// template stops the call.
    /// </summary>
    public T? instantiateUI<T>(SceneObject? parentUI, int hierarchyIndex = NoHierarchyIndex) where T : Component =>
        underUI<T>(getAsset<SceneObject>(), parentUI?.Transform, hierarchyIndex);

    public T? instantiateUI<T>(Transform? parentUITransform, int hierarchyIndex = NoHierarchyIndex) where T : Component =>
        underUI<T>(getAsset<SceneObject>(), parentUITransform, hierarchyIndex);

    public T? instantiateUI<T>(CanvasType canvasType, int hierarchyIndex = NoHierarchyIndex) where T : FwScriptBase =>
        onCanvas<T>(getAsset<SceneObject>(), canvasType, hierarchyIndex);

    public T? instantiateUI<T>(string assetName, SceneObject? parentUI, int hierarchyIndex = NoHierarchyIndex, bool isPartialMatch = false)
        where T : Component => underUI<T>(getAsset<SceneObject>(assetName, isPartialMatch), parentUI?.Transform, hierarchyIndex);

    public T? instantiateUI<T>(string assetName, Transform? parentUITransform, int hierarchyIndex = NoHierarchyIndex, bool isPartialMatch = false)
        where T : Component => underUI<T>(getAsset<SceneObject>(assetName, isPartialMatch), parentUITransform, hierarchyIndex);

    public T? instantiateUI<T>(string assetName, CanvasType canvasType, int hierarchyIndex = NoHierarchyIndex, bool isPartialMatch = false)
        where T : FwScriptBase => onCanvas<T>(getAsset<SceneObject>(assetName, isPartialMatch), canvasType, hierarchyIndex);

    /// <summary>
    /// Without a main name nothing is made, even if the list holds templates; the unnamed overloads
    /// are the ones that take the first template.
    /// </summary>
    public T? instantiateUIByMainAsset<T>(SceneObject? parentUI, int hierarchyIndex = NoHierarchyIndex) where T : Component =>
        _mainAssetName == null ? null : instantiateUI<T>(_mainAssetName, parentUI, hierarchyIndex);

    public T? instantiateUIByMainAsset<T>(Transform? parentUITransform, int hierarchyIndex = NoHierarchyIndex) where T : Component =>
        _mainAssetName == null ? null : instantiateUI<T>(_mainAssetName, parentUITransform, hierarchyIndex);

    public T? instantiateUIByMainAsset<T>(CanvasType canvasType, int hierarchyIndex = NoHierarchyIndex) where T : FwScriptBase =>
        _mainAssetName == null ? null : instantiateUI<T>(_mainAssetName, canvasType, hierarchyIndex);

    /// <summary>
    /// The template is checked before the manager is asked, so FwUIManager does not receive a null
    /// template from this class.
    /// </summary>
    private static T? onCanvas<T>(SceneObject? template, CanvasType canvasType, int hierarchyIndex) where T : FwScriptBase =>
        template == null ? null : FwUIManager.Instance?.instantiate<T>(template, canvasType, hierarchyIndex);

    /// <summary>
    /// Parent objects have been reduced to their transforms by now, so both kinds of parent share
    /// this one path.
    /// </summary>
    private static T? underUI<T>(SceneObject? template, Transform? parent, int hierarchyIndex) where T : Component =>
        template == null ? null : FwUIManager.Instance?.instantiate<T>(template, parent, hierarchyIndex);
}
