/*
 * Turns the server's records of characters, ships, cubes and decks into the objects the client
 * works with. Constructors that take a Res unit record build units of the player's own stock,
 * while the static factories build the rest: units outside the stock, another player's units, and
 * previews of an owned unit at another rarity or level. The owner is fixed at construction, so
 * callers can tell which kind they hold. Ships refer to cubes by number: a filled slot of
 * StrikeShipData holds the dataIndex of a TalunCubeData.
 */
namespace Lorvane.Game.Network.Common;

/// <summary>A character, ship or cube: whose it is, its key in the player's stock, and its id.</summary>
public abstract class BaseCharaData(BaseCharaData.eOwner owner, long dataIndex, ObjectIDValue objId)
{
    /// <summary>No stock index: a unit the player does not own, or an empty cube slot.</summary>
    public const long EMPTY_INDEX = long.MaxValue;

    public enum eOwner
    {
        NoStock = 0,
        MySelf = 1,
        OtherUser = 2,
    }

    public eOwner owner { get; } = owner;

    /// <summary>
    /// Check owner before using this as a key into the player's stock. NoStock units hold
    /// EMPTY_INDEX, and so do ships and cubes of OtherUser, but a character of OtherUser carries
    /// its object id here.
    /// </summary>
    public long dataIndex { get; set; } = dataIndex;

    public ObjectIDValue objId { get; set; } = objId;
}

/// <summary>
/// Has no acquired flag, so a list of this type cannot tell acquired panels from the others;
/// whoever fills it has to choose them first.
/// </summary>
public interface ISkillPanelIconData
{
    uint iconIndex { get; }

    uint level { get; }
}

public class CharaData : BaseCharaData
{
    /// <summary>
    /// The object id doubles as the stock key, so two records of the same character share one
    /// dataIndex.
    /// </summary>
    public CharaData(ResCharacter chara)
        : base(eOwner.MySelf, chara.ObjectId, new ObjectIDValue(chara.ObjectId))
    {
        level = chara.Level;
        totalExp = chara.Exp;
        rarity = chara.Rarity;
        nowSkillPoint = chara.SkillPoint;
        convertSkillPointCount = chara.ConvertSkillPointCount;
        maxSkillPoint = chara.SkillPointMax;
        // A reply without panels gives an empty list, never null, so readers can loop over it
        // without a check.
        skillPanelIconList = [.. (chara.SkillPanels ?? []).Select(panel => new SkillPanelIconData(panel))];
    }

    /// <summary>A merge of a fresh record: keeps the cached panels when the reply did not carry them.</summary>
    public CharaData(CharaData copySrc, CharaData? cache, bool isSkipSkillPanel)
        : this(eOwner.MySelf, copySrc.objId.ID, copySrc, isSkipSkillPanel && cache != null ? clones(cache.skillPanelIconList) : copySrc.skillPanelIconList)
    {
    }

    /// <summary>A fresh record with the skill panels of the cached character, copied entry by entry.</summary>
    public CharaData(CharaData copySrc, IEnumerable<SkillPanelIconData> cachedIcons)
        : this(copySrc.owner, copySrc.dataIndex, copySrc, clones(cachedIcons))
    {
    }

    /// <summary>A copy of another record's values under the given owner and key, with the given panels.</summary>
    private CharaData(eOwner owner, long dataIndex, CharaData copySrc, IReadOnlyList<SkillPanelIconData> panels)
        : base(owner, dataIndex, copySrc.objId)
    {
        // Both public copy constructors end here, so a new stored value must be added to this list
        // or merged characters lose it. _acquiredOverride is not carried over: the copy works out
        // its acquired panels from the list it is given.
        level = copySrc.level;
        totalExp = copySrc.totalExp;
        rarity = copySrc.rarity;
        nowSkillPoint = copySrc.nowSkillPoint;
        convertSkillPointCount = copySrc.convertSkillPointCount;
        maxSkillPoint = copySrc.maxSkillPoint;
        // Kept as passed, without a copy. The callers clone panels that come from a cache, while a
        // merge that takes the fresh record's own panels shares that record's list.
        skillPanelIconList = panels;
    }

    /// <summary>
    /// Experience and skill points stay 0 here. crateOtherRarity fills them, and replaces the empty
    /// panel list, in its object initializer, which runs after this body.
    /// </summary>
    private CharaData(eOwner owner, ObjectIDValue objId, uint level, uint rarity)
        : base(owner, owner == eOwner.NoStock ? EMPTY_INDEX : objId.ID, objId)
    {
        this.level = level;
        this.rarity = rarity;
        skillPanelIconList = [];
    }

    private CharaData(eOwner owner, ObjectIDValue objId, uint level, uint rarity, IReadOnlyList<ISkillPanelIconData> acquired)
        : this(owner, objId, level, rarity) => _acquiredOverride = acquired;

