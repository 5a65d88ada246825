using Lorvane.Game.UI;

namespace Lorvane.Game.Talk;

/// <summary>Asks whether to skip the scene: yes skips it, and either way the player hears that the question is gone.</summary>
public static class TalkEventSkipDialog
{
    public static GameDialogBase? open()
    {
        if (FwUISSManager.ScreenManager is not { } screens)
            return null;

        var dialog = new GeneralDialog(GeneralDialog.eTemplateType.YesNo, MessageLabels.talk.skip.TITLE, MessageLabels.talk.skip.TEXT, onResult);
        screens.openDialog(null, dialog, LayerManager.eLayerType.System);
        return dialog;
    }

    private static void onResult(GeneralDialog.eResult result)
    {
        if (result == GeneralDialog.eResult.YES)
            FwMessage2Base.create<TalkEventCtrlMessage.EventSkip>().send();
        FwMessage2Base.create<TalkEventUICtrlMessage.SkipDialog>().send(false);
    }
}
