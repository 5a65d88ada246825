namespace Lorvane.Data;

/// <summary>A greeting on the login bonus screen.</summary>
[MasterTable("login_bonus_voice")]
[RowKey(nameof(voiceId))]
public sealed partial class DataRecordLoginBonusVoice
{
    [IdType("VoiceId", Getter = "getGetVoiceIdByType")] public uint voiceId { get; init; }
    public uint voice_group { get; init; }
    public string voiceLabel { get; init; } = "";

    public uint getGetVoiceId() => voiceId;
    public string getGetVoiceLabel() => voiceLabel;
}
