/*
 * Holds the naming rules for sound: which folder a category's sheets lie in, and how voice sheets
 * and voice labels are built from a character's resource id. The methods are static and keep no
 * state, so they can be called in any order. convCharaVoiceLabel and getCharaResId are two
 * directions of one format and must change together.
 */
namespace Lorvane.Game.Presentation;

/// <summary>Sound categories, the folders of cue sheets, and how character voices are named.</summary>
public static class FwSoundDef
{
    /// <summary>
    /// Indexed by the number of a SoundCategory, so the order must follow that enum; __Count__ has
    /// no folder and throws.
    /// </summary>
    public static readonly string[] SoundCategoryPaths = ["Sound/BGM/", "Sound/SE/", "Sound/VOICE/"];

    private const string RemoteFolder = "DLC/";
    /// <summary>
    /// Sheet and label prefixes differ in the case of their last letter. FwCueDictionaryData
    /// compares names by exact case, so one cannot stand in for the other.
    /// </summary>
    private const string VoiceSheetPrefix = "VO_Sc";
    private const string VoiceLabelPrefix = "VO_SC";
    private const int CharaResIdStart = 5;
    private const int CharaResIdLength = 4;

    /// <summary>Also the mixer's category numbers. <see cref="__Count__"/> marks a sheet of no category.</summary>
    public enum SoundCategory
    {
        BGM,
        SE,
        VOICE,
        __Count__,
    }

    public enum eDLCSoundData
    {
        BGM,
        SE,
        CharaVoiceInGame,
        CharaVoiceOutGame,
        Test,
        __Count__,
    }

    public enum eCharaVoiceType
    {
        InGame,
        OutGame,
    }

    public enum eDLCMovieData
    {
        Title,
        Result,
        Test,
        __Count__,
    }

    public static string getSoundCategoryDataDirectoryPath(SoundCategory category) => SoundCategoryPaths[(int)category];

    /// <summary>Where the category's downloaded sheets are.</summary>
    public static string getRemoteSoundCategoryDataDirectoryPath(SoundCategory category) => RemoteFolder + getSoundCategoryDataDirectoryPath(category);

    /// <summary>
    /// At least one key is needed, and the first is the sheet's file name without extension: SE
    /// with SE_Menu gives Sound/SE/SE_Menu.cues. An unknown type logs an error and returns null
    /// before the keys are read.
    /// </summary>
    public static string? getDLCSoundSheetPath(eDLCSoundData dataType, params string[] keys)
    {
        var folder = dataType switch
        {
            eDLCSoundData.BGM => SoundCategoryPaths[(int)SoundCategory.BGM],
            eDLCSoundData.SE => SoundCategoryPaths[(int)SoundCategory.SE],
            eDLCSoundData.CharaVoiceInGame or eDLCSoundData.CharaVoiceOutGame => SoundCategoryPaths[(int)SoundCategory.VOICE],
            eDLCSoundData.Test => "DLC/Sound/Test/",
            _ => null,
        };
        if (folder == null)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Sound, $"Invalid Type {dataType}");
            return null;
        }

        return folder + keys[0] + ".cues";
    }

    /// <summary>
    /// An unknown voice type is logged and then treated as InGame, so the caller still gets a
    /// usable type.
    /// </summary>
    public static eDLCSoundData getDLCSoundDataType(eCharaVoiceType voiceType)
    {
        switch (voiceType)
        {
            case eCharaVoiceType.InGame:
                return eDLCSoundData.CharaVoiceInGame;
            case eCharaVoiceType.OutGame:
                return eDLCSoundData.CharaVoiceOutGame;
            default:
                FwDebugLog.PrintError(FwDebugLog.eTag.Sound, $"Invalid Type {voiceType}");
                return eDLCSoundData.CharaVoiceInGame;
        }
    }

    /// <summary>The character's resource id in a voice label: the four digits after its first five characters.</summary>
    public static uint getCharaResId(string voiceLabel)
    {
        // VO_SC0012_003 has its digits at positions 5 to 8 and gives 12. Labels under nine
        // characters fail the length test before the span is cut, and NumberStyles.None refuses
        // signs and spaces. A failure returns 0 after logging an error.
        if (voiceLabel.Length >= CharaResIdStart + CharaResIdLength
            && uint.TryParse(voiceLabel.AsSpan(CharaResIdStart, CharaResIdLength), System.Globalization.NumberStyles.None, null, out var id))
            return id;

        FwDebugLog.PrintError(FwDebugLog.eTag.Sound, "変換できないラベルです " + voiceLabel);
        return 0;
    }

    /// <summary>
    /// The id is padded to at least four digits, so 12 gives VO_Sc0012.
    /// </summary>
    public static string getVoiceCueSheetName(eCharaVoiceType voiceType, uint charaResId) => $"{VoiceSheetPrefix}{charaResId:D4}";

    /// <summary>
    /// Id 12 with voice 3 gives VO_SC0012_003. Padding does not shorten an id of 10000 or more, and
    /// getCharaResId would read back only its first four digits.
    /// </summary>
    public static string convCharaVoiceLabel(uint charaResId, int voiceNo) => $"{VoiceLabelPrefix}{charaResId:D4}_{voiceNo:D3}";

    public static string convCharaVoiceLabel(uint charaResId, string voiceLabelSuffix) => $"{VoiceLabelPrefix}{charaResId:D4}_{voiceLabelSuffix}";

    public static string getDLCMoviePath(eDLCMovieData dataType, params string[] keys) => "DLC/Movie/Test/" + keys[0];

    /// <summary>
    /// Casts by number, not by name, so the two enums must keep the same order.
    /// </summary>
    public static Lorvane.Engine.SoundCategory toMixerCategory(SoundCategory category) => (Lorvane.Engine.SoundCategory)(int)category;
}
