using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

/// <summary>One item of the reward panel, in the order the panel shows them: the quest's rewards, then every drop's items.</summary>
public sealed class ResultRewardIcon(QuestResultResult.BaseGetItemData item, long dataIndex)
{
    public QuestResultResult.BaseGetItemData Item { get; } = item;

    public long DataIndex { get; } = dataIndex;

    public IconCreater.eReward RewardType => Item.getIconRewardType();

    public IconCreater.eRewardCondition Condition => Item.getIconRewardCondition();

    /// <summary>
    /// The panel's icons. Like rewards share one tile with their amounts added: a dozen pickups of coins are one tile of their sum,
    /// not twelve. A pilot, ship or cube keeps a tile of its own, since each stands for one unit.
    /// </summary>
    public static ResultRewardIcon[] listOf(QuestResultResult result) =>
        listOf(result.getItemList.Cast<QuestResultResult.BaseGetItemData>().Concat(result.dropGetItemDataList.SelectMany(drop => drop.getitemDataList)),
            result.addItemList);

    /// <summary>The icons of <paramref name="items"/> in their order, like ones merged; the added objects give units their data index.</summary>
    public static ResultRewardIcon[] listOf(IEnumerable<QuestResultResult.BaseGetItemData> items, IEnumerable<(ObjectIDValue objId, long dataIndex)> addItemList)
    {
        var added = new List<(ObjectIDValue objId, long dataIndex)>(addItemList);
        var icons = new List<ResultRewardIcon>();
        foreach (var icon in items.Select(item => getIconCreateData(item, added)))
        {
            var same = icons.FindIndex(shown => shown.isLike(icon));
            if (same < 0)
                icons.Add(icon);
            else
                icons[same] = icons[same].withAmount(unchecked(icons[same].Item.amount + icon.Item.amount));
        }

        return [.. icons];
    }

    private bool isLike(ResultRewardIcon other) =>
        !isUnit(Item.objId) && DataIndex == long.MinValue && other.DataIndex == long.MinValue && Item.objId == other.Item.objId
        && RewardType == other.RewardType && Condition == other.Condition;

    private static bool isUnit(ObjectIDValue objId) =>
        objId.Type is ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip or ObjectIDValue.eType.TalunCube;

    private ResultRewardIcon withAmount(uint amount) => new(
        Item is QuestResultResult.GetItemData ranked
            ? new QuestResultResult.GetItemData(ranked.rewardType, ranked.objId, amount, ranked.isNew, ranked.rank)
            : new QuestResultResult.BaseGetItemData(Item.rewardType, Item.objId, amount, Item.isNew),
        DataIndex);

    /// <summary>An item's icon, which takes the data index of the first added object of its kind and uses it up.</summary>
    public static ResultRewardIcon getIconCreateData(QuestResultResult.BaseGetItemData item, List<(ObjectIDValue objId, long dataIndex)> addItemList) =>
        new(item, item.takeDataIndex(addItemList));

    /// <summary>A bare item with no badge, as a score tier lists its rewards.</summary>
    public static ResultRewardIcon iconOnly(ObjectIDValue objectId, uint amount) =>
        new(new QuestResultResult.BaseGetItemData(QuestResultResult.BaseGetItemData.eRewardType.BattleGet, objectId, amount, false), long.MinValue);

    /// <summary>Makes the item's tile under <paramref name="parent"/> from the panel's tile template.</summary>
    public ResultItemTile? create(ResultItemTile? template, RectTransform? parent)
    {
        if (template == null || parent == null)
            return null;
        var tile = FwUIManager.Instance.instantiate<ResultItemTile>(template.SceneObject, parent);
        tile?.SceneObject.SetActive(true);
        tile?.show(this);
        return tile;
    }
}
