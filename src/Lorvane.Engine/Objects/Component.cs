using System.Collections;

namespace Lorvane.Engine;

/// <summary>A piece of behaviour or data on a <see cref="Engine.SceneObject"/>. Override the callbacks that you need.</summary>
public abstract partial class Component : EngineObject
{
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object that carries this component.</summary>
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Stored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Awake, enabled and on an active object: the state in which per-frame callbacks arrive.</summary>
    public bool IsRunning { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParents<T>() where T : class => SceneObject.GetComponentInParents<T>();

    /// <summary>Runs <paramref name="steps"/> up to its first yield now, and on from there until it ends or the object goes inactive.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    /// <summary>Once, as soon as the object is active. Stored fields are already bound.</summary>
    protected virtual void callbackAwake() { }

    protected virtual void callbackEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void callbackStart() { }

    protected virtual void callbackFixedUpdate() { }

    protected virtual void callbackUpdate() { }

    protected virtual void callbackLateUpdate() { }

    protected virtual void callbackDisabled() { }

    /// <summary>Only for a component that woke. The object and its children are still in place.</summary>
    protected virtual void callbackDestroyed() { }

    /// <summary>The object, or one of its ancestors, was given another parent.</summary>
    protected virtual void callbackParentChanged() { }

    /// <summary>A direct child came, went or changed its place among its siblings.</summary>
    protected virtual void callbackChildrenChanged() { }

    protected virtual void callbackApplicationFocus(bool hasFocus) { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void callbackApplicationPause(bool isPaused) { }

    protected virtual void callbackApplicationQuit() { }
}
