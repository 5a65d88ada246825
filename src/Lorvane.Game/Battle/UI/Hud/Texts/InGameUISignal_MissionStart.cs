/*
 * Fills one board per docking position from the battle's equip data: initialize shows the object,
 * hides boards whose position has no data, and for the others sets the names and starts the
 * board's entry.
 */
namespace Lorvane.Game.Battle;

/// <summary>The mission-start board: the character of every start position, with the member's name in a room of several.</summary>
public sealed class InGameUISignal_MissionStart : FwUIBase
{
    [Stored]
    public FwTextUIBase?[] _charaTexts { get; set; } = [];

    [Stored]
    public FwTextUIBase?[] _memberTexts { get; set; } = [];

    [Stored]
    public InGameUISignal_MissionStartBoard?[] _charaBoards { get; set; } = [];

    public void initialize()
    {
        setGameObjectActive(true);
        var manager = InGameManager.Instance;
        // Stops at the shorter of the position count and the board array.
        for (int pos = 0; pos < (int)InGameDef.DockingPos.__Count__ && pos < _charaBoards.Length; pos++)
        {
            if (_charaBoards[pos].OrNull() is not { } board)
                continue;

            // Also covers a missing manager, in which case the boards are all hidden.
            if (manager?.getEquipData((InGameDef.DockingPos)pos) is not { } equip)
            {
                board.setGameObjectActive(false);
                continue;
            }

            board.setGameObjectActive(true);
            if (_memberTexts.slot(pos) is { } member)
            {
                // The member's name is written in solo play too, but its text stays hidden.
                member.setGameObjectActive(!manager.IsSolo);
                member.setPlainText(equip.userName);
            }

            uint charaId = (uint)equip.chara.id;
            var record = DataTableCharacter._Data?.getRecordFromIndexKey((uint)equip.chara.id);
            // Without a character record, picture id 0 and element 0 are passed on.
            board.startIn(record?.res_id ?? 0, (int)equip.chara.rarity, (Element)(record?.element ?? 0));
            _charaTexts.slot(pos)?.setText(HudBattle.charaShortName(charaId));
        }
    }
}
