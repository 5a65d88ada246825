/*
 * Tree operations on transforms: parenting, destroying children, searching by name or component,
 * and undoing inherited scale. Both addChild overloads end in setParent, so a child attached
 * through them takes the new parent's layer too. The searches recurse through Children and differ
 * in scope: findChildRecursion tests the starting transform and stops at the first match, while
 * findChildrenRecursion tests only descendants and collects all matches.
 */
namespace Lorvane.Game.Foundation;

public static partial class FwTransformExtensions
{
    public static void setGameObjectActive(this Transform self, bool isActive) => self.SceneObject.SetActive(isActive);

    public static bool isGameObjectActive(this Transform self) => self.SceneObject.IsActive;

    public static void setObjectName(this Transform self, string objName) => self.Name = objName;

    public static string getObjectName(this Transform self) => self.Name;

    public static Transform? getParent(this Transform self) => self.Parent;

    public static SceneObject? getParentGameObject(this Transform self) => self.Parent?.SceneObject;

    public static string? getParentObjectName(this Transform self) => self.Parent?.Name;

    public static string? getParentParentObjectName(this Transform self) => self.Parent?.Parent?.Name;

    /// <summary>The moved tree also takes its new parent's layer.</summary>
    public static void setParent(this Transform self, Transform? parentTransform, bool isWorldPositionStays = false)
    {
        // Reparenting comes first, then the layer is copied to the whole moved tree. Without a
        // live parent the tree is detached and keeps the layers it had.
        self.SetParent(parentTransform.OrNull(), isWorldPositionStays);
        if (parentTransform.IsAlive())
            self.SceneObject.setLayer(parentTransform.SceneObject.Layer);
    }

    /// <summary>
    /// A missing child is ignored.
    /// </summary>
    public static void addChild(this Transform self, Transform? childTransform, bool isWorldPositionStays = false) =>
        childTransform.OrNull()?.setParent(self, isWorldPositionStays);

    public static void addChild(this Transform self, SceneObject? childGameObject, bool isWorldPositionStays = false) =>
        self.addChild(childGameObject?.Transform, isWorldPositionStays);

    /// <summary>-1 is the last place.</summary>
    public static void setHierarchyIndex(this Transform self, int index) => self.SiblingIndex = index == -1 ? int.MaxValue : index;

    public static void destroyChildrenObject(this Transform self)
    {
        // Walks Children itself and not a copy, so it depends on Destroy leaving that collection
        // unchanged during the loop.
        foreach (var child in self.Children)
            child.SceneObject.Destroy();
    }

    public static void DestroyChildren(this Transform self) => self.destroyChildrenObject();

    /// <summary>The children of a template are only destroyed with <paramref name="allowDestroyingAssets"/>.</summary>
    public static void DestroyChildrenImmediate(this Transform self, bool allowDestroyingAssets = false)
    {
        // Checked before the loop, so a refusal leaves all children in place.
        if (self.SceneObject.IsTemplate && !allowDestroyingAssets)
            throw new InvalidOperationException($"{self.Name} is a template.");

        // The copy keeps the loop valid while children leave the collection as they are destroyed.
        foreach (var child in self.Children.ToArray())
            child.SceneObject.DestroyNow();
    }

    /// <summary>Depth first, beginning with the transform itself.</summary>
    public static Transform? findChildRecursion(this Transform self, string findName)
    {
        if (self.Name == findName)
            return self;

        foreach (var child in self.Children)
        {
            // Searches one child's whole branch before the next sibling, so a deep match under the
            // first child wins over a direct second child.
            if (child.findChildRecursion(findName) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every descendant whose name equals or contains the text, each after its own matching descendants.</summary>
    public static List<Transform> findChildrenRecursion(
        this Transform self, string findName, string? parentName = null, bool isPerfectMatching = true)
    {
        List<Transform> found = [];
        foreach (var child in self.Children)
        {
            // Descendants are added before the child itself: for a match that contains another
            // match, the inner one comes first.
            found.AddRange(child.findChildrenRecursion(findName, parentName, isPerfectMatching));
            var isMatch = isPerfectMatching ? child.Name == findName : child.Name.Contains(findName);
            // parentName is compared with the direct parent only, which at this level is self; a
            // more distant ancestor of that name does not count.
            if (isMatch && (parentName == null || parentName == self.Name))
                found.Add(child);
        }

        return found;
    }

    /// <returns>Null rather than an empty array.</returns>
    public static T[]? getComponentsInChildrenWithoutSelf<T>(this SceneObject self, bool includeInactive = false)
        where T : class
    {
        // Except removes all of the object's own T components, not just the first, and keeps the
        // order of the rest.
        var found = self.GetComponentsInChildren<T>(includeInactive).Except(self.GetComponents<T>()).ToArray();
        // Callers must test for null before using the length or looping.
        return found.Length > 0 ? found : null;
    }

    public static T[]? getComponentsInChildrenWithoutSelf<T>(this Component self, bool includeInactive = false)
        where T : class => self.SceneObject.getComponentsInChildrenWithoutSelf<T>(includeInactive);
}

public static partial class FwTransformExtensions
{
    /// <summary>The scale that undoes the scales between this transform, itself included, and its canvas (not counted).</summary>
    /// <remarks>An axis scaled to nothing on the way stays 0 rather than infinite.</remarks>
    public static Vector3 calcInverseParentScale(this Transform self)
    {
        float x = 1f, y = 1f;
        // Multiplies the scales upwards and stops at the first object with a Canvas, or past the
        // root if there is none. A scale of 0.5 under a parent of 4 gives 2, so the result is 0.5.
        // If this object has the Canvas itself, nothing is multiplied and the result is 1.
        for (var at = self; at != null && at.SceneObject.GetComponent<Canvas>() == null; at = at.Parent)
        {
            x *= at.LocalScale.X;
            y *= at.LocalScale.Y;
        }

        // Z is not accumulated and is returned as 1.
        return new Vector3(x == 0f ? 0f : 1f / x, y == 0f ? 0f : 1f / y, 1f);
    }
}
