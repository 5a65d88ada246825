namespace Lorvane.Data;

/// <summary>A laser line that bends at walls.</summary>
[MasterTable("battle_skill_reflection")]
[RowKey(nameof(reflection_id))]
public sealed partial class DataRecordBattleSkillReflection
{
    /// <summary>The line's number, by which a skill effect's reflection_id names it.</summary>
    [IdType("ReflectionId")] public uint reflection_id { get; init; }

    /// <summary>The look of the line's segments.</summary>
    public uint res_id { get; init; }

    /// <summary>In hundredths of a unit.</summary>
    public float line_width { get; init; }

    /// <summary>Negative for as many bends as the line can hold.</summary>
    public int limit_count { get; init; }

    /// <summary>What the line does after its last bend: Delete ends it there, Pierce carries it straight on for its remaining length.</summary>
    [Coded<BattleSkillReflectLimitAfterType>] public uint limit_after_type { get; init; }

    /// <summary>The look at the line's start; NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint root_particle { get; init; } = MasterValue.NoId;

    /// <summary>The size of the start look.</summary>
    public int root_particle_scale { get; init; } = 1;

    /// <summary>The look at each bend; NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint reflection_particle { get; init; } = MasterValue.NoId;

    /// <summary>The size of each bend's look.</summary>
    public int reflection_particle_scale { get; init; } = 1;

    /// <summary>The look at the line's tip; NoId for none.</summary>
    [RefersTo<DataRecordParticle>] public uint end_particle { get; init; } = MasterValue.NoId;

    /// <summary>The size of the tip's look.</summary>
    public int end_particle_scale { get; init; } = 1;
}
