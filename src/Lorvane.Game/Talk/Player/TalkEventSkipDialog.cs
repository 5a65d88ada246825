namespace Lorvane.Game.Talk;

/// <summary>Asks whether to skip the scene: yes skips it, and either way the player hears that the question is gone.</summary>
public sealed class TalkEventSkipDialog : CommonDialogScreenBase<TalkEventSkipDialogUIController>
{

    public TalkEventSkipDialog() => addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_TalkEvent");

    /// <summary>Opens the question above everything, as the scene's player asks for it.</summary>
    public static GameDialogBase? open()
    {
        if (FwUISSManager.ScreenManager is not { } screens)
            return null;

        var dialog = new TalkEventSkipDialog();
        screens.openDialog(null, dialog, LayerManager.eLayerType.System);
        return dialog;
    }

    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        closeScreen();
        FwMessage2Base.create<TalkEventCtrlMessage.EventSkip>().send();
    }

    public override void OnClickCommonNegative()
    {
        playSE_Cancel();
        closeScreen();
    }

    public override void release()
    {
        base.release();
        FwMessage2Base.create<TalkEventUICtrlMessage.SkipDialog>().send(false);
    }
}

/// <summary>The skip question's title and text, which its template holds.</summary>
public sealed class TalkEventSkipDialogUIController : CommonDialogUIControllerBase
{
    public enum TextType
    {
        Title = 0,
        MainInfo = 1,
        __Count__ = 2,
    }

    [Stored]
    public FwTextUIBase?[] _texts { get; set; } = new FwTextUIBase?[(int)TextType.__Count__];
}
