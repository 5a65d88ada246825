namespace Lorvane.Data;

/// <summary>The pair of cameras for flying docked and flying apart.</summary>
[MasterTable("battle_chara_camera_Preset")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCharaCameraPreset
{
    /// <summary>The preset's number; the battle always takes Camera_00.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The camera set-up while the ships fly docked on the base.</summary>
    [RefersTo<DataRecordBattleCharaCameraParam>(Required = true)] public uint join_param_id { get; init; }

    /// <summary>The camera set-up while a ship flies apart from the base.</summary>
    [RefersTo<DataRecordBattleCharaCameraParam>(Required = true)] public uint separation_param_id { get; init; }

    public enum BattleCharaCameraPreset : uint { Camera_00 = 0x2020000, __Count__ = 1, __Invalid__ = uint.MaxValue }
}
