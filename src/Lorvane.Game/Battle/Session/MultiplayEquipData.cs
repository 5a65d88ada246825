/*
 * Holds one player's pilot, ship, cubes, skills and totals as plain ids, levels and numbers, so
 * that another member can rebuild them without the owner's deck. The constructors fill the synced
 * properties, either from resolved parts or through initialize, which filters abilities and
 * applies overrides first. Skill ids and element counts are not carried: they are worked out from
 * the synced values through the data tables on the machine that asks.
 */
using eASCategory = Lorvane.Data.DataRecordAbility.eASCategory;

namespace Lorvane.Game.Battle;

/// <summary>
/// One player's equipment for a battle. Built once before the battle, carried to the others in the member's room properties and in
/// each ship's set-up, and only read afterwards.
/// </summary>
public sealed partial class MultiplayEquipData : IFwMultiplaySerializeObject
{
    /// <summary>The skill id of an ability without level data.</summary>
    public const uint INVALID_SKILL_ID = 0xFFFFFFFF;

    /// <summary>
    /// Filled by getElementCubeCount and never cleared, so the counts hold only while cubes stays
    /// as it was at the first query for an element.
    /// </summary>
    private readonly Dictionary<Element, int> _elementCubeCounts = [];

    [SerializeSyncField] public long userId { get; private set; }

    [SerializeSyncField] public string userName { get; private set; } = "";

    [SerializeSyncField] public uint playerLv { get; private set; }

    [SerializeSyncField] public Chara chara { get; private set; }

    [SerializeSyncField] public StrikeShip strikeShip { get; private set; }

    /// <summary>
    /// Empty rather than null when there are no cubes, so getElementCubeCount can count without a
    /// check.
    /// </summary>
    [SerializeSyncField] public Cube[] cubes { get; private set; } = [];

    /// <summary>
    /// This and the two attack values are totals taken from the member's parameter object when the
    /// record is built; nothing here recomputes them from the levels.
    /// </summary>
    [SerializeSyncField] public uint hp { get; private set; }

    [SerializeSyncField] public uint shotAtk { get; private set; }

    [SerializeSyncField] public uint skillAtk { get; private set; }

    [SerializeSyncField] public Ability normalShot { get; private set; }

    [SerializeSyncField] public Ability strikeSkill { get; private set; }

    [SerializeSyncField] public Ability charaSkill { get; private set; }

    [SerializeSyncField] public Ability shipSkill { get; private set; }

    [SerializeSyncField] public Ability friendSkill { get; private set; }

    /// <summary>
    /// When built by initialize, these run pilot first, then ship, then cubes, with disabled ones
    /// left out and overrides applied to the rest.
    /// </summary>
    [SerializeSyncField] public Ability[] abilities { get; private set; } = [];

    /// <summary>
    /// Zero for a lent support member; otherwise the pilot's acquired panel count.
    /// </summary>
    [SerializeSyncField] public int unlockSkillPanelCount { get; private set; }

    /// <summary>An empty record, for the deserializer.</summary>
    public MultiplayEquipData() { }

    /// <summary>A record of parts already resolved: the skills after overrides and the abilities that passed their enable checks.</summary>
    public MultiplayEquipData(Parts parts)
    {
        userId = parts.UserId;
        userName = parts.UserName;
        playerLv = parts.PlayerLv;
        unlockSkillPanelCount = parts.UnlockSkillPanelCount;
        chara = parts.Chara;
        strikeShip = parts.StrikeShip;
        // Copied into a new array, so later changes to the caller's list don't reach the record. A
        // null list becomes an empty array, whereas Abilities below must not be null.
        cubes = parts.Cubes?.ToArray() ?? [];
        abilities = parts.Abilities.ToArray();
        (hp, shotAtk, skillAtk) = (parts.Hp, parts.ShotAtk, parts.SkillAtk);
        (normalShot, strikeSkill, charaSkill, shipSkill, friendSkill) =
            (parts.NormalShot, parts.StrikeSkill, parts.CharaSkill, parts.ShipSkill, parts.FriendSkill);
    }

    /// <summary>What a record is built from once the deck's skills, overrides and enable checks are resolved.</summary>
    public sealed record Parts(
        long UserId,
        string UserName,
        uint PlayerLv,
        Chara Chara,
        StrikeShip StrikeShip,
        IReadOnlyList<Cube>? Cubes,
        uint Hp,
        uint ShotAtk,
        uint SkillAtk,
        Ability NormalShot,
        Ability StrikeSkill,
        Ability CharaSkill,
        Ability ShipSkill,
        Ability FriendSkill,
        IReadOnlyList<Ability> Abilities,
        int UnlockSkillPanelCount);

    /// <summary>
    /// Looked up on each read from the normal shot's id and level, as the four below are from their
    /// own skills.
    /// </summary>
    public uint battleAttackId => getSkillId(normalShot);

    public uint strikeSkillId => getSkillId(strikeSkill);

