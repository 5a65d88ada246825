namespace Lorvane.Data;

/// <summary>A laser line that bends at walls.</summary>
[MasterTable("battle_skill_reflection")]
[RowKey(nameof(reflection_id))]
public sealed partial class DataRecordBattleSkillReflection
{
    [IdType("ReflectionId")] public uint reflection_id { get; init; }
    public uint res_id { get; init; }

    /// <summary>In hundredths of a unit.</summary>
    public float line_width { get; init; }

    /// <summary>Negative for as many bends as the line can hold.</summary>
    public int limit_count { get; init; }

    [Coded<BattleSkillReflectLimitAfterType>] public uint limit_after_type { get; init; }
    [RefersTo<DataRecordParticle>] public uint root_particle { get; init; } = MasterValue.NoId;
    public int root_particle_scale { get; init; } = 1;
    [RefersTo<DataRecordParticle>] public uint reflection_particle { get; init; } = MasterValue.NoId;
    public int reflection_particle_scale { get; init; } = 1;
    [RefersTo<DataRecordParticle>] public uint end_particle { get; init; } = MasterValue.NoId;
    public int end_particle_scale { get; init; } = 1;
}
