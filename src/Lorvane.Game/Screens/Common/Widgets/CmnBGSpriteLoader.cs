using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>Loads the common backgrounds' bundles by file name and finds each background's sprite in them.</summary>
public sealed class CmnBGSpriteLoader
{
    public const string SPRITE_AB_PATH = "ui/common/cmnbg/textures/{0}_abpack";
    public const string SPRITE_NAME_FORMAT = "Cmn_BG_{0}";
    private const string Kind = "BG";

    private readonly CmnSpriteShelf _shelf = new();

    public void startSpriteLoad(string fileName) => startSpriteLoad([fileName]);

    public void startSpriteLoad(IEnumerable<string> fileNames) =>
        _shelf.startLoad(fileNames.Select(name => string.Format(CultureInfo.InvariantCulture, SPRITE_AB_PATH, name)));

    public bool isSpriteLoadEnd() => _shelf.isLoadEnd();

    public Sprite? getSprite(string fileName) => _shelf.getSprite(spriteNameOf(fileName));

    public void release() => _shelf.release();

    /// <summary>The file "MatchBG00" holds the sprite "Cmn_BG_MatchBG_00": the number is set off after the kind.</summary>
    public static string spriteNameOf(string fileName)
    {
        int kind = fileName.IndexOf(Kind, StringComparison.Ordinal);
        string name = kind < 0 ? fileName : fileName.Insert(kind + Kind.Length, "_");
        return string.Format(CultureInfo.InvariantCulture, SPRITE_NAME_FORMAT, name);
    }
}
