using Lorvane.Game.Screens.Social;

namespace Lorvane.Game.Screens.TitleHome;

// The menu asks the hub for the pilot card, the friends and the logbook; the hub leaves for them and keeps its place in the back log.
public sealed partial class HomeScreen : IFwMessage2Listener<HomeEventMessage.ChangePlayerInformationScreen>, IFwMessage2Listener<HomeEventMessage.ChangeFriendScreen>,
    IFwMessage2Listener<HomeEventMessage.ChangePictureBookScreen>
{
    public void receiveMessage(HomeEventMessage.ChangePlayerInformationScreen message) => changeScreen(new PlayerInformationScreenOpenData());

    public void receiveMessage(HomeEventMessage.ChangeFriendScreen message) => changeScreen(new FriendScreenOpenData());

    public void receiveMessage(HomeEventMessage.ChangePictureBookScreen message) => changeScreen(new PictureBookTopScreenOpenData());
}
