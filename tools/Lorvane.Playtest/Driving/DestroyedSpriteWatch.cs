using System.Collections.Concurrent;

namespace Lorvane.Playtest;

/// <summary>
/// A scenario fails as soon as an image is drawn whose sprite the game has destroyed: its place in the shared atlas has been given
/// back, so the picture the game meant to show there is gone (the image draws nothing; before, it drew whatever took the place).
/// An image on its way out in the same frame is no fault, and the engine says nothing of it.
/// </summary>
internal sealed class DestroyedSpriteWatch : ISpriteWatcher
{
    private static readonly DestroyedSpriteWatch Shared = new();

    private readonly ConcurrentQueue<string> _found = [];

    private DestroyedSpriteWatch() { }

    /// <summary>Sets the watch on the engine's images, once for the process.</summary>
    public static void Arm() => SpriteWatch.Watcher = Shared;

    /// <summary>The first image found since the last take, with where it stands; null when none was.</summary>
    public static string? TakeFound()
    {
        string? first = null;
        while (Shared._found.TryDequeue(out var found))
            first ??= found;
        return first;
    }

    public void ShowsDestroyedSprite(Image image, Sprite sprite) =>
        _found.Enqueue($"\"{sprite.Name}\" at {image.Transform.TreePath}");
}
