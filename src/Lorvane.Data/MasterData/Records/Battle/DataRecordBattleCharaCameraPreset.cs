namespace Lorvane.Data;

/// <summary>The pair of cameras for flying docked and flying apart.</summary>
[MasterTable("battle_chara_camera_Preset")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCharaCameraPreset
{
    [IdType] public uint id { get; init; }
    [RefersTo<DataRecordBattleCharaCameraParam>(Required = true)] public uint join_param_id { get; init; }
    [RefersTo<DataRecordBattleCharaCameraParam>(Required = true)] public uint separation_param_id { get; init; }

    public enum BattleCharaCameraPreset : uint { Camera_00 = 0x2020000, __Count__ = 1, __Invalid__ = uint.MaxValue }
}
