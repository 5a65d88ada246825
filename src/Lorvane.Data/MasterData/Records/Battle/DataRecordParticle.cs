namespace Lorvane.Data;

/// <summary>A particle effect. The high 16 bits of its id are its group.</summary>
[MasterTable("particle")]
[RowKey(nameof(id))]
[RowIndex(nameof(label))]
public sealed partial class DataRecordParticle
{
    [IdType, Coded<Particle>] public uint id { get; init; }
    public string label { get; init; } = "";
    public string res_path { get; init; } = "";
    public string res_name { get; init; } = "";
    public string play_se { get; init; } = "";

    /// <summary>See <see cref="LoopSE"/>.</summary>
    public uint flag { get; init; }

    /// <summary>The bit of <see cref="flag"/> that makes the sound loop.</summary>
    public const uint LoopSE = 1;

    private string? prefab_name;

    public string getPrefabName() => prefab_name ??= "PfPtc_" + res_name;
}
