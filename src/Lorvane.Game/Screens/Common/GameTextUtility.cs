/*
 * Turns ids and enum values into display text, reading either the name books behind texts or the
 * message table behind message. The name and description methods switch on the type of the value
 * to pick the source, and getHeldName tries the unit that a piece belongs to before it falls back
 * to getName. Nothing is cached here: books and messages are looked up on every call, so a call
 * made while either is null gives empty text instead of throwing.
 */
namespace Lorvane.Game.Screens;

/// <summary>
/// The display texts of objects, places, parameters and stages, and the short form of large counts. Every failure gives the
/// empty text and a line in the log.
/// </summary>
public static partial class GameTextUtility
{
    /// <summary>
    /// Compared in getQuestName with bits 16 to 23 of a stage id; a match leaves the area name off
    /// the quest's name.
    /// </summary>
    private const byte WholeQuestArea = 0xFF;

    /// <summary>
    /// Null while no text database is set, which is why readers go through ?. and end in an empty
    /// string; that path writes no log line.
    /// </summary>
    private static IDBText? texts => FwUISSManager.DBText;

    private static string message(ulong id) => FwUISSManager.MessageManager?.getMessage(id) ?? "";

    public static string getName(ObjectIDValue objId)
    {
        // Each type keeps its own id inside the value, so the case must read the property that
        // belongs to its book. Orbs are the exception: their names come from the message table
        // through getOrbName.
        switch (objId.Type)
        {
            case ObjectIDValue.eType.Chara: return texts?.TxChara.FullName.get(objId.CharaId) ?? "";
            case ObjectIDValue.eType.StrikeShip: return texts?.TxStrikeShip.FullName.get(objId.StrikeShipId) ?? "";
            case ObjectIDValue.eType.TalunCube: return texts?.TxTalunCube.FullName.get(objId.TalunCubeId) ?? "";
            case ObjectIDValue.eType.StockItem: return texts?.TxItem.FullName.get(objId.ItemTextId) ?? "";
            case ObjectIDValue.eType.Orb: return getOrbName(objId);
            case ObjectIDValue.eType.Stamp: return texts?.TxStamp.Name.get(objId.StampId) ?? "";
            default:
                FwDebugLog.PrintError("Invalid objId! " + objId.hexString());
                return "";
        }
    }

    /// <summary>
    /// An item's name as the hold lists it: the pieces of one pilot or ship by that unit's own name, under the tab that names them
    /// pilot or ship pieces, since the item book names all pilot pieces alike and the hold read "Pilot Pieces" on every piece.
    /// </summary>
    public static string getHeldName(ObjectIDValue objId) => pieceName(objId) ?? getName(objId);

    /// <summary>None for another item, for pieces that no unit turns into, or where the units' names are not loaded.</summary>
    private static string? pieceName(ObjectIDValue objId)
    {
        // Null here means "no unit name" and sends getHeldName on to getName; it is not an error
        // and is not logged.
        if (objId.getItemType() != StockItemDef.eItemType.Piece || DB.Tables is not { } tables || texts is not { } books)
            return null;
        // The second category says which unit table to search. The isLoaded guard runs first, so
        // the table is not scanned when the name could not be read anyway. The scan is linear and
        // takes the first unit whose piece_object_id equals this item's id, then looks up the name
        // by that unit's own id.
        var unit = (StockItemDef.ePieceItemCategory)objId.ItemCategory2 switch
        {
            StockItemDef.ePieceItemCategory.Character when books.TxChara.FullName.isLoaded =>
                tables.DataRecordCharacterTable.All.FirstOrDefault(chara => chara.piece_object_id == objId.ID) is { } chara ? books.TxChara.FullName.get(chara.character_id) : null,
            StockItemDef.ePieceItemCategory.StrikeShip when books.TxStrikeShip.FullName.isLoaded =>
                tables.DataRecordStrikeshipTable.All.FirstOrDefault(ship => ship.piece_object_id == objId.ID) is { } ship ? books.TxStrikeShip.FullName.get(ship.strikeship_id) : null,
            _ => null,
        };
        // An empty name must become null, because the ?? in getHeldName falls back only on null
        // and would otherwise show a blank label.
        return string.IsNullOrEmpty(unit) ? null : unit;
    }

    /// <summary>
    /// Compares the whole id, not just its type, so an id of type Orb that equals none of these
    /// three is logged and gives empty text.
    /// </summary>
    public static string getOrbName(ObjectIDValue orbObjId)
    {
        if (orbObjId == ObjectIDValue.FreeOrbID)
            return message(ML.system.common.NAME_FREE_ORB);
        if (orbObjId == ObjectIDValue.OrbID)
            return message(ML.system.common.NAME_ORB);
        if (orbObjId == ObjectIDValue.PaidOrbID)
            return message(ML.system.common.NAME_PAID_ORB);

        FwDebugLog.PrintError("Invalid OrbId! " + orbObjId.hexString());
        return "";
    }

