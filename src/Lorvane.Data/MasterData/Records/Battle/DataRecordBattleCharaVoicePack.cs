namespace Lorvane.Data;

/// <summary>What a voice pack says in one battle situation.</summary>
[MasterTable("battle_chara_voice_pack")]
[RowKey(nameof(id))]
[RowIndex(nameof(pack_id), Unique = false)]
public sealed partial class DataRecordBattleCharaVoicePack
{
    /// <summary>The row's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The pack, as a pilot's battle voice row names it.</summary>
    public uint pack_id { get; init; }

    /// <summary>A value of <c>BattleVoiceSituation.eVoiceSituationType</c>.</summary>
    public uint situation_type { get; init; }

    /// <summary>The end of the voice cue's name, after the pilot's own part; empty leaves the situation silent.</summary>
    public string voice_label_suffix { get; init; } = "";

    /// <summary>A line of lower priority than the one the pilot is saying does not interrupt it.</summary>
    public uint priority { get; init; }
}
