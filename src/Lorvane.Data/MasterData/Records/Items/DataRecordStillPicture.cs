namespace Lorvane.Data;

/// <summary>An illustration of the picture book.</summary>
[MasterTable("still")]
[RowKey(nameof(object_id))]
public sealed partial class DataRecordStillPicture
{
    /// <summary>The picture's object id, by which a pilot's still_object_id, rewards and the logbook name it.</summary>
    [IdType("ObjectId")] public long object_id { get; init; }

    /// <summary>The picture and its thumbnail, by number within its category.</summary>
    public uint res_id { get; init; }

    /// <summary>The text, in the story picture book's unlock texts, that says how a locked picture is found.</summary>
    public uint unlock_cond_texid { get; init; }

    /// <summary>Which menu of the picture book lists it (LimitBreak, MainStory, EventStory, Other), and which folder its picture comes from.</summary>
    [Coded<eStillCategory>] public uint still_category { get; init; }

    /// <summary>The voice cue played when the picture opens from its pilot's screens; the builder refuses one that no cue sheet has.</summary>
    public string charainfo_voiceLabel { get; init; } = "";

    /// <summary>The voice cue played when the picture opens from the picture book.</summary>
    public string picturebook_voiceLable { get; init; } = "";

    /// <summary>Its place in its menu of the picture book.</summary>
    public uint display_order { get; init; }

    /// <summary>From when the picture book lists it, in unix seconds; 0 from the start.</summary>
    public long start_date { get; init; }

    public eStillCategory getStillCategory() => (eStillCategory)still_category;
    public uint getUnlockCondTextId() => unlock_cond_texid;
    public string getCharaInfoVoiceLable() => charainfo_voiceLabel;
    public string getPictureBookVoiceLable() => picturebook_voiceLable;

    public enum eStillCategory { Invalid, LimitBreak, MainStory, EventStory, Other }
}
