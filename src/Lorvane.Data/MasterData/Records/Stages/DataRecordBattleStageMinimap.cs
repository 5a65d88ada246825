namespace Lorvane.Data;

/// <summary>The scale of a map's minimap.</summary>
[MasterTable("battle_stage_minimap")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleStageMinimap
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [RefersTo<DataRecordBattleStageMap>] public uint map_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float ScaleX { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float ScaleY { get; init; }

    public enum BattleStageMinimap : uint
    {
        Minimap_00, Minimap_01, Minimap_02, Minimap_03, Minimap_04, Minimap_05, Minimap_01_01_01, Minimap_01_02_01, Minimap_01_03_01,
        Minimap_01_04_01, Minimap_01_05_01 = 16, Minimap_02_01_01, Minimap_02_02_01, Minimap_02_03_01, Minimap_02_04_01, Minimap_02_05_01,
        Minimap_03_01_01, Minimap_03_02_01, Minimap_03_03_01, Minimap_03_04_01, Minimap_03_05_01 = 32, Minimap_TEST, Minimap_Test01,
        Minimap_Test02, Minimap_Test03, Minimap_Test04, Minimap_Test05, __Count__ = 27, __Invalid__ = uint.MaxValue,
    }
}
