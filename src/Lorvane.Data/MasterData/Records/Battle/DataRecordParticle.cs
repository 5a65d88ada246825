namespace Lorvane.Data;

/// <summary>A particle effect. The high 16 bits of its id are its group.</summary>
[MasterTable("particle")]
[RowKey(nameof(id))]
[RowIndex(nameof(label))]
public sealed partial class DataRecordParticle
{
    /// <summary>The particle's number, by which skills, attacks and effects name it.</summary>
    [IdType, Coded<Particle>] public uint id { get; init; }

    /// <summary>Its name, by which scripts and the developer views find it.</summary>
    public string label { get; init; } = "";

    /// <summary>The folder of its file, when its group is not one pack; a packed group loads from the pack that its own label names.</summary>
    public string res_path { get; init; } = "";

    /// <summary>Its prefab within the pack, <c>PfPtc_</c> and this name.</summary>
    public string res_name { get; init; } = "";

    /// <summary>The sound cue played as it starts; empty for none.</summary>
    public string play_se { get; init; } = "";

    /// <summary>See <see cref="LoopSE"/>.</summary>
    public uint flag { get; init; }

    /// <summary>The bit of <see cref="flag"/> that makes the sound loop.</summary>
    public const uint LoopSE = 1;

    private string? prefab_name;

    public string getPrefabName() => prefab_name ??= "PfPtc_" + res_name;
}
