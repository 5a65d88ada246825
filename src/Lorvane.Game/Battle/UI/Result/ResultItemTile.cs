using Lorvane.Game.Screens;
using Paid = Lorvane.Game.Network.Quest.QuestResultResult.BaseGetItemData.eRewardType;
using Reward = Lorvane.Game.Screens.IconCreater.eReward;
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

    /// <summary>Why the reward was given, as its tag reads; empty for a tile with no tag.</summary>
    public string ShownBadge => _badge.IsAlive() && _badge.IsActive ? _badgeText?.getText() ?? "" : "";

    public void show(ResultRewardIcon icon)
    {
        Icon = icon;
        var kind = kindOf(icon.Item.objId);
        if (_face != null && (int)kind < _kindColors.Length)
            _face.Color = _kindColors[(int)kind];
        if (_iconPos != null && FwUISSManager.IconCreater?.createIcon(
            IconCreater.IconCreateData.createRewardIconOnlyData(icon.Item.objId, icon.Item.amount, isOnClickCallback: false, isAutoDetailDialog: false), _iconPos) is { } drawn)
        {
            holdForDetail(drawn, icon);
            // The drawn icon shows the kind and the count itself; the coloured tile is only for a reward that has none.
            _face?.SceneObject.SetActive(false);
            _amountText?.SceneObject.SetActive(false);
        }

        _kindText?.setText(kindName(kind, icon.Item.objId));
        _amountText?.setText(AmountText.times(icon.Item.amount));
        // Every reward says what it paid for: the coins picked up in the fight and a clear's chance bonus as much as a rank's.
        var badge = icon.RewardType switch
        {
            Reward.Clear => ResultLabels.BADGE_CLEAR,
            Reward.FirstClear => ResultLabels.BADGE_FIRST_CLEAR,
            Reward.RankS => ResultLabels.BADGE_RANK_S,
            Reward.RankA => ResultLabels.BADGE_RANK_A,
            Reward.RankB => ResultLabels.BADGE_RANK_B,
            Reward.RankC => ResultLabels.BADGE_RANK_C,
            _ => icon.Item.rewardType switch
            {
                Paid.BattleGet => ResultLabels.BADGE_PICKED_UP,
                Paid.RandomClear => ResultLabels.BADGE_BONUS,
                Paid.Challenge_Highscore => ResultLabels.BADGE_HIGH_SCORE,
                _ => 0ul,
            },
        };
        _badge?.SetActive(badge != 0);
        if (badge != 0)
            _badgeText?.setText(message(badge));
        _newMark?.SetActive(icon.Condition == IconCreater.eRewardCondition.New);
    }

    /// <summary>The result stands over the screens, so a held reward opens its detail over the result.</summary>
    private static void holdForDetail(BaseIconSet drawn, ResultRewardIcon icon)
    {
        var (dataIndex, isNotStock) = detailOf(icon);
        drawn.m_isArrowLongClick = true;
        drawn.onLongClick += () =>
        {
            SoundAcc.playSE_Decie();
            FwUISSManager.IconCreater?.openSystemDetailDialog(dataIndex, icon.Item.objId, isNotStock);
        };
        drawn.setTouchEnable(true);
    }

    /// <summary>
    /// What a long press on the reward shows: the unit the player now owns, found by the data index the result gave it or, for a
    /// pilot or ship already in the hangar, by its object id; else the kind as the master rows tell it.
    /// </summary>
    public static (long dataIndex, bool isNotStock) detailOf(ResultRewardIcon icon)
    {
        var objId = icon.Item.objId;
        if (icon.DataIndex != long.MinValue)
            return (icon.DataIndex, false);
        bool isOwned = objId.Type switch
        {
            ObjectIDValue.eType.Chara => Network.NetCacheCharaInfo.Instance.get(objId.ID, isLog: false) != null,
            ObjectIDValue.eType.StrikeShip => Network.NetCacheStrikeShipInfo.Instance.get(objId.ID, isLog: false) != null,
            _ => false,
        };
        if (isOwned)
            return (objId.ID, false);
        bool isUnit = objId.Type is ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip or ObjectIDValue.eType.TalunCube;
        return isUnit ? (AppDef.INVALID_DATA_INDEX, true) : (0, false);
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

    /// <summary>A held item goes by its own name, the one the hold and the gift box give it; the other kinds by their kind.</summary>
    public static string kindName(ObjectIDValue objId) => kindName(kindOf(objId), objId);

    private static string kindName(Kind kind, ObjectIDValue objId) => kind switch
    {
        Kind.Coin => message(ResultLabels.ITEM_COIN),
        Kind.Pilot => message(ResultLabels.ITEM_PILOT),
        Kind.Ship => message(ResultLabels.ITEM_SHIP),
        Kind.Cube => message(ResultLabels.ITEM_CUBE),
        Kind.Orb => message(ResultLabels.ITEM_ORB),
        Kind.Stamp => message(ResultLabels.ITEM_STAMP),
        _ => objId.Type == ObjectIDValue.eType.StockItem && GameTextUtility.getName(objId) is { Length: > 0 } name ? name : message(ResultLabels.ITEM_SUPPLY),
    };

    private static string message(ulong id) => FwUISSManager.MessageManager?.getMessage(id) ?? "";
}
