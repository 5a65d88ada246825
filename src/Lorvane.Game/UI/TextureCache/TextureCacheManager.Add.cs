/*
 * Turns a request into a cache entry, a running load and a waiting target. The full add looks up
 * the entry by type and ids: a finished one is applied at once, any other gets a load request if
 * it has none, and the target joins its waiting list. pathOf maps type and ids to the path that
 * loadRequest hands to the loader. update polls the entries put into m_loadingList and applies the
 * pictures. initialize has to run first, since it gives m_cacheList its size and the method that
 * makes entries.
 */
using IconType = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.UI;

// Asking for a picture.
public sealed partial class TextureCacheManager
{
    /// <summary>
    /// Asks for the picture of a key for a target. A target waits for one picture at a time: its newest request wins, and
    /// keeps its loading icon.
    /// </summary>
    public void add(eMode mode, eCacheType type, List<long> idlist, SceneObject? target = null, bool isShowLoaedingIcon = true, float loadingIconOffsetX = 0, float loadingIconOffsetY = 0)
    {
        // Taken out of the older entry's waiting list before the new one is looked up, so the
        // target does not sit in two lists and a slow older load cannot overwrite the newer
        // picture. The older load itself runs on.
        var takenOver = target.IsAlive() ? takeWaitingTarget(target) : null;
        // The key holds this very list and fixes its hash now, so the caller must not change
        // idlist afterwards: the entry would no longer be found.
        var key = new CacheKey(type, idlist);
        var entry = m_cacheList.GetOrAddValue(key);
        // The mode is not part of the key, yet finish and apply read it from the entry, so a key
        // has to be asked for in one mode only.
        entry.m_mode = mode;
        if (entry.IsLoadEnd())
        {
            apply(entry, target);
            takenOver?.destroyLoadIcon();
            return;
        }

        // Asked for by the handle, not by the loading list: a finished or failed entry of the same key may still be listed
        // there, and a fresh entry behind it would otherwise never load.
        if (entry.m_handle == null)
        {
            // Stays null when there is no loader. The entry then does not count as finished, and
            // the next add of the key tries again.
            entry.m_handle = loadRequest(entry);
            m_loadingList[key] = entry;
        }

        if (target == null)
        {
            takenOver?.destroyLoadIcon();
            return;
        }

        entry.m_targetObjList ??= [];
        if (takenOver != null)
        {
            // The old record goes in as it is, with its icon, timer and offset; the icon arguments
            // of this call are not used.
            entry.m_targetObjList.Add(takenOver);
            return;
        }

        entry.m_targetObjList.Add(newTarget(target, isShowLoaedingIcon, loadingIconOffsetX, loadingIconOffsetY));
    }

    public void add(eCacheType type, long id, SceneObject? target = null, bool isShowLoaedingIcon = true) => add(eMode.Texture, type, [id], target, isShowLoaedingIcon);

    public void add(eCacheType type, List<long> idlist, SceneObject? target = null, bool isShowLoaedingIcon = true) => add(eMode.Texture, type, idlist, target, isShowLoaedingIcon);

    /// <summary>
    /// Loads a SpriteLoadAsset instead of a bare texture, so apply fills only an Image and leaves a
    /// RawImage untouched.
    /// </summary>
    public void addPrefab(eCacheType type, long id, SceneObject? target = null, bool isShowLoaedingIcon = true, float loadingIconOffsetX = 0, float loadingIconOffsetY = 0) =>
        add(eMode.SpriteAsset, type, [id], target, isShowLoaedingIcon, loadingIconOffsetX, loadingIconOffsetY);

    public void addPrefab(eCacheType type, List<long> idlist, SceneObject? target = null, bool isShowLoaedingIcon = true, float loadingIconOffsetX = 0, float loadingIconOffsetY = 0) =>
        add(eMode.SpriteAsset, type, idlist, target, isShowLoaedingIcon, loadingIconOffsetX, loadingIconOffsetY);

    /// <summary>
    /// Looks through the waiting lists of the loading entries. Finished entries have a null list
    /// and are passed over, and the first match is enough because add keeps a target in one list at
    /// a time.
    /// </summary>
    private TargetData? takeWaitingTarget(SceneObject target)
    {
        foreach (var entry in m_loadingList.Values)
        {
            if (entry.m_targetObjList?.Find(waiting => waiting.m_targetObj == target) is not { } found)
                continue;

            entry.m_targetObjList.Remove(found);
            if (entry.m_targetObjList.Count == 0)
                entry.m_targetObjList = null;
            return found;
        }

        return null;
    }

