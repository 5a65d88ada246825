/*
 * Turns a record into a filled view and a request for its picture. setIconData chooses a fill
 * method by iconType; each casts the view to its own class, sets the parts that come from shared
 * sprites, and asks the texture cache for the object's picture. A reward is first turned into the
 * record of the object inside it and sent through setIconData again. Clicks and touch are settled
 * last, and only when there is a view.
 */
using Kind = Lorvane.Game.Screens.BaseIconSet.eIconType;
using PathKind = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.Screens;

// Filling a view from a record. With no view, only the picture is asked for, so that it is in the cache when a view wants it.
public sealed partial class IconCreater
{
    public void setIconData(IconCreateData createData, BaseIconSet? iconSet, bool isSendOnClickEvent)
    {
        // The casts below use "as", so a view of another class becomes null and the fill method
        // only requests the picture.
        switch (createData.iconType)
        {
            case Kind.Chara or Kind.StrikeShip or Kind.TalunCube:
                fillSmall(createData, iconSet as CharaIconSet);
                break;
            case Kind.CharaL or Kind.StrikeShipL or Kind.TalunCubeL:
                fillLarge(createData, iconSet as CharaLargeIconSet, createData.lv, isPictureBook: false);
                break;
            case Kind.CharaFormation or Kind.StrikeShipFormation:
                fillFormation(createData, iconSet as CharaFormationIconSet);
                break;
            case Kind.Gacha or Kind.StrikeShipGacha:
                fillGacha(createData, iconSet as CharaGachaIconSet);
                break;
            case Kind.StockItem or Kind.Item:
                fillItem(createData, iconSet as ItemIconSet);
                break;
            case Kind.Reward or Kind.Reward_IconOnly:
                // The inner record is never a reward itself, so this goes one level deep. It
                // returns instead of breaking because the inner call has already settled the
                // clicks; an inner record that cannot be made leaves the view untouched.
                if (createIconDataFromArgIconData(createData) is { } inner)
                    setIconData(inner, iconSet, isSendOnClickEvent);
                return;
            case Kind.PictureBookChara or Kind.PictureBookStrikeShip or Kind.PictureBookTalunCube:
                fillLarge(createData, iconSet as CharaLargeIconSet, 0, isPictureBook: true);
                break;
            case Kind.PictureBookUnknownChara or Kind.PictureBookUnknownStrikeShip or Kind.PictureBookUnknownTalunCube:
                fillUnknown(createData, iconSet as CharaLargeIconSet);
                break;
            case Kind.Stamp:
                fillStamp(createData, iconSet as ItemIconSet);
                break;
            // A kind without a case, such as NeedItem or Blank, is logged and leaves the view and
            // its touch as they were.
            default:
                FwDebugLog.PrintWarningFormat("対応していないタイプです. iconType={0}", createData.iconType);
                return;
        }

        if (iconSet == null)
            return;

        // Touch is turned off only when the record wants neither a click report nor a detail
        // dialog. If it wants one but isSendOnClickEvent is false, the view's touch state is left
        // alone.
        if (isSendOnClickEvent)
            setClickCallbackEvent(createData, iconSet);
        else if (!createData.isOnClickCallback && !createData.isAutoDetailDialog)
            iconSet.setTouchEnable(false);
    }

    private void fillSmall(IconCreateData createData, CharaIconSet? icon)
    {
        var resources = _iconCmnResList;
        // The stars follow shownRarity, while the frame and background follow the plain rarity, so
        // a record can hide its stars and still keep its rarity's colours.
        icon?.setup(
            createData.lv, createData.shownRarity, resources?.attributeIcon(createData.objId),
            resources?._frameDic.GetValueOrDefault((AppDef.RarityType)createData.rarity), resources?._bgDic.GetValueOrDefault((AppDef.RarityType)createData.rarity));
        requestPicture(createData, icon?.charaImage);
    }

    /// <summary>
    /// The level comes in as a parameter because logbook records carry their entry number in the
    /// level's slot; for them the caller passes 0.
    /// </summary>
    private void fillLarge(IconCreateData createData, CharaLargeIconSet? icon, uint level, bool isPictureBook)
    {
        var resources = _iconCmnResList;
        var objType = createData.objId.Type;
        var mainImageType = CharaLargeIconSet.getMainImageType(objType);
        var tag = CharaLargeIconSet.tagOf(createData);
        // The request stands on the left of && on purpose: it loads the motif pilot's picture even
        // when the mark is off now. Swapped, a hidden mark would have no picture ready when it is
        // shown later.
        bool isMotifShown = isPictureBook ? createData.isActiveMotifCharaIcon : requestMotifPicture(createData, icon) && createData.isActiveMotifCharaIcon;
        icon?.setup(
            level, createData.shownRarity, resources?.largeAttributeIcon(createData.objId),
            at(resources?._largeFrameList, createData.rarity), at(resources?._largeBgList, createData.rarity), resources?.largeBg2(objType),
            tag, isMotifShown, createData, isPictureBook ? createData.pictureBookNumber : 0);

        var mainImage = icon?.getAndChangeActiveMainImage(mainImageType);
        // A reused view would otherwise keep the last object's picture until the new one arrives.
        IconImages.setSprite(mainImage, null);
        requestPicture(createData, mainImage);
        // Ships are left out, as their large records carry level 0 and levelRate knows only pilots
        // and cubes.
        if (icon != null && !isPictureBook && level != 0 && createData.iconType is Kind.CharaL or Kind.TalunCubeL)
            icon.setLevelGauge(levelRate(createData));
    }

