/*
 * Dresses the frames that IconCreater puts around a reward or a needed item. The factory clones a
 * frame, sets up its badge and footer or its amount, scales it, and then creates the inner icon
 * under posCharaItem. An entrance animation is only requested at that point; callbackUpdate plays
 * it later and marks it done.
 */
namespace Lorvane.Game.Screens;

/// <summary>
/// The board a reward sits on: the rewarded icon inside, a footer that says what earned it and a badge for its state.
/// Its In animation, when asked for, plays once on the first frame after.
/// </summary>
public sealed class RewardIconSet : Component
{
    /// <summary>
    /// Applied to x and y of both the reward frame and the needed-item frame, while z stays 1.
    /// </summary>
    public const float SCALE = 0.9f;

    public enum eAnim
    {
        In = 0,
        __Invalid__ = 1,
    }

    private bool _isAutoPlayAnimFinish;
    /// <summary>
    /// The invalid value means that nothing was requested, so a new board stays still although its
    /// finish mark starts out false.
    /// </summary>
    private eAnim _requestAutoPlayAnimType = eAnim.__Invalid__;

    [Stored]
    public RewardIconParts_Condition? _partsCondition { get; set; }

    [Stored]
    public Transform? _posCharaItem { get; set; }

    [Stored]
    public RewardIconParts_Footer? _partsFooter { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    /// <summary>
    /// Falls back to the board's own transform when no anchor is stored, so the inner icon still
    /// gets a parent.
    /// </summary>
    public Transform posCharaItem => _posCharaItem.OrNull() ?? Transform;

    public RewardIconParts_Condition? partsCondition => _partsCondition.OrNull();

    public RewardIconParts_Footer? partsFooter => _partsFooter.OrNull();

    /// <summary>
    /// Only records the request. Calling it again after the animation has played clears the finish
    /// mark, so the next update plays it once more.
    /// </summary>
    public void setAutoPlayAnim(eAnim type)
    {
        _requestAutoPlayAnimType = type;
        _isAutoPlayAnimFinish = false;
    }

    /// <summary>
    /// The enum's number is what the animator receives, so In must keep the number of its animation
    /// there.
    /// </summary>
    public void playAnim(eAnim type) => _animator.OrNull()?.play((int)type);

    protected override void callbackUpdate()
    {
        if (_isAutoPlayAnimFinish || _requestAutoPlayAnimType == eAnim.__Invalid__)
            return;

        playAnim(_requestAutoPlayAnimType);
        // Set even when there is no animator, so the request is used up after one attempt.
        _isAutoPlayAnimFinish = true;
    }
}

/// <summary>The footer of a reward board: clear, first clear or a rank.</summary>
public sealed class RewardIconParts_Footer : Component
{
    [Stored]
    public Dictionary<IconCreater.eReward, Sprite?> _sprBoardDic { get; set; } = [];

    [Stored]
    public Image? _board { get; set; }

    [Stored]
    public FwTextUIBase? _text { get; set; }

    public void setup(IconCreater.eReward type)
    {
        // Switches the object both ways, so a footer hidden by None shows again on a later setup
        // with another type.
        SceneObject.SetActive(type != IconCreater.eReward.None);
        if (type == IconCreater.eReward.None)
            return;

        IconImages.setSprite(_board, _sprBoardDic.GetValueOrDefault(type));
        if (boardText(type) is { } message)
            _text.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(message) ?? "");
    }

    /// <summary>
    /// Null covers None and numbers outside the enum, which can arrive because rewardType casts
    /// arg_1 unchecked. A 9, for example, shows the footer, looks up no sprite and leaves the
    /// previous text in place.
    /// </summary>
    private static ulong? boardText(IconCreater.eReward type) => type switch
    {
        IconCreater.eReward.Clear => MessageLabels.commonGame.common.REWARD_BOARD_CLEAR,
        IconCreater.eReward.FirstClear => MessageLabels.commonGame.common.REWARD_BOARD_FIRST_CLEAR,
        IconCreater.eReward.RankS => MessageLabels.commonGame.common.REWARD_BOARD_RANK_S,
        IconCreater.eReward.RankA => MessageLabels.commonGame.common.REWARD_BOARD_RANK_A,
        IconCreater.eReward.RankB => MessageLabels.commonGame.common.REWARD_BOARD_RANK_B,
        IconCreater.eReward.RankC => MessageLabels.commonGame.common.REWARD_BOARD_RANK_C,
        _ => null,
    };
}

/// <summary>The badge of a reward: new, cleared or next.</summary>
public sealed class RewardIconParts_Condition : Component
{
    [Stored]
    public Dictionary<IconCreater.eRewardCondition, Sprite?> _spriteDic { get; set; } = [];

    [Stored]
    public Image? _image { get; set; }

    public void setup(IconCreater.eRewardCondition type)
    {
        // None hides the badge and leaves its last sprite untouched; any other value shows it,
        // with a null sprite passed on if the dictionary lacks the key.
        SceneObject.SetActive(type != IconCreater.eRewardCondition.None);
        if (type != IconCreater.eRewardCondition.None)
            IconImages.setSprite(_image, _spriteDic.GetValueOrDefault(type));
    }
}

/// <summary>An icon with the amount that is needed of it beneath.</summary>
public sealed class NeedItemIconSet : Component
{
    [Stored]
    public Transform? _posCharaItem { get; set; }

    [Stored]
    public FwTextUIBase? _numText { get; set; }

    /// <summary>
    /// Uses the frame itself as the parent when no anchor is stored.
    /// </summary>
    public Transform posCharaItem => _posCharaItem.OrNull() ?? Transform;

    public void setNum(uint num) => _numText.OrNull()?.setText(GameTextUtility.calcGetKMNumText(num));
}
