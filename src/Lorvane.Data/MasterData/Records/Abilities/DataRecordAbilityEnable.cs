namespace Lorvane.Data;

/// <summary>Ties an ability to the equipped pilot, or to the pilot's team, element or species.</summary>
[MasterTable("ability_enable")]
[RowKey(nameof(ability_enable_id))]
public sealed partial class DataRecordAbilityEnable
{
    [IdType("AbilityEnableId")] public uint ability_enable_id { get; init; }
    [Coded<eConditionType>] public uint condition_type { get; init; }
    public long condition_obj_id { get; init; }

    public eConditionType getConditionTypeByType() => (eConditionType)condition_type;

    public enum eConditionType
    {
        __Invalid__, DeckMembarCharaCheck, DeckMembarCharaTeamCheck, DeckMembarCharaAttributeCheck, DeckMembarCharaSpeciesCheck,
    }
}
