using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Social;

/// <summary>
/// The topic bar of a social screen, with its title and back button. A screen that replaces another owns the shared bar only once
/// the one before has gone, and that one hides it as it goes, so the bar is shown again whenever it is found hidden.
/// </summary>
public sealed class SocialTopicBar(GameScreenBase screen, ulong title)
{
    private bool _isWanted;

    public void show() => _isWanted = true;

    public void update()
    {
        if (!_isWanted || screen.getHud<HomeTopicHudScreen>() is not { } topic || topic.relativeState == GameRelativeScreenBase.eRelativeState.Show)
            return;

        topic.setText(FwUISSManager.MessageManager?.getMessage(title) ?? "", isBackButtonShow: true);
        screen.showHud<HomeTopicHudScreen>(isAnimation: false);
    }

    public void hide()
    {
        _isWanted = false;
        screen.hideHud<HomeTopicHudScreen>(isAnimation: false);
    }
}
