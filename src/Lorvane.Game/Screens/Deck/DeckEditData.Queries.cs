/*
 * Answers the deck screens' questions from the edit's live state: the four position records and
 * the notes on ships whose cubes moved. Lookups by position go through `record`, lookups by object
 * through `findRecord`, and both hand out the record itself behind a read-only interface, so a
 * result held by a caller shows later edits. Nothing here changes the deck.
 */
using ObjType = Lorvane.Data.ObjectIDValue.eType;

namespace Lorvane.Game.Screens.Deck;

// What the deck screens read of the copy.
public sealed partial class DeckEditData
{
    /// <summary>
    /// The list is rebuilt on each read, in position order; `switchMembar` renames the records it
    /// exchanges, so the keys keep that order.
    /// </summary>
    public IReadOnlyList<KeyValuePair<AppDef.PlayerType, IReadOnlyMembarData>> membarDic =>
        [.. _membarDataDic.Select(record => new KeyValuePair<AppDef.PlayerType, IReadOnlyMembarData>(record.playerType, record))];

    public IReadOnlyMembarData mainMembar => getMembar(AppDef.PlayerType.Player1)!;

    public bool isSupporterSet => _membarDataDic.Any(record => record.isValidSupportDeckMembar);

    public IReadOnlyList<TempStrikeShipEquipData> changeStrikeShipEquipDataList => [.. _tempStrikeShipEquipDataDic];

    /// <summary>
    /// `ToDictionary` throws on a repeated key, so the edits must look for a ship's entry before
    /// adding one.
    /// </summary>
    public IReadOnlyDictionary<long, TempStrikeShipEquipData> changeStrikeShipEquipDataDic =>
        _tempStrikeShipEquipDataDic.ToDictionary(entry => entry.strikeShipDataIndex);

    public IReadOnlyMembarData? getMembar(AppDef.PlayerType playerType) => record(playerType);

    /// <summary>The member that holds an object; a cube that no slot holds, or another kind of object, is logged.</summary>
    public IReadOnlyMembarData? findMembar(ObjType objIdType, long charaDataIndex)
    {
        var found = findRecord(objIdType, charaDataIndex);
        // A character or ship that no position holds is an ordinary answer, returned as null
        // without a log.
        if (found == null && objIdType != ObjType.Chara && objIdType != ObjType.StrikeShip)
            FwDebugLog.PrintError($"NotFound Membar objIdType={objIdType} charaDataIndex={charaDataIndex}");
        return found;
    }

    public AppDef.PlayerType findPlayerType(ObjType objIdType, long charaDataIndex) =>
        findRecord(objIdType, charaDataIndex)?.playerType ?? AppDef.PlayerType.__Invalid__;

    /// <summary>
    /// Position and supporter come from one record; a null supporter tells `DeckEditManager` to
    /// clear the remembered choice.
    /// </summary>
    public (AppDef.PlayerType playerType, ICacheDataOtherUserInfo? supporter) getSupporterMembar() =>
        _membarDataDic.FirstOrDefault(record => record.isValidSupportDeckMembar) is { } found
            ? (found.playerType, found.supporterInfo)
            : (AppDef.PlayerType.__Invalid__, null);

    /// <summary>
    /// What stops the deck from being applied, read afresh on each walk: the main position needs a character and a ship, any
    /// other needs both or neither. An untouched deck is never refused.
    /// </summary>
    public IEnumerable<(AppDef.PlayerType playerType, ObjType type)> checkApplyErrorDataList()
    {
        if (!isDarty)
            yield break;

        // For example, a main position with neither gives two entries, character first, while
        // Player2 with only a character gives one, (Player2, StrikeShip).
        foreach (var member in _membarDataDic)
        {
            if (member.playerType == AppDef.PlayerType.Player1)
            {
                if (!member.isEquipChara)
                    yield return (member.playerType, ObjType.Chara);
                if (!member.isEquipStrikeShip)
                    yield return (member.playerType, ObjType.StrikeShip);
            }
            else if (member.isEquipChara && !member.isEquipStrikeShip)
            {
                yield return (member.playerType, ObjType.StrikeShip);
            }
            else if (!member.isEquipChara && member.isEquipStrikeShip)
            {
                yield return (member.playerType, ObjType.Chara);
            }
        }
    }

    /// <summary>
    /// The position's value is the array index, so the range test turns any other value into null
    /// instead of an index exception.
    /// </summary>
    private MembarData? record(AppDef.PlayerType playerType) =>
        playerType is >= AppDef.PlayerType.Player1 and <= AppDef.PlayerType.Player4 ? _membarDataDic[(int)playerType] : null;

    /// <summary>
    /// The first match in position order wins. `Empty` matches a position lacking a character or
    /// ship, but never a cube slot, since `isEquip` is tested first.
    /// </summary>
    private MembarData? findRecord(ObjType objIdType, long dataIndex) => objIdType switch
    {
        ObjType.Chara => _membarDataDic.FirstOrDefault(record => record.charaDataIndex == dataIndex),
        ObjType.StrikeShip => _membarDataDic.FirstOrDefault(record => record.strikeShipDataIndex == dataIndex),
        ObjType.TalunCube => _membarDataDic.FirstOrDefault(record => record.editCubeSlotList.Any(slot => slot.isEquip && slot.cubeDataIndex == dataIndex)),
        _ => null,
    };
}
