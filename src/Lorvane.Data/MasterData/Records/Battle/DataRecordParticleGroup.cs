namespace Lorvane.Data;

/// <summary>A group of particles, which load either one by one or as one pack.</summary>
[MasterTable("particle_group")]
[RowKey(nameof(id))]
public sealed partial class DataRecordParticleGroup
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<ParticleGroup>] public uint id { get; init; }

    /// <summary>The group's pack name, from which a packed group's particles load.</summary>
    public string label { get; init; } = "";

    /// <summary>Its particles load from one pack named by its label; otherwise each from its own folder.</summary>
    public bool is_abpack { get; init; }

    public enum ParticleGroup : uint { Game, UI = 0x10000, __Count__ = 2, __Invalid__ = uint.MaxValue }
}
