namespace Lorvane.Data;

/// <summary>What an ability does from one level up to the next row's.</summary>
[MasterTable("ability_level")]
[RowKey(nameof(ability_id), Unique = false)]
[RowIndex(nameof(ability_id), nameof(lv))]
public sealed partial class DataRecordAbilityLevel
{
    [RefersTo<DataRecordAbility>(Required = true)] public uint ability_id { get; init; }
    public uint lv { get; init; } = 1;
    public uint name_txt_id { get; init; }
    public uint description_txt_id { get; init; }

    /// <summary>A battle attack for a normal shot, a battle skill for a skill.</summary>
    public uint skill_id { get; init; }

    [RefersTo<DataRecordAbilitySub>] public uint[] ability_sub_ids { get; init; } = [];

    public uint[] getAbilitySubIds() => ability_sub_ids;
}
