using System.Globalization;

namespace Lorvane.Engine;

/// <summary>The engine's life: started once by a host, stepped a frame at a time on one thread, and stopped.</summary>
public static class FrameLoop
{
    private static readonly CallbackList[] s_callbacks =
        [new(Callback.Start), new(Callback.FixedUpdate), new(Callback.Update), new(Callback.LateUpdate)];

    private static readonly Action[][] s_systems = EmptyPhases();
    private static readonly Queue<EngineObject> s_doomed = [];
    private static Action[][] s_hooks = EmptyPhases();
    private static MainThreadContext? s_context;
    private static SynchronizationContext? s_outerContext;
    private static TaskCompletionSource? s_nextFrame;

    /// <summary>Everything has been destroyed. A system with state of its own resets it here.</summary>
    public static event Action? Stopped;

    public static bool IsStarted => s_context != null;

    public static bool IsMainThread => s_context?.IsOwnThread ?? false;

    /// <summary>The main thread's dispatcher, while the engine runs.</summary>
    public static SynchronizationContext? Context => s_context;

    /// <summary>Makes the calling thread the main thread, on which every <c>await</c> begun there resumes.</summary>
    public static void Start(Host host, TimeProvider time)
    {
        if (IsStarted)
            throw new InvalidOperationException("The engine is already running.");

        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        s_outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(s_context = new());
        EngineLog.Threshold = LogSeverity.Info;
        Host.Current = host;
        Clock.Reset(time);
    }

    public static void RunFrame()
    {
        var context = s_context ?? throw new InvalidOperationException("The engine has not been started.");
        context.Claim();
        Clock.BeginFrame();
        InputQueue.BeginFrame();
        Run(FramePhase.EarlyUpdate);
        Run(FramePhase.Input);
        Clock.RunFixedSteps(ListFor(Callback.FixedUpdate));
        Run(FramePhase.PreUpdate);
        Interlocked.Exchange(ref s_nextFrame, null)?.SetResult();
        context.RunPosted();
        ListFor(Callback.Start).Run();
        ListFor(Callback.Update).Run();
        Routines.Resume(atFrameEnd: false);
        Run(FramePhase.Update);
        Run(FramePhase.Animation);
        Run(FramePhase.PreLateUpdate);

        // What the updates created starts before it is first drawn.
        ListFor(Callback.Start).Run();
        ListFor(Callback.LateUpdate).Run();
        Run(FramePhase.Effects);
        Run(FramePhase.Layout);
        Run(FramePhase.Drawing);
        Routines.Resume(atFrameEnd: true);
        Run(FramePhase.Last);
        DestroyDoomed();
    }

    /// <summary>Announces the quit, destroys every object and leaves the engine ready for another <see cref="Start"/>.</summary>
    public static void Stop()
    {
        if (!IsStarted)
            return;

        Scenes.SendToAll(Callback.Quit);
        Scenes.Reset();
        DestroyDoomed();
        Routines.Reset();
        InputQueue.Reset();
        Host.Current.Preferences.Save();
        foreach (var list in s_callbacks)
            list.Clear();

        s_hooks = EmptyPhases();
        s_nextFrame = null;
        Stopped?.Invoke();
        s_context = null;
        SynchronizationContext.SetSynchronizationContext(s_outerContext);
    }

    public static void NotifyFocus(bool hasFocus) => Scenes.SendToAll(hasFocus ? Callback.FocusGained : Callback.FocusLost);

    public static void NotifyPause(bool isPaused) => Scenes.SendToAll(isPaused ? Callback.Paused : Callback.Resumed);

    /// <summary>Runs <paramref name="step"/> in every frame for the life of the process. For the engine's own systems.</summary>
    public static void AddSystem(FramePhase phase, Action step) => s_systems[(int)phase] = [.. s_systems[(int)phase], step];

    /// <summary>Runs <paramref name="hook"/> in every frame, after that phase's systems, until it is removed or the engine stops.</summary>
    public static void AddHook(FramePhase phase, Action hook) => s_hooks[(int)phase] = [.. s_hooks[(int)phase], hook];

    public static void RemoveHook(FramePhase phase, Action hook) => s_hooks[(int)phase] = [.. s_hooks[(int)phase].Where(h => h != hook)];

    /// <summary>Runs <paramref name="action"/> on the main thread before the next updates. Safe on any thread.</summary>
    public static void Post(Action action) => s_context?.Post(static state => ((Action)state!)(), action);

    /// <summary>Completes just before the next updates.</summary>
    public static Task NextFrame() =>
        LazyInitializer.EnsureInitialized(ref s_nextFrame, () => new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    internal static CallbackList ListFor(Callback callback) => s_callbacks[(int)callback];

    internal static void DestroyLater(EngineObject doomed) => s_doomed.Enqueue(doomed);

    /// <summary>Whether the component, or an object it hangs under, goes at this frame's end. A walk of the queue: for rare questions.</summary>
    internal static bool IsDoomed(Component component)
    {
        if (s_doomed.Count == 0)
            return false;
        if (s_doomed.Contains(component))
            return true;

        for (var node = component.Transform; node != null; node = node.Parent)
        {
            if (s_doomed.Contains(node.SceneObject))
                return true;
        }

        return false;
    }

    private static Action[][] EmptyPhases() => [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Action>())];

    private static void Run(FramePhase phase)
    {
        RunGuarded(s_systems[(int)phase]);
        RunGuarded(s_hooks[(int)phase]);
    }

    private static void RunGuarded(Action[] steps)
    {
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private static void DestroyDoomed()
    {
        while (s_doomed.TryDequeue(out var doomed))
        {
            if (doomed is not Transform)
                doomed.DestroyNow();
            else if (doomed.IsAlive())
                EngineLog.Error($"Destroy {doomed.Name} itself, not its transform.");
        }
    }
}
