/*
 * Builds asset names whose folder or prefix depends on a kind number, an icon type or a master
 * data row. Each method first picks the prefix for the kind, then appends the padded ids through
 * build or directly on the shared SB. How an unknown kind ends differs by method: some return an
 * empty string, getIconPath returns null, and others still build a name around an empty part, so
 * callers can't test for failure in one uniform way.
 */
using static Lorvane.Game.Screens.BaseIconSet;

namespace Lorvane.Game.Foundation;

// Paths that depend on a kind: attributes, banners, icon sets, items, stills and event worlds.
public sealed partial class ResPathInfo
{
    private const long GachaMenuBanner = 8;
    private const long WebBanner = 100;
    private const long LastPlainBanner = 7;

    /// <summary>
    /// The index is the attribute id, so the order is part of the data: 0 is Non, 1 is Fire and 5
    /// is Dark.
    /// </summary>
    private static readonly string[] AttributeIcons =
    [
        "UIIcon/Type/Sto/Sto_Icon_Type_Non", "UIIcon/Type/Sto/Sto_Icon_Type_Fire", "UIIcon/Type/Sto/Sto_Icon_Type_Water",
        "UIIcon/Type/Sto/Sto_Icon_Type_Wood", "UIIcon/Type/Sto/Sto_Icon_Type_Light", "UIIcon/Type/Sto/Sto_Icon_Type_Dark",
    ];

    /// <summary>
    /// Indexed by still category id. Category 0 has no name and reads as an empty string in
    /// getStillPicturePath.
    /// </summary>
    private static readonly string?[] StillCategoryNames = [null, "Chara", "Main", "Event", "Other"];

    public string getAttributeIconPath(long id) => id >= 0 && id < AttributeIcons.Length ? AttributeIcons[id] : "";

    public string getShopItemIconPath(long sizeType, long id1, long id2)
    {
        // With an unknown size type only the digits are left, such as 0012_0003 for ids 12 and 3.
        var prefix = sizeType switch
        {
            0 => "UIIcon/Shop/ShopContent_S/Sto/Sto_Icon_ShopContent_S_Shop_",
            1 => "UIIcon/Shop/ShopContent_L/Sto/Sto_Icon_ShopContent_L_Shop_",
            _ => "",
        };
        return build(prefix, id1, 4, "_", id2, 4);
    }

    /// <summary>By the shop's sprite type.</summary>
    public string getShopMenuBannerPath(long bannerType, long id) => build(bannerType switch
    {
        1 => "UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Shop_Normal_",
        2 => "UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Shop_Season_",
        _ => "",
    }, id, 4);

    /// <summary>By the exchange's shop type, so the numbers run the other way round from the shop's: an event exchange is a season.</summary>
    public string getTradeMenuBannerPath(long bannerType, long id) => build(bannerType switch
    {
        1 => "UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Trade_Season_",
        2 => "UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Trade_Normal_",
        _ => "",
    }, id, 4);

    public string getHomeBannerPath(long type, long id)
    {
        // "and" binds tighter than "or", so this takes 0 to 7 and also 100. Type 3 with id 12 ends
        // in 003_0012.
        if (type is >= 0 and <= LastPlainBanner or WebBanner)
            return build("UIIcon/HomeBanner/Sto/Sto_Icon_Home_Banner_", type, 3, "_", id, 4);

        // The name has Gacha_Banner_ and two digits, whereas getGachaBannerPath uses GachaBanner_
        // and six digits in the same folder; the two are not interchangeable. Types 9 to 99 and
        // other unlisted ones give an empty string.
        return type == GachaMenuBanner ? build("UIIcon/GachaBanner/Sto/Sto_Icon_Gacha_Banner_", id, 2) : "";
    }

