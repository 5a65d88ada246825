namespace Lorvane.Data;

/// <summary>Gives a pilot's model its pack of battle voices.</summary>
[MasterTable("battle_chara_voice")]
[RowKey(nameof(res_id))]
public sealed partial class DataRecordBattleCharaVoice
{
    /// <summary>The pilot, by look.</summary>
    [IdType("ResId"), RefersTo<DataRecordCharacter>(nameof(DataRecordCharacter.res_id))] public uint res_id { get; init; }

    /// <summary>The battle voices that the pilot uses.</summary>
    [RefersTo<DataRecordBattleCharaVoicePack>("pack_id")] public uint pack_id { get; init; }
}
