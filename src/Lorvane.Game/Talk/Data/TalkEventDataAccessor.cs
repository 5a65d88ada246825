/*
 * Turns the labels written in scripts into numeric ids and back, and picks the scene that a
 * trigger should play. initSystemMasterData has to run first: until then the maps are empty, so
 * label lookups give InvalidId, reverse lookups give null and the trigger search finds nothing.
 * Scene scripts come in separately through initChapterMasterData and are looked up by scene id.
 * The state is static and sits in plain dictionaries, so a rebuild must not run while another
 * thread reads them.
 */
using System.Globalization;
using Lorvane.Data.TalkEvSystem;
using ChapterDatabase = Lorvane.Data.TalkEvChapter.MemoryDatabase;

namespace Lorvane.Game.Talk;

/// <summary>
/// The story scenes' master data for the whole process: the shared definitions, the label maps that scripts are read through,
/// and one script database per scene as each arrives.
/// </summary>
public static class TalkEventDataAccessor
{
    /// <summary>
    /// Equals uint.MaxValue and stands for "no id" in failed lookups and in unset fields of rows
    /// and messages. A table row that used it as its id could not be told from a miss.
    /// </summary>
    public const uint InvalidId = 0xFFFFFFFF;

    /// <summary>Past the last trigger that a stage lookup can answer; the area trigger is the battle's own.</summary>
    private const uint LastSearchableCondition = 8;

    /// <summary>
    /// Widens the time test in passesValue, so that a time trigger already matches this far ahead
    /// of its own number.
    /// </summary>
    private const float TimeConditionMargin = 10;

    private static MemoryDatabase? _talkEventSystemBase;
    private static readonly Dictionary<string, uint> _talkEventCommandLabelIdDict = [];
    private static readonly Dictionary<string, uint> _talkEventCharacterLabelIdDict = [];
    private static readonly Dictionary<string, uint> _talkEventCharacterFaceLabelIdDict = [];
    /// <summary>
    /// Keyed by face id instead of label, so it cannot go through labelSources and is cleared and
    /// filled on its own.
    /// </summary>
    private static readonly Dictionary<uint, uint> _talkEventCharacterFaceAnimeLabelIdDict = [];
    private static readonly Dictionary<string, uint> _talkEventBGLabelIdDict = [];
    private static readonly Dictionary<string, uint> _talkEventPositionLabelIdDict = [];
    private static readonly Dictionary<string, uint> _talkEventItemLabelIdDict = [];
    private static readonly Dictionary<string, uint> _talkEventPtcLabelIdDict = [];
    private static readonly Dictionary<string, uint> _talkEventTextLabelIdDict = [];
    private static readonly Dictionary<string, uint> _talkEventLabelIdDict = [];
    private static readonly Dictionary<uint, ChapterDatabase> _talkEventStoryBase = [];

    /// <summary>
    /// The numbers are compared with condition_id in the event table, so they must stay in step
    /// with the data.
    /// </summary>
    public enum ConditionType : uint
    {
        None = 0,
        StageStory = 1,
        BattleStart = 2,
        BattleStartTime = 3,
        BossStart = 4,
        BossStartTime = 5,
        BossHp = 6,
        BattleClear = 7,
        BattleGameOver = 8,
        /// <summary>
        /// Lies above LastSearchableCondition, so findConditionPlayTalkEventId returns InvalidId
        /// for it before reading a row.
        /// </summary>
        BattleArea = 9,
    }

