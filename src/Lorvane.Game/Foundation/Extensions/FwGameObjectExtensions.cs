/*
 * Gives scene objects helpers for name, active state, layer and components. The layer methods
 * convert between the engine's plain int and FwLayer.Layer by cast, without checking that the
 * number is a named layer. Setting a layer and collecting components both recurse through
 * Transform.Children, and they read or change the scene directly without state of their own.
 */
namespace Lorvane.Game.Foundation;

/// <summary>Layers and components of a scene object.</summary>
public static class FwGameObjectExtensions
{
    public static void setActive(this SceneObject self, bool isActive) => self.SetActive(isActive);

    public static void setObjectName(this SceneObject self, string objName) => self.Name = objName;

    public static string getObjectName(this SceneObject self) => self.Name;

    /// <summary>Sets the layer of the object and of everything below it, active or not.</summary>
    public static void setLayer(this SceneObject self, int layerId)
    {
        self.Layer = layerId;
        foreach (var child in self.Transform.Children)
            child.SceneObject.setLayer(layerId);
    }

    public static void setLayer(this SceneObject self, FwLayer.Layer layer) => self.setLayer((int)layer);

    public static FwLayer.Layer getLayer(this SceneObject self) => (FwLayer.Layer)self.Layer;

    /// <summary>
    /// An object without a parent reports FwNone, so a caller need not test for the root first.
    /// </summary>
    public static FwLayer.Layer getParentLayer(this SceneObject self) => self.Transform.Parent?.SceneObject.getLayer() ?? FwLayer.Layer.FwNone;

    /// <summary>Also true under a parent on one of the engine's own layers, which says nothing about its children.</summary>
    public static bool checkParentLayerEqual(this SceneObject self) =>
        self.Transform.Parent == null || self.getParentLayer() < FwLayer.Layer.__First__ || self.getParentLayer() == self.getLayer();

    public static T addComponent<T>(this SceneObject self)
        where T : Component => self.AddComponent<T>();

    public static T? getComponent<T>(this SceneObject self)
        where T : class => self.GetComponent<T>();

    /// <summary>
    /// Can be called repeatedly: a component already there is returned instead of a second one
    /// being added.
    /// </summary>
    public static T safeAddComponent<T>(this SceneObject self)
        where T : Component => self.GetOrAddComponent<T>();

    /// <summary>Appends the topmost <typeparamref name="T"/> of each branch.</summary>
    public static void getComponentsInChildrenHigher<T>(this Transform obj, List<T> results)
        where T : class
    {
        // A match ends the search of its branch, so a T nested below another T is left out. The
        // object itself counts, and if it has a T, that is the one result.
        if (obj.GetComponent<T>() is { } component)
        {
            results.Add(component);
            return;
        }

        foreach (var child in obj.Children)
            child.getComponentsInChildrenHigher(results);
    }

    public static void getComponentsInChildrenHigher<T>(this SceneObject obj, List<T> results)
        where T : class => obj.Transform.getComponentsInChildrenHigher(results);

    public static T[] getComponentsInChildrenHigher<T>(this Transform obj)
        where T : class
    {
        // Starts from a fresh list and gives an empty array, not null, when nothing matches; the
        // overloads with a list append and leave earlier entries in place.
        List<T> results = [];
        obj.getComponentsInChildrenHigher(results);
        return [.. results];
    }

    public static T[] getComponentsInChildrenHigher<T>(this SceneObject obj)
        where T : class => obj.Transform.getComponentsInChildrenHigher<T>();
}
