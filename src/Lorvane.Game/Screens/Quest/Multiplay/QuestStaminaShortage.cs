namespace Lorvane.Game.Screens.Quest;

/// <summary>Tells the player that the stage costs more fuel than they have, over the screen that asked.</summary>
public static class QuestStaminaShortage
{
    public static void open(GameScreenBase? screen)
    {
        var dialog = new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.quest.STAMINA_SHORT_TITLE, ML.home.quest.STAMINA_SHORT_TEXT, null);
        if (screen != null)
            screen.openDialog(dialog);
        else
            FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.UI);
    }
}
