/*
 * Builds ids by shifting the kind into the top byte and joining it with the lower 56 bits. The
 * factories for characters, ships, cubes, orbs, stamps and stills go through the private
 * constructor, which gives 0 for a kind that eType does not define; createObjectIDValue skips that
 * check. createCommonCharaId packs rarity and attribute before the kind is added.
 */
namespace Lorvane.Data;

public readonly partial record struct ObjectIDValue
{
    /// <summary>An unknown kind gives the invalid id.</summary>
    private ObjectIDValue(eType type, long id)
        : this(Enum.IsDefined(type) ? makeTypeID(type, id) : 0)
    {
    }

    public static long makeTypeID(eType type) => (long)type << TypeShift;

    /// <summary>
    /// Clears any kind already in id before setting the new one: Stamp with 0x0900000000000005
    /// gives 0x0800000000000005.
    /// </summary>
    public static long makeTypeID(eType type, long id) => makeTypeID(type) | new ObjectIDValue(id).getLongWithoutType();

    public static ObjectIDValue createObjectIDValue(long id) => new(id);

    public static ObjectIDValue createObjectIDValue(eType type, long id) => new(makeTypeID(type, id));

    public static ObjectIDValue[] createObjectIDValues(long[] ids) => Array.ConvertAll(ids, createObjectIDValue);

    public static ObjectIDValue createCharaID(long id) => new(eType.Chara, id);

    public static ObjectIDValue createCharaID(uint rarity, AppDef.eAattribute attr, uint id) =>
        createCommonCharaId(eType.Chara, rarity, attr, id);

    public static ObjectIDValue createStrikeShipID(long id) => new(eType.StrikeShip, id);

    public static ObjectIDValue createStrikeShipID(uint rarity, AppDef.eAattribute attr, uint id) =>
        createCommonCharaId(eType.StrikeShip, rarity, attr, id);

    public static ObjectIDValue createStrikeShipID(AppDef.eAattribute attr, uint rarity, uint id) => createStrikeShipID(rarity, attr, id);

    public static ObjectIDValue createTalunCubeID(long id) => new(eType.TalunCube, id);

    public static ObjectIDValue createTalunCubeID(uint rarity, AppDef.eAattribute attr, uint id) =>
        createCommonCharaId(eType.TalunCube, rarity, attr, id);

    public static ObjectIDValue createTalunCubeID(AppDef.eAattribute attr, uint rarity, uint id) => createTalunCubeID(rarity, attr, id);

    public static ObjectIDValue createOrbID(long id) => new(eType.Orb, id);

    /// <summary>
    /// The low half of the mask is zero, so the sum never carries into the categories: 7 gives
    /// 0x0401020000000007.
    /// </summary>
    public static ObjectIDValue createSkillPointID(uint charaId) => new(SKILL_POINT_OBJ_ID_MASK + charaId);

    public static ObjectIDValue createStampID(uint stampId) => new(eType.Stamp, stampId);

    public static ObjectIDValue createStillPictureId(uint stillPictureId) => new(eType.StillPicture, stillPictureId);

    /// <summary>
    /// Rarity and attribute are cut to a byte each so that neither spills into its neighbour.
    /// Rarity 3, Fire and id 7 give 0x0000030100000007 before the kind is added.
    /// </summary>
    private static ObjectIDValue createCommonCharaId(eType type, uint rarity, AppDef.eAattribute attr, uint id) =>
        new(type, (long)(byte)rarity << RarityShift | (long)(byte)attr << AttributeShift | id);
}
