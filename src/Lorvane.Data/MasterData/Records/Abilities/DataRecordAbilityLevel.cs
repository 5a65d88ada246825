namespace Lorvane.Data;

/// <summary>What an ability does from one level up to the next row's.</summary>
[MasterTable("ability_level")]
[RowKey(nameof(ability_id), Unique = false)]
[RowIndex(nameof(ability_id), nameof(lv))]
public sealed partial class DataRecordAbilityLevel
{
    /// <summary>The ability that this row is a level of.</summary>
    [RefersTo<DataRecordAbility>(Required = true)] public uint ability_id { get; init; }

    /// <summary>The level from which this row holds, up to the next row's.</summary>
    public uint lv { get; init; } = 1;

    /// <summary>Read by nothing; the ability's own name_txt_id names it.</summary>
    public uint name_txt_id { get; init; }

    /// <summary>Its description at these levels, in the ability description book; 0 keeps the ability's own.</summary>
    public uint description_txt_id { get; init; }

    /// <summary>A battle attack for a normal shot, a battle skill for a skill.</summary>
    public uint skill_id { get; init; }

    /// <summary>The sub-abilities (condition, target and effect) that it has at these levels; 0 entries are skipped.</summary>
    [RefersTo<DataRecordAbilitySub>] public uint[] ability_sub_ids { get; init; } = [];

    public uint[] getAbilitySubIds() => ability_sub_ids;
}
