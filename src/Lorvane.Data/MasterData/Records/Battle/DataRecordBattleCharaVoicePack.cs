namespace Lorvane.Data;

/// <summary>What a voice pack says in one battle situation.</summary>
[MasterTable("battle_chara_voice_pack")]
[RowKey(nameof(id))]
[RowIndex(nameof(pack_id), Unique = false)]
public sealed partial class DataRecordBattleCharaVoicePack
{
    [IdType] public uint id { get; init; }
    public uint pack_id { get; init; }

    /// <summary>A value of <c>BattleVoiceSituation.eVoiceSituationType</c>.</summary>
    public uint situation_type { get; init; }

    public string voice_label_suffix { get; init; } = "";
    public uint priority { get; init; }
}
