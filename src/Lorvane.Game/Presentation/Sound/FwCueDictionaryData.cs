/*
 * Turns a cue label such as BGM_Town into the name and file path of the sheet that holds it. The
 * order of calls is load, then isLoadEnd polled until it returns true, then setup; the poll also
 * records a failed load, which setup checks before it reads. setup passes each category's text to
 * readFile, which fills one cue dictionary per category and two sheet dictionaries shared by all
 * three. Every lookup by label goes through getCueSheetInfo, and getSheetPath turns the entry
 * found into a path.
 */
namespace Lorvane.Game.Presentation;

/// <summary>Answers, for a cue label, which sheet holds the cue and where that sheet's index file is.</summary>
public interface IFwCueDictionaryData
{
    (string? path, string? sheetName) getSheetInfoByCueName(string cueName);

    /// <summary>
    /// Takes a sheet's full name with its prefix, such as BGM_Field, and gives back the path alone,
    /// or null with a warning when the name is unknown.
    /// </summary>
    string? getSheetInfoByCueSheetName(string cueSheetName);

    string? getCueSheetName(string cueName);

    bool isLoadError();
}

/// <summary>
/// The three cue dictionaries, one a category: text files whose lines read <c>sheet,location,cue,cue,...</c>, with the sheet and cue
/// names given without their category's prefix.
/// </summary>
public class FwCueDictionaryData : IFwCueDictionaryData
{
    public const string FOLDER = "Sound/CueDic";

    /// <summary>
    /// This array and FileNameList are indexed by the number of a SoundCategory, so both must keep
    /// the order BGM, SE, VOICE. The __Count__ value lies past their end and throws.
    /// </summary>
    public static readonly string[] CategoryFileter = ["BGM_", "SE_", "VO_"];
    public static readonly string[] FileNameList = ["SndCueDicBGM", "SndCueDicSE", "SndCueDicVOICE"];

    /// <summary>
    /// A line needs a sheet, a location and at least one cue.
    /// </summary>
    private const int MinimumFields = 3;
    private const int FirstCueField = 2;

    private FwSoundTextRequests? _loadReqPack;
    private bool _isLoadError;
    /// <summary>
    /// Keyed by a running number that continues across the three files, so a key found in any
    /// category's cue dictionary names one sheet here.
    /// </summary>
    private readonly Dictionary<uint, CueSheetInfo> _cueSheetInfoDicByIndexKey = [];
    private readonly Dictionary<string, CueSheetInfo> _cueSheetInfoDicByCueSheetNameKey = [];
    /// <summary>
    /// Null until the texts have been read, which is how isLoadEnd and setup tell whether the work
    /// is done. An entry is null where that category's text was missing or empty, and its labels
    /// are then unknown.
    /// </summary>
    private Dictionary<string, uint>?[]? _cueToCueSeetIndexDic;

    public enum eLocation
    {
        BuiltIn,
        Remote,
        __Count__,
    }

    public class CueSheetInfo(string name, FwSoundDef.SoundCategory category, eLocation location)
    {
        public string name { get; } = name;

        public FwSoundDef.SoundCategory category { get; } = category;

        public eLocation location { get; } = location;
    }

    public static string getFilePath(FwSoundDef.SoundCategory category) => $"{FOLDER}/{FileNameList[(int)category]}";

    /// <summary>
    /// Dropping the old cue dictionaries makes labels unknown until setup runs again, and makes
    /// isLoadEnd wait for the new requests.
    /// </summary>
    public void load(bool isArrowError)
    {
        _loadReqPack = new FwSoundTextRequests([.. Enumerable.Range(0, FileNameList.Length).Select(i => getFilePath((FwSoundDef.SoundCategory)i))], isArrowError);
        _isLoadError = false;
        _cueToCueSeetIndexDic = null;
    }

    public bool isLoadEnd()
    {
        if (_cueToCueSeetIndexDic != null)
            return true;

        // With no requests there is nothing to wait for, so the answer is true; with requests
        // still running it is false.
        if (_loadReqPack == null || !_loadReqPack.isDone())
            return _loadReqPack == null;

        _isLoadError = _loadReqPack.isError();
        return true;
    }

    public bool isLoadError() => _isLoadError;

