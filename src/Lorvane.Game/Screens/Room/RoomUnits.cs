namespace Lorvane.Game.Screens.Room;

/// <summary>The master records that the room's board and models read, found by the ids that members and decks carry.</summary>
internal static class RoomUnits
{
    public const uint NoResource = uint.MaxValue;

    public static DataRecordCharacter? charaRecord(uint charaId) =>
        DB.Tables?.DataRecordCharacterTable.TryFindBycharacter_id(charaId, out var row) == true ? row : null;

    public static DataRecordStrikeship? shipRecord(uint shipId) =>
        DB.Tables?.DataRecordStrikeshipTable.TryFindBystrikeship_id(shipId, out var row) == true ? row : null;

    /// <summary>The rows of the pilot's skill panel, or none when its record is missing.</summary>
    public static int skillPanelCount(uint charaId) => charaRecord(charaId) is { } chara
        ? DB.Tables?.DataRecordCharacterSkillPanelTable.All.Count(row => row.character_skill_panel_id == chara.character_skill_panel_id) ?? 0
        : 0;

    /// <summary>The element of a stage's leading enemies, the first of its enemy types, whatever kind of stage it is.</summary>
    public static uint? stageEnemyType(uint stageId) =>
        DataTableQuestStage._Data?.findByStageId(stageId, isErrorLog: false)?.getEnemyType() is [var first, ..] ? first : null;
}
