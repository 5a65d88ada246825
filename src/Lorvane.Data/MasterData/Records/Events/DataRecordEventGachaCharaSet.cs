namespace Lorvane.Data;

/// <summary>Who stands beside the box, as a picture or as a model.</summary>
[MasterTable("event_gacha_chara_set")]
[RowKey(nameof(event_gacha_chara_set_id))]
public sealed partial class DataRecordEventGachaCharaSet
{
    /// <summary>The set's number, by which a box gacha's chara_set_id names it.</summary>
    public uint event_gacha_chara_set_id { get; init; }

    /// <summary>The pilot whose reactions the set plays.</summary>
    [RefersTo<DataRecordCharacter>] public uint character_id { get; init; }

    /// <summary>The pilots drawn by weight to stand beside the box on each visit.</summary>
    [RefersTo<DataRecordEventGachaCharaSetGroup>("group_id", Required = true)] public uint group_id { get; init; }

    /// <summary>The pilot shows as a picture rather than as a model on its small stage.</summary>
    public bool is_ui { get; init; }

    public uint getCharacter() => character_id;
    public bool getIsUI() => is_ui;
}
