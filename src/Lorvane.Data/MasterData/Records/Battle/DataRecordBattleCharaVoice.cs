namespace Lorvane.Data;

/// <summary>Gives a pilot's model its pack of battle voices.</summary>
[MasterTable("battle_chara_voice")]
[RowKey(nameof(res_id))]
public sealed partial class DataRecordBattleCharaVoice
{
    [IdType("ResId")] public uint res_id { get; init; }
    [RefersTo<DataRecordBattleCharaVoicePack>("pack_id")] public uint pack_id { get; init; }
}
