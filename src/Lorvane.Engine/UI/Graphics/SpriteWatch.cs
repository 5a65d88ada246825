namespace Lorvane.Engine;

/// <summary>
/// What a host that checks the game's pictures hears: an image that is drawn while the sprite it was given has been destroyed. Its
/// place in the atlas has been given back, so the image now draws nothing; the game meant to show something there. A game that plays
/// has no watcher.
/// </summary>
public interface ISpriteWatcher
{
    /// <summary>
    /// The image is drawn, not on its way out this frame, and its sprite is gone. Heard once each time the image is laid out so.
    /// </summary>
    void ShowsDestroyedSprite(Image image, Sprite sprite);
}

/// <summary>Where a host puts its <see cref="ISpriteWatcher"/>; the engine's images call it.</summary>
public static class SpriteWatch
{
    public static ISpriteWatcher? Watcher { get; set; }
}
