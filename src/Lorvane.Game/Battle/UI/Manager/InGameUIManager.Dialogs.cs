namespace Lorvane.Game.Battle;

// One in-battle dialog at a time: it pauses a battle played alone, and turns the battle's input off while it is open.
public sealed partial class InGameUIManager : IFwMessage2Listener<AndroidBackKeyMessage>, IFwMessage2Listener<AppState.StartSleep>, IInGameSkillCutInHud
{
    private static bool IsMenuAllowed =>
        Battle?.ReplicatorManager != null && Progress is { } progress && !progress.isMenuAndAttackPause();

    public void openDialog(GameDialogBase dialog)
    {
        if (_dialog != null || !IsMenuAllowed)
            return;
        _dialog = dialog;
        Battle?.startPause();
        if (takesSteeringUnderDialogs)
            FwMessage2Manager.create<InGameMessage.InputEnable>().send(false);
        _uiController?.setBlocksRaycasts(false);
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.UI);
    }

    public void disposeDialog()
    {
        if (_dialog == null)
            return;
        _uiController?.setBlocksRaycasts(true);
        FwMessage2Manager.create<InGameMessage.InputEnable>().send(true);
        Battle?.endPause();
        _dialog = null;
    }

    /// <summary>
    /// A battle played alone stops under a dialog and takes no steering meanwhile; a room's battle flies on while one member reads
    /// one, so that member keeps the steering keys and can still dodge.
    /// </summary>
    private bool takesSteeringUnderDialogs => Battle?.Mode != InGameManager.StageMode.Multiplay;

    public void openMenuDialog() => openDialog(new InGameMenuDialog(disposeDialog));

    /// <summary>The rooms of the calls heard last; the one picked is kept on the battle for the way out to join it.</summary>
    public void openRescueListDialog() =>
        openDialog(new InGameRescueListDialog([.. RescueDatas], room => Battle?.RescueRoom = room, disposeDialog));

    public void receiveMessage(AndroidBackKeyMessage message)
    {
        if (!canOpenMenu())
            return;
        if (_uiController?.isOpenStampWindow() == true)
            _uiController.closeStampWindow();
        else
            openMenuDialog();
    }

    public void receiveMessage(AppState.StartSleep message)
    {
        if (canOpenMenu())
            openMenuDialog();
    }

    private bool canOpenMenu() =>
        isScriptReady() && IsMenuAllowed && Battle?.isTutorialFlags(InGameManager.TutorialFlags.DisableMenu) != true && _dialog == null;

    /// <summary>Closes the dialog that is open, if any, as the clear's banner and the battle's end do.</summary>
    public void abortDialog()
    {
        if (_dialog is { } dialog)
            dialog.closeScreen();
    }

    private void wireControls()
    {
        if (_uiController is not { } hud)
            return;
        hud.addOnClickCalibration(() => FwMessage2Manager.create<InGameMessage.RequestCalibration>().send());
        hud.addOnClickMenu(openMenuDialog);
        hud.addOnClickRescueButton(openRescueListDialog);
        hud.addOnClickContinue(() => FwMessage2Manager.create<InGameMessage.InputContinueButton>().send());
        hud.setSkillCharaCallback(() => FwMessage2Manager.create<InGameMessage.SkillCharacter>().send());
        hud.setSkillStrikeCallback(() => FwMessage2Manager.create<InGameMessage.SkillStrike>().send());
        hud.setSeparationButtonCallback(type =>
        {
            if (type == InGameUISeparationButton.Type.Dash)
                FwMessage2Manager.create<InGameMessage.DashButton>().send();
            else if (type == InGameUISeparationButton.Type.Separation)
                FwMessage2Manager.create<InGameMessage.SeparationButton>().send();
        });
        hud.setStampOpenButtonCallback(() => hud.toggleOpenStampWindow());
        hud.setStampWindowCallback(stamp =>
        {
            if (stamp != InGameStampId.Invalid)
                FwMessage2Manager.create<InGameMessage.SelectStamp>().send(stamp);
            hud.closeStampWindow();
        });
    }

    // The HUD's frame over a skill's close-up, as the strike ship's view asks for it.
    public void setSkillCutInVisible(bool visible) => _uiController?.setSkillCutInVisible(visible);

    public bool isPlayingSkillCutInAnim() => _uiController?.isPlayingSkillCutInAnim() ?? false;

    public void stopSkillCutInAnime() => _uiController?.stopSkillCutInAnime();

    public void playSkillCutInAnimeIn() => _uiController?.playSkillCutInAnimeIn();

    public void playSkillCutInAnimeOut() => _uiController?.playSkillCutInAnimeOut();

    void IInGameSkillCutInHud.startSkillCutInIn() => playSkillCutInAnimeIn();

    void IInGameSkillCutInHud.startSkillCutInOut() => playSkillCutInAnimeOut();

    bool IInGameSkillCutInHud.isSkillCutInAnimEnd() => !isPlayingSkillCutInAnim();

    void IInGameSkillCutInHud.stopSkillCutInAnim() => stopSkillCutInAnime();

    private void joinCutIns() => InGameGraphicsManager.CutInHud = this;

    private void leaveCutIns()
    {
        if (InGameGraphicsManager.CutInHud == this)
            InGameGraphicsManager.CutInHud = null;
    }
}
