namespace Lorvane.Data;

/// <summary>How an ability effect looks: its particles and cut-in. Here particle 0 means none.</summary>
[MasterTable("ability_effect_effect")]
[RowKey(nameof(effect_effect_id))]
public sealed partial class DataRecordAbilityEffectEffect
{
    /// <summary>The look's number, by which an ability effect's effect_effect_id names it.</summary>
    [IdType] public uint effect_effect_id { get; init; }

    /// <summary>Of the looping looks that a unit holds at once, only the highest priority shows (the later on a tie), besides the forced ones.</summary>
    public uint priority { get; init; }

    /// <summary>The burst shown once on the unit as the effect lands; 0 for none.</summary>
    [RefersTo<DataRecordParticle>] public uint effect { get; init; }

    /// <summary>The landing burst moves with the unit; false leaves it where it began.</summary>
    public bool is_follow { get; init; }

    /// <summary>The look that loops on the unit while the effect holds; 0 for none.</summary>
    [RefersTo<DataRecordParticle>] public uint effect_loop { get; init; }

    /// <summary>Its loop shows whatever the priorities of the others.</summary>
    public bool effect_loop_force { get; init; }

    /// <summary>The size of its burst and loop.</summary>
    public float effect_scale { get; init; } = 1;

    /// <summary>How high above the unit's foot, in units, its burst and loop show.</summary>
    public float effect_offset_y { get; init; }

    /// <summary>A screen look for the effect, by name in the battle's UI particle folder; empty for none.</summary>
    public string ui_particle_res { get; init; } = "";

    /// <summary>The cut-in played when the effect's ability fires; empty for none.</summary>
    public string cutin_res { get; init; } = "";
}
