namespace Lorvane.Data;

/// <summary>An illustration of the picture book.</summary>
[MasterTable("still")]
[RowKey(nameof(object_id))]
public sealed partial class DataRecordStillPicture
{
    [IdType("ObjectId")] public long object_id { get; init; }
    public uint res_id { get; init; }
    public uint unlock_cond_texid { get; init; }
    [Coded<eStillCategory>] public uint still_category { get; init; }
    public string charainfo_voiceLabel { get; init; } = "";
    public string picturebook_voiceLable { get; init; } = "";
    public uint display_order { get; init; }
    public long start_date { get; init; }

    public eStillCategory getStillCategory() => (eStillCategory)still_category;
    public uint getUnlockCondTextId() => unlock_cond_texid;
    public string getCharaInfoVoiceLable() => charainfo_voiceLabel;
    public string getPictureBookVoiceLable() => picturebook_voiceLable;

    public enum eStillCategory { Invalid, LimitBreak, MainStory, EventStory, Other }
}
