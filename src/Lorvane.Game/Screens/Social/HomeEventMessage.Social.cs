namespace Lorvane.Game.Foundation;

// The menu's ways to the pilot card, the friends and the logbook, which the hub opens.
public static partial class HomeEventMessage
{
    public sealed class ChangePlayerInformationScreen : FwMessage2;

    public sealed class ChangeFriendScreen : FwMessage2;

    public sealed class ChangePictureBookScreen : FwMessage2;
}
