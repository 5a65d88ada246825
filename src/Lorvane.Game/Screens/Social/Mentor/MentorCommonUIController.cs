/*
 * Reports tab presses through onButtonClickCallback without switching anything itself; the switch
 * happens when changeTab is called, which selects one tab, releases the other and writes both
 * titles. The tab buttons are bound once, in callbackAwake. Badges are driven separately by
 * setBadge, except that changeTab also hides the mentorship badge when that tab is left.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Social;

/// <summary>The mentor screen's two tabs with their badges, and the title of the tab on show.</summary>
public sealed class MentorCommonUIController : ScreenUIControllerBase
{
    public enum eButton
    {
        TabMentor = 0,
        TabReward = 1,
    }

    [Stored]
    public CustomButton? _tabMentor { get; set; }

    [Stored]
    public CustomButton? _tabReward { get; set; }

    [Stored]
    public IconBadgeUISet? _badgeMentor { get; set; }

    [Stored]
    public IconBadgeUISet? _badgeReward { get; set; }

    [Stored]
    public FwTextUI? _textTitle { get; set; }

    [Stored]
    public FwTextUI? _textTitleEN { get; set; }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public bool isMentorBadgeShown => _badgeMentor.OrNull()?.SceneObject.IsActive == true;

    public bool isRewardBadgeShown => _badgeReward.OrNull()?.SceneObject.IsActive == true;

    public string titleText => _textTitle.OrNull()?.getText() ?? "";

    public void setup()
    {
    }

    /// <summary>
    /// Takes off the tab bindings made in callbackAwake too, and setup does not make them again.
    /// </summary>
    public void cleanUp() => removeAllEvent();

    public void changeTab(MentorScreen.eTab tab, bool isOnlySeclectEnable)
    {
        // Pairs the tab to select with the one to release. A value outside the two tabs gives
        // nulls, and the method then returns with nothing changed.
        var (shown, other, title, titleEn) = tab switch
        {
            MentorScreen.eTab.Reward => (_tabReward.OrNull(), _tabMentor.OrNull(), ML.home.Mentor.TITLE_REWARD, ML.home.Mentor.TITLE_REWARD_EN),
            MentorScreen.eTab.Mentor => (_tabMentor.OrNull(), _tabReward.OrNull(), ML.home.Mentor.TITLE_MENTOR_LLIST, ML.home.Mentor.TITLE_MENTOR_LLIST_EN),
            _ => (null, null, 0ul, 0ul),
        };
        if (shown == null && other == null)
            return;

        // Leaving the mentorship tab is seeing it: its badge goes.
        if (tab == MentorScreen.eTab.Reward && _tabMentor.OrNull()?.isSelected == true)
            _badgeMentor.OrNull()?.setManualVisible(false);
        if (shown != null)
        {
            shown.isButtonEnable = true;
            shown.setForceSelected(true);
        }

        if (other != null)
        {
            // Has to come after the badge check above, which needs to see the mentorship tab still
            // selected.
            other.setForceSelected(false);
            // With isOnlySeclectEnable true, the tab not on show cannot be pressed until a later
            // changeTab enables it.
            other.isButtonEnable = !isOnlySeclectEnable;
        }

        _textTitle.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(title) ?? "");
        _textTitleEN.OrNull()?.setText(FwUISSManager.MessageManager?.getMessage(titleEn) ?? "");
    }

    /// <summary>
    /// The reward badge takes the count itself, the mentorship badge only on or off: for 3, setInfo
    /// gets 3 while setManualVisible gets true.
    /// </summary>
    public void setBadge(MentorScreen.eTab tab, uint num)
    {
        switch (tab)
        {
            case MentorScreen.eTab.Reward:
                _badgeReward.OrNull()?.setInfo(num);
                break;
            case MentorScreen.eTab.Mentor:
                _badgeMentor.OrNull()?.setManualVisible(num != 0);
                break;
        }
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvent(_tabMentor.OrNull(), () => onButtonClickCallback?.Invoke(eButton.TabMentor));
        addButtonEvent(_tabReward.OrNull(), () => onButtonClickCallback?.Invoke(eButton.TabReward));
    }
}
