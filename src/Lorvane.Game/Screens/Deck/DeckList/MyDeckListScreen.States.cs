/*
 * Runs the deck list screen's seven states, which registerStates binds to eState values and the
 * state controller calls as it is updated. View, Edit and the two relocation states set buttons,
 * headers and panels at step 0 and then park on Idle. The apply and copy states work through
 * numbered steps, where a step without a case waits for a dialog's callback. Copying ends in
 * DeckEditApply, so a copy is saved by the same path as an edit, and saving ends in View. The
 * states share the deck cache, selectDeckNo and prohibitInputCounter, whose raises must each be
 * matched by a lowering.
 */
using Lorvane.Game.Network.Formation;
using Button = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eButton;
using Cursor = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eRelocationCursolAnim;
using Panels = Lorvane.Game.Screens.Deck.DeckMembarListPanelUIDisplayer.eButton;
using Visible = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eVisible;

namespace Lorvane.Game.Screens.Deck;

// Each state sets its look as it is entered, then does its work a step a frame.
public sealed partial class MyDeckListScreen
{
    /// <summary>
    /// The step a state parks on once its look is set. The look is applied at step 0, so staying on
    /// 0 would apply it again at each update.
    /// </summary>
    private const int Idle = 1;

    /// <summary>
    /// Held in a field because it is sent in one step of state_UseDeckApply and polled in later
    /// updates.
    /// </summary>
    private SetUseBattleDeckRequest? useDeckRequest;

    /// <summary>
    /// Called at the end of initialize, so the handlers are in place before load picks a state and
    /// updates the controller.
    /// </summary>
    private void registerStates()
    {
        stateCtrl.registerState(eState.View, state_View);
        stateCtrl.registerState(eState.Edit, state_Edit);
        stateCtrl.registerState(eState.Relocation, state_Relocation);
        stateCtrl.registerState(eState.DeckEditApply, state_DeckEditApply);
        stateCtrl.registerState(eState.UseDeckApply, state_UseDeckApply);
        stateCtrl.registerState(eState.DeckCopy, state_DeckCopy);
        stateCtrl.registerState(eState.RelocationSupporter, state_RelocationSupporter);
    }

    /// <summary>
    /// Also undoes what the other states left behind: both picks of a swap are cleared, and the
    /// select mode and cursor are switched off.
    /// </summary>
    private void state_View()
    {
        if (stateCtrl.getStateStep() != 0)
            return;

        relocationBeforeSelectPlayerType = AppDef.PlayerType.__Invalid__;
        relocationAfterSelectPlayerType = AppDef.PlayerType.__Invalid__;
        updateModeVisible(openData.mode);
        uiController?.setButtonVisible(Button.Cancel, false);
        setArrowsVisible(true);
        uiController?.setButtonVisible(Button.DeckCopy, true);
        setVisible(Visible.HeaderEdit, false);
        setVisible(Visible.DeckName, true);
        setVisible(Visible.DeckPage, true);
        // When decks are only edited there is nothing to confirm in this state, so OK appears just
        // for the two battle modes, labelled as choosing the deck that flies.
        uiController?.setButtonVisible(Button.OK, openData.isBattleMode);
        uiController?.setOKButtonText(ML.home.deckList.BUTTON_USE_DECK);
        uiController?.setOKButtonEnable(true);
        setVisible(Visible.HeaderNormal, true);
        setVisible(Visible.HeaderRelocation, false);
        uiController?.setButtonVisible(Button.Relocation, true);
        setVisible(Visible.RelocationCursol, false);
        deckMembarListPanelUIDisplayer.setMembaerPanelSelectModeAll(false);
        // state_RelocationSupporter disables the Player1 panel, so it has to be enabled again
        // here. In co-op the panels' enablement is left as it stands.
        if (openData.mode != MyDeckListScreenOpenData.eMode.MultiPlayBattle)
            deckMembarListPanelUIDisplayer.setMembaerPanelEnableAll(true);
        stateCtrl.setStep(Idle);
    }

    private void state_Edit()
    {
        if (stateCtrl.getStateStep() != 0)
            return;

        uiController?.setButtonVisible(Button.SupportSearch, false);
        uiController?.setButtonVisible(Button.SupportRemove, false);
        uiController?.setButtonVisible(Button.Cancel, true);
        setArrowsVisible(false);
        uiController?.setButtonVisible(Button.Relocation, false);
        uiController?.setButtonVisible(Button.DeckCopy, false);
        setVisible(Visible.HeaderNormal, false);
        setVisible(Visible.HeaderEdit, true);
        setVisible(Visible.DeckName, false);
        setVisible(Visible.DeckPage, false);
        showOK(ML.framework.button.DECIDE, isEnable: true);
        stateCtrl.setStep(Idle);
    }

