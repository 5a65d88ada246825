namespace Lorvane.Data;

/// <summary>The subtitle of a pilot's voice at home.</summary>
[MasterTable("home_voice_text")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeVoiceText
{
    /// <summary>The row's number.</summary>
    public uint id { get; init; }

    /// <summary>The pilot, by look, whose line it is.</summary>
    [IdType("CharaResId"), RefersTo<DataRecordCharacter>(nameof(DataRecordCharacter.res_id))] public uint chara_res_id { get; init; }

    /// <summary>The voice line, by number, that the text goes with.</summary>
    public int voice_no { get; init; }

    /// <summary>The line's text in the pilot voice book, shown in the home's talk window.</summary>
    public uint text_id { get; init; }
}
