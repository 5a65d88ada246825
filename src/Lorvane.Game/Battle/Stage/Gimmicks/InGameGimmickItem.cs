namespace Lorvane.Game.Battle;

/// <summary>
/// An item box placed by the stage. The box's item lies among the stage's drops and is picked up as one, so the gimmick manager
/// never builds this kind; it only names the item that the box holds.
/// </summary>
public sealed class InGameGimmickItem(StageGimmick stageGimmick, GameMoveParam moveParam, DataRecordBattleGimmick battleGimmick)
    : InGameGimmickBase(stageGimmick, moveParam, battleGimmick)
{
    // For item boxes the record's hp column holds the battle item id.
    private readonly DataRecordBattleItem? _itemRecord =
        DataTableBattleItem._MasterTable?.TryFindByid((uint)battleGimmick.hp, out var item) == true ? item : null;
}
