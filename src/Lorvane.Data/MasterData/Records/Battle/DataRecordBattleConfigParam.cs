namespace Lorvane.Data;

/// <summary>One tuning constant of the battle, with its value as text.</summary>
[MasterTable("battle_config_Param")]
[RowKey(nameof(Id))]
[RowIndex(nameof(Label))]
[RowIndex(nameof(Category), Unique = false)]
public sealed partial class DataRecordBattleConfigParam
{
    public uint Id { get; init; }

    /// <summary>The CRC-32 of <see cref="LabelString"/>.</summary>
    public uint Label { get; init; }

    public string LabelString { get; init; } = "";
    public string Category { get; init; } = "";
    public string Name { get; init; } = "";
    public string Value { get; init; } = "";

    /// <summary>"int", "float", "bool" and so on, for the tuning editor.</summary>
    public string FieldType { get; init; } = "";

    public string Min { get; init; } = "";
    public string Max { get; init; } = "";

    /// <summary>Whether the tuning editor shows it.</summary>
    public bool DebugParam { get; init; }

    public BattleConfigParam Param => (BattleConfigParam)Label;

    public enum BattleConfigParam : uint { __Invalid__ = uint.MaxValue }
}
