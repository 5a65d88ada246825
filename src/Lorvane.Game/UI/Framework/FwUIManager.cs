namespace Lorvane.Game.UI;

/// <summary>
/// The framework's UI: the six canvas roots into which all UI is placed, the system fade between scenes, the saving icon
/// and the system popups. It puts UI templates under a canvas or a parent.
/// </summary>
public sealed partial class FwUIManager : FwScriptSingletonBase<FwUIManager>
{
    public enum CanvasType
    {
        __Invalid__ = -1,
        Main = 0,
        Front = 1,
        FrontMost = 2,
        System = 3,
        WorldMain = 4,
        WorldFront = 5,
        __Count__ = 6,
    }

    public enum PrefabObjType
    {
        SystemFade = 0,
        SystemWindow = 1,
        DebugMenu = 2,
        RubyObjectManager = 3,
        SaveIconUI = 4,
        CmnPopupManager = 5,
        __Count__ = 6,
    }

    /// <summary>The canvas roots, by canvas type.</summary>
    [Stored]
    public RectTransform?[] _canvasObjects { get; set; } = new RectTransform?[(int)CanvasType.__Count__];

    /// <summary>The templates, by template slot.</summary>
    [Stored]
    public SceneObject?[] _prefabObjects { get; set; } = new SceneObject?[(int)PrefabObjType.__Count__];

    private Screens.CmnSavingIconUI? _savingUI;
    private Screens.CmnPopupUIManager? _popupManager;

    public FwSystemFadeUI? systemFade { get; private set; }

    public Screens.CmnSavingIconUI? savingUI => _savingUI.OrNull();

    /// <summary>A popup of the caller's own under the parent; none before the popup manager is there.</summary>
    public Screens.CmnPopupUICtrl? createPopup(Transform parent, Screens.CmnPopupUICtrl.PopupType popupType) => _popupManager.OrNull()?.createPopup(parent, popupType);

    public void startInSystemPopup(Screens.CmnPopupData? popupData, Screens.CmnPopupUICtrl.PopupType popupType) =>
        _popupManager.OrNull()?.startInSystemPopup(popupData, popupType);

    public void startOutSystemPopup(Screens.CmnPopupUICtrl.PopupType popupType) => _popupManager.OrNull()?.startOutSystemPopup(popupType);

    public void startSavingIn() => savingUI?.startIn();

    public void startSavingOut() => savingUI?.startOut();

    public RectTransform? getCanvasRoot(CanvasType canvasType) =>
        canvasType is >= CanvasType.Main and < CanvasType.__Count__ ? _canvasObjects[(int)canvasType].OrNull() : null;

    public void startFadeIn(FwSysDef.SceneFade fadeType, bool isImmediate = false) => systemFade?.startFadeIn(fadeType, isImmediate);

    public void startFadeIn(FwSysDef.SceneFade fadeType, float time, bool isForce = false) => systemFade?.startFadeIn(fadeType, time, isForce);

    public void startFadeOut(bool isImmediate = false) => systemFade?.startFadeOut(isImmediate);

    public void startFadeOut(float time, bool isForce = false) => systemFade?.startFadeOut(time, isForce);

    public bool isDuringFade() => systemFade?.isDuringFade() ?? false;

    public void registerFadeObject(FwSysDef.SceneFade sceneFade, FwSystemFadeObjectUI? fadeObjectUI) => systemFade?.registerFadeObject(sceneFade, fadeObjectUI);

    /// <summary>Puts a script's object under a canvas root; an index of 0 or more then sets its place among the root's children.</summary>
    public void changeTree(FwScriptBase targetObj, CanvasType canvasType, int hierarchyIndex = -1, bool isWorldPositionStays = false)
    {
        targetObj.setParent(getCanvasRoot(canvasType), isWorldPositionStays);
        if (hierarchyIndex >= 0)
            targetObj.setHierarchyIndex(hierarchyIndex);
    }

    public T? instantiate<T>(SceneObject? template, CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase
    {
        if (FwInstantiateManager.Instance?.instantiate<T>(template) is not { } component)
            return null;

        changeTree(component, canvasType, hierarchyIndex);
        return component;
    }

    public T? instantiate<T>(SceneObject? template, Transform? parent, int hierarchyIndex = -1) where T : Component =>
        place(FwInstantiateManager.Instance?.instantiate<T>(template), parent, hierarchyIndex);

    public T? instantiate<T>(SceneObject? template, SceneObject? parent, int hierarchyIndex = -1) where T : Component =>
        instantiate<T>(template, parent?.Transform, hierarchyIndex);

    public T? instantiate<T>(SceneObject? template, FwScriptBase? parent, int hierarchyIndex = -1) where T : Component =>
        instantiate<T>(template, parent?.Transform, hierarchyIndex);

    /// <summary>As <see cref="instantiate{T}(SceneObject?, Transform?, int)"/>, adding T when the copy lacks it.</summary>
    public T? safeInstantiate<T>(SceneObject? template, Transform? parent, int hierarchyIndex = -1) where T : Component =>
        place(FwInstantiateManager.Instance?.safeInstantiate<T>(template), parent, hierarchyIndex);

    /// <summary>Destroys what the scene placed under the canvas roots, sparing objects with a script that must stay.</summary>
    public void clearObject()
    {
        foreach (var root in _canvasObjects)
        {
            if (root.IsAlive())
                SceneLeftovers.destroyUnkept(root);
        }
    }

    private static T? place<T>(T? component, Transform? parent, int hierarchyIndex) where T : Component
    {
        if (component == null)
            return null;

        component.Transform.SetParent(parent, keepWorldPose: false);
        if (hierarchyIndex >= 0)
            component.Transform.SiblingIndex = hierarchyIndex;
        return component;
    }
}
