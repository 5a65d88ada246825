/*
 * Holds the object's components in one list, and adds to it and searches it. A new component is
 * created, attached or swapped in as the transform, and only then refreshed, since waking needs
 * its owner. Searches match by type, interfaces included, and skip destroyed components; those
 * over a branch recurse through the transform's children.
 */
using System.Runtime.InteropServices;

namespace Lorvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Slot 0 belongs to the transform. Components is a span over this list's own storage, so code
    /// that runs callbacks while walking it must index or copy instead, as Send and SayGoodbye do.
    /// </summary>
    private readonly List<Component> _components = new(3);

    /// <summary>The transform first, then the others in the order in which they were added.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component, awake by the time this returns if the object is active. A kind of transform replaces the present one.</summary>
    public Component AddComponent(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        // Asking for the present transform's type or a base of it, even Component itself, creates
        // nothing. Only a more derived or unrelated type gets past here.
        if (Transform.GetType().IsAssignableTo(type))
            return Transform;

        var component = Create(type);
        if (component is Transform transform)
            ReplaceTransform(transform);
        else
            Attach(component);

        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Components)
        {
            // A destroyed object keeps its list, so this test is what makes a search on it come
            // back empty.
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type) => _components.Find(component => !component.IsDestroyed && type.IsInstanceOfType(component));

    public List<T> GetComponents<T>() where T : class
    {
        List<T> found = [];
        GetComponents(found);
        return found;
    }

    /// <summary>Appends to <paramref name="found"/>.</summary>
    public void GetComponents<T>(List<T> found) where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
    }

    /// <summary>Depth first, starting with this object, which is searched even when inactive.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            // Tests the child's own flag, not IsActiveInTree, so templates can be searched too. An
            // inactive child hides its whole branch: an active grandchild below it is found only
            // with includeInactive.
            if ((includeInactive || child.SceneObject.IsActive) && child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to <paramref name="found"/>, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        GetComponents(found);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.IsActive)
                child.SceneObject.GetComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest match on this object or an ancestor.</summary>
    public T? GetComponentInParents<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParents<T>();

    /// <summary>
    /// Accepts a non-public constructor, but it must take no parameters.
    /// </summary>
    internal static Component Create(Type type) => (Component)Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// Sends no callback; AddComponent wakes the component afterwards through Refresh.
    /// </summary>
    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void Forget(Component component) => _components.Remove(component);

    private void ReplaceTransform(Transform successor)
    {
        var previous = Transform;
        successor.SceneObject = this;
        // Overwrites the slot in place, so the transform stays first. The successor needs its
        // owner and this slot before TakeOver, which moves pose, parent and children across, marks
        // the previous one destroyed without farewell callbacks, and runs OnParentReplaced.
        _components[0] = Transform = successor;
        successor.TakeOver(previous);
    }
}
