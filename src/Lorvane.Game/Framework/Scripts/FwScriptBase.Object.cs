/*
 * Gives scripts access to their scene object, its place in the hierarchy and its components.
 * Nearly all of it goes through LiveObject or LiveTransform, which turn null once the object is
 * gone, so that writes do nothing and reads fall back to a default.
 */
namespace Lorvane.Game.Framework;

// The script's own object. Once that is gone, these answer defaults instead of failing.
public abstract partial class FwScriptBase
{
    private const string NoObjectName = "GameObjectNULL";

    /// <summary>
    /// The ?. operator only tests for a null reference, so OrNull has to turn an object that is
    /// gone into a real null first.
    /// </summary>
    private SceneObject? LiveObject => SceneObject.OrNull();

    private Transform? LiveTransform => LiveObject?.Transform;

    /// <summary>
    /// Returned without the live check, unlike the members below.
    /// </summary>
    public SceneObject getGameObject() => SceneObject;

    /// <summary>
    /// The callback runs after the switch, so an override already sees the new state. Neither
    /// happens once the object is gone.
    /// </summary>
    public void setGameObjectActive(bool isActive)
    {
        if (LiveObject == null)
            return;

        SceneObject.SetActive(isActive);
        callbackActiveChanged(isActive);
    }

    public bool isGameObjectActive() => LiveObject?.IsActive ?? false;

    public virtual void setGameObjectName(string name) => LiveObject?.setObjectName(name);

    /// <summary>
    /// Goes straight to the transform, so an override of setGameObjectName does not see names set
    /// here.
    /// </summary>
    public void setObjectName(string name) => LiveTransform?.setObjectName(name);

    public string getGameObjectName() => LiveObject?.Name ?? NoObjectName;

    public string getObjectName() => getGameObjectName();

    /// <summary>Applies to the whole tree.</summary>
    public virtual void setGameObjectLayer(FwLayer.Layer layer) => LiveObject?.setLayer(layer);

    public FwLayer.Layer getGameObjectLayer() => LiveObject?.getLayer() ?? FwLayer.Layer.FwNone;

    public void setParent(Transform? parent, bool isWorldPositionStays = false) => LiveTransform?.setParent(parent, isWorldPositionStays);

    /// <summary>
    /// A null object passes on a null parent, which moves the script to the root just as flyTheNest
    /// does.
    /// </summary>
    public void setParent(SceneObject? parent, bool isWorldPositionStays = false) => setParent(parent?.Transform, isWorldPositionStays);

    /// <summary>Leaves the parent for the root of the scene.</summary>
    public void flyTheNest(bool isWorldPositionStays = false) => LiveTransform?.setParent(null, isWorldPositionStays);

    public Transform? getParent() => LiveTransform?.Parent;

    public SceneObject? getParentGameObject() => getParent()?.SceneObject;

    /// <summary>
    /// Null both at the root and when the object is gone.
    /// </summary>
    public string? getParentName() => getParent()?.Name;

    public Transform? getChild(int index) => LiveTransform?.GetChild(index);

    public void addChild(Transform? child, bool isWorldPositionStays = false) => LiveTransform?.addChild(child, isWorldPositionStays);

    public void addChild(SceneObject? child, bool isWorldPositionStays = false) => addChild(child?.Transform, isWorldPositionStays);

    public void setHierarchyIndex(int index) => LiveTransform?.setHierarchyIndex(index);

    /// <summary>
    /// Zero is also the index of a first child, so it does not tell that the object is gone.
    /// </summary>
    public int getHierarchyIndex() => LiveTransform?.SiblingIndex ?? 0;

    public int getTransformChildCount() => LiveTransform?.ChildCount ?? 0;

    public bool isTransformChildEmpty() => getTransformChildCount() == 0;

    public void destroySelfGameObject() => LiveObject?.Destroy();

    public T? addComponent<T>()
        where T : Component => LiveObject?.AddComponent<T>();

    /// <summary>
    /// Asks only for a class, so a component can also be looked up by an interface; addComponent
    /// needs a real component type.
    /// </summary>
    public T? getComponent<T>()
        where T : class => LiveObject?.GetComponent<T>();

    public T? safeAddComponent<T>()
        where T : Component => LiveObject?.GetOrAddComponent<T>();

    /// <summary>Follows <see cref="setGameObjectActive"/>, whether or not that changed anything.</summary>
    protected virtual void callbackActiveChanged(bool isActive) { }
}
