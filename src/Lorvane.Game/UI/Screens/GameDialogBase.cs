namespace Lorvane.Game.UI;

/// <summary>A dialog. Its owner builds it with its parameters and opens it with <see cref="openDialog"/>.</summary>
public abstract class GameDialogBase(uint loadStepMax = 1) : GameScreenInternalBase(loadStepMax)
{
    public override eScreenType screenType => eScreenType.Dialog;

    public void closeScreen() => FwUISSManager.ScreenManager?.closeDialog(this);

    public void openDialog(GameDialogBase dialog) => FwUISSManager.ScreenManager?.openDialog(this, dialog, layerType);

    public void changeDialog(GameDialogBase dialog) => FwUISSManager.ScreenManager?.changeDialog(this, dialog);
}
