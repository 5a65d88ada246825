/*
 * Translates each kind of picture request into a cache type, a list of ids and a mode, and hands
 * them to add or addPrefab, which look up the entry, start the load and fill the target. The order
 * of the ids is a contract with pathOf, which reads them by position. Type and ids together are
 * also the cache key, so equal calls name the same entry. addObjectIcon first works out from the
 * object's kind which type and ids to use.
 */
using IconType = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.UI;

// The requests of each kind of picture that the screens show.
public sealed partial class TextureCacheManager
{
    public void addBanner(long bannerType, long id, SceneObject? target) => addPrefab(eCacheType.Banner, [bannerType, id], target);

    /// <summary>
    /// The icon of any object: an orb, a cube, a picture or an item. A cube's icon path needs its icon type and its resource id, so
    /// both go into its key.
    /// </summary>
    public void addObjectIcon(ObjectIDValue objId, SceneObject? target = null, bool isShowLoaedingIcon = true, float loadingIconOffsetX = 0, float loadingIconOffsetY = 0)
    {
        if (objId.isOrb())
        {
            addPrefab(eCacheType.OrbIcon, objId.ID, target, isShowLoaedingIcon, loadingIconOffsetX, loadingIconOffsetY);
            return;
        }

        if (objId.isTalunCube())
        {
            // A cube without a table row gets resource id 0, and the request still goes out.
            uint resId = DataTableTalunCube._Data?.getRecordFromIndexKey(objId.TalunCubeId)?.res_id ?? 0;
            addPrefab(eCacheType.CharasIcon, [(long)IconType.TalunCube, resId], target, isShowLoaedingIcon, loadingIconOffsetX, loadingIconOffsetY);
            return;
        }

        if (objId.Type == ObjectIDValue.eType.StillPicture)
        {
            // A picture's icon is its logbook thumbnail.
            var still = DB.Tables?.DataRecordStillPictureTable.All.FirstOrDefault(row => row.object_id == objId.ID);
            // With no matching row both ids are 0, so such pictures share the key [0, 0].
            addPrefab(eCacheType.StillThumbnail, [(long)(still?.still_category ?? 0), still?.res_id ?? 0], target, isShowLoaedingIcon, loadingIconOffsetX, loadingIconOffsetY);
            return;
        }

        // Here the key holds the object id alone; itemIconPath finds the resource id when the load
        // starts.
        addPrefab(eCacheType.ItemIcon, objId.ID, target, isShowLoaedingIcon, loadingIconOffsetX, loadingIconOffsetY);
    }

    public void addShopItemIcon(long sizeType, long id1, long id2, SceneObject? target) => addPrefab(eCacheType.ShopItemIcon, [sizeType, id1, id2], target);

    public void addShopMenuBanner(long menuType, long id, SceneObject? target) => addPrefab(eCacheType.ShopMenuBanner, [menuType, id], target);

    /// <summary>
    /// Shows no loading icon, but an empty image on the target still gets the loading sprite from
    /// newTarget.
    /// </summary>
    public void addTradeMenuBanner(long menuType, long id, SceneObject? target = null) => addPrefab(eCacheType.TradeMenuBanner, [menuType, id], target, isShowLoaedingIcon: false);

    public void addLoadComicTexture(long id, SceneObject? target) => addPrefab(eCacheType.LoadComic, id, target);

    public void addLoadQuestListBGTexture(long area, long stage, SceneObject? target) => addPrefab(eCacheType.QuestListBG, [area, stage], target);

    /// <summary>
    /// pathOf casts the stage id to uint, so it has to lie between 0 and 4294967295.
    /// </summary>
    public void addLoadEventQuestListBGTexture(long stageId, SceneObject? target) => addPrefab(eCacheType.EventQuestListBG, stageId, target);

    /// <summary>
    /// Goes through add, so a Texture is loaded: a RawImage takes it directly, and an Image gets a
    /// sprite made from it.
    /// </summary>
    public void addLoadChara2DImageTexture(long id, SceneObject? target) => add(eCacheType.Chara2DImage, id, target);

    public void addLoadStillPictureTexture(long categoryId, long id, SceneObject? target) => addPrefab(eCacheType.StillPicture, [categoryId, id], target);

    public void addLoadStillThumbnailTexture(long categoryId, long id, SceneObject? target) => addPrefab(eCacheType.StillThumbnail, [categoryId, id], target);

    public void addLoadBoxGachaBGSprite(long id, SceneObject? target) => addPrefab(eCacheType.BoxGachaBg, id, target);

    public void addLoadEventTitleTexture(long id, SceneObject? target) => add(eCacheType.EventTitle, id, target);

    public void addLoadEventBoxGachaButtonTexture(long id, SceneObject? target) => addPrefab(eCacheType.EventBoxGachaButton, id, target);

    public void addLoadEventExchangeButtonTexture(long id, SceneObject? target) => add(eCacheType.EventExchangeButton, id, target);

    public void addStamp(long resid, SceneObject? target = null, bool isShowLoaedingIcon = true, float loadingIconOffsetX = 0, float loadingIconOffsetY = 0) =>
        addPrefab(eCacheType.Stamp, resid, target, isShowLoaedingIcon, loadingIconOffsetX, loadingIconOffsetY);

    public void addLoadGachaBannerTexture(long resId, SceneObject? target) => addPrefab(eCacheType.GachaBanner, resId, target);
}