    /// <summary>
    /// Covers fewer types than getName: a pilot, ship or cube id lands in the default case and logs
    /// an error, so callers should ask only for items, orbs and stamps.
    /// </summary>
    public static string getDescription(ObjectIDValue objId)
    {
        switch (objId.Type)
        {
            case ObjectIDValue.eType.StockItem: return texts?.TxItemDescription.Description.get(objId.ItemTextId) ?? "";
            case ObjectIDValue.eType.Orb: return getDescriptionOrb(objId);
            case ObjectIDValue.eType.Stamp: return texts?.TxStamp.Description.get(objId.StampId) ?? "";
            default:
                FwDebugLog.PrintError("Invalid objId! " + objId.hexString());
                return "";
        }
    }

    public static string getDescriptionOrb(ObjectIDValue objId)
    {
        if (objId == ObjectIDValue.PaidOrbID)
            return message(ML.system.common.DESCRIPTION_PAID_ORB);
        if (objId == ObjectIDValue.FreeOrbID)
            return message(ML.system.common.DESCRIPTION_FREE_ORB);

        FwDebugLog.PrintError("Invalid objId! " + objId.hexString());
        return "";
    }

    public static string getPlayerPosName(AppDef.PlayerType playerType) => playerType switch
    {
        AppDef.PlayerType.Player1 => message(ML.commonGame.common.POS_FRONT),
        AppDef.PlayerType.Player2 => message(ML.commonGame.common.POS_BACK),
        AppDef.PlayerType.Player3 => message(ML.commonGame.common.POS_RIGHT),
        AppDef.PlayerType.Player4 => message(ML.commonGame.common.POS_LEFT),
        _ => invalid("Invalid playerType! {0}", playerType),
    };

    public static string getCharaParamName(BaseCacheDataStockChara.IParameter.eValue paramValueType) => paramValueType switch
    {
        BaseCacheDataStockChara.IParameter.eValue.HP => message(ML.home.common.PARAM_HP),
        BaseCacheDataStockChara.IParameter.eValue.ShotAtk => message(ML.home.common.PARAM_ATK_SHOT),
        BaseCacheDataStockChara.IParameter.eValue.SkillAtk => message(ML.home.common.PARAM_ATK_SKIL),
        _ => invalid("Invalid paramValueType! {0}", paramValueType),
    };

    public static string getObjectTypeName(ObjectIDValue.eType objType) => objType switch
    {
        ObjectIDValue.eType.Chara => message(ML.commonGame.common.OBJ_TYPE_CHRACTER),
        ObjectIDValue.eType.StrikeShip => message(ML.commonGame.common.OBJ_TYPE_STRIKE_SHIP),
        ObjectIDValue.eType.TalunCube => message(ML.commonGame.common.OBJ_TYPE_TALUN_CUBE),
        _ => invalid("Invalid Type! {0}", objType),
    };

    /// <summary>A count for a small number field, in the short form of tiles: see <see cref="AmountText.shortCount(uint)"/>.</summary>
    public static string calcGetKMNumText(uint num) => AmountText.shortCount(num);

    /// <summary>
    /// Names the book that getQuestName reads for event, challenge and quest stages, so a change to
    /// one mapping needs the same change in the other. Any other stage type gives TxQuest here but
    /// an empty name there.
    /// </summary>
    public static DBText.eBook getQuestNameBook(uint stageId) => AppDef.getStageType(stageId) switch
    {
        AppDef.StageType.Event => DBText.eBook.TxEvent,
        AppDef.StageType.Survivor or AppDef.StageType.HighScore => DBText.eBook.TxChallenge,
        _ => DBText.eBook.TxQuest,
    };

    public static string getQuestName(uint stageId)
    {
        switch (AppDef.getStageType(stageId))
        {
            case AppDef.StageType.Quest:
                string full = texts?.TxQuest.QuestFullName.get(stageId) ?? "";
                // The shift and cast keep only bits 16 to 23: 0x01FF0203 gives 0xFF and returns
                // the bare name, while 0x01020304 gives 0x02 and goes on to add the area.
                if ((byte)(stageId >> 16) == WholeQuestArea)
                    return full;
                // Area names are keyed by the stage id with its low byte cleared, so 0x01020304
                // looks up 0x01020300 and stages differing only in that byte share one area name.
                return (texts?.TxQuest.AreaNumName.get(stageId & ~0xFFu) ?? "") + "  " + full;
            case AppDef.StageType.Event:
                return texts?.TxEvent.EventQuestFullName.get(stageId) ?? "";
            case AppDef.StageType.Survivor or AppDef.StageType.HighScore:
                return texts?.TxChallenge.ChallengeQuestFullName.get(stageId) ?? "";
            default:
                return "";
        }
    }

    /// <summary>
    /// Lets a switch expression's discard arm log and still yield a string; the format needs a {0}
    /// for the value.
    /// </summary>
    private static string invalid<T>(string format, T value)
    {
        FwDebugLog.PrintErrorFormat(format, value);
        return "";
    }
}
