/*
 * Shows a set of gift icons in a dialog that closes on a touch or the back button. The owner adds
 * the icons before the dialog is initialized; initialize then has the UI controller clone a
 * template for each and lays out the row. start and end play the entrance and exit, while
 * startWait and endWait tell whether an animation is still running. The owner's callback runs in
 * onClose, which is how it learns that it can go on.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>Today's gifts of one login bonus, as they arrive; a touch anywhere closes it and the next bonus follows.</summary>
public sealed class LoginBonusGetItemDialog : GameDialogBase
{
    private readonly List<IconCreater.IconCreateData> _iconCreateDataList = [];
    private readonly Action? _endCallback;
    private LoginBonusGetItemDialogUIController? _uiController;

    public LoginBonusGetItemDialog(Action? endCallback)
    {
        _endCallback = endCallback;
        addPrefabAddress("UISS/Home/LoginBonus/Prefabs/Pf_LoginBonus_Get_Lay");
    }

    public IReadOnlyList<IconCreater.IconCreateData> iconCreateDataList => _iconCreateDataList;

    /// <summary>
    /// Has to be called before initialize, which reads the list once; an icon added later gets no
    /// reward object.
    /// </summary>
    public void addIconCreateData(IconCreater.IconCreateData iconData) => _iconCreateDataList.Add(iconData);

    public override void initialize()
    {
        _uiController = getUIController<LoginBonusGetItemDialogUIController>();
        if (_uiController == null)
            return;

        _uiController.onButtonClickCallback = onButtonClick;
        foreach (var icon in _iconCreateDataList)
            _uiController.addReward(icon);
        // Rebuilt once after the last reward is in, so the row is spaced for the full number of
        // gifts.
        _uiController.getSet?.updateLayout();
    }

    public override void start()
    {
        _uiController?.SceneObject.SetActive(true);
        _uiController?.getSet?.playInAnimation();
        UIServices.playSystemSound("SE_system_login_bonus");
    }

    public override bool startWait() => _uiController?.getSet?.isPlayingAnimation() == true;

    public override void end() => _uiController?.getSet?.playOutAnimation();

    /// <summary>
    /// An absent or inactive controller counts as finished, so closing does not wait for an
    /// animation on a layout that is not shown.
    /// </summary>
    public override bool endWait() => _uiController.OrNull() is { } controller && controller.SceneObject.IsActive && controller.getSet?.isPlayingAnimation() == true;

    /// <summary>
    /// Called on closing and not on the touch, so the exit is not cut short by what the owner does
    /// next; the login bonus screen moves its state on from here.
    /// </summary>
    public override void onClose() => _endCallback?.Invoke();

    public override void onBackButton() => onButtonClick(LoginBonusGetItemDialogUIController.eButton.ScreenTouch);

    private void onButtonClick(LoginBonusGetItemDialogUIController.eButton button)
    {
        // Guards both ways in, because onBackButton calls this method directly without a button.
        if (!isInteractable || isRequestDead)
            return;

        playSE_Decie();
        closeScreen();
    }
}

public sealed class LoginBonusGetItemDialogUIController : ScreenUIControllerBase
{
    public enum eButton
    {
        ScreenTouch,
    }

    [Stored]
    public LoginBonusGetUISet? _loginBonusGetUISet { get; set; }

    [Stored]
    public Dictionary<eButton, CustomButton> _customButtonDic { get; set; } = [];

    /// <summary>The look of one gift, copied for each.</summary>
    [Stored]
    public LoginBonusGetItemUISet? _loginBonusGetItemUISet { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public LoginBonusGetUISet? getSet => _loginBonusGetUISet.OrNull();

    /// <summary>
    /// Without a template nothing is added; without an icon position the gift still appears, but
    /// only with its back.
    /// </summary>
    public void addReward(IconCreater.IconCreateData iconData)
    {
        if (_loginBonusGetItemUISet.OrNull() is not { } template)
            return;

        var reward = template.Clone(getSet?.m_iconPos);
        // The template was switched off in callbackAwake and its clone starts out the same way, so
        // each copy is switched on here.
        reward.SceneObject.SetActive(true);
        if (reward._iconPos.OrNull() is { } at)
            FwUISSManager.IconCreater?.createIcon(iconData, at);
        // Exactly one back is shown: a Chara icon gets the character back, any other kind the item
        // back.
        bool isChara = iconData.iconType == BaseIconSet.eIconType.Chara;
        reward._charaBg.OrNull()?.SetActive(isChara);
        reward._itemBg.OrNull()?.SetActive(!isChara);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is looked up at the moment of the click, so the dialog can set it after the
        // buttons are wired.
        addButtonEvents(_customButtonDic, button => onButtonClickCallback?.Invoke(button));
        // Hides the template itself, so that only its clones are seen.
        _loginBonusGetItemUISet.OrNull()?.SceneObject.SetActive(false);
    }
}

/// <summary>The gifts' row with its entrance and exit.</summary>
public sealed class LoginBonusGetUISet : FwUIBase
{
    private readonly List<FwPlayableAnimator> m_animatorList = [];

    /// <summary>
    /// The numeric values are passed to the animator by playAll, In as 0 and Out as 1, so their
    /// order has to match the animator's clips.
    /// </summary>
    public enum eAnimationType
    {
        In,
        Out,
        __None__,
    }

    [Stored]
    public FwPlayableAnimator? m_animator { get; set; }

    [Stored]
    public Transform? m_iconPos { get; set; }

    [Stored]
    public LayoutGroup? _layoutGroup { get; set; }

    /// <summary>
    /// The animation last started; it keeps its value after the end, which is why the two queries
    /// below also ask whether one is playing.
    /// </summary>
    public eAnimationType m_animationType { get; private set; } = eAnimationType.__None__;

    public void playInAnimation() => playAll(eAnimationType.In);

    public void playOutAnimation() => playAll(eAnimationType.Out);

    /// <summary>
    /// False without an animator, so the dialog's waits end at once.
    /// </summary>
    public bool isPlayingAnimation() => m_animator.OrNull()?.isPlayingAnimation() ?? false;

    public bool isPlayingInAnimation() => isPlayingAnimation() && m_animationType == eAnimationType.In;

    public bool isPlayingOutAnimation() => isPlayingAnimation() && m_animationType == eAnimationType.Out;

    public void updateLayout() => _layoutGroup.OrNull()?.Rebuild();

    protected override void processAwake()
    {
        base.processAwake();
        // Emptied first, so a repeated awake does not enter the same animator twice.
        m_animatorList.Clear();
        if (m_animator.OrNull() is { } animator)
            m_animatorList.Add(animator);
    }

    private void playAll(eAnimationType type)
    {
        // Without an animator the type is left alone too, so it does not name an animation that
        // was not started.
        if (m_animator.OrNull() == null)
            return;

        foreach (var animator in m_animatorList)
            animator.play((int)type);
        m_animationType = type;
    }
}

/// <summary>One gift of the dialog: its icon over the back that suits its kind.</summary>
public sealed class LoginBonusGetItemUISet : Component
{
    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public SceneObject? _charaBg { get; set; }

    [Stored]
    public SceneObject? _itemBg { get; set; }
}
