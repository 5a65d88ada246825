namespace Lorvane.Realtime;

/// <summary>Who gets an event.</summary>
public enum Audience : byte
{
    Others,

    /// <summary>The sender too, in the same order as everyone else.</summary>
    All,

    Master,
}

/// <summary>Where an event goes. The default is every other player.</summary>
/// <param name="Targets">When set, these players get it, whatever the audience.</param>
/// <param name="Channel">When not 0, only players who listen to this channel get it.</param>
public readonly record struct EventRoute(Audience Audience, int[]? Targets = null, byte Channel = 0);
