using ReturnLabels = Lorvane.Game.MessageLabels.home.formation;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// The word to a player who left a battle by choice, at the place it comes back to: that it left, what it keeps and what the
/// leaving cost, as the retreat at a lost battle's offer says, and where it is now. The question before asked only whether to go.
/// The battle ends as it did before the word, so the room that flies on sees the player go at once.
/// </summary>
public sealed class RetreatNotice(bool isGuest)
{
    public void open()
    {
        var messages = FwUISSManager.MessageManager;
        var text = (messages?.getMessage(ReturnLabels.RETREATED_DIALOG) ?? "") + "\n\n"
            + (messages?.getMessage(isGuest ? ReturnLabels.RETREATED_HOME : ReturnLabels.RETREATED_MAP) ?? "");
        FwUISSManager.ScreenManager?.openDialog(null, new GeneralDialog(GeneralDialog.eTemplateType.OK, ReturnLabels.RETREATED_DIALOG_TITLE, text, null),
            LayerManager.eLayerType.System);
    }
}
