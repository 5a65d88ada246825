/*
 * Shows one score tier and tells the panel that owns it how tall the row is and whether its tier
 * was reached before. setup stores the tier and builds its text, icons and clear mark. The panel
 * then calls modifyScrollItem, so that the heights it reads for scrolling include the rewards, and
 * later playAnimClear on the rows that this play reached.
 */
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

/// <summary>One tier row of the challenge reward panel: its target, its rewards, and a clear mark that lights when the tier is reached.</summary>
public sealed class InGameResultChallengeRewardUI : FwUIBase
{
    public const float HEIGHT_OFFSET = 60f;

    public enum eAnim
    {
        Clear = 0,
    }

    [Stored] private SceneObject? _objClear;
    [Stored] private ResultItemTile? _iconItem;
    [Stored] private FwTextUIBase? _textPoint;
    [Stored] private RectTransform? _objItemParent;
    [Stored] private FwPlayableAnimator? _anim;

    private readonly List<ResultRewardIcon> _iconCreateDatas = [];
    private float _height;
    private ChallengeHiScoreReward? _data;

    public ChallengeHiScoreReward? Data => _data;

    public void setup(ChallengeHiScoreReward data)
    {
        _data = data;
        setup();
    }

    public void setup()
    {
        if (_data == null)
            return;
        _textPoint?.setText(FwUISSManager.MessageManager?.getFormatMessage(ResultLabels.CHALLENGE_SCORE_REWARD_POINT, AmountText.of(_data._score)) ?? "");
        foreach (var item in _data._items)
        {
            var icon = ResultRewardIcon.iconOnly(item._objectId, item._amount);
            _iconCreateDatas.Add(icon);
            icon.create(_iconItem, _objItemParent);
        }

        _iconItem?.SceneObject.SetActive(false);
        if (_objClear != null)
        {
            _objClear.SetActive(_data._clear);
            _objClear.Transform.MoveToLast();
        }
    }

    public float getHeight()
    {
        // Only a height above zero is kept, so a row measured as zero is measured again on the
        // next call.
        if (_height > 0f)
            return _height;
        return _height = getRectTransform()?.Rect.Height ?? 0f;
    }

    /// <summary>
    /// Answers from the stored tier and not from the mark on screen, so it stays false after
    /// playAnimClear lights the row.
    /// </summary>
    public bool isClear() => _data?._clear ?? false;

    public long getScore() => _data?._score ?? 0;

    public void playAnimClear()
    {
        _objClear?.SetActive(true);
        _anim?.play((int)eAnim.Clear);
    }

    /// <summary>
    /// Without an animator this is false at once, which lets the panel's climb go on instead of
    /// waiting forever.
    /// </summary>
    public bool isPlayingAnim() => _anim?.isPlayingAnimation() ?? false;

    /// <summary>The row grows with its rewards; its width stays.</summary>
    public void modifyScrollItem()
    {
        if (_objItemParent == null)
            return;
        // An item area 140 high makes the row 200 high.
        setRectTransHeight(_objItemParent.Rect.Height + HEIGHT_OFFSET);
        // Drops the kept height, so that the next getHeight measures the resized row.
        _height = 0f;
    }
}
