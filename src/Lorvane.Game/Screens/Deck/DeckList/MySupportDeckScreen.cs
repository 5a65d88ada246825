using Button = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eButton;
using Panels = Lorvane.Game.Screens.Deck.DeckMembarListPanelUIDisplayer.eButton;
using Visible = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eVisible;

namespace Lorvane.Game.Screens.Deck;

public sealed class MySupportDeckScreenOpenData(MySupportDeckScreenOpenData.eMode mode) : BaseDeckListScreenOpenData
{
    public enum eMode
    {
        DeckEdit = 0,
    }

    public eMode mode { get; } = mode;

    public override GameScreenBase createScreen() => new MySupportDeckScreen(this);
}

/// <summary>
/// The member the player lends to others: one panel, as the deck list draws it, with OK and Cancel. OK saves it as the
/// player's support member; leaving with changes asks first. It always goes back to the profile it came from.
/// </summary>
public sealed class MySupportDeckScreen : DeckPanelScreenBase<MySupportDeckScreenOpenData, MySupportDeckScreen.eState>
{
    /// <summary>The support deck's number, whatever number of decks there is.</summary>
    public const uint SUPPORT_DECK_NO = 99;

    private const uint PageCount = 100;

    public MySupportDeckScreen(MySupportDeckScreenOpenData openData)
        : base(openData, eState.Edit, SUPPORT_DECK_NO)
    {
    }

    public enum eState
    {
        Edit = 0,
        DeckEditApply = 1,
    }

    protected override ulong topicMsgKey => ML.home.deckList.TOPIC_SUPPORT_DECKLIST;

    protected override DeckMembarListPanelUIDisplayer.SetupData panelSetupData => new(DeckMembarListPanelUIDisplayer.eMode.SupportEdit, PageCount, isCanIconClick: true);

    public override void initialize()
    {
        base.initialize();
        stateCtrl.registerState(eState.Edit, state_Edit);
        stateCtrl.registerState(eState.DeckEditApply, state_DeckEditApply);
    }

    /// <summary>An edit carried back from a list goes on; else the member of the player's profile is shown.</summary>
    public override void load(uint loadStep)
    {
        base.load(loadStep);
        var deck = manager is { isEditNow: true, deckData: { isMySupportDeck: true } edited } ? edited : DeckEditData.createMySuportDeck(SUPPORT_DECK_NO);
        stateCtrl.changeState(eState.Edit);
        showFirstDeck(deck);
        deckMembarListPanelUIDisplayer.updateDisp();
        deckMembarListPanelUIDisplayer.setButtonVisible(Panels.ChangeArrow_L, false);
        deckMembarListPanelUIDisplayer.setButtonVisible(Panels.ChangeArrow_R, false);
        foreach (var hidden in new[] { Button.SupportRemove, Button.SupportSearch, Button.DeckCopy, Button.Relocation, Button.DeckClear })
            uiController?.setButtonVisible(hidden, false);
        uiController?.setVisible(Visible.DeckName, false);
        uiController?.setVisible(Visible.DeckPage, false);
        uiController?.setVisible(Visible.HeaderNormal, false);
        uiController?.setVisible(Visible.HeaderRelocation, false);
        uiController?.setVisible(Visible.RelocationCursol, false);
        uiController?.setVisible(Visible.HeaderEdit, true);
        stateCtrl.update();
    }

    private void state_Edit()
    {
        if (stateCtrl.getStateStep() != 0)
            return;

        uiController?.setButtonVisible(Button.Cancel, true);
        uiController?.setButtonVisible(Button.OK, true);
        uiController?.setOKButtonText(ML.framework.button.DECIDE);
        uiController?.setOKButtonEnable(true);
        stateCtrl.nextStep();
    }

    /// <summary>Saves the member and goes back to the profile.</summary>
    private void state_DeckEditApply()
    {
        if (!stepDeckEditApply(stateCtrl, () => shownDeck, handOverShownDeck, cacheDeckDataEditServerSync, () => deckMembarListPanelUIDisplayer.updateDeckData(cacheDeckEditDataDic)))
            return;

        leave();
        stateCtrl.nextStep();
    }

    /// <summary>A member that the keeper is not already editing is handed over when the server has not seen it.</summary>
    private void handOverShownDeck()
    {
        if (manager is { isEditNow: false } decks && shownDeck is { isSrcServerData: false } deck)
            decks.setEditData(deck);
    }

    protected override void onButtonClick(Button button)
    {
        FwDebugLog.PrintFormat("onButtonClick {0}", button);
        switch (button)
        {
            case Button.Cancel:
                playSE_Cancel();
                leaveAskingFirst();
                break;
            case Button.OK:
                playSE_Decie();
                if (shownDeck is { } deck && deck.checkApplyErrorDataList().Any())
                {
                    openDialog(new DeckMembarSetErrorDialog(DeckMembarSetErrorDialog.eMode.Support,
                        FwUISSManager.MessageManager?.getMessage(ML.home.deckList.DECK_MEMBAR_SET_ERROR_2) ?? "", null));
                    return;
                }

                if (stateCtrl.getCurrentState() == eState.Edit)
                    stateCtrl.changeState(eState.DeckEditApply);
                else
                    FwDebugLog.PrintWarningFormat("Invalid State {0}", stateCtrl.getCurrentState());
                break;
        }
    }

    protected override void onClickTopicBackButton()
    {
        playSE_Cancel();
        leaveAskingFirst();
    }

    /// <summary>Leaves at once without changes; with changes only after the player agrees to drop them.</summary>
    private void leaveAskingFirst() => whenChangesDropped(leave);

    private void leave()
    {
        manager?.editCancel();
        setFadeOut();
        backScreen();
    }

    protected override void cacheDeckDataEditServerSync()
    {
        if (DeckEditData.createMySuportDeck(SUPPORT_DECK_NO) is { } fresh)
            cacheDeckEditDataDic[SUPPORT_DECK_NO] = fresh;
        deckMembarListPanelUIDisplayer.updateDeckData(cacheDeckEditDataDic);
    }

    /// <summary>A tap on the member's pilot, ship or a cube slot opens the list that fills that place.</summary>
    protected override void onMemberIconTap(DeckEditData deck, IconEventMessage.IconClickParam click) =>
        openPlaceList(deck, click, isShipMotifChecked: false, isBattleMode: false);
}
