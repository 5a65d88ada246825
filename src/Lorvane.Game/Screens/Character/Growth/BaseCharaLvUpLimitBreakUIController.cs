/*
 * Gives the growth panels one set of stored parts and null-tolerant helpers over them. A derived
 * panel translates its own buttons into eCommonButton, the key under which the prefab's buttons
 * are stored here, and displayers play and poll the clips through playAnim and isPlayAnim.
 */
namespace Lorvane.Game.Screens;

/// <summary>What the level-up and limit-break panels share: their buttons, the material counter, the gold board, titles and clips.</summary>
public abstract class BaseCharaLvUpLimitBreakUIController : BaseAbstractCharaInfoScreenUIController
{
    public enum eCommonButton
    {
        Decide = 0,
        Reset = 1,
        ReinforcePreviewInfo = 2,
        Infomation = 3,
        ConvertSkillPointMinus = 4,
        ConvertSkillPointPlus = 5,
        ConvertSkillPointMax = 6,
    }

    /// <summary>
    /// The values are the clip numbers handed to the animator, so In plays clip 0 and Out clip 1;
    /// they must match the order of its clips.
    /// </summary>
    public enum eAnim
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public Dictionary<eCommonButton, CustomButton?> _commonButtonDic { get; set; } = [];

    [Stored]
    public ItemPanelUISet? _itemPanelUISet { get; set; }

    [Stored]
    public CharaCostBoardUISet? _subCostItemBoardUISet { get; set; }

    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    [Stored]
    public FwTextUIBase? _titleTextSub { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public IReadOnlyDictionary<eCommonButton, CustomButton?> commonButtonDic => _commonButtonDic;

    public ItemPanelUISet? itemPanelUISet => _itemPanelUISet.OrNull();

    public CharaCostBoardUISet? subCostItemBoardUISet => _subCostItemBoardUISet.OrNull();

    /// <summary>
    /// Null when the panel stores no button under this key.
    /// </summary>
    public CustomButton? commonButton(eCommonButton button) => _commonButtonDic.GetValueOrDefault(button).OrNull();

    public void setTitleText(string title, string titleSub)
    {
        _titleText.OrNull()?.setText(title);
        _titleTextSub.OrNull()?.setText(titleSub);
    }

    public void playAnim(eAnim anim) => _animator.OrNull()?.play((int)anim);

    /// <summary>
    /// Without an animator this answers false, so a caller waiting for the clip to end goes
    /// straight on.
    /// </summary>
    public bool isPlayAnim() => _animator.OrNull()?.isPlayingAnimation() ?? false;

    protected void setCommonButtonEnable(eCommonButton button, bool enable)
    {
        if (commonButton(button) is { } live)
            live.isButtonEnable = enable;
    }
}