    /// <summary>
    /// The look is set once, but unlike View and Edit this state keeps working after step 0 to keep
    /// the cursor moving.
    /// </summary>
    private void state_Relocation()
    {
        if (stateCtrl.getStateStep() == 0)
        {
            setRelocationLook(ML.home.deckList.MEMBAR_RELOCATION_TITLE);
            deckMembarListPanelUIDisplayer.setMembaerPanelSelectModeAll(true);
            // A co-op deck is set up for editing its main position alone, yet a swap needs two
            // positions, so all panels are enabled here.
            if (openData.mode == MyDeckListScreenOpenData.eMode.MultiPlayBattle)
                deckMembarListPanelUIDisplayer.setMembaerPanelEnableAll(true);
            stateCtrl.setStep(Idle);
            return;
        }

        // The cursor breathes over the first pick until the second.
        if (relocationBeforeSelectPlayerType != AppDef.PlayerType.__Invalid__ && uiController?.isPlayRelocationCursolAnim() == false)
            uiController.playRelocationCursolAnim(Cursor.Stay);
    }

    private void state_RelocationSupporter()
    {
        if (stateCtrl.getStateStep() != 0)
            return;

        setRelocationLook(ML.home.deckList.SUPPORT_RELOCATION_TITLE);
        // Must follow setRelocationLook, which enables OK; in the other order the button would
        // stay enabled before a place is chosen.
        uiController?.setOKButtonEnable(false);
        // The supporter cannot take the Player1 position: that panel gets false for both calls,
        // every other position gets true.
        foreach (var playerType in Positions)
        {
            var isMain = playerType == AppDef.PlayerType.Player1;
            deckMembarListPanelUIDisplayer.setMembaerPanelEnable(playerType, !isMain);
            deckMembarListPanelUIDisplayer.setMembaerPanelSelectMode(playerType, !isMain);
        }

        stateCtrl.setStep(Idle);
    }

    /// <summary>Saves the shown deck through the deck edit manager, which answers only once the server has taken it.</summary>
    private void state_DeckEditApply()
    {
        // Called at each update until it returns true. The deck is passed as a function, so it is
        // read when needed and not fixed at this call.
        if (stepDeckEditApply(stateCtrl, () => shownDeck, handOverShownDeck, cacheDeckDataEditServerSync, () => showDecks()))
            stateCtrl.changeState(eState.View);
    }

    /// <summary>A deck is saved when it is not the one the keeper holds and it has changes or the server has not seen it.</summary>
    private void handOverShownDeck()
    {
        // An unchanged deck that came from the server is passed over, as is one the manager
        // already holds, such as a copy just given to it by writeCopy.
        if (shownDeck is { } deck && manager is { } decks && decks.deckData != deck && (deck.isDarty || !deck.isSrcServerData))
            decks.setEditData(deck);
    }

    /// <summary>Makes the shown deck the one that flies, and leaves once the server has taken it.</summary>
    private void state_UseDeckApply()
    {
        switch (stateCtrl.getStateStep())
        {
            case 0:
                // Input stays blocked from here until the request has ended; step 1 lowers the
                // counter before it looks at the result, so success and failure both release it.
                prohibitInputCounter++;
                useDeckRequest = new SetUseBattleDeckRequest(new SetUseBattleDeckRequest.RequestData { _deckNo = selectDeckNo });
                sendThenWait(stateCtrl, useDeckRequest);
                break;
            case 1:
                // Null means the request is still running, so the state stays on this step and
                // looks again at the next update.
                if (FwAsyncTaskUtility.takeFinished(ref useDeckRequest) is not { } request)
                    break;

                prohibitInputCounter--;
                if (request.IsSuccess)
                {
                    setFadeOut();
                    backToMyFormationScreen();
                    // Step 2 has no case, so nothing more runs here while the screen is being
                    // left.
                    stateCtrl.setStep(Idle + 1);
                }
                else
                {
                    stateCtrl.changeState(eState.View);
                }

                break;
        }
    }