    public uint charaSkillId => getSkillId(charaSkill);

    public uint shipSkillId => getSkillId(shipSkill);

    public uint friendSkillId => getSkillId(friendSkill);

    /// <summary>
    /// The row is chosen by id and level together; category plays no part. An unloaded table or a
    /// missing row gives INVALID_SKILL_ID, so callers must test for that and not for 0.
    /// </summary>
    public static uint getSkillId(Ability ability) =>
        DataTableAbilityLevel._Data?.selectLevelData((uint)ability.id, ability.lv)?.skill_id ?? INVALID_SKILL_ID;

    /// <summary>How many equipped cubes carry the element; counted once per element and kept.</summary>
    public int getElementCubeCount(Element element)
    {
        if (_elementCubeCounts.TryGetValue(element, out var count))
            return count;

        // A cube without a row matches no element: of three cubes, two of the asked element and
        // one without a row, the count is 2. The result is kept even when it is 0, so the cube
        // table must be loaded before the first query.
        count = cubes.Count(cube => DataTableTalunCube._Data?.getRecordFromPrimaryKey((uint)cube.id) is { } row && row.element == (uint)element);
        // Add throws on a duplicate key, but the lookup above has already returned for an element
        // that is present.
        _elementCubeCounts.Add(element, count);
        return count;
    }

    /// <summary>
    /// The id is cast without a check that such an ability exists; an unknown one shows up later as
    /// INVALID_SKILL_ID from getSkillId.
    /// </summary>
    public static Ability conv(uint abilityId, uint lv, eASCategory category) => new((DataRecordAbility.Id)abilityId, lv, category);

    /// <summary>
    /// The attribute names one accessor per component, in the order the record declares them; keep
    /// the list, the accessors and the components in step.
    /// </summary>
    [SerializeSyncAccessor(typeof(Accessor0), typeof(Accessor1), typeof(Accessor2))]
    public record struct Chara(DataRecordCharacter.CharacterId id, uint rarity, uint lv)
    {
        /// <summary>
        /// The setter takes the owner by ref, so the write lands in the caller's struct and not in
        /// a copy.
        /// </summary>
        public sealed class Accessor0() : DelegateValueAccessor<Chara, DataRecordCharacter.CharacterId>(static (in owner) => owner.id, static (ref owner, in value) => owner.id = value);
        public sealed class Accessor1() : DelegateValueAccessor<Chara, uint>(static (in owner) => owner.rarity, static (ref owner, in value) => owner.rarity = value);
        public sealed class Accessor2() : DelegateValueAccessor<Chara, uint>(static (in owner) => owner.lv, static (ref owner, in value) => owner.lv = value);
    }

    /// <summary>
    /// initialize raises a negative ship level to 0 before the unsigned cast, which would otherwise
    /// turn -1 into a huge level.
    /// </summary>
    [SerializeSyncAccessor(typeof(Accessor0), typeof(Accessor1))]
    public record struct StrikeShip(DataRecordStrikeship.StrikeshipId id, uint lv)
    {
        public sealed class Accessor0() : DelegateValueAccessor<StrikeShip, DataRecordStrikeship.StrikeshipId>(static (in owner) => owner.id, static (ref owner, in value) => owner.id = value);
        public sealed class Accessor1() : DelegateValueAccessor<StrikeShip, uint>(static (in owner) => owner.lv, static (ref owner, in value) => owner.lv = value);
    }

    /// <summary>
    /// Only id and level are kept; the element is read from the cube's table row when it is
    /// counted.
    /// </summary>
    [SerializeSyncAccessor(typeof(Accessor0), typeof(Accessor1))]
    public record struct Cube(DataRecordTalunCube.TalunCubeId id, uint lv)
    {
        public sealed class Accessor0() : DelegateValueAccessor<Cube, DataRecordTalunCube.TalunCubeId>(static (in owner) => owner.id, static (ref owner, in value) => owner.id = value);
        public sealed class Accessor1() : DelegateValueAccessor<Cube, uint>(static (in owner) => owner.lv, static (ref owner, in value) => owner.lv = value);
    }

    /// <summary>
    /// The id and level may already be those of an override, since initialize applies overrides
    /// before converting to this form.
    /// </summary>
    [SerializeSyncAccessor(typeof(Accessor0), typeof(Accessor1), typeof(Accessor2))]
    public record struct Ability(DataRecordAbility.Id id, uint lv, eASCategory category)
    {
        public sealed class Accessor0() : DelegateValueAccessor<Ability, DataRecordAbility.Id>(static (in owner) => owner.id, static (ref owner, in value) => owner.id = value);
        public sealed class Accessor1() : DelegateValueAccessor<Ability, uint>(static (in owner) => owner.lv, static (ref owner, in value) => owner.lv = value);
        public sealed class Accessor2() : DelegateValueAccessor<Ability, eASCategory>(static (in owner) => owner.category, static (ref owner, in value) => owner.category = value);
    }
}
