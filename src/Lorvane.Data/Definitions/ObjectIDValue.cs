/*
 * Reads the kind, rarity, attribute, categories and low id out of one packed long by shifts and
 * masks. The private helpers at the end do the bit work, and the kind tests decide which fields
 * apply. A field accessor asked about the wrong kind returns 0 or Non instead of throwing, so a
 * caller who must tell that from a real zero tests the kind first. Values are immutable, and
 * equality, hashing and order all rest on ID.
 */
using Lorvane.Data.Api;

namespace Lorvane.Data;

/// <summary>
/// The id of anything that a player can own. The top byte is its kind. Characters, ships and cubes hold their rarity in bits 40-47
/// and their attribute in bits 32-39; stock items hold three category bytes in bits 32-55. The low half is the id within those.
/// </summary>
public readonly partial record struct ObjectIDValue(long ID) : IComparable<ObjectIDValue>
{
    public const long SKILL_POINT_OBJ_ID_MASK = 0x0401020000000000;

    public static readonly ObjectIDValue GoldId = new(0x0401000000000000);
    public static readonly ObjectIDValue ItemIconSkillPointId = new(SKILL_POINT_OBJ_ID_MASK);
    public static readonly ObjectIDValue OrbID = new(0x0501000000000000);
    public static readonly ObjectIDValue FreeOrbID = new(0x0502000000000000);
    public static readonly ObjectIDValue PaidOrbID = new(0x0503000000000000);
    public static readonly ObjectIDValue CometPieceId = new(0x0409000000000000);
    public static readonly ObjectIDValue CometCrystalId = new(0x0409010000000000);
    /// <summary>
    /// Left at its default, so ID is 0, which is what isInvalid tests.
    /// </summary>
    public static readonly ObjectIDValue InvalidID;

    private const int TypeShift = 56;
    private const int RarityShift = 40;
    private const int AttributeShift = 32;

    /// <summary>The top byte of an id; the kinds that the records name carry the records' own numbers.</summary>
    public enum eType
    {
        /// <summary>
        /// Each member must fit in a byte: makeTypeID shifts it into the top eight bits and Type
        /// reads it back from there.
        /// </summary>
        Chara = (int)Constant.ObjectType.ObjectTypeCharacter,
        StrikeShip = (int)Constant.ObjectType.ObjectTypeStrikeShip,
        TalunCube = (int)Constant.ObjectType.ObjectTypeCube,
        StockItem = (int)Constant.ObjectType.ObjectTypeItem,
        Orb = (int)Constant.ObjectType.ObjectTypeOrb,
        Stamp = 8,
        StillPicture = 9,
    }

    public eType Type => (eType)byteAt(TypeShift);

    public uint CharaId => lowHalfIf(isChara());

    public uint StrikeShipId => lowHalfIf(isStrikeShip());

    public uint TalunCubeId => lowHalfIf(isTalunCube());

    public uint StampId => lowHalfIf(isStamp());

    public uint StillPictureId => lowHalfIf(isStillPicture());

    public uint SkillPointCharaId => lowHalfIf(isItemSkillPoint());

    public uint ItemId => lowHalfIf(isStockItem());

    public uint ItemIDInCategory => ItemId;

    /// <summary>The three category bytes together.</summary>
    public uint ItemTextId => isStockItem() ? (uint)(getLongWithoutType() >> 32) : 0;

    /// <summary>
    /// For a stock item with category bytes 0x090100 this is 9, ItemCategory2 is 1 and
    /// ItemCategory3 is 0.
    /// </summary>
    public byte ItemCategory1 => (byte)(ItemTextId >> 16);

    public byte ItemCategory2 => (byte)(ItemTextId >> 8);

    public byte ItemCategory3 => (byte)ItemTextId;

    public static bool operator <(ObjectIDValue left, ObjectIDValue right) => left.ID < right.ID;

    public static bool operator <=(ObjectIDValue left, ObjectIDValue right) => left.ID <= right.ID;

    public static bool operator >(ObjectIDValue left, ObjectIDValue right) => left.ID > right.ID;

    public static bool operator >=(ObjectIDValue left, ObjectIDValue right) => left.ID >= right.ID;

    public bool isValid() => ID != 0;

    public bool isInvalid() => ID == 0;

    public bool isChara() => Type == eType.Chara;

    public bool isStrikeShip() => Type == eType.StrikeShip;

    public bool isTalunCube() => Type == eType.TalunCube;

    /// <summary>One of the three kinds that have a rarity and an attribute.</summary>
    public bool isStockChara() => Type is eType.Chara or eType.StrikeShip or eType.TalunCube;

    public bool isStockItem() => Type == eType.StockItem;

    public bool isStamp() => Type == eType.Stamp;

    public bool isStillPicture() => Type == eType.StillPicture;

    /// <summary>
    /// Compares whole ids, not the kind, so 0x0501000000000001 is no orb here.
    /// </summary>
    public bool isOrb() => this == OrbID || this == FreeOrbID || this == PaidOrbID;

    /// <summary>
    /// Compares the upper 32 bits, so the kind and all three categories must match, while the low
    /// half may hold any character id.
    /// </summary>
    public bool isItemSkillPoint() => ID >> 32 == SKILL_POINT_OBJ_ID_MASK >> 32;

    public AppDef.eAattribute getAttribute() => isStockChara() ? (AppDef.eAattribute)byteAt(AttributeShift) : AppDef.eAattribute.Non;

    public uint getInitRarity() => isStockChara() ? byteAt(RarityShift) : 0u;

    /// <summary>
    /// Other kinds give 0, which has no name in eItemType because that starts at 1.
    /// </summary>
    public StockItemDef.eItemType getItemType() => (StockItemDef.eItemType)ItemCategory1;

    public ulong getULong() => (ulong)ID;

    public string hexString() => $"0x{ID:x16}";

    /// <summary>
    /// Ids sort by kind first, then by rarity and attribute or the item categories, then by the low
    /// id. The comparison is signed, so a top byte of 0x80 or more would make an id negative and
    /// sort it before the rest.
    /// </summary>
    public int CompareTo(ObjectIDValue other) => ID.CompareTo(other.ID);

    public override int GetHashCode() => ID.GetHashCode();

    public override string ToString() => hexString();

    /// <summary>
    /// The mask has the lower 56 bits set, so 0x0409010000000000 becomes 0x0009010000000000.
    /// </summary>
    private long getLongWithoutType() => ID & ((1L << TypeShift) - 1);

    private byte byteAt(int shift) => (byte)(ID >> shift);

    private uint lowHalfIf(bool condition) => condition ? (uint)ID : 0;
}
