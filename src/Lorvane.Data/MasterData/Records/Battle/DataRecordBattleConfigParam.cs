namespace Lorvane.Data;

/// <summary>One tuning constant of the battle, with its value as text.</summary>
[MasterTable("battle_config_Param")]
[RowKey(nameof(Id))]
[RowIndex(nameof(Label))]
[RowIndex(nameof(Category), Unique = false)]
public sealed partial class DataRecordBattleConfigParam
{
    /// <summary>The row's number.</summary>
    public uint Id { get; init; }

    /// <summary>The CRC-32 of <see cref="LabelString"/>.</summary>
    public uint Label { get; init; }

    /// <summary>The constant's name, as the battle's tuning class declares it.</summary>
    public string LabelString { get; init; } = "";

    /// <summary>The group under which the tuning editor lists it.</summary>
    public string Category { get; init; } = "";

    /// <summary>Its caption in the tuning editor.</summary>
    public string Name { get; init; } = "";

    /// <summary>Its value as text, in the invariant culture (a decimal point, true or false).</summary>
    public string Value { get; init; } = "";

    /// <summary>"int", "float", "bool" and so on, for the tuning editor.</summary>
    public string FieldType { get; init; } = "";

    /// <summary>The least value that the tuning editor lets it take; empty for none.</summary>
    public string Min { get; init; } = "";

    /// <summary>The greatest value that the tuning editor lets it take; empty for none.</summary>
    public string Max { get; init; } = "";

    /// <summary>Whether the tuning editor shows it.</summary>
    public bool DebugParam { get; init; }

    public BattleConfigParam Param => (BattleConfigParam)Label;

    public enum BattleConfigParam : uint { __Invalid__ = uint.MaxValue }
}
