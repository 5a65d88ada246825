namespace Lorvane.Data;

/// <summary>A greeting on the login bonus screen.</summary>
[MasterTable("login_bonus_voice")]
[RowKey(nameof(voiceId))]
public sealed partial class DataRecordLoginBonusVoice
{
    /// <summary>The row's number.</summary>
    [IdType("VoiceId", Getter = "getGetVoiceIdByType")] public uint voiceId { get; init; }

    /// <summary>The group, as a login bonus's voice_group names it; the bonus's voice_play_type picks among its rows by day, at random, or the first.</summary>
    public uint voice_group { get; init; }

    /// <summary>The voice cue; the builder refuses one that no cue sheet has.</summary>
    public string voiceLabel { get; init; } = "";

    public uint getGetVoiceId() => voiceId;
    public string getGetVoiceLabel() => voiceLabel;
}
