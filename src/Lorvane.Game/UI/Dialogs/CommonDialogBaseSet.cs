/*
 * Draws and drives the window frame that dialogs share: its size and pictures, title, button row
 * and opening and closing clips. On awake it applies the stored size and button template, resets
 * the button listeners and gathers the live animators, so nothing is there to play before that. A
 * click comes in through onClick with the kind of button and goes out through one event, which the
 * dialog's controller passes on to the screen. The last clip asked for is kept in m_animationType,
 * and the In, Loop and Out queries pair it with whether the window's animator is still playing.
 */
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.UI;

/// <summary>
/// The frame of every dialog: a window of a chosen size with a title, a row of buttons made from one button template,
/// In, Loop and Out animations, and one event that tells which kind of button was pressed.
/// </summary>
public sealed partial class CommonDialogBaseSet : Component
{
    /// <summary>
    /// The kinds in each row stand in index order, with the button that steps back ahead of the one
    /// that goes on: YesNo puts No at 0 and Yes at 1. None has an empty row of its own, but Custom
    /// has no entry, and resetDialog passes over it before it calls setButtonTemplate.
    /// </summary>
    private static readonly Dictionary<eTemplateButtonSet, eButtonTemplateType[]> s_buttonRows = new()
    {
        [eTemplateButtonSet.OK] = [eButtonTemplateType.OK],
        [eTemplateButtonSet.OkCancel] = [eButtonTemplateType.Cancel, eButtonTemplateType.OK],
        [eTemplateButtonSet.YesNo] = [eButtonTemplateType.No, eButtonTemplateType.Yes],
        [eTemplateButtonSet.Close] = [eButtonTemplateType.Close],
        [eTemplateButtonSet.Back] = [eButtonTemplateType.Back],
        [eTemplateButtonSet.Agree] = [eButtonTemplateType.Disagree, eButtonTemplateType.Agree],
        [eTemplateButtonSet.BuyCancel] = [eButtonTemplateType.Cancel, eButtonTemplateType.Buy],
        [eTemplateButtonSet.Cancel] = [eButtonTemplateType.Cancel],
        [eTemplateButtonSet.DecideCancel] = [eButtonTemplateType.Cancel, eButtonTemplateType.Decide],
        [eTemplateButtonSet.UseCancel] = [eButtonTemplateType.Cancel, eButtonTemplateType.Use],
        [eTemplateButtonSet.ContinueRetire] = [eButtonTemplateType.Retire, eButtonTemplateType.Continue],
        [eTemplateButtonSet.None] = [],
    };

    /// <summary>
    /// Filled by callbackAwake, the window's animator first. An animator assigned to the properties
    /// after that is not played until the list is built again.
    /// </summary>
    private readonly List<FwPlayableAnimator> m_animatorList = [];
    private Action<eButtonInnerType>? _onCommonClickEvent;

    /// <summary>
    /// The values are keys into m_dialogSizeList. Custom makes resetDialog leave the window at
    /// whatever size it has.
    /// </summary>
    public enum eSizeType
    {
        Small = 0,
        Medium = 1,
        Large = 2,
        Tall = 3,
        Custom = 10000,
    }

    public enum eTemplateButtonSet
    {
        OK = 0,
        OkCancel = 1,
        YesNo = 2,
        Close = 3,
        Back = 4,
        Agree = 5,
        BuyCancel = 6,
        Cancel = 7,
        DecideCancel = 8,
        UseCancel = 9,
        ContinueRetire = 10,
        None = 10000,
        Custom = 20000,
    }

    /// <summary>
    /// The number itself is handed to the animators by playOnAll, so In plays 0 and Out plays 1;
    /// renumbering a member changes which clip runs. __None__ is the state until a clip has been
    /// asked for.
    /// </summary>
    public enum eAnimationType
    {
        In = 0,
        Out = 1,
        Loop = 2,
        __None__ = 3,
    }

    /// <summary>Raised on every button click with the kind of the button. Handlers may come and go from any thread.</summary>
    public event Action<eButtonInnerType> onCommonClickEvent
    {
        add
        {
            Action<eButtonInnerType>? seen, combined;
            do
            {
                // Delegates are immutable, so the new list is built aside and swapped in only if
                // the field still holds the one read here. When another thread has put a different
                // list there, the loop goes round and builds on that one.
                seen = _onCommonClickEvent;
                combined = seen + value;
            }
            while (Interlocked.CompareExchange(ref _onCommonClickEvent, combined, seen) != seen);
        }

        remove
        {
            Action<eButtonInnerType>? seen, combined;
            do
            {
                // Taking off a handler that is not in the list leaves the list as it was, and
                // taking off the last one leaves null, which onClick allows for.
                seen = _onCommonClickEvent;
                combined = seen - value;
            }
            while (Interlocked.CompareExchange(ref _onCommonClickEvent, combined, seen) != seen);
        }
    }

    [Stored]
    public RectTransform? m_windowRect { get; set; }