    /// <summary>
    /// Set only for another player's character, whose acquired panels arrive already chosen and
    /// without the flag that skillPanelIconList needs. It is null for the others, which makes
    /// acquiredSkillPanelIconList filter instead.
    /// </summary>
    private readonly IReadOnlyList<ISkillPanelIconData>? _acquiredOverride;

    /// <summary>A character that the player does not hold, as a gacha, a collection or another player's line shows it.</summary>
    public static CharaData createNoStockData(ObjectIDValue objId, uint level, uint? rarity = null) =>
        new(eOwner.NoStock, objId, level, rarity ?? objId.getInitRarity());

    /// <summary>Another player's support character: its level, rarity and acquired panels, and nothing of the owner's stock.</summary>
    public static CharaData createOtherUserData(SupportDeckMembar.Chara otherUserChara) =>
        new(eOwner.OtherUser, otherUserChara.objId, otherUserChara.level, otherUserChara.rarity, otherUserChara.acquiredSkillPanelIconList);

    /// <summary>An owned character shown at another rarity, for a limit-break preview.</summary>
    public static CharaData crateOtherRarity(ICacheDataChara copySrc, uint otherRarity) => new(eOwner.MySelf, copySrc.commonMaster.objId, (uint)copySrc.lv, otherRarity)
    {
        totalExp = copySrc.expObj.totalExp,
        nowSkillPoint = copySrc.nowSkillPoint,
        convertSkillPointCount = copySrc.convertSkillPointCount,
        maxSkillPoint = copySrc.maxSkillPoint,
        skillPanelIconList = clones(copySrc.skillPanelGetIconList),
    };

    public uint level { get; set; }

    public long totalExp { get; set; }

    public uint rarity { get; set; }

    public uint nowSkillPoint { get; set; }

    public uint convertSkillPointCount { get; set; }

    public uint maxSkillPoint { get; set; }

    public IReadOnlyList<SkillPanelIconData> skillPanelIconList { get; private init; }

    /// <summary>
    /// Without an override the panels are filtered again at each read, so take the result once
    /// before a loop. With panels flagged true, false, true it holds the first and third, in that
    /// order.
    /// </summary>
    public IReadOnlyList<ISkillPanelIconData> acquiredSkillPanelIconList => _acquiredOverride ?? [.. skillPanelIconList.Where(panel => panel.isAcquired)];

    /// <summary>
    /// The array is filled at once with new entries, so later changes to the source list do not
    /// reach the character that gets it.
    /// </summary>
    private static SkillPanelIconData[] clones(IEnumerable<SkillPanelIconData> panels) => [.. panels.Select(panel => panel.clone())];

    public sealed class SkillPanelIconData(uint iconIndex, uint level, bool isAcquired) : ISkillPanelIconData
    {
        public SkillPanelIconData(ResSkillPanel panel)
            : this(panel.IconIndex, panel.Level, panel.IsAcquired)
        {
        }

        public uint iconIndex { get; } = iconIndex;

        public uint level { get; } = level;

        public bool isAcquired { get; } = isAcquired;

        public SkillPanelIconData clone() => new(iconIndex, level, isAcquired);
    }
}

public class StrikeShipData : BaseCharaData
{
    /// <summary>
    /// Sizes only the slot arrays made by emptySlots. The constructor for an owned ship names its
    /// four uid fields itself, so the two must be changed together.
    /// </summary>
    public const int CUBE_SLOT_NUM = 4;

    public StrikeShipData(ResStrikeship ship)
        : base(eOwner.MySelf, ship.ObjectId, new ObjectIDValue(ship.ObjectId))
    {
        rarity = ship.Rarity;
        // The position in the array is the slot, so empty slots are kept as markers and not
        // dropped: uids 0, 7, 0, 9 become EMPTY_INDEX, 7, EMPTY_INDEX, 9.
        equipTalunCubeDataIndexList = [.. new[] { ship.TalunCubeUid1, ship.TalunCubeUid2, ship.TalunCubeUid3, ship.TalunCubeUid4 }.Select(uid => uid == 0 ? EMPTY_INDEX : uid)];
    }

    /// <summary>
    /// Stores the slot array without copying it, so each caller passes one made for this ship
    /// alone.
    /// </summary>
    private StrikeShipData(eOwner owner, long dataIndex, ObjectIDValue objId, uint rarity, long[] slots)
        : base(owner, dataIndex, objId)
    {
        this.rarity = rarity;
        equipTalunCubeDataIndexList = slots;
    }

    public uint rarity { get; set; }

    /// <summary>The cube uid in each slot; an empty slot, 0 on the wire, is <see cref="BaseCharaData.EMPTY_INDEX"/> here.</summary>
    public long[] equipTalunCubeDataIndexList { get; }

