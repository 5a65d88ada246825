namespace Lorvane.Data;

/// <summary>How an ability effect looks: its particles and cut-in. Here particle 0 means none.</summary>
[MasterTable("ability_effect_effect")]
[RowKey(nameof(effect_effect_id))]
public sealed partial class DataRecordAbilityEffectEffect
{
    [IdType] public uint effect_effect_id { get; init; }
    public uint priority { get; init; }
    [RefersTo<DataRecordParticle>] public uint effect { get; init; }
    public bool is_follow { get; init; }
    [RefersTo<DataRecordParticle>] public uint effect_loop { get; init; }
    public bool effect_loop_force { get; init; }
    public float effect_scale { get; init; } = 1;
    public float effect_offset_y { get; init; }
    public string ui_particle_res { get; init; } = "";
    public string cutin_res { get; init; } = "";
}
