namespace Lorvane.Game.Battle;

/// <summary>
/// Packs the HUD's small icons into shared pages of eight by eight on the lower graphics settings, so that the battle holds a few
/// page textures rather than a texture for every icon; on the highest setting it hands out the loaded sprites as they are.
/// </summary>
public sealed class InGameCombineIcon : FwScriptBase
{
    public const int ICON_SIZE_LOW = 64;
    public const int ICON_SIZE_MID = 128;
    public const int LINE_COUNT = 8;
    public const int INDEX_COUNT = LINE_COUNT * LINE_COUNT;

    private const int QualityLow = 0;
    private const int QualityMid = 1;

    private static readonly HashSet<ResourceType> CombinedTypes =
    [
        ResourceType.CubeIcon, ResourceType.HatenaCubeIcon, ResourceType.CharaIcon, ResourceType.ShipIcon,
        ResourceType.AbilityIcon, ResourceType.StampIcon, ResourceType.ElementIcon, ResourceType.ButtonSkillIcon,
    ];

    private static float _iconMargin = 1f;

    private readonly List<TextureData> _textures = [];
    private readonly Dictionary<(ResourceType, uint), Sprite> _sprites = [];
    private int _iconSize;

    // The scaled copy of one icon on its way to its cell.
    private Texture? _renderTexture;

    /// <summary>One page of icons and how many of its cells are taken.</summary>
    public sealed class TextureData(Texture texture)
    {
        public Texture _texture { get; } = texture;

        public int _index { get; set; }
    }

    /// <summary>The requests the icons come from: the battle's own, unless a test lends others.</summary>
    public IInGameResourceRequests? Requests { get; set; }

    /// <summary>The edge of a page in pixels; 0 while combining is off.</summary>
    public int TextureSize => _iconSize * LINE_COUNT;

    /// <summary>Pixels left out at each edge of a cell, so that a neighbour never bleeds into a smoothed icon.</summary>
    public static float IconMargin
    {
        get => _iconMargin;
        set => _iconMargin = value;
    }

    public IReadOnlyList<TextureData> Pages => _textures;

    protected override void processAwake()
    {
        base.processAwake();
        _iconSize = Option.getValue(Option.Type.SystemGraphicsQuality) switch
        {
            QualityLow => ICON_SIZE_LOW,
            QualityMid => ICON_SIZE_MID,
            _ => 0,
        };
        if (_iconSize > 0)
            _renderTexture = new Texture(_iconSize, _iconSize) { Name = "CombineIconScratch" };
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        if (_renderTexture == null)
            return;
        foreach (var sprite in _sprites.Values)
            sprite.Destroy();
        _sprites.Clear();
        foreach (var page in _textures)
            page._texture.Destroy();
        _textures.Clear();
        _renderTexture.Destroy();
        _renderTexture = null;
    }

    /// <summary>The sprite of a loaded icon: a cell of a shared page for the icon kinds, the loaded sprite for everything else.</summary>
    public Sprite? getSprite(ResourceType resourceType, uint id)
    {
        var request = (Requests ?? InGameBattleResources.Current)?.getRequest(resourceType, id);
        if (_renderTexture == null || !CombinedTypes.Contains(resourceType))
            return loadedSprite(request);
        if (_sprites.TryGetValue((resourceType, id), out var cached))
            return cached;

        try
        {
            return loadedSprite(request) is { } source ? place(resourceType, id, source) : null;
        }
        catch (Exception exception)
        {
            // Nothing is kept for the pair, so a later ask tries again.
            FwDebugLog.PrintError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} 0x{1:X8}", resourceType, id));
            FwDebugLog.PrintError(exception.ToString());
            return null;
        }
    }

    /// <summary>The sprite that a finished icon request holds, in whichever form the asset came.</summary>
    public static Sprite? loadedSprite(IFwAssetRequest? request)
    {
        if (request == null || !request.isDone())
            return null;
        return request.getAsset<SpriteLoadAsset>()?.sprite ?? request.getAsset<Sprite>()
            ?? (request.getAsset<Texture>() is { } texture ? Sprite.Create(texture) : null);
    }

    private Sprite place(ResourceType resourceType, uint id, Sprite source)
    {
        var page = currentPage();
        _renderTexture!.Write(new RectInt(0, 0, _iconSize, _iconSize), source.Texture);

        var n = page._index;
        var (x, y) = (_iconSize * (n % LINE_COUNT), _iconSize * (n / LINE_COUNT));
        page._texture.Write(new RectInt(x, y, _iconSize, _iconSize), _renderTexture.Pixels);

        var m = _iconMargin;
        var sprite = Sprite.Create(page._texture, new Rect(x + m, y + m, _iconSize - 2 * m, _iconSize - 2 * m),
            pixelsPerUnit: naturalScale(source));
        sprite.Name = source.Name;
        _sprites[(resourceType, id)] = sprite;
        page._index++;
        return sprite;
    }

    private TextureData currentPage()
    {
        if (_textures.Count > 0 && _textures[^1]._index < INDEX_COUNT)
            return _textures[^1];
        var page = new TextureData(new Texture(TextureSize, TextureSize) { Name = $"CombineIconPage{_textures.Count}" });
        _textures.Add(page);
        return page;
    }

    // A packed icon keeps the natural size of the one it copies, so a widget sized from its sprite does not change with quality.
    private float naturalScale(Sprite source) => source.Size.X > 0f ? (_iconSize - 2 * _iconMargin) / source.Size.X : 1f;
}
