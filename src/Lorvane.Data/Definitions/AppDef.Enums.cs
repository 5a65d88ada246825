/*
 * Enums nested in AppDef, some of them read straight out of packed ids. AppDef casts the top byte
 * of a stage id or exchange product uid to StageType or eExchangeProductType, and ObjectIDValue
 * packs eAattribute into one byte. Those casts check nothing, so the members' numbers are part of
 * the id layout.
 */
namespace Lorvane.Data;

public static partial class AppDef
{
    public enum PlayerType
    {
        Player1,
        Player2,
        Player3,
        Player4,
        /// <summary>
        /// Equals 4 only while it directly follows the last player.
        /// </summary>
        __Count__,
        __Invalid__,
    }

    public enum eAattribute
    {
        Non,
        Fire,
        Water,
        Tree,
        Light,
        Dark,
        __Count__,
    }

    public enum RarityType
    {
        RarityN,
        RarityR,
        RaritySR,
        RaritySSR,
        RaritySPR,
        __Count__,
        /// <summary>
        /// Same number as AppDef.INVALID_RARITY; packed into an object id it would be cut to 255.
        /// </summary>
        __Invalid__ = int.MaxValue,
    }

    public enum eCharaSortType
    {
        None,
        ID,
        Lv,
        Rarity,
        Attribute,
        Species,
        Team,
        Hp,
        ShotAtk,
        SkilAtk,
        AbilityNum,
        GetTime,
        PlayerLastLogin,
        PlayerLevel,
        PictureBookNo,
        __Default__ = Attribute,
    }

    public enum eCharaFilterType
    {
        Attribute,
        Rarity,
        Species,
        Team,
        Open,
        __Count__,
    }

    public enum eFilterOpenType
    {
        Open,
        Close,
        __Count__,
    }

    public enum StageType
    {
        Quest,
        Event,
        Survivor,
        HighScore,
    }

    /// <summary>What a stage row's <c>content_id</c> says the stage is: the window shows a banner of this kind for it.</summary>
    public enum StageContent
    {
        Boss,
        Battle,
        Event,
        Story,
    }

    public enum eExchangeProductType
    {
        Normal = 1,
        Piece = 2,
    }
}
