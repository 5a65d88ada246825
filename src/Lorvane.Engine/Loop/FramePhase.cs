namespace Lorvane.Engine;

/// <summary>The points of a frame at which engine systems and game hooks can run, in order.</summary>
public enum FramePhase
{
    EarlyUpdate,

    /// <summary>Pointer events. Fixed steps follow.</summary>
    Input,

    /// <summary>Posted continuations, starts, updates and routines follow.</summary>
    PreUpdate,

    /// <summary>The updates and routines have run; animation follows.</summary>
    Update,
    Animation,

    /// <summary>Late updates follow.</summary>
    PreLateUpdate,

    /// <summary>Particles, sound and whatever else trails the frame's final poses.</summary>
    Effects,
    Layout,
    Drawing,

    /// <summary>Deferred destruction follows.</summary>
    Last,
}
