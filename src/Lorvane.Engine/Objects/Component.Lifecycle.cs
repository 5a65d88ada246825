/*
 * Carries a component from waking through running to destruction, and turns engine events into
 * calls of its virtual methods. Refresh wakes it once and then settles whether it runs; the
 * Enabled setter goes straight to that second step. DestroyNow depends on its order: farewells go
 * out while the component is still attached, and only then is it flagged and dropped from its
 * object.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lorvane.Engine;

/// <summary>
/// FindOverridden builds method names from the four frame callbacks, such as "callbackUpdate" from
/// Update, so a member and its method must be renamed together.
/// </summary>
internal enum Callback
{
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Awake,
    Enabled,
    Disabled,
    Destroyed,
    ParentChanged,
    ChildrenChanged,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}

public abstract partial class Component
{
    private static readonly Callback[] s_frameCallbacks = [Callback.Start, Callback.FixedUpdate, Callback.Update, Callback.LateUpdate];
    private static readonly ConcurrentDictionary<Type, Callback[]> s_overridden = new();

    private bool _isDying;

    internal bool IsAwake { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>One bit for each <see cref="CallbackList"/> that holds this component.</summary>
    internal int ListedIn { get; set; }

    /// <summary>Two bits for each <see cref="StepList{T}"/>, which keeps them.</summary>
    internal int StepLists { get; set; }

    public override void DestroyNow()
    {
        if (_isDying)
            return;

        SayGoodbye();
        MarkDestroyed();
        SceneObject.Forget(this);
    }

    /// <summary>Brings the component in line with its object's activity, waking it the first time.</summary>
    internal void Refresh()
    {
        if (!IsAwake && !_isDying && SceneObject.IsActiveInTree)
        {
            // Set before the callback, so that a refresh from inside callbackAwake cannot wake it
            // twice.
            IsAwake = true;
            Send(Callback.Awake);
        }

        RefreshRunning();
    }

    internal void SayGoodbye()
    {
        if (_isDying)
            return;

        // Raised first, so that shouldRun turns false and a running component hears Disabled
        // before Destroyed.
        _isDying = true;
        RefreshRunning();
        if (IsAwake)
            Send(Callback.Destroyed);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Send(Callback callback)
    {
        // A throwing callback is logged here, so the state change that sent it still runs to its
        // end.
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    private void RefreshRunning()
    {
        bool shouldRun = IsAwake && !_isDying && Enabled && SceneObject.IsActiveInTree;
        if (shouldRun == IsRunning)
            return;

        // Stored before sending, so a callback can change the state again: setting Enabled to
        // false inside callbackEnabled sends Disabled at once.
        IsRunning = shouldRun;
        if (shouldRun)
            JoinFrameLoop();
        Send(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    private void JoinFrameLoop()
    {
        var wanted = s_overridden.GetOrAdd(GetType(), FindOverridden);
        // A type whose list is [Update] counts as started on joining; one with [Start, Update]
        // waits for Dispatch.
        HasStarted |= wanted is not [Callback.Start, ..];
        foreach (var callback in wanted)
            FrameLoop.ListFor(callback).Add(this);
    }

    /// <summary>
    /// A declaring type other than Component means that some derived class overrides the method.
    /// The order of s_frameCallbacks is kept, so Start, if present, comes first, as JoinFrameLoop
    /// expects.
    /// </summary>
    private static Callback[] FindOverridden(Type type) =>
    [
        .. s_frameCallbacks.Where(callback =>
            type.GetMethod($"callback{callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component)),
    ];

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Start:
                HasStarted = true;
                callbackStart();
                break;
            case Callback.FixedUpdate: callbackFixedUpdate(); break;
            case Callback.Update: callbackUpdate(); break;
            case Callback.LateUpdate: callbackLateUpdate(); break;
            case Callback.Awake: callbackAwake(); break;
            case Callback.Enabled: callbackEnabled(); break;
            case Callback.Disabled: callbackDisabled(); break;
            case Callback.Destroyed: callbackDestroyed(); break;
            case Callback.ParentChanged: callbackParentChanged(); break;
            case Callback.ChildrenChanged: callbackChildrenChanged(); break;
            case Callback.FocusGained or Callback.FocusLost: callbackApplicationFocus(callback == Callback.FocusGained); break;
            case Callback.Paused or Callback.Resumed: callbackApplicationPause(callback == Callback.Paused); break;
            case Callback.Quit: callbackApplicationQuit(); break;
        }
    }
}
