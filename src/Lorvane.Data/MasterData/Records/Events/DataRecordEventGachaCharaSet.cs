namespace Lorvane.Data;

/// <summary>Who stands beside the box, as a picture or as a model.</summary>
[MasterTable("event_gacha_chara_set")]
[RowKey(nameof(event_gacha_chara_set_id))]
public sealed partial class DataRecordEventGachaCharaSet
{
    public uint event_gacha_chara_set_id { get; init; }
    public uint character_id { get; init; }
    [RefersTo<DataRecordEventGachaCharaSetGroup>("group_id", Required = true)] public uint group_id { get; init; }
    public bool is_ui { get; init; }

    public uint getCharacter() => character_id;
    public bool getIsUI() => is_ui;
}
