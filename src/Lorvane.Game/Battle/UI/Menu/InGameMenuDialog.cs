/*
 * Runs the battle's menu from opening to release. initialize borrows the menu's controller from
 * the battle's resources and wires its two buttons, and each button opens a further dialog that
 * _subDialog holds until its callback clears it. While that field is set, the back key does not
 * close the menu. A confirmed retreat leaves by sending messages, and release reports to the owner
 * through _finishCallback before it hands the controller back.
 */
using Lorvane.Game.Talk;
using BattleLabels = Lorvane.Game.MessageLabels.ingame.battle;

namespace Lorvane.Game.Battle;

/// <summary>The battle's menu: the cubes that the base has gathered, the options, and retreat after a question.</summary>
public sealed class InGameMenuDialog : CommonDialogScreenBase, IFwMessage2Listener<AndroidBackKeyMessage>
{
    private readonly Action _finishCallback;
    private InGameMenuDialogUIController? _uiController;
    private GameDialogBase? _subDialog;

    public InGameMenuDialog(Action finishCallback)
        : base(loadStepMax: 1)
    {
        _finishCallback = finishCallback;
        attachMessage2Listner();
    }

    public override void initialize()
    {
        base.initialize();
        // The battle's resources keep the one menu of the battle; the screen only borrows it while it is open.
        _uiController = InGameManager.Instance?.ResourceManager?.getMenuDialogUIController();
        _uiController?.SceneObject.SetActive(false);
        addUIController(_uiController);
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        _uiController?.initialize(onOption, onRetreat);
    }

    public void receiveMessage(AndroidBackKeyMessage message)
    {
        if (_subDialog == null && isStarted)
            closeScreen();
    }

    public override void release()
    {
        // The menu can be released while the options or the retreat question are still open, so
        // that dialog is closed first instead of outliving its parent.
        if (_subDialog != null)
        {
            _subDialog.closeScreen();
            _subDialog = null;
        }

        _finishCallback();
        InGameManager.Instance?.ResourceManager?.releaseMenuDialogUIController();
        base.release();
    }

    private void onOption()
    {
        SoundAcc.playSE_Decie();
        _subDialog = new Screens.OptionDialog(() => _subDialog = null);
        FwUISSManager.ScreenManager?.openDialog(this, _subDialog, LayerManager.eLayerType.UI);
    }

    private void onRetreat()
    {
        SoundAcc.playSE_Decie();
        var text = FwUISSManager.MessageManager;
        // With no battle instance the comparison is false, which selects the general wording.
        var message = InGameManager.Instance?.Mode == InGameManager.StageMode.Training ? BattleLabels.RETREAT_TRAINING : BattleLabels.RETREAT_DIALOG;
        _subDialog = new GeneralDialog(GeneralDialog.eTemplateType.YesNo, text?.getMessage(BattleLabels.RETREAT_DIALOG_TITLE) ?? "", text?.getMessage(message) ?? "", result =>
        {
            // Cleared for either answer: after a no the menu stays open, and the back key can
            // close it again.
            _subDialog = null;
            if (result != GeneralDialog.eResult.YES)
                return;
            FwMessage2Manager.create<TalkEventCtrlMessage.EventEnd>().send(0xFFFFFFFF);
            FwMessage2Manager.create<InGameMessage.LeaveGame>().send(LeaveRoomExit);
        });
        FwUISSManager.ScreenManager?.openDialog(this, _subDialog, LayerManager.eLayerType.UI);
    }

    // The scene's way out that leaves the room.
    private const int LeaveRoomExit = 1;
}