    /// <summary>The picture of an icon kind that shows a unit; the other kinds have none.</summary>
    public string? getIconPath(eIconType type, long resId)
    {
        // Several sizes and screens share one picture, so a new icon kind needs a case here even
        // if it reuses an existing path. Otherwise it reaches the default, which logs an error and
        // returns null.
        switch (type)
        {
            case eIconType.Chara:
                return getCharaIconPath(resId);
            case eIconType.CharaL or eIconType.CharaFormation or eIconType.Gacha or eIconType.PictureBookChara:
                return getLargeCharaIconPath(resId);
            case eIconType.StrikeShipGacha or eIconType.StrikeShip or eIconType.StrikeShipL or eIconType.StrikeShipFormation
                or eIconType.PictureBookStrikeShip:
                return getStrikeShipIconPath(resId);
            case eIconType.TalunCube or eIconType.TalunCubeL or eIconType.PictureBookTalunCube:
                return getTalunCubeIconPath(resId);
            case eIconType.Chara2DImage:
                return getChara2DImagePath(resId);
            default:
                FwDebugLog.PrintErrorFormat("Invaid Type={0}", type);
                return null;
        }
    }

    public string getItemIconPath(long objIdValue, long resId)
    {
        var objectId = new ObjectIDValue(objIdValue);
        string prefix;
        // Pieces are split into folders by their second category; other items share one folder.
        // The file name keeps the same pattern in each case, so only the prefix is chosen here.
        if (objectId.getItemType() == StockItemDef.eItemType.Piece)
        {
            switch ((StockItemDef.ePieceItemCategory)objectId.ItemCategory2)
            {
                case StockItemDef.ePieceItemCategory.Character:
                    prefix = "UIIcon/Item_Piece_Chara/Sto/Sto_Icon_Item_";
                    break;
                case StockItemDef.ePieceItemCategory.StrikeShip:
                    prefix = "UIIcon/Item_Piece_StrikeShip/Sto/Sto_Icon_Item_";
                    break;
                default:
                    // Returns before the builder is touched, so an unknown piece category yields
                    // an empty string and not a partial name.
                    FwDebugLog.PrintErrorFormat("Invalid ePieceItemCategory {0}", objectId.ItemCategory2);
                    return "";
            }
        }
        else
        {
            prefix = "UIIcon/Item/Sto/Sto_Icon_Item_";
        }

        // Categories 3 and 1 with resId 42 end in 03_01_000042.
        return SB.Clear().Append(prefix).AppendZeroPadding(objectId.ItemCategory1, 2).Append('_').AppendZeroPadding(objectId.ItemCategory2, 2)
            .Append('_').AppendZeroPadding(resId, 6).ToString();
    }

    /// <summary>Story stills are the backgrounds of talk scenes.</summary>
    public string getStillPicturePath(long categoryId, long id)
    {
        var name = categoryId >= 0 && categoryId < StillCategoryNames.Length ? StillCategoryNames[categoryId] ?? "" : "";
        // Categories 2 and 3 leave here, and their number does not enter the name. Category 1 with
        // id 5 goes on to UIIcon/Still_Chara/Sto/Sto_Icon_Still_01_0005.
        if (name is "Main" or "Event")
            return build("UIIcon/BG/Talk/Sto/Sto_Icon_BG_Talk_", id, 4);

        return SB.Clear().Append("UIIcon/Still_").Append(name).Append("/Sto/Sto_Icon_Still_").AppendZeroPadding(categoryId, 2).Append('_')
            .AppendZeroPadding(id, 4).ToString();
    }

    public string getEventQuestListBGTexturePath(uint stageId)
    {
        // Goes from the stage to its event quest and on to the banner name. A table that is not
        // loaded or a row that is not found makes quest null, which ends in an empty string.
        var stage = DataTableEventStage._Data?.getRecordFromPrimaryKey(stageId, false);
        var quest = stage == null ? null : DataTableEventQuest._Data?.getRecordFromPrimaryKey(stage.getEventQuestId(), false);
        if (quest == null)
            return "";

        var banner = quest.getBannerName();
        // The folder is the banner name up to its first underscore: abc_01 lies in folder abc. A
        // name without an underscore is its own folder.
        var folder = banner.Split('_')[0];
        return SB.Clear().Append("UIIcon/EventWorldList/").Append(folder).Append("/Sto/Sto_Icon_EventWorldList_").Append(banner).ToString();
    }
}
