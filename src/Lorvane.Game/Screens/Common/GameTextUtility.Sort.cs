using Sort = Lorvane.Data.AppDef.eCharaSortType;

namespace Lorvane.Game.Screens;

// The labels of the unit lists' sort buttons.
public static partial class GameTextUtility
{
    /// <summary>A new table from each sort to its button's label, in the order the buttons stand.</summary>
    public static Dictionary<Sort, ulong> createCharaSortButtonMsgKeyDic() => new()
    {
        [Sort.Attribute] = ML.home.charaList.SORT_ITEM_ATTRIBUTE,
        [Sort.AbilityNum] = ML.home.charaList.SORT_ITEM_ABILITY_NUM,
        [Sort.Hp] = ML.home.charaList.SORT_ITEM_HP,
        [Sort.ShotAtk] = ML.home.charaList.SORT_ITEM_SHOT_ATK,
        [Sort.SkilAtk] = ML.home.charaList.SORT_ITEM_SKIL_ATK,
        [Sort.Rarity] = ML.home.charaList.SORT_ITEM_RARITY,
        [Sort.Lv] = ML.home.charaList.SORT_ITEM_LEVEL,
        [Sort.Team] = ML.home.charaList.SORT_ITEM_TEAM,
        [Sort.Species] = ML.home.charaList.SORT_ITEM_SPECIES,
        [Sort.GetTime] = ML.home.charaList.SORT_ITEM_GET_TIME,
        [Sort.PlayerLevel] = ML.home.charaList.SORT_ITEM_PLAYER_LEVEL,
        [Sort.PlayerLastLogin] = ML.home.charaList.SORT_ITEM_LAST_LOGIN,
        [Sort.PictureBookNo] = ML.home.charaList.SORT_ITEM_PICTURE_BOOK_NO,
    };
}
