namespace Lorvane.Game.Screens.TitleHome;

// The hold opens from the home menu, on its fuel.
public sealed partial class HomeScreen : IFwMessage2Listener<HomeEventMessage.ChangePropertyScreen>
{
    public void receiveMessage(HomeEventMessage.ChangePropertyScreen message) =>
        changeScreen(new PropertyScreenOpenData(PropertyScreenUIController.eMenuButton.MenuRecoveryItems));
}
