namespace Lorvane.Game.Screens.TitleHome;

// A badge calls the player to a door, so only a door that opens carries one: the others still say "not open yet". A door that
// comes to open joins its set here.
public sealed partial class HomeScreen
{
    private static readonly HashSet<HomeScreenUIController.eButton> s_openDoors =
    [
        HomeScreenUIController.eButton.Menu, HomeScreenUIController.eButton.Notice, HomeScreenUIController.eButton.Mission,
        HomeScreenUIController.eButton.PresentBox, HomeScreenUIController.eButton.Trade, HomeScreenUIController.eButton.Shop,
        HomeScreenUIController.eButton.Mentor,
    ];

    // A tab opens when it has a screen to go to.
    private static bool opensTab(HomeFooterHudUIController.eTab tab) => HomeFooterHudScreen.targetScreen(tab) != null;

    private static void setBadge(HomeScreenUIController controller, HomeScreenUIController.eButton button)
    {
        if (s_openDoors.Contains(button))
            controller.setBadge(button, true);
    }

    private static void setBadgeNum(HomeScreenUIController controller, HomeScreenUIController.eButton button, uint count)
    {
        if (s_openDoors.Contains(button))
            controller.setBadgeNum(button, count);
    }
}
