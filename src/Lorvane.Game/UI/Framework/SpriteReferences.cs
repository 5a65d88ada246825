/*
 * Holds sprites in assets and hands them out by index, name, label or resource path. The two
 * reference assets build their name maps on the first lookup by name and keep them, whereas the
 * built-in set fills its map when createInstance finds the asset. Lookups that match nothing
 * return null instead of throwing. The atlas component uses such a reference to fill its images
 * once, on awake.
 */
namespace Lorvane.Game.UI;

/// <summary>Sprites kept together in one asset, found by index or by name.</summary>
public sealed class FwSpriteReference : Asset
{
    /// <summary>
    /// Null until the first lookup by name. Only setup drops it again, so sprites replaced after
    /// such a lookup must go through setup to be found by name.
    /// </summary>
    private Dictionary<string, Sprite>? _spriteDict;

    [Stored]
    public Sprite[] _sprites { get; set; } = [];

    public void setup(Sprite[] sprites)
    {
        _sprites = sprites;
        _spriteDict = null;
    }

    public Sprite[] getSprites() => _sprites;

    public int getSpriteCount() => _sprites.Length;

    public Sprite? getSprite(int index) => index >= 0 && index < _sprites.Length ? _sprites[index] : null;

    /// <summary>
    /// The comparison widens both sides to long, so a huge unsigned index is out of range and never
    /// turns negative.
    /// </summary>
    public Sprite? getSprite(uint index) => index < _sprites.Length ? _sprites[index] : null;

    /// <summary>
    /// ToDictionary throws on a repeated key, so duplicates are removed first and the earliest
    /// sprite of a name wins.
    /// </summary>
    public Sprite? getSprite(string spriteName) =>
        (_spriteDict ??= _sprites.DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name)).GetValueOrDefault(spriteName);
}

/// <summary>Sprites by label, in one asset.</summary>
public sealed class FwLabelSpriteReference : Asset
{
    private Dictionary<string, Sprite?>? _spriteDict;

    [Stored]
    public LabelSpriteKVP[] _spriteKVPs { get; set; } = [];

    public Sprite? getSprite(uint index) => index < _spriteKVPs.Length ? _spriteKVPs[index]._value : null;

    /// <summary>
    /// Null means either an unknown label or a label stored without a sprite. Of repeated labels
    /// the first counts.
    /// </summary>
    public Sprite? getSprite(string spriteName) =>
        (_spriteDict ??= _spriteKVPs.DistinctBy(pair => pair._key).ToDictionary(pair => pair._key, pair => pair._value)).GetValueOrDefault(spriteName);

    public sealed class LabelSpriteKVP
    {
        public string _key { get; set; } = "";

        public Sprite? _value { get; set; }
    }
}

/// <summary>One sprite as a loadable asset.</summary>
public sealed class FwTIISpriteLoadAsset : Asset
{
    [Stored]
    public Sprite? m_sprite { get; set; }

    public Sprite? Sprite => m_sprite;
}

/// <summary>Puts sprites of a set onto images by name as it wakes.</summary>
public sealed class FwImageSpriteAtlasSet : FwScriptBase
{
    [Stored]
    public FwSpriteReference? _spriteAtlas { get; set; }

    [Stored]
    public List<ImageData> _images { get; set; } = [];

    public Sprite? getSprite(string spriteName) => _spriteAtlas?.getSprite(spriteName);

    protected override void processAwake()
    {
        base.processAwake();
        if (_spriteAtlas == null)
            return;

        foreach (var data in _images)
        {
            // A name that the set lacks gives null, which is still assigned and replaces the
            // sprite the image had.
            if (data._image.IsAlive())
                data._image.Sprite = getSprite(data._spriteName);
        }
    }

    public sealed class ImageData
    {
        public Image? _image { get; set; }

        public string _spriteName { get; set; } = "";
    }
}

/// <summary>The toolkit's built-in sprites, by their old resource paths.</summary>
public sealed class FwUIBuiltinResources : Asset
{
    private const string ASSET_NAME = "FwUIBuiltinResources";

    /// <summary>
    /// Stays empty until createInstance runs init; a repeated init on the same asset keeps the
    /// entries already there.
    /// </summary>
    private readonly Dictionary<string, Sprite> _dict = [];

    [Stored]
    public Sprite[] _sprites { get; set; } = [];

    public static FwUIBuiltinResources? createInstance()
    {
        var resources = AssetStore.Find<FwUIBuiltinResources>(ASSET_NAME);
        resources?.init();
        return resources;
    }

    /// <summary>
    /// Expects the full path, so a sprite named Knob is found as UI/Skin/Knob.psd and not as Knob.
    /// </summary>
    public Sprite? getSprite(string name) => _dict.GetValueOrDefault(name);

    // When two sprites share a name, the first is kept.
    private void init()
    {
        foreach (var sprite in _sprites)
            _dict.TryAdd("UI/Skin/" + sprite.Name + ".psd", sprite);
    }
}
