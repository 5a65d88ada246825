/*
 * Shows a menu button's state through two paths that meet in callbackUpdate. setup tries the
 * chosen look at once and, if the animator is not ready, leaves isChangeAnim set for a later
 * update to finish. The badge is written in setup and once more by the first update that finds it.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>
/// One exchange or shop in a menu list: its banner, a chosen look and a mark while it holds anything unseen. A choice made
/// before the animation has started waits for it.
/// </summary>
public sealed class TradeMenuButtonUISet : Component
{
    private bool _isNewInitialize = true;
    private bool _isNewBadge;

    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public Image? _spriteImage { get; set; }

    [Stored]
    public TradeMenuButtonScaleFwAnimation? _animation { get; set; }

    [Stored]
    public IconBadgeUISet? _newBadgeUISet { get; set; }

    public bool isChangeAnim { get; private set; }

    public CustomButton? button => _button.OrNull();

    public Image? spriteImage => _spriteImage.OrNull();

    public void setup(bool isSelected, bool isNew)
    {
        if (_button.OrNull() is { } live)
            live.isSelected = isSelected;
        applySelected(isSelected);
        _isNewBadge = isNew;
        _newBadgeUISet.OrNull()?.setManualVisible(isNew);
    }

    protected override void callbackUpdate()
    {
        if (isChangeAnim && _animation.OrNull() is { } animation && animation.isScriptRady())
        {
            // Cleared first, because applySelected sets it again if it still has to wait.
            isChangeAnim = false;
            // The button's flag is read now, so after two setups during the wait the later choice
            // is played.
            applySelected(_button.OrNull()?.isSelected == true);
        }

        if (_isNewInitialize && _newBadgeUISet.OrNull() is { } badge)
        {
            badge.setManualVisible(_isNewBadge);
            _isNewInitialize = false;
        }
    }

    private void applySelected(bool isSelected)
    {
        if (_animation.OrNull() is not { } animation)
            return;
        // isScriptRady is also true without an animator, so such a button does not wait for one.
        if (!animation.isScriptRady())
        {
            isChangeAnim = true;
            return;
        }

        if (isSelected)
            animation.playSelected();
        else
            animation.playUnselected();
    }
}
