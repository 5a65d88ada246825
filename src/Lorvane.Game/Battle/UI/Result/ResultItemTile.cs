using System.Globalization;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using Reward = Lorvane.Game.Battle.ResultGetItemIdataExtension.eReward;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

/// <summary>One reward on the result: a tile in the colour and mark of its kind, the amount, and why it was given.</summary>
public sealed class ResultItemTile : FwUIBase
{
    [Stored] private Image? _face;
    [Stored] private FwTextUIBase? _kindText;
    [Stored] private FwTextUIBase? _amountText;
    [Stored] private SceneObject? _badge;
    [Stored] private FwTextUIBase? _badgeText;
    [Stored] private SceneObject? _newMark;
    [Stored] private Color[] _kindColors = [];

    /// <summary>Where the reward's own drawn icon stands, the same as the login bonus shows for it.</summary>
    [Stored] private Transform? _iconPos;

    public ResultRewardIcon? Icon { get; private set; }

    public void show(ResultRewardIcon icon)
    {
        Icon = icon;
        var kind = kindOf(icon.Item.objId);
        if (_face != null && (int)kind < _kindColors.Length)
            _face.Color = _kindColors[(int)kind];
        if (_iconPos != null && FwUISSManager.IconCreater?.createIcon(
            IconCreater.IconCreateData.createRewardIconOnlyData(icon.Item.objId, icon.Item.amount, isOnClickCallback: false, isAutoDetailDialog: false), _iconPos) != null)
        {
            // The drawn icon shows the kind and the count itself; the coloured tile is only for a reward that has none.
            _face?.SceneObject.SetActive(false);
            _amountText?.SceneObject.SetActive(false);
        }

        _kindText?.setText(message(kind switch
        {
            Kind.Coin => ResultLabels.ITEM_COIN,
            Kind.Pilot => ResultLabels.ITEM_PILOT,
            Kind.Ship => ResultLabels.ITEM_SHIP,
            Kind.Cube => ResultLabels.ITEM_CUBE,
            Kind.Orb => ResultLabels.ITEM_ORB,
            Kind.Stamp => ResultLabels.ITEM_STAMP,
            _ => ResultLabels.ITEM_SUPPLY,
        }));
        _amountText?.setText("×" + icon.Item.amount.ToString(CultureInfo.InvariantCulture));
        var badge = icon.RewardType switch
        {
            Reward.Clear => ResultLabels.BADGE_CLEAR,
            Reward.FirstClear => ResultLabels.BADGE_FIRST_CLEAR,
            Reward.RankS => ResultLabels.BADGE_RANK_S,
            Reward.RankA => ResultLabels.BADGE_RANK_A,
            Reward.RankB => ResultLabels.BADGE_RANK_B,
            Reward.RankC => ResultLabels.BADGE_RANK_C,
            _ => 0ul,
        };
        _badge?.SetActive(badge != 0);
        if (badge != 0)
            _badgeText?.setText(message(badge));
        _newMark?.SetActive(icon.Condition == ResultGetItemIdataExtension.eRewardCondition.New);
    }

    private enum Kind
    {
        Supply = 0,
        Coin = 1,
        Pilot = 2,
        Ship = 3,
        Cube = 4,
        Orb = 5,
        Stamp = 6,
    }

    private static Kind kindOf(ObjectIDValue objId) => objId == ObjectIDValue.GoldId ? Kind.Coin : objId.Type switch
    {
        ObjectIDValue.eType.Chara => Kind.Pilot,
        ObjectIDValue.eType.StrikeShip => Kind.Ship,
        ObjectIDValue.eType.TalunCube => Kind.Cube,
        ObjectIDValue.eType.Orb => Kind.Orb,
        ObjectIDValue.eType.Stamp => Kind.Stamp,
        _ => Kind.Supply,
    };

    private static string message(ulong id) => FwUISSManager.MessageManager?.getMessage(id) ?? "";
}
