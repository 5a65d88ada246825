namespace Lorvane.Game.Screens.TitleHome;

// The stamp editor opens from the home menu, and comes back here when it is left.
public sealed partial class HomeScreen : IFwMessage2Listener<HomeEventMessage.ChangeStampEditScreen>
{
    public void receiveMessage(HomeEventMessage.ChangeStampEditScreen message) => changeScreen(new StampEditScreenOpenData());
}
