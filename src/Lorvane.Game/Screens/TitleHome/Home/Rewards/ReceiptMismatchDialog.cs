namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// What a receipt says when the server turned a reward down as unknown or already taken: the game and the server no longer
/// agree on what is held, and only a fresh start from the title mends that. The gift box and the missions both ask it.
/// </summary>
public static class ReceiptMismatchDialog
{
    public static GeneralDialog create(string message) => new(ML.framework.common.ERROR, message,
        CommonActionButtonSet.eButtonCategory.Positive, ML.framework.button.RETURN_TO_TITLE, _ =>
        {
            UIServices.playSE_Decie();
            UIServices.requestRebootApp();
        });
}
