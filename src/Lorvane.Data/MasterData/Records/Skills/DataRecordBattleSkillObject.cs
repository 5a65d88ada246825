namespace Lorvane.Data;

/// <summary>A turret that a skill leaves behind. Its range is in hundredths of a unit, its times in fixed steps.</summary>
[MasterTable("battle_skill_object")]
[RowKey(nameof(object_id))]
public sealed partial class DataRecordBattleSkillObject
{
    [IdType("ObjectId")] public uint object_id { get; init; }
    public float aim_range { get; init; }
    public float fire_interval { get; init; }
    public int burst_count { get; init; }
    public float burst_cool_time { get; init; }
    [RefersTo<DataRecordBattleSkillEffect>] public uint effect_id { get; init; } = MasterValue.NoId;
}
