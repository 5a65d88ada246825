namespace Lorvane.Game.UI;

/// <summary>
/// Loads the pictures that screens show, puts each onto the objects that asked for it, and keeps the small and often
/// repeated icons in a cache of the least recently used.
/// </summary>
public sealed partial class TextureCacheManager
{
    private FwCacheList<CacheKey, CacheData> m_cacheList = new();
    private Dictionary<CacheKey, CacheData> m_loadingList = [];
    private SceneObject? m_loadIconOriginal;
    private Sprite? m_loadingSprite;
    private Sprite? m_errorSprite;

    public enum eCacheType
    {
        Invalid = 0,
        Banner = 1,
        CharasIcon = 2,
        ItemIcon = 3,
        AttributeIcon = 4,
        OrbIcon = 5,
        AbilitySkillIcon = 6,
        ShopItemIcon = 7,
        ShopMenuBanner = 8,
        TradeMenuBanner = 9,
        LoadComic = 10,
        QuestListBG = 11,
        EventQuestListBG = 12,
        Chara2DImage = 13,
        BoxGachaBg = 14,
        EventTitle = 15,
        EventButton = 16,
        EventBoxGachaButton = 17,
        EventExchangeButton = 18,
        Stamp = 19,
        StillPicture = 20,
        StillThumbnail = 21,
        GachaBanner = 22,
        __Count__ = 23,
    }

    /// <summary>How a loaded asset is taken and applied.</summary>
    public enum eMode
    {
        Texture = 0,
        SpriteAsset = 1,
    }

    /// <summary>The small icons that stay cached after loading; large pictures are held only by what shows them.</summary>
    public static bool isSaveCache(eCacheType type) =>
        type is eCacheType.CharasIcon or eCacheType.ItemIcon or eCacheType.AttributeIcon or eCacheType.OrbIcon
            or eCacheType.AbilitySkillIcon or eCacheType.Stamp;

    public void initialize(int _cacheMax)
    {
        m_cacheList = new FwCacheList<CacheKey, CacheData>(_cacheMax, addCacheData, removeCacheData);
        m_loadingList = [];
    }

    public void setLoadIcon(SceneObject? template) => m_loadIconOriginal = template;

    public void setLoadingSprite(Sprite? sprite) => m_loadingSprite = sprite;

    public void setErrorSprite(Sprite? sprite) => m_errorSprite = sprite;

    /// <summary>The entry of the key when it is cached and finished; it is applied to the target. The entry's age stays.</summary>
    public bool setTex(SceneObject? target, eCacheType type, List<long> idlist)
    {
        if (!m_cacheList.TryGetValue(new CacheKey(type, idlist), out var entry, raisePriority: false) || !entry.IsLoadEnd())
            return false;

        apply(entry, target);
        return true;
    }

    public bool isTexCache(eCacheType type, List<long> idlist) =>
        m_cacheList.TryGetValue(new CacheKey(type, idlist), out var entry, raisePriority: false) && entry.IsLoadEnd();

    public bool isLoadEnd() => m_loadingList.Count == 0;

    public bool isLoadEnd(eCacheType type) => !m_loadingList.Values.Any(entry => entry.m_type == type && !entry.IsLoadEnd());

    public void releaseAll() => m_cacheList.Clear(force: true);

    public void releaseTypeAll(eCacheType type) => m_cacheList.RemoveAll(key => key.Type == type, force: true);

    private static CacheData addCacheData(CacheKey key) => new() { m_key = key };

    // An entry still loading stays; one that holds a picture gives it up.
    private static bool removeCacheData(CacheKey key, CacheData entry, bool force)
    {
        if (!force && !entry.IsLoadEnd())
            return false;
        if (entry.m_tex == null && entry.m_spriteAsset == null)
            return true;

        entry.dropTargets();
        entry.m_tex = null;
        entry.m_sprite = null;
        entry.m_spriteAsset = null;
        return true;
    }
}
