using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// Sets up and shows the footer, the status bar and the topic bar of a quest screen. A screen that replaces another comes to own
/// the shared bars only once the one before it has gone, so it asks again each frame until they are its own.
/// </summary>
public sealed class QuestHuds(GameScreenBase screen, HomeFooterHudUIController.eTab tab)
{
    private bool _isShown;

    public string topicText { get; set; } = "";

    public bool isTopicShown { get; set; } = true;

    public void update()
    {
        if (_isShown || screen.getHud<HomeFooterHudScreen>() is not { } footer || screen.getHud<PlayerStatusHudScreen>() is not { } status
            || screen.getHud<HomeTopicHudScreen>() is not { } topic)
            return;

        // The footer's own click has chosen the tab already when the player came by it; choosing it again would restart its music.
        // A screen outside the six tabs leaves them all open, none chosen, as the other screens of the base do.
        if (tab == HomeFooterHudUIController.eTab.__Invalid__)
            footer.setSelectOffAllTab();
        else if (footer.selectedTab != tab)
            footer.setSelectTab(tab);
        screen.showHud<HomeFooterHudScreen>(isAnimation: false);
        status.changeType(PlayerStatusHudScreen.eHudType.Genelal, isEnableButton: true);
        screen.showHud<PlayerStatusHudScreen>(isAnimation: false);
        topic.setText(topicText, isBackButtonShow: true);
        if (isTopicShown)
            screen.showHud<HomeTopicHudScreen>(isAnimation: false);
        _isShown = true;
    }

    public void showTopic(bool isShown)
    {
        isTopicShown = isShown;
        if (isShown)
            screen.showHud<HomeTopicHudScreen>(isAnimation: false);
        else
            screen.hideHud<HomeTopicHudScreen>(isAnimation: false);
    }

    public void hideAll()
    {
        screen.hideHud<HomeTopicHudScreen>(isAnimation: false);
        screen.hideHud<HomeFooterHudScreen>(isAnimation: false);
        screen.hideHud<PlayerStatusHudScreen>(isAnimation: false);
    }
}
