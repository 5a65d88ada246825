namespace Lorvane.Game.Screens;

/// <summary>The one way into the parts of the base that are still being built: a short word that they are not open yet.</summary>
public static class NotOpenYet
{
    public static void open(Action? closed = null)
    {
        SoundAcc.playSE_Decie();
        FwUISSManager.ScreenManager?.openDialog(null, createDialog(closed), LayerManager.eLayerType.UI);
    }

    /// <summary>The dialog alone, for callers that open it over a screen of their own.</summary>
    public static GeneralDialog createDialog(Action? closed = null) =>
        new(GeneralDialog.eTemplateType.OK, ML.commonGame.common.NOT_OPEN_TITLE, ML.commonGame.common.NOT_OPEN_TEXT, _ => closed?.Invoke());
}
