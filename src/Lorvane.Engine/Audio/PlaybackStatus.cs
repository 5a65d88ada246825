namespace Lorvane.Engine;

public enum PlaybackStatus
{
    Playing,

    /// <summary>Fading out after a gentle stop.</summary>
    Stopping,

    /// <summary>Ended or stopped; the mixer has let it go.</summary>
    Removed,
}