    [Stored]
    public BaseLocalizeText? m_titleText { get; set; }

    [Stored]
    public eSizeType m_sizeType { get; set; } = eSizeType.Small;

    [Stored]
    public Dictionary<eSizeType, CommonDialogSizeData> m_dialogSizeList { get; set; } = [];

    [Stored]
    public eTemplateButtonSet m_templateButtonSet { get; set; } = eTemplateButtonSet.None;

    /// <summary>The row into which buttons are laid out.</summary>
    [Stored]
    public Transform? m_buttonParent { get; set; }

    [Stored]
    public List<CommonActionButtonSet> m_buttonList { get; set; } = [];

    [Stored]
    public CommonActionButtonSet? m_commonButtonPrefab { get; set; }

    [Stored]
    public Image? m_baseImage { get; set; }

    [Stored]
    public Image? m_headerImage { get; set; }

    [Stored]
    public Image? m_footerImage { get; set; }

    [Stored]
    public FwPlayableAnimator? m_animator { get; set; }

    [Stored]
    public FwPlayableAnimator? m_bgAnimator { get; set; }

    public eAnimationType m_animationType { get; private set; } = eAnimationType.__None__;

    public eTemplateButtonSet templateButtonSetType => m_templateButtonSet;

    public FwPlayableAnimator? animator => m_animator;

    public FwPlayableAnimator? bgAnimator => m_bgAnimator;

    public IReadOnlyList<FwPlayableAnimator> animatorList => m_animatorList;

    public void resetDialog()
    {
        if (m_sizeType != eSizeType.Custom)
            setDialogSize(m_sizeType);
        if (m_templateButtonSet != eTemplateButtonSet.Custom)
            setButtonTemplate(m_templateButtonSet);
        // Comes last so that the buttons reset are those in the list after the template has been
        // applied.
        foreach (var button in m_buttonList)
            button.resetButton();
    }

    public void setDialogSize(eSizeType sizeType)
    {
        // The type is recorded even when the table has no entry for it; the window and its
        // pictures then stay as they were.
        m_sizeType = sizeType;
        if (m_dialogSizeList.GetValueOrDefault(sizeType) is not { } size)
            return;

        setDialogSize(size.m_windowSize.X, size.m_windowSize.Y);
        if (m_baseImage.IsAlive())
            m_baseImage.Sprite = size.m_baseSprite;
        if (m_headerImage.IsAlive())
            m_headerImage.Sprite = size.m_headerSprite;
        if (m_footerImage.IsAlive())
            m_footerImage.Sprite = size.m_footerSprite;
    }

    public void setDialogSize(int width, int height)
    {
        if (m_windowRect.IsAlive())
            m_windowRect.SizeDelta = new Vector2(width, height);
    }

    public void setTitleText(string text) => m_titleText.OrNull()?.setText(text);

    public void setTitleText(ulong msgKey) => m_titleText.OrNull()?.changeMessage(msgKey, isForceChange: false);

    public void onClick(eButtonInnerType innerType) => _onCommonClickEvent?.Invoke(innerType);

    public void setVisibleButtonArea(bool isVisible)
    {
        if (m_buttonParent.IsAlive())
            m_buttonParent.SceneObject.SetActive(isVisible);
    }

    /// <summary>
    /// Only the window's animator counts, so a background clip that runs longer does not hold up a
    /// screen waiting on this.
    /// </summary>
    public bool isPlayingAnimation() => m_animator.IsAlive() && m_animator.isPlayingAnimation();

    public void playInAnimation() => playOnAll(eAnimationType.In);

    public void playOutAnimation() => playOnAll(eAnimationType.Out);

    /// <summary>The window's own clip loops; nothing new is played.</summary>
    public void playLoopAnimation()
    {
        // Only the recorded state moves on: isPlayingInAnimation turns false from here, even while
        // the animator still reports that it is playing.
        if (m_animator.IsAlive())
            m_animationType = eAnimationType.Loop;
    }

    public bool isPlayingInAnimation() => m_animationType == eAnimationType.In && isPlayingAnimation();

    public bool isPlayingLoopAnimation() => m_animationType == eAnimationType.Loop && isPlayingAnimation();

    public bool isPlayingOutAnimation() => m_animationType == eAnimationType.Out && isPlayingAnimation();

    protected override void callbackAwake()
    {
        resetDialog();
        resetButtonListener();
        // Emptied first so that a second run does not list an animator twice and play it twice.
        m_animatorList.Clear();
        if (m_animator.IsAlive())
            m_animatorList.Add(m_animator);
        if (m_bgAnimator.IsAlive())
            m_animatorList.Add(m_bgAnimator);
    }

    private void playOnAll(eAnimationType type)
    {
        // The window's animator decides for all: without it the background does not play either,
        // and m_animationType keeps its old value.
        if (!m_animator.IsAlive())
            return;

        foreach (var animator in m_animatorList)
            animator.play((int)type, 0);
        m_animationType = type;
    }
}