    /// <summary>Reads the loaded files once; after a failed load it reads nothing, so every label is unknown.</summary>
    public void setup()
    {
        if (_isLoadError)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.Sound, "SoundCueDictionaryData setup Error");
            return;
        }

        if (_cueToCueSeetIndexDic != null)
            return;

        var dictionaries = new Dictionary<string, uint>?[CategoryFileter.Length];
        uint key = 0;
        for (var category = 0; category < dictionaries.Length; category++)
        {
            if (_loadReqPack?.getText(category) is { Length: > 0 } text)
                dictionaries[category] = readFile(text, (FwSoundDef.SoundCategory)category, ref key);

            // The request is released only after its text has been parsed, since getText reads
            // through it.
            _loadReqPack?.destroyRequest(category);
        }

        _cueToCueSeetIndexDic = dictionaries;
        _loadReqPack = null;
    }

    /// <summary>Lines read straight from texts, for content that is already at hand.</summary>
    internal void setupFromTexts(IReadOnlyList<string?> texts)
    {
        _loadReqPack = null;
        _isLoadError = false;
        _cueToCueSeetIndexDic = null;
        var dictionaries = new Dictionary<string, uint>?[CategoryFileter.Length];
        uint key = 0;
        // A list shorter than three leaves the remaining categories null, so their labels are
        // unknown.
        for (var category = 0; category < dictionaries.Length && category < texts.Count; category++)
        {
            if (texts[category] is { Length: > 0 } text)
                dictionaries[category] = readFile(text, (FwSoundDef.SoundCategory)category, ref key);
        }

        _cueToCueSeetIndexDic = dictionaries;
    }

    /// <summary>The prefixes are tried in turn; a label found under none is unknown.</summary>
    public (CueSheetInfo? info, string? sheetName) getCueSheetInfo(string cueName)
    {
        for (var category = 0; category < CategoryFileter.Length; category++)
        {
            var prefix = CategoryFileter[category];
            if (!cueName.StartsWith(prefix, StringComparison.Ordinal))
                continue;

            // The files list cues without prefix, so it is cut off first: BGM_Town is looked up as
            // Town in the BGM dictionary. The match is exact in case.
            if (_cueToCueSeetIndexDic?[category] is { } cues && cues.TryGetValue(cueName[prefix.Length..], out var key)
                && _cueSheetInfoDicByIndexKey.TryGetValue(key, out var info))
                return (info, info.name);
        }

        return (null, null);
    }

    public (string? path, string? sheetName) getSheetInfoByCueName(string cueName)
    {
        var (info, sheetName) = getCueSheetInfo(cueName);
        if (info == null)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.Sound, "Not Found CueName=" + cueName);
            return (null, null);
        }

        return (getSheetPath(info), sheetName);
    }

    public string? getSheetInfoByCueSheetName(string cueSheetName)
    {
        if (_cueSheetInfoDicByCueSheetNameKey.TryGetValue(cueSheetName, out var info))
            return getSheetPath(info);

        FwDebugLog.PrintWarning(FwDebugLog.eTag.Sound, "Not Found CueSheetName=" + cueSheetName);
        return null;
    }

    /// <summary>
    /// Unlike getSheetInfoByCueName, an unknown label gives null here without a warning.
    /// </summary>
    public string? getCueSheetName(string cueName) => getCueSheetInfo(cueName).sheetName;

    /// <summary>
    /// A remote BGM sheet named BGM_Field gives DLC/Sound/BGM/BGM_Field.cues; a built-in one gives
    /// the same without DLC/. A location outside these two gives an empty path, not null.
    /// </summary>
    public static string getSheetPath(CueSheetInfo cueSheetInfo)
    {
        var folder = FwSoundDef.getSoundCategoryDataDirectoryPath(cueSheetInfo.category);
        return cueSheetInfo.location switch
        {
            eLocation.BuiltIn => folder + cueSheetInfo.name + ".cues",
            eLocation.Remote => "DLC/" + folder + cueSheetInfo.name + ".cues",
            _ => "",
        };
    }

    private Dictionary<string, uint> readFile(string text, FwSoundDef.SoundCategory category, ref uint key)
    {
        var cues = new Dictionary<string, uint>();
        using var reader = new StringReader(text);
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            var fields = line.Split(',');
            // A blank line splits into one field, so it too is warned about and skipped, and uses
            // up no key.
            if (fields.Length < MinimumFields)
            {
                FwDebugLog.PrintWarning(FwDebugLog.eTag.Sound, "不正なデータが入ってます");
                continue;
            }

            // The line Field,1,Town,Boss in the BGM file makes the remote sheet BGM_Field, and
            // both Town and Boss point to its key. Fields are not trimmed, so a space after a
            // comma becomes part of the name.
            var info = new CueSheetInfo(CategoryFileter[(int)category] + fields[0], category, parseLocation(fields[1]));
            _cueSheetInfoDicByIndexKey[key] = info;
            // When a sheet name occurs twice the later line wins here, while cues of the earlier
            // line still reach their own entry by key. A cue repeated within one file belongs to
            // the last line that lists it.
            _cueSheetInfoDicByCueSheetNameKey[info.name] = info;
            for (var i = FirstCueField; i < fields.Length; i++)
                cues[fields[i]] = key;

            key++;
        }

        return cues;
    }

    /// <summary>
    /// Text that is no number counts as built-in. A number is cast unchecked, so 1 is Remote, but 7
    /// becomes a value that getSheetPath answers with an empty path.
    /// </summary>
    private static eLocation parseLocation(string field) => int.TryParse(field, out var location) ? (eLocation)location : eLocation.BuiltIn;
}
