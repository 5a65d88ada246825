/*
 * Shows why a friend request was refused. Both overloads, one for a server error code and one for
 * a per-user fail type, get their wording from FriendErrors and meet in open.
 */
using FailType = Lorvane.Game.Network.Friend.FriendRequest.FriendRequestResult.FriendFailUser.eFailType;

namespace Lorvane.Game.Screens.Social;

/// <summary>A friend request from the mentor screen or its dialogs that came back refused, shown as the friend screen words it.</summary>
public static class MentorUtility
{
    public static void openDialogRequestServerError(eServerErrorCode serverErrorCode, GameScreenInternalBase? screen) =>
        open(FriendErrors.ofRequest(serverErrorCode), serverErrorCode.ToString(), screen);

    public static void openDialogRequestServerError(FailType failType, GameScreenInternalBase? screen) =>
        open(FriendErrors.of(failType), failType.ToString(), screen);

    private static void open(ulong? message, string type, GameScreenInternalBase? screen)
    {
        // Without a screen to open on, nothing is shown or logged.
        if (screen == null)
            return;

        // A reason FriendErrors has no message for reaches only the debug log, under its enum
        // name; the player sees no dialog.
        if (message is not { } text)
        {
            FwDebugLog.Print($"dialogRequestServerError type={type}");
            return;
        }

        FwUISSManager.ScreenManager?.openDialog(screen, new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.friend.ERROR_DIALOG_TITLE, text, null), screen.layerType);
    }
}
