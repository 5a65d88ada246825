namespace Lorvane.Data;

/// <summary>The subtitle of a pilot's voice at home.</summary>
[MasterTable("home_voice_text")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeVoiceText
{
    public uint id { get; init; }
    [IdType("CharaResId")] public uint chara_res_id { get; init; }
    public int voice_no { get; init; }
    public uint text_id { get; init; }
}