    /// <summary>
    /// Makes the database current and rebuilds every label map from it; the scene scripts stay. A label given twice keeps its first
    /// row, and the log says so: one doubled scene must not take the whole story down with it.
    /// </summary>
    public static void initSystemMasterData(MemoryDatabase systemBase)
    {
        _talkEventSystemBase = systemBase;
        var sources = labelSources(systemBase);
        // The maps are emptied in place because getTalkEventCommandDict and getTalkEventDict hand
        // out the dictionaries themselves; a caller that kept one sees the new contents. The rows
        // are lazy sequences, so this pass does not read the tables.
        foreach (var (map, _) in sources)
            map.Clear();
        _talkEventCharacterFaceAnimeLabelIdDict.Clear();

        foreach (var (map, rows) in sources)
        {
            foreach (var (label, id) in rows)
            {
                // TryAdd returns false and leaves the entry alone, so map[label] still reads the
                // id that was kept: a label on ids 3 and then 7 stays 3, and the log names both.
                if (!map.TryAdd(label, id))
                    FwDebugLog.PrintError(FwDebugLog.eTag.DB, $"The story tables name '{label}' twice (ids {map[label]} and {id}); the first stays.");
            }
        }

        // Has to follow the loop above, since it walks the face ids collected there. Each face id
        // must sit under one label, as Add throws on a repeated key.
        foreach (var faceId in _talkEventCharacterFaceLabelIdDict.Values)
        {
            if (systemBase.DataRecordTalkeventCharacterFaceTypeTable.All.FirstOrDefault(row => row.id == faceId) is { } face)
                _talkEventCharacterFaceAnimeLabelIdDict.Add(faceId, face.face_anim_id);
        }
    }

    /// <summary>The first script registered for a scene stays.</summary>
    public static void initChapterMasterData(uint eventId, ChapterDatabase chapterBase) => _talkEventStoryBase.TryAdd(eventId, chapterBase);

    public static MemoryDatabase? getTalkEventSystem() => _talkEventSystemBase;

    /// <summary>
    /// Null until initChapterMasterData has registered a script under this id.
    /// </summary>
    public static ChapterDatabase? getTalkEventStory(uint talkId) => _talkEventStoryBase.GetValueOrDefault(talkId);

    public static Dictionary<string, uint> getTalkEventCommandDict() => _talkEventCommandLabelIdDict;

    public static Dictionary<string, uint> getTalkEventDict() => _talkEventLabelIdDict;

    public static uint getTalkEventCommandId(string? label) => find(_talkEventCommandLabelIdDict, label);

    public static uint getTalkEventCharacterId(string? label) => find(_talkEventCharacterLabelIdDict, label);

    public static uint getTalkEventCharacterFaceId(string? label) => find(_talkEventCharacterFaceLabelIdDict, label);

    /// <summary>
    /// The fallback is passed explicitly because the plain default of 0 would read as an id.
    /// </summary>
    public static uint getTalkEventCharacterFaceAnimeId(uint faceId) => _talkEventCharacterFaceAnimeLabelIdDict.GetValueOrDefault(faceId, InvalidId);

    public static uint getTalkEventBGId(string? label) => find(_talkEventBGLabelIdDict, label);

    public static uint getTalkEventPositionId(string? label) => find(_talkEventPositionLabelIdDict, label);

    public static uint getTalkEventItemId(string? label) => find(_talkEventItemLabelIdDict, label);

    public static uint getTalkEventPtcId(string? label) => find(_talkEventPtcLabelIdDict, label);

    public static uint getTalkEventTextId(string? label) => find(_talkEventTextLabelIdDict, label);

    public static uint getTalkEventId(string? label) => find(_talkEventLabelIdDict, label);

    public static string? getTalkEventCommandLabel(uint id) => reverse(_talkEventCommandLabelIdDict, id);

    public static string? getTalkEventCharacterLabel(uint id) => reverse(_talkEventCharacterLabelIdDict, id);

    public static string? getTalkEventCharacterFaceLabel(uint id) => reverse(_talkEventCharacterFaceLabelIdDict, id);

    public static string? getTalkEventBGLabel(uint id) => reverse(_talkEventBGLabelIdDict, id);

    public static string? getTalkEventPositionLabel(uint id) => reverse(_talkEventPositionLabelIdDict, id);

    public static string? getTalkEventTextLabel(uint id) => reverse(_talkEventTextLabelIdDict, id);

    public static string? getTalkEventItemLabel(uint id) => reverse(_talkEventItemLabelIdDict, id);

    public static string? getTalkEventLabel(uint id) => reverse(_talkEventLabelIdDict, id);