    private void fillFormation(IconCreateData createData, CharaFormationIconSet? icon)
    {
        var resources = _iconCmnResList;
        var objType = createData.objId.Type;
        icon?.setup(
            createData.lv, createData.shownRarity, resources?.largeAttributeIcon(createData.objId),
            at(resources?._formationFrameList, createData.rarity), at(resources?._formationBgList, createData.rarity), resources?.largeBg2(objType));
        var mainImage = icon?.getAndChangeActiveMainImage(CharaFormationIconSet.getMainImageType(objType));
        IconImages.setSprite(mainImage, null);
        requestPicture(createData, mainImage);
    }

    private void fillGacha(IconCreateData createData, CharaGachaIconSet? icon)
    {
        var resources = _iconCmnResList;
        // Draw records are made with rarity 0, so the rarity is read from the object id instead.
        uint rarity = createData.objId.getInitRarity();
        icon?.setup(createData.lv, (AppDef.RarityType)rarity, resources?.largeAttributeIcon(createData.objId), at(resources?._largeFrameList, rarity), at(resources?._largeBgList, rarity));
        var type = createData.iconType == Kind.Gacha ? CharaGachaIconSet.eMainImage.Chara : CharaGachaIconSet.eMainImage.StrikeShip;
        var mainImage = icon?.getAndChangeActiveMainImage(type);
        icon?.setMainImageSpriteEmpty(type);
        requestPicture(createData, mainImage);
    }

    private static void fillItem(IconCreateData createData, ItemIconSet? icon)
    {
        // Only a stock item passes true here; a plain item shares the view without it. The picture
        // is found by object id, since item records carry no resource number.
        icon?.setup(createData.iconType == Kind.StockItem, createData.num);
        cache.addObjectIcon(createData.objId, icon?.itemImage?.SceneObject);
    }

    private void fillUnknown(IconCreateData createData, CharaLargeIconSet? icon)
    {
        // An unknown entry has an invalid object id, so its kind can only be read from iconType.
        // No picture is requested.
        var type = createData.iconType switch
        {
            Kind.PictureBookUnknownChara => IconCommonResourceList.eSpriteBG2.Chara,
            Kind.PictureBookUnknownStrikeShip => IconCommonResourceList.eSpriteBG2.StrikeShip,
            _ => IconCommonResourceList.eSpriteBG2.TalunCube,
        };
        icon?.setupUnknown(_iconCmnResList?._largeUnknownFrame, _iconCmnResList?._largeUnknownBg, _iconCmnResList?.largeBg2(type), createData.pictureBookNumber);
    }

    private static void fillStamp(IconCreateData createData, ItemIconSet? icon)
    {
        uint resId = 0;
        // Stamp records carry no resource number either, so the table is searched by object id and
        // the first match is used.
        foreach (var stamp in DB.Tables?.DataRecordStampTable.All ?? default)
        {
            if (stamp.object_id == createData.objId.ID)
            {
                resId = stamp.res_id;
                break;
            }
        }

        icon?.setup(false, 0);
        cache.addStamp(resId, icon?.itemImage?.SceneObject);
    }

    // A ship's large icon may show the pilot it is modelled on: asked for only when that pilot exists.
    private static bool requestMotifPicture(IconCreateData createData, CharaLargeIconSet? icon)
    {
        if (!createData.objId.isStrikeShip())
            return false;

        // The pilot must pass two checks: the ship's motif id has to be a pilot's, and the
        // character table has to hold that pilot. A missing ship record gives id 0.
        var ship = DataTableStrikeship._Data?.getRecordFromIndexKey(createData.objId.StrikeShipId, true);
        var motif = new ObjectIDValue(ship?.motif_chara_id ?? 0);
        if (!motif.isChara() || DataTableCharacter._Data?.getRecordFromIndexKey(motif.CharaId, true) is not { } chara)
            return false;

        // The mark uses the pilot's small picture, whatever the size of the ship's icon.
        cache.addPrefab(TextureCacheManager.eCacheType.CharasIcon, [(long)PathKind.Chara, chara.res_id], icon?.motifCharaIcon?.SceneObject);
        return true;
    }

    /// <summary>
    /// The icon kind is part of the request, so the small and large pictures of one object are
    /// asked for separately.
    /// </summary>
    private static void requestPicture(IconCreateData createData, Image? target) =>
        cache.addPrefab(TextureCacheManager.eCacheType.CharasIcon, [(long)createData.iconType, createData.resId], target?.SceneObject);

    /// <summary>
    /// How far the unit is towards its next level: 50 of 200 gives 0.25. The experience is read
    /// from the player's own units by dataIndex.
    /// </summary>
    private static float levelRate(IconCreateData createData)
    {
        var exp = createData.iconType == Kind.CharaL
            ? NetCacheCharaInfo.Instance.get(createData.dataIndex, isLog: false)?.expObj
            : NetCacheTalunCubeInfo.Instance.get(createData.dataIndex, isLog: false)?.expObj;
        // A unit that is not found, or one with nextLvExp 0, gives an empty gauge, and the
        // division below never meets a zero.
        if (exp is not { nextLvExp: > 0 } known)
            return 0f;
        return (float)known.exp / known.nextLvExp;
    }

    /// <summary>
    /// Also covers the time before the resource list is there, when the list itself is null.
    /// </summary>
    private static Sprite? at(List<Sprite?>? sprites, uint rarity) => sprites == null ? null : IconCommonResourceList.at(sprites, rarity);
}