    public static StrikeShipData createNoStockData(ObjectIDValue objId) =>
        new(eOwner.NoStock, EMPTY_INDEX, objId, objId.getInitRarity(), emptySlots());

    /// <summary>
    /// The slots are left empty because their values are keys into a stock, and another player's
    /// cubes are not in this one.
    /// </summary>
    public static StrikeShipData createOtherUserData(SupportDeckMembar.StrikeShip otherUserShip) =>
        new(eOwner.OtherUser, EMPTY_INDEX, otherUserShip.objId, otherUserShip.rarity, emptySlots());

    /// <summary>
    /// Only the rarity differs from the cached ship. The slot values go into a new array, so
    /// changing the preview's slots leaves the cached ship as it was.
    /// </summary>
    public static StrikeShipData crateOtherRarity(ICacheDataStrikeShip copySrc, uint otherRarity) =>
        new(eOwner.MySelf, copySrc.dataIndex, copySrc.commonMaster.objId, otherRarity, [.. copySrc.cubeSlotList.Select(slot => slot.cubeDataIndex)]);

    /// <summary>
    /// Makes a new array at each call. The array is handed out through a public property and can be
    /// written to, so a shared one would let one ship's change show up in others.
    /// </summary>
    private static long[] emptySlots() => [.. Enumerable.Repeat(EMPTY_INDEX, CUBE_SLOT_NUM)];
}

public class TalunCubeData : BaseCharaData
{
    /// <summary>
    /// The key is the cube's uid, not its object id, so cubes with the same object id stay apart.
    /// Ships hold this same uid in their slots.
    /// </summary>
    public TalunCubeData(ResTalunCube cube)
        : base(eOwner.MySelf, cube.TalunCubeUid, new ObjectIDValue(cube.ObjectId))
    {
        level = cube.Level;
        totalExp = cube.Exp;
        isLock = cube.IsLock;
        subAbilityList = [.. (cube.Subabilities ?? []).Select(ability => new AbilityData(ability))];
    }

    /// <summary>
    /// Used by the factories only. It takes no lock state, so isLock is false for the cubes they
    /// build, including a preview of a locked cube. A preview also keeps the cached cube's
    /// totalExp, whatever level it is given.
    /// </summary>
    private TalunCubeData(eOwner owner, long dataIndex, ObjectIDValue objId, uint level, long totalExp, IReadOnlyList<AbilityData> subAbilities)
        : base(owner, dataIndex, objId)
    {
        this.level = level;
        this.totalExp = totalExp;
        subAbilityList = subAbilities;
    }

    public uint level { get; set; }

    public long totalExp { get; }

    public bool isLock { get; }

    public IReadOnlyList<AbilityData> subAbilityList { get; }

    /// <summary>
    /// Starts at level 1 with no experience and no sub-abilities, as there is no record to read
    /// them from.
    /// </summary>
    public static TalunCubeData createNoStockData(ObjectIDValue objId) => new(eOwner.NoStock, EMPTY_INDEX, objId, 1, 0, []);

    public static TalunCubeData createOtherUserData(SupportDeckMembar.TalunCube otherUserCube) =>
        new(eOwner.OtherUser, EMPTY_INDEX, otherUserCube.objId, otherUserCube.level, 0, otherUserCube.subAbilityList);

    /// <summary>An owned cube at another level, for a level-up preview.</summary>
    public static TalunCubeData createOtherLv(ICacheDataTalunCube cacheCube, uint otherLv) => new(
        eOwner.MySelf, cacheCube.dataIndex, cacheCube.commonMaster.objId, otherLv, cacheCube.expObj.totalExp,
        [.. cacheCube.abilityList.Select(ability => new AbilityData(ability.abilityId, ability.lv))]);
}

public class AbilityData(uint id, uint level)
{
    public AbilityData(ResAbility ability)
        : this((uint)ability.AbilityId, ability.Level)
    {
    }

    public uint id { get; } = id;

    public uint level { get; } = level;
}

/// <summary>One deck as the server keeps it.</summary>
public class DeckData(ResParty party)
{
    public uint deckNo { get; } = party.PartyNumber;

    /// <summary>
    /// Keeps the order of the reply; a deck sent without positions has an empty member list.
    /// </summary>
    public IReadOnlyList<MembarData> membarDataList { get; } = [.. (party.PartyPosition ?? []).Select(member => new MembarData(member))];

    public sealed class MembarData(ResPartyPosition member)
    {
        /// <summary>
        /// The position number is cast to ePosition first, as getPlayerType maps that enum to the
        /// client's own player type.
        /// </summary>
        public AppDef.PlayerType playerType { get; } = NetworkUtility.getPlayerType((ePosition)member.Position);

        public ObjectIDValue charaObjectID { get; } = new(member.CharacterObjectId);

        public ObjectIDValue strikeShipObjectID { get; } = new(member.StrikeshipObjectId);
    }
}