    /// <summary>The first scene, in id order, whose trigger matches; <see cref="InvalidId"/> when none does.</summary>
    public static uint findConditionPlayTalkEventId(ConditionType condition, uint value, int value2)
    {
        // ConditionType.None gets past this guard, as 0 is below the limit, and is turned down row
        // by row in passesValue.
        if (_talkEventSystemBase is not { } system || (uint)condition > LastSearchableCondition)
            return InvalidId;

        // The table keeps this value as text, so the number is put in the same form and compared
        // exactly: 255 becomes 0x000000FF, and a row written 0xFF would not match.
        var key = "0x" + value.ToString("X8", CultureInfo.InvariantCulture);
        foreach (var row in system.DataRecordTalkeventEventTypeTable.All)
        {
            // The parsing in passesValue comes last, so only rows that already match on trigger
            // and key pay for it.
            if (row.condition_id == (uint)condition && row.condition_value == key && passesValue(condition, row.condition_value2, value2))
                return row.event_id;
        }

        return InvalidId;
    }

    private static bool passesValue(ConditionType condition, string text, int value2)
    {
        switch (condition)
        {
            case ConditionType.None:
                return false;
            case ConditionType.BattleStartTime or ConditionType.BossStartTime:
                // The row matches once value2 is within the margin of its seconds: with value2 at
                // 30, a row of 40 passes and one of 41 does not. There is no lower limit, so a row
                // of 5 passes too.
                return readFloat(text) is { } seconds && seconds <= value2 + (int)TimeConditionMargin;
            case ConditionType.BossHp:
                // Matches at or below the row's number: a row of 50 passes for 50 and 49, but not
                // for 51.
                return readFloat(text) is { } percent && percent >= value2;
            default:
                // The other triggers are settled by id and key alone, and their second value is
                // not read.
                return true;
        }
    }

    // A trigger whose number does not read never matches, as the battle's own trigger skips it.
    private static float? readFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Null and unknown labels end the same way, so the public getters can pass on an optional
    /// script argument unchecked. The match is case-sensitive, as the maps use the default string
    /// comparer.
    /// </summary>
    private static uint find(Dictionary<string, uint> map, string? label) => label != null && map.TryGetValue(label, out var id) ? id : InvalidId;

    /// <summary>
    /// Walks the whole map in the worst case, so it costs far more than find. When several labels
    /// share an id, the first one met is returned, and a dictionary promises no order.
    /// </summary>
    private static string? reverse(Dictionary<string, uint> map, uint id)
    {
        foreach (var (label, labelId) in map)
        {
            if (labelId == id)
                return label;
        }

        return null;
    }

    /// <summary>Each label map, with the label and id of every row of the table that it is read from.</summary>
    private static (Dictionary<string, uint> Map, IEnumerable<(string Label, uint Id)> Rows)[] labelSources(MemoryDatabase system) =>
    [
        (_talkEventCommandLabelIdDict, system.DataRecordTalkeventCommandTable.All.Select(row => (row.command_label, row.command_id))),
        (_talkEventCharacterLabelIdDict, system.DataRecordTalkeventCharacterTypeTable.All.Select(row => (row.label, row.id))),
        (_talkEventCharacterFaceLabelIdDict, system.DataRecordTalkeventCharacterFaceTypeTable.All.Select(row => (row.label, row.id))),
        (_talkEventBGLabelIdDict, system.DataRecordTalkeventBackgroundTypeTable.All.Select(row => (row.label, row.id))),
        (_talkEventPositionLabelIdDict, system.DataRecordTalkeventPositionTypeTable.All.Select(row => (row.label, row.id))),
        (_talkEventItemLabelIdDict, system.DataRecordTalkeventItemTypeTable.All.Select(row => (row.label, row.id))),
        (_talkEventPtcLabelIdDict, system.DataRecordTalkeventEffectTypeTable.All.Select(row => (row.label, row.id))),
        (_talkEventTextLabelIdDict, system.DataRecordTalkeventTextTypeTable.All.Select(row => (row.label, row.id))),
        (_talkEventLabelIdDict, system.DataRecordTalkeventEventTypeTable.All.Select(row => (row.event_label, row.event_id))),
    ];
}
