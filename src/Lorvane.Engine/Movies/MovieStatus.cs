namespace Lorvane.Engine;

public enum MovieStatus
{
    /// <summary>Nothing is loaded, or a stop has finished.</summary>
    Stopped,

    /// <summary>A movie has been given and is being set up.</summary>
    Preparing,

    /// <summary>Its first frame is drawn and it waits for play.</summary>
    Ready,

    Playing,

    /// <summary>Played to its end without a loop; the last frame stays until a stop.</summary>
    PlayEnd,

    /// <summary>Letting go of the stage and the sound; stopped from the next frame.</summary>
    StopProcessing,

    /// <summary>The movie cannot be played; <see cref="MovieController.Error"/> says why.</summary>
    Error,
}