    /// <summary>Choose the deck to copy onto, confirm it, then write the copy as any other edit.</summary>
    private void state_DeckCopy()
    {
        // Steps 0 and 2 open dialogs, 1 and 3 have no case and wait for the answer, 4 writes the
        // copy and 5 releases the input. A refusal in either dialog returns to View.
        switch (stateCtrl.getStateStep())
        {
            case 0:
                // Moves to the waiting step before the dialog opens, so the dialog is not opened
                // again at the next update and the callback's own step is not overwritten.
                stateCtrl.nextStep();
                openDialog(new DeckCopyDialog(selectDeckNo, (isOK, deckNo) =>
                {
                    if (!isOK)
                    {
                        stateCtrl.changeState(eState.View);
                        return;
                    }

                    copyDstDeckNo = deckNo;
                    stateCtrl.setStep(2);
                }));
                break;
            case 2:
                stateCtrl.nextStep();
                // A destination not yet in the cache is created and kept there, even if the player
                // then declines the copy.
                if (!cacheDeckEditDataDic.TryGetValue(copyDstDeckNo, out var destination))
                    cacheDeckEditDataDic[copyDstDeckNo] = destination = DeckEditData.create(copyDstDeckNo);
                // Made once and captured by the callback, so the deck in the question and the one
                // written are the same object.
                var copy = copyOfShownDeck();
                openDialog(new DeckCopyConfirmDialog(destination, copy, isOK =>
                {
                    if (!isOK)
                    {
                        stateCtrl.changeState(eState.View);
                        return;
                    }

                    pendingCopy = copy;
                    stateCtrl.setStep(4);
                }));
                break;
            case 4:
                // The input block and loading indicator last from this step to the next, and step
                // 5 lowers both before the save begins.
                prohibitInputCounter++;
                changeLoadingIndicator(+1);
                writeCopy(pendingCopy ?? copyOfShownDeck());
                pendingCopy = null;
                stateCtrl.nextStep();
                break;
            case 5:
                prohibitInputCounter--;
                changeLoadingIndicator(-1);
                stateCtrl.changeState(eState.DeckEditApply);
                break;
        }
    }

    /// <summary>
    /// Set when the player confirms and cleared as soon as step 4 has written it.
    /// </summary>
    private DeckEditData? pendingCopy;

    /// <summary>
    /// The copy is of the deck as it is shown, unsaved changes and all, so that what the question showed is what is written.
    /// </summary>
    private DeckEditData copyOfShownDeck() => (shownDeck ?? DeckEditData.create(selectDeckNo)).copyTo(copyDstDeckNo);

    /// <summary>
    /// The copy enters the cache before showDecks, which hands that cache to the displayer. Copying
    /// deck 2 onto 5 replaces entry 5, makes 5 the selected deck and asks for its page.
    /// </summary>
    private void writeCopy(DeckEditData copy)
    {
        cacheDeckEditDataDic[copyDstDeckNo] = copy;
        manager?.setEditData(copy);
        selectDeckNo = copyDstDeckNo;
        showDecks();
        deckMembarListPanelUIDisplayer.showRequestDeck(copyDstDeckNo);
    }

    /// <summary>The look that both kinds of placing share.</summary>
    private void setRelocationLook(ulong header)
    {
        uiController?.setButtonVisible(Button.Cancel, true);
        setArrowsVisible(false);
        showOK(ML.framework.button.DECIDE, isEnable: true);
        setVisible(Visible.HeaderNormal, false);
        setVisible(Visible.HeaderRelocation, true);
        uiController?.setHeaderText(message(header), "");
        uiController?.setButtonVisible(Button.Relocation, false);
        uiController?.setButtonVisible(Button.SupportRemove, false);
        uiController?.setButtonVisible(Button.SupportSearch, false);
    }

    private void showOK(ulong label, bool isEnable)
    {
        uiController?.setButtonVisible(Button.OK, true);
        uiController?.setOKButtonText(label);
        uiController?.setOKButtonEnable(isEnable);
    }

    private void setArrowsVisible(bool visible)
    {
        deckMembarListPanelUIDisplayer.setButtonVisible(Panels.ChangeArrow_L, visible);
        deckMembarListPanelUIDisplayer.setButtonVisible(Panels.ChangeArrow_R, visible);
    }

    /// <summary>
    /// The indicator is a counter, not a switch, so each +1 needs its own -1. Without a hub the
    /// call does nothing.
    /// </summary>
    private static void changeLoadingIndicator(int by)
    {
        if (FwUISSManager.findHub()?.systemUI is { } system)
            system.LoadingIndicatorCounter += by;
    }

    /// <summary>
    /// Falls back to an empty string when there is no message manager or no text for the label.
    /// </summary>
    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
