/*
 * Builds master tables in memory and hands them to TalkEventDataAccessor. Load replaces the system
 * tables with the cast and a test's extra rows, and Script then registers the commands of one
 * scene. Load has to come first, because Script looks up each command's id by name in the loaded
 * tables. Row needs no tables and feeds the script converter directly.
 */
using Lorvane.Game.Talk;
using ChapterDatabase = Lorvane.Data.TalkEvChapter.MemoryDatabase;
using SystemDatabase = Lorvane.Data.TalkEvSystem.MemoryDatabase;

namespace Lorvane.Game.Tests.Talk;

/// <summary>A small cast and scenes for the story player's tests, loaded into the process-wide store.</summary>
internal static class TalkTables
{
    /// <summary>
    /// Cast includes this scene, so a test can give it a script without adding an event row of its
    /// own.
    /// </summary>
    public const uint SceneId = 0x9000;

    /// <summary>
    /// Command rows are made from the enum, so ids and labels stay in step with it. Ids and values
    /// differ on purpose where a lookup could mix them up: "Smile" is face 1 but animation 3.
    /// </summary>
    public static List<IMasterRecord> Cast() =>
    [
        .. Enum.GetValues<TalkCommandBase.CommandType>().Select(type => new DataRecordTalkeventCommand { command_id = (uint)type, command_label = type.ToString() }),
        new DataRecordTalkeventCharacterType { id = 1, label = "mira", resource_label = "mira", chara_id = 1 },
        new DataRecordTalkeventCharacterType { id = 2, label = "bolt", resource_label = "bolt", chara_id = 2 },
        new DataRecordTalkeventCharacterFaceType { id = 0, label = "Normal", face_anim_id = 0 },
        new DataRecordTalkeventCharacterFaceType { id = 1, label = "Smile", face_anim_id = 3 },
        new DataRecordTalkeventPositionType { id = 1, label = "Left", pos_x = -600, pos_y = 0, scale = 1 },
        new DataRecordTalkeventPositionType { id = 2, label = "Right", pos_x = 0, pos_y = 200, scale = 0.8f, is_right = true },
        new DataRecordTalkeventEffectType { id = 1, label = "sparkle", resource_label = "sparkle_burst" },
        new DataRecordTalkeventEffectType { id = 2, label = "same", resource_label = "same" },
        new DataRecordTalkeventTextType { id = 1, label = "opening", resource_label = "TxTalkEventChapter0", resource_name = "chapter0_0" },
        new DataRecordTalkeventEventType { event_id = SceneId, event_label = "tutorial_opening", text_id = 1 },
    ];

    /// <summary>
    /// Writes a whole new database on each call, so extra rows of an earlier call do not carry
    /// over.
    /// </summary>
    public static void Load(params IMasterRecord[] extra) =>
        TalkEventDataAccessor.initSystemMasterData(new SystemDatabase(MasterFile.Write([.. Cast(), .. extra])));

    /// <summary>Registers a scene's script, one row per item: the command's name, then its arguments.</summary>
    public static void Script(uint sceneId, params string[][] rows)
    {
        // Rows are numbered from 1 in the order given. ["CharaIn", "mira", "Right"] stores
        // "mira,Right", and a name alone stores an empty argument. An item holding a comma could
        // not be told from two items.
        var records = rows.Select((row, i) => new DataRecordTalkeventStoryEvent
        {
            stage_id = (uint)i + 1,
            command_id = TalkEventDataAccessor.getTalkEventCommandId(row[0]),
            argument = string.Join(",", row.Skip(1)),
        });
        TalkEventDataAccessor.initChapterMasterData(sceneId, new ChapterDatabase(MasterFile.Write(records)));
    }

    public static TalkEventCommandString Row(params string[] items) => new(items);
}
