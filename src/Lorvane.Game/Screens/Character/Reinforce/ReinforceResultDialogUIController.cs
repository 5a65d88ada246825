using Mode = Lorvane.Game.Screens.ReinforceResultDialog.eMode;
using Status = Lorvane.Game.Screens.ReinforceResultDialog.eBeforeAfterStatus;

namespace Lorvane.Game.Screens;

/// <summary>The result's template: the title with its mark, the page of rows, the page of boards, the star burst and Next.</summary>
public sealed class ReinforceResultDialogUIController : BaseReinforceDialogUIController
{
    public enum eButton
    {
        Next = 0,
    }

    public enum eVisible
    {
        StatusGroup_0 = 0,
        StatusGroup_1 = 1,
        First_Lv = 2,
        First_Rarity = 3,
        First_CubeSlot = 4,
    }

    public enum eSprite
    {
        LvUpMark = 0,
        LimitBreakMark = 1,
    }

    public enum eAnim
    {
        In_0_LvUp = 0,
        In_0_LimitBreak = 1,
        In_1_LvUp = 2,
        In_1_LimitBreak = 3,
        In_1_LimitBreak_Ship = 4,
        Stay = 5,
        Out = 6,
    }

    public enum eBGAnim
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<eVisible, SceneObject> _visibleObjDic { get; set; } = [];

    [Stored]
    public FwTextUIBase? _textTitle { get; set; }

    [Stored]
    public Image? _imageTitleMark { get; set; }

    [Stored]
    public FwTextUIBase? _textNextButton { get; set; }

    [Stored]
    public Dictionary<eSprite, Sprite> _spriteDic { get; set; } = [];

    [Stored]
    public RResult_AfterRarityUISet? _afrerRarityEffectUISet { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    [Stored]
    public FwPlayableAnimator? _bgAnimator { get; set; }

    // The window's room around its page: the title above, the button below.
    private const float WindowChrome = 360f;

    private float _fullWindowHeight;

    public Action<eButton>? onButtonClickCallback { get; set; }

    /// <summary>
    /// Fits the window to the rows it shows, from two for a ship's limit break to six, so that none stands in a window made for
    /// the most with half of it bare.
    /// </summary>
    public void fitToStatusRows()
    {
        if (shownStatusRows() is not ({ } rows, var height))
            return;

        setHeight(rows, height);
        setHeight(_visibleObjDic.GetValueOrDefault(eVisible.StatusGroup_0).OrNull()?.Transform as RectTransform, height);
        setHeight(window(), height + WindowChrome);
    }

    /// <summary>The page of skills scrolls, and takes the whole window.</summary>
    public void fitToSkillPage() => setHeight(window(), _fullWindowHeight);

    private RectTransform? window() => _animator.OrNull()?.Transform as RectTransform;

    private static void setHeight(RectTransform? rect, float height)
    {
        if (rect != null)
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    public override void setBeforeAfterStatus(Status type, uint before, uint after)
    {
        base.setBeforeAfterStatus(type, before, after);
        if (type != Status.Rarity || _afrerRarityEffectUISet.OrNull() is not { } burst)
            return;

        burst.setInfo(message(MessageLabels.home.charaInfo.BEFORE_AFTER_TITLE_RARITY), before, after);
        burst.SceneObject.SetActive(true);
    }

    public void setTitleInfo(Mode mode, string titleText)
    {
        eSprite? mark = mode switch
        {
            Mode.Chara_Levelup or Mode.Cube_Levelup => eSprite.LvUpMark,
            Mode.Chara_LimitBreak or Mode.StrikeShip_LimitBreak => eSprite.LimitBreakMark,
            _ => null,
        };
        if (mark is { } kind && _imageTitleMark.OrNull() is { } image && _spriteDic.GetValueOrDefault(kind) is { } sprite)
            image.Sprite = sprite;
        else if (mark == null)
            FwDebugLog.PrintWarningFormat("Invalid Type {0}", mode);
        _textTitle.OrNull()?.setText(titleText);
    }

    public void setVisibleChange(eVisible visibleType, bool isVisible) => _visibleObjDic.GetValueOrDefault(visibleType).OrNull()?.SetActive(isVisible);

    public bool isVisible(eVisible visibleType) => _visibleObjDic.GetValueOrDefault(visibleType).OrNull()?.IsActive == true;

    public void setNextButtonText(string text) => _textNextButton.OrNull()?.setText(text);

    public string nextButtonText => _textNextButton.OrNull()?.getText() ?? "";

    public void playAnim(eAnim anim) => _animator.OrNull()?.play((int)anim);

    public bool isPlayAnim() => _animator.OrNull()?.isPlayingAnimation() == true;

    public void playBGAnim(eBGAnim anim) => _bgAnimator.OrNull()?.play((int)anim);

    public bool isPlayBGAnim() => _bgAnimator.OrNull()?.isPlayingAnimation() == true;

    public bool isPlayAllAnim() => isPlayAnim() || isPlayBGAnim();

    public void playRarityEffect()
    {
        alignBurst();
        _afrerRarityEffectUISet.OrNull()?.playAnim();
    }

    // The burst's stars stand right over the rarity row's own, wherever the fitted window has put the row; a little off, the
    // two sets of stars showed one under the other.
    private void alignBurst()
    {
        if (_afrerRarityEffectUISet.OrNull() is not { } burst || burst._afterRarityUISet.OrNull()?.Transform is not RectTransform burstStars
            || beforeAfterRarityUISet?._afterRarityUISet.OrNull()?.Transform is not RectTransform rowStars)
            return;
        burst.Transform.Position += centreOf(rowStars) - centreOf(burstStars);
    }

    private static Vector3 centreOf(RectTransform rect) => rect.LocalToWorldPoint(rect.Rect.Center);

    public bool isPlayRarityEffect() => _afrerRarityEffectUISet.OrNull()?.isPlayAnim() == true;

    protected override void subAwake()
    {
        // The star burst stands over the rarity row, so it shows only with that row; a level up has none, and its level row
        // stands in that place.
        _afrerRarityEffectUISet.OrNull()?.SceneObject.SetActive(false);
        _fullWindowHeight = window()?.SizeDelta.Y ?? 0;
        addButtonEvents(_buttonDic, key => onButtonClickCallback?.Invoke(key));
    }
}
