/*
 * Carries what the status window shows of one member: equipment lines, three values and skill
 * lines. The player's own skills come in as IAbilitySkillBase and another member's as
 * MultiplayEquipData.Ability. Both routes end in the SkillData constructor that takes the separate
 * fields, so the window reads them alike and the name is made in one place.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Room;

public sealed partial class FormationStatusWindowUISet
{
    /// <summary>What the window shows of one member; it does not change once built.</summary>
    public sealed class ShowInfoMembar(IReadOnlyList<ShowInfoMembar.EquipData> equipDataList, ShowInfoMembar.StatusParam statusParam, IEnumerable<ShowInfoMembar.SkillData> skillDataList)
    {
        /// <summary>
        /// The list is kept, not copied, so the caller must not change it after handing it over.
        /// showMembarInfo_MyData builds a new one for each call.
        /// </summary>
        public IReadOnlyList<EquipData> equipDataList { get; } = equipDataList;

        public StatusParam statusParam { get; } = statusParam;

        /// <summary>
        /// A lazy query passed here would build its SkillData again on each pass.
        /// showMembarInfo_MyData therefore hands over a finished collection.
        /// </summary>
        public IEnumerable<SkillData> skillDataList { get; } = skillDataList;

        /// <summary>A line of equipment; level 0 shows none, as for a ship.</summary>
        public sealed record EquipData(uint lv, string name);

        public sealed class StatusParam(uint hp, uint shotAtk, uint skillAtk)
        {
            /// <summary>
            /// The order gives getValue its index: 0 is hp, 1 shotAtk, 2 skillAtk. The named
            /// properties read the same slots, so a change of order must be made in both.
            /// </summary>
            private readonly uint[] _valueList = [hp, shotAtk, skillAtk];

            public uint hp => _valueList[0];

            public uint shotAtk => _valueList[1];

            public uint skillAtk => _valueList[2];

            /// <summary>
            /// An index outside 0 to 2 throws.
            /// </summary>
            public uint getValue(int index) => _valueList[index];
        }

        /// <summary>A skill line, with all that its detail board tells.</summary>
        public sealed class SkillData
        {
            public SkillData(uint abilityId, DataRecordAbility.eASType asType, DataRecordAbility.eASCategory asCategory, uint iconId, uint lv, uint maxLv, uint abilitySubId)
            {
                this.abilityId = abilityId;
                this.asType = asType;
                this.asCategory = asCategory;
                this.iconId = iconId;
                this.lv = lv;
                this.maxLv = maxLv;
                this.abilitySubId = abilitySubId;
                // Made once from the id and both levels, so all three must be final by now.
                name = AbilityUtility.createName(abilityId, lv, maxLv);
            }

            /// <summary>A skill of the player's own pilot, ship or cube.</summary>
            public SkillData(IAbilitySkillBase ability)
                : this(ability.abilityId, ability.asType, ability.asCategory, ability.iconId, ability.lv, ability.maxLv, ability.subId)
            {
            }

            /// <summary>A skill of another member, as its equipment tells it to the room.</summary>
            public SkillData(MultiplayEquipData.Ability ability)
                : this(ability, DataTableAbility._Data?.findById((uint)ability.id))
            {
            }

            /// <summary>
            /// This extra step lets one table lookup serve both the type and the icon. Without a
            /// record the type is Ability and the icon id 0. Without the level table maxLv falls
            /// back to the ability's own level, so level 3 counts as 3 of 3.
            /// </summary>
            private SkillData(MultiplayEquipData.Ability ability, DataRecordAbility? record)
                : this((uint)ability.id, record?.getAsTypeByType() ?? DataRecordAbility.eASType.Ability, ability.category, record?.icon_id ?? 0, ability.lv,
                    DataTableAbilityLevel._Data?.calcMaxLv((uint)ability.id) ?? ability.lv, DataTableAbility.calcSkillId((uint)ability.id, ability.lv))
            {
            }

            public uint abilityId { get; }

            public DataRecordAbility.eASType asType { get; }

            public DataRecordAbility.eASCategory asCategory { get; }

            public uint iconId { get; }

            public uint lv { get; }

            public uint maxLv { get; }

            public string name { get; }

            public uint abilitySubId { get; }
        }
    }
}
