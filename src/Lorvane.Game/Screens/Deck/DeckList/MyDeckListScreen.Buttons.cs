using Lorvane.Game.Screens.Room;
using Button = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eButton;
using Panels = Lorvane.Game.Screens.Deck.DeckMembarListPanelUIDisplayer.eButton;

namespace Lorvane.Game.Screens.Deck;

// The buttons under the deck, paging, and the ways out. Unsaved changes are never dropped without asking.
public sealed partial class MyDeckListScreen
{
    private uint copyDstDeckNo;

    protected override void onButtonClick(Button button)
    {
        FwDebugLog.PrintFormat("onButtonClick {0}", button);
        switch (button)
        {
            case Button.OK:
                playSE_Decie();
                onClickOK();
                break;
            case Button.Cancel:
                playSE_Cancel();
                if (stateCtrl.getCurrentState() == eState.RelocationSupporter)
                    manager?.setSelectSupportUser(null);
                whenChangesDropped(() => stateCtrl.changeState(eState.View));
                break;
            case Button.DeckCopy:
                playSE_Decie();
                stateCtrl.changeState(eState.DeckCopy);
                break;
            case Button.DeckClear:
                playSE_Decie();
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OkCancel, ML.framework.common.ATTENTION, message(ML.home.deckList.DECK_CLEAR_DIALOG_TEXT), result =>
                {
                    if (result != GeneralDialog.eResult.OK)
                        return;

                    cacheDeckEditDataDic[selectDeckNo] = DeckEditData.createClearData(selectDeckNo);
                    showDecks();
                    stateCtrl.changeState(eState.Edit);
                }));
                break;
            case Button.Relocation:
                playSE_Decie();
                if (shownDeck?.isDarty == true)
                    openEditCancelDialog(() => stateCtrl.changeState(eState.View));
                else
                    stateCtrl.changeState(eState.Relocation);
                break;
            case Button.SupportSearch:
                playSE_Decie();
                manager?.setEditData(shownDeck);
                changeScreen(new SupportMembarListScreenOpenData());
                break;
            case Button.SupportRemove:
                playSE_Decie();
                if (shownDeck is not { } deck)
                    break;

                deck.removeSupporterMembar();
                manager?.setEditData(deck);
                showDecks();
                stateCtrl.changeState(eState.Edit);
                break;
        }
    }

    /// <summary>A deck that cannot be saved says why and stays; else OK saves, or in a room's view chooses the deck to fly.</summary>
    private void onClickOK()
    {
        if (shownDeck is { } deck && applyErrorDialog(deck) is { } caution)
        {
            openDialog(caution);
            return;
        }

        switch (stateCtrl.getCurrentState())
        {
            case eState.View when openData.isBattleMode:
                stateCtrl.changeState(eState.UseDeckApply);
                break;
            case eState.View:
                FwDebugLog.PrintWarning("Not BattleMode!!");
                break;
            case eState.Edit or eState.Relocation or eState.RelocationSupporter:
                stateCtrl.changeState(eState.DeckEditApply);
                break;
            default:
                FwDebugLog.PrintWarningFormat("Invalid State {0}", stateCtrl.getCurrentState());
                break;
        }
    }

    /// <summary>The caution for a deck with a problem: the front alone when it is incomplete, else a line for each position.</summary>
    public static DeckMembarSetErrorDialog? applyErrorDialog(DeckEditData deck)
    {
        var errors = deck.checkApplyErrorDataList().ToList();
        if (errors.Count == 0)
            return null;
        if (errors.Any(error => error.playerType == AppDef.PlayerType.Player1))
            return new DeckMembarSetErrorDialog(DeckMembarSetErrorDialog.eMode.Normal, message(ML.home.deckList.DECK_MEMBAR_SET_ERROR_1), null);

        var format = message(ML.home.deckList.DECK_MEMBAR_SET_ERROR_2_INFO);
        var lines = string.Concat(errors.Select(error =>
            "\n" + string.Format(System.Globalization.CultureInfo.InvariantCulture, format, GameTextUtility.getPlayerPosName(error.playerType), GameTextUtility.getObjectTypeName(error.type))));
        return new DeckMembarSetErrorDialog(DeckMembarSetErrorDialog.eMode.Normal, lines, message(ML.home.deckList.DECK_MEMBAR_SET_ERROR_2));
    }

    /// <summary>Every page request comes here first, so that unsaved changes are asked about before the page turns.</summary>
    private bool onMembarListButtonClickCallback(Panels type, uint deckNo)
    {
        playSE_Decie();
        Action turn = type switch
        {
            Panels.ChangeArrow_L => () => deckMembarListPanelUIDisplayer.showRequestNextDeck(-1),
            Panels.ChangeArrow_R => () => deckMembarListPanelUIDisplayer.showRequestNextDeck(1),
            _ => () => deckMembarListPanelUIDisplayer.showRequestDeck(deckNo),
        };
        whenChangesDropped(turn);
        return true;
    }

    /// <summary>Back to the room the list came from, or to the home deck screen on the deck last shown.</summary>
    private void backToMyFormationScreen()
    {
        if (openData.isBattleMode)
            backScreen();
        else
            changeScreen(new MyFormationScreenOpenData(selectDeckNo), isWaitParentScreenEnd: true, isLeaveBackLog: false);
    }

    /// <summary>While a supporter is being placed, Back chooses another; else it leaves, asking first about unsaved changes.</summary>
    protected override void onClickTopicBackButton()
    {
        playSE_Cancel();
        if (stateCtrl.getCurrentState() == eState.RelocationSupporter)
        {
            changeScreen(new SupportMembarListScreenOpenData());
            return;
        }

        whenChangesDropped(leave);
    }

    private void leave()
    {
        manager?.editCancel();
        setFadeOut();
        backToMyFormationScreen();
    }
}
