namespace Lorvane.Game.Framework;

/// <summary>Four extra points in the frame, for work that must come before or after all scripts. Any thread may subscribe.</summary>
public static class FwCustomPlayerLoop
{
    public static event Action? EarlyUpdateEvent;

    public static event Action? PreUpdateEvent;

    public static event Action? PreLateUpdateEvent;

    public static event Action? LastUpdateEvent;

    private static bool _isHooked;

    static FwCustomPlayerLoop() => FrameLoop.Stopped += () => _isHooked = false;

    /// <summary>Once for each start of the engine, before the first scene; a second call in the same run changes nothing.</summary>
    public static void init()
    {
        if (_isHooked)
            return;
        _isHooked = true;
        EarlyUpdateEvent = PreUpdateEvent = PreLateUpdateEvent = LastUpdateEvent = null;
        FrameLoop.AddHook(FramePhase.EarlyUpdate, earlyUpdate);
        FrameLoop.AddHook(FramePhase.PreUpdate, preUpdate);
        FrameLoop.AddHook(FramePhase.PreLateUpdate, preLateUpdate);
        FrameLoop.AddHook(FramePhase.Last, lastUpdate);
    }

    private static void earlyUpdate() => EarlyUpdateEvent?.Invoke();

    private static void preUpdate() => PreUpdateEvent?.Invoke();

    private static void preLateUpdate() => PreLateUpdateEvent?.Invoke();

    private static void lastUpdate() => LastUpdateEvent?.Invoke();
}