    private TargetData newTarget(SceneObject target, bool isShowLoadingIcon, float offsetX, float offsetY)
    {
        SceneObject? icon = null;
        if (isShowLoadingIcon && m_loadIconOriginal.IsAlive())
        {
            icon = m_loadIconOriginal.Clone(target.Transform);
            // Hidden until AdjustScaleLoadIcon has placed and scaled it during an update.
            icon.SetActive(false);
        }
        else if (!isShowLoadingIcon)
        {
            (offsetX, offsetY) = (0, 0);
        }

        // The placeholder goes only where nothing is shown, so a target that already has a picture
        // keeps it until the new one is loaded.
        if (m_loadingSprite != null)
        {
            if (target.GetComponent<Image>() is { Sprite: null } image)
                image.Sprite = m_loadingSprite;
            if (target.GetComponent<RawImage>() is { Texture: null } raw)
                raw.Texture = m_loadingSprite.Texture;
        }

        return new TargetData { m_targetObj = target, m_loadIcon = icon, m_loadingIconOffset = new Vector3(offsetX, offsetY, 0) };
    }

    private static IFwAssetRequest? loadRequest(CacheData entry)
    {
        string path = pathOf(entry.m_type, entry.m_idList ?? []);
        return FwResourceLoader.Instance?.startLoadResource(FwResourceLoadData.CreateResource(path, isDontDestroy: false, isArrowError: true, loadEndCallback: null, isNotLangRes: false));
    }

    private static string pathOf(eCacheType type, List<long> ids)
    {
        var paths = ResPathInfo.Instance;
        // Missing ids read as 0 instead of throwing: a Banner key with the ids [5] asks for
        // getHomeBannerPath(5, 0).
        long at(int index) => index < ids.Count ? ids[index] : 0;
        switch (type)
        {
            case eCacheType.Banner: return paths.getHomeBannerPath(at(0), at(1));
            case eCacheType.CharasIcon: return paths.getIconPath((IconType)at(0), at(1)) ?? "";
            case eCacheType.ItemIcon: return itemIconPath(at(0));
            case eCacheType.AttributeIcon: return paths.getAttributeIconPath(at(0));
            case eCacheType.OrbIcon: return paths.getOrbIconPath(at(0));
            case eCacheType.AbilitySkillIcon: return paths.getAbilitySkillIconPath(at(0));
            case eCacheType.ShopItemIcon: return paths.getShopItemIconPath(at(0), at(1), at(2));
            case eCacheType.ShopMenuBanner: return paths.getShopMenuBannerPath(at(0), at(1));
            case eCacheType.TradeMenuBanner: return paths.getTradeMenuBannerPath(at(0), at(1));
            case eCacheType.LoadComic: return paths.getLoadComicTexturePath(at(0));
            case eCacheType.QuestListBG: return paths.getQuestListBGTexturePath(at(0), at(1));
            case eCacheType.EventQuestListBG: return paths.getEventQuestListBGTexturePath((uint)at(0));
            case eCacheType.Chara2DImage: return paths.getChara2DImagePath(at(0));
            case eCacheType.BoxGachaBg: return paths.getBoxGachaBGSpritePath(at(0));
            case eCacheType.EventTitle: return paths.getEventTitleTexturePath(at(0));
            case eCacheType.EventButton: return paths.getEventButtonTexturePath(at(0), at(1));
            case eCacheType.EventBoxGachaButton: return paths.getEventBoxGachaButtonTexturePath(at(0));
            case eCacheType.EventExchangeButton: return paths.getEventExchangeButtonTexturePath(at(0));
            case eCacheType.Stamp: return paths.getStampTexturePath(at(0));
            case eCacheType.StillPicture: return paths.getStillPicturePath(at(0), at(1));
            case eCacheType.StillThumbnail: return paths.getStillThumbnailPath(at(0), at(1));
            case eCacheType.GachaBanner: return paths.getGachaBannerPath(at(0));
            default:
                FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Resource, "TextureCacheManager LoadRequest CacheType Unknown ?! type={0}", type);
                return "";
        }
    }

    // Every skill-point item shows the one skill-point icon.
    private static string itemIconPath(long objectId)
    {
        var id = new ObjectIDValue(objectId);
        // Swapped before the table lookup, so the id and the resource id both belong to the shared
        // icon. The cache key keeps the item's own id, so two skill-point items make two entries
        // with one path.
        if (id.isItemSkillPoint())
            id = ObjectIDValue.ItemIconSkillPointId;
        uint resId = DataTableItem._Data?.getRecordFromIndexKey(id.ID)?.res_id ?? 0;
        return ResPathInfo.Instance.getItemIconPath(id.ID, resId);
    }
}
