namespace Lorvane.Engine;

/// <summary>What a named control of a cue turns.</summary>
public enum ControlTarget
{
    /// <summary>The value multiplies the cue's volume.</summary>
    Volume,

    /// <summary>The value multiplies the cue's playing speed, and so its pitch.</summary>
    Pitch,
}

/// <summary>A parameter that the game sets by name on a playing cue, such as an engine's revs.</summary>
public sealed class CueControl
{
    public string Name = "";

    public ControlTarget Target;

    /// <summary>The value that the control has until it is set.</summary>
    public float Initial = 1;
}
