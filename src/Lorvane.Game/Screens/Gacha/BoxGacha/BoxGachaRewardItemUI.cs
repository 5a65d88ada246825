/*
 * Fills one row of a box's prize list: the row takes a prize's id, amount, packs left and reward
 * type, and shows them as an icon, two texts and one of two frames. The record overload unpacks a
 * master record into the general setupReward, which can run again on the same row, replacing the
 * old icon and rewriting the rest.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>One prize of a box: its icon and name, how many packs of it there are, and the frame of a prize or of a supply.</summary>
public sealed class BoxGachaRewardItemUI : FwScriptBase
{
    private SceneObject? _icon;

    public enum TextType
    {
        ItemName = 0,
        ItemCount = 1,
    }

    public enum rewardType
    {
        Normal = 0,
        Special = 1,
    }

    [Stored] public FwTextUIBase?[] _texts { get; set; } = [];

    [Stored] public SceneObject?[] _bgObjects { get; set; } = [];

    [Stored] public SceneObject?[] _boardObjects { get; set; } = [];

    [Stored] public Transform? _itemIconObject { get; set; }

    public ObjectIDValue itemId { get; private set; } = ObjectIDValue.InvalidID;

    public uint packNum { get; private set; }

    public bool isWinReward { get; private set; }

    public void setupReward(DataRecordEventGachaBox record) => setupReward(new ObjectIDValue(record.object_id), record.num, record.pack_num, record.reward_type);

    public void setupReward(ObjectIDValue id, uint num, uint packs, uint type)
    {
        (itemId, packNum, isWinReward) = (id, packs, type == (uint)DataRecordEventGachaBox.eRewardType.WinReward);
        // Index 0 is the normal frame and 1 the special one, so a WinReward shows index 1 and
        // hides index 0. The length checks let a layout carry fewer frames than two.
        for (int kind = 0; kind < 2; kind++)
        {
            bool shown = kind == (isWinReward ? (int)rewardType.Special : (int)rewardType.Normal);
            if (kind < _bgObjects.Length)
                _bgObjects[kind].OrNull()?.SetActive(shown);
            if (kind < _boardObjects.Length)
                _boardObjects[kind].OrNull()?.SetActive(shown);
        }

        // The old icon goes first, as a reused row would otherwise hold two icons under the same
        // parent.
        if (_icon.IsAlive())
            _icon.DestroyNow();
        if (_itemIconObject.OrNull() is { } parent)
            _icon = BoxGachaIcons.create(id, num, isNotStock: true, parent);
        // num is the amount inside one pack, packs how many packs there are: num 3 adds the amount
        // to the name, num 1 or a stock chara shows the name alone.
        setText(TextType.ItemName, num > 1 && !id.isStockChara() ? $"{BoxGachaIcons.name(id)} {AmountText.times(num)}" : BoxGachaIcons.name(id));
        setText(TextType.ItemCount, AmountText.of(packs));
    }

    private void setText(TextType type, string value) => _texts.setSlotText((int)type, value);
}
