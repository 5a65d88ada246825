namespace Lorvane.Data;

/// <summary>A group of particles, which load either one by one or as one pack.</summary>
[MasterTable("particle_group")]
[RowKey(nameof(id))]
public sealed partial class DataRecordParticleGroup
{
    [IdType, Coded<ParticleGroup>] public uint id { get; init; }
    public string label { get; init; } = "";
    public bool is_abpack { get; init; }

    public enum ParticleGroup : uint { Game, UI = 0x10000, __Count__ = 2, __Invalid__ = uint.MaxValue }
}
