namespace Lorvane.Game.Screens;

/// <summary>Loads an icon widget's bundles and finds its icon in them by sprite name.</summary>
public sealed class CmnIconSpriteLoader
{
    private readonly CmnSpriteShelf _shelf = new();

    public void startSpriteLoad(string bundlePath) => startSpriteLoad([bundlePath]);

    /// <summary>A widget with no bundle of its own loads nothing and keeps its template's picture.</summary>
    public void startSpriteLoad(IEnumerable<string> bundlePaths)
    {
        var paths = bundlePaths.Where(path => path.Length > 0).ToList();
        if (paths.Count > 0)
            _shelf.startLoad(paths);
    }

    public bool isSpriteLoadEnd() => _shelf.isLoadEnd();

    public Sprite? getSprite(string spriteName) => _shelf.getSprite(spriteName);

    public void release() => _shelf.release();
}
