/*
 * Runs the screen on which a player chooses between flying alone and flying with others, and moves
 * on once the choice is settled. The UI controller owns the choices and the room request; this
 * screen drives it through updateProc, first from loadWait and then from stateMenuTop. When the
 * controller reports Decide, the screen opens the formation of the current room or the list of
 * rooms to join. The step of _stateCtrl is the shared guard: 0 while a choice is open, 1 once a
 * change of screen is under way.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

public sealed class MultiplayScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>
    /// Copied to _questID in load, so it has to be set before the screen loads.
    /// </summary>
    public uint _selectStageId = 0xFFFFFFFF;
    public bool _isBattleEnd;

    public override GameScreenBase createScreen() => new MultiplayScreen(this);
}

/// <summary>
/// The last step before the pre-battle room: fly a stage alone, in an offline room of one, or with others, by opening a room that
/// other pilots find or by joining one of theirs.
/// </summary>
public sealed partial class MultiplayScreen : FadeOutScreenBase<MultiplayScreenOpenData>
{
    /// <summary>
    /// There is a single state, so it is the step that tells whether the screen has already been
    /// left.
    /// </summary>
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.MultiplayTop);
    private MultiplayScreenUIController? _multiplayUIController;
    private uint _questID = 0xFFFFFFFF;
    private QuestHuds? _huds;

    public MultiplayScreen(MultiplayScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Quest/Multiplay/Prefabs/Pf_Multiplay_Lay");

    public enum State
    {
        MultiplayTop,
    }

    public MultiplayScreenUIController? controller => _multiplayUIController;

    public uint questId => _questID;

    public override void initialize()
    {
        _stateCtrl.registerState(State.MultiplayTop, stateMenuTop);
    }

    public override void load(uint loadStep)
    {
        // Read first, because the background and the UI controller below both take the stage from
        // it.
        _questID = getScreenOpenData()._selectStageId;
        // The choice stands on the set of the room it leads to.
        loadBG(new MultiPlayBgScreenOpenData(MultiPlayBgScreen.bgIdOf(_questID)));
        reserveHud<HomeFooterHudScreen>();
        reserveHud<HomeTopicHudScreen>();
        reserveHud<PlayerStatusHudScreen>();
        _multiplayUIController = getUIController<MultiplayScreenUIController>();
        _multiplayUIController?.startLoad(_questID, onClickTopicButton);
        _multiplayUIController?.SceneObject.SetActive(true);
    }

    public override bool loadWait(uint loadStep)
    {
        // The controller's states move from Load to LoadEnd only when updated, and stateMenuTop
        // does not do that until the screen runs; without this call the wait would not end.
        _multiplayUIController?.updateProc();
        // A missing controller does not hold up loading: null == false is false, so the base class
        // alone decides.
        return _multiplayUIController?.isScriptReady() == false || base.loadWait(loadStep);
    }

    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        showBG(isAnimation: false);
        // Must follow loading, as it moves the controller out of LoadEnd, the state that loadWait
        // waits for.
        _multiplayUIController?.startIn();
        _huds = new QuestHuds(this, HomeFooterHudUIController.eTab.Quest) { topicText = QuestText.message(ML.home.multiplay.MULTIPLAY_SELECT_TITLE) };
        _huds.update();
    }

    public override void update()
    {
        _huds?.update();
        _stateCtrl.update();
    }



    public override void onClose()
    {
        _huds?.hideAll();
        hideBG(isAnimation: false);
        _multiplayUIController?.SceneObject.SetActive(false);
    }

    public override void release() => _multiplayUIController?.cleanUp();

    /// <summary>The topic's back button leads from the co-op choice back to the first choice, and from there to the quest screens.</summary>
    public void onClickTopicButton(MultiplayScreenUIController.State state) =>
        reserveHud<HomeTopicHudScreen>(state == MultiplayScreenUIController.State.MultiTopStay ? onClickTopicMulti : onClickTopicBack);

    /// <summary>
    /// Returns to the screen that matches the stage's type, and sets the step to 1 so that a second
    /// press, or a decision in stateMenuTop, cannot start another change of screen.
    /// </summary>
    private void onClickTopicBack(long type, long param0, long param1, bool isLongTap)
    {
        if (_stateCtrl.getStateStep() > 0)
            return;

        var openData = getScreenOpenData();
        switch (AppDef.getStageType(openData._selectStageId))
        {
            case AppDef.StageType.Quest:
                changeScreen(new QuestSetScreenOpenData { _selectWorldId = openData._selectStageId, _isBattleEnd = openData._isBattleEnd });
                _stateCtrl.setStep(1);
                break;
            case AppDef.StageType.Event:
                changeScreen(new EventQuestInfoScreenOpenData { _selectEventId = openData._selectStageId, _isBattleEnd = openData._isBattleEnd });
                _stateCtrl.setStep(1);
                break;
        }

        playSE_Cancel();
    }

    private void onClickTopicMulti(long type, long param0, long param1, bool isLongTap)
    {
        // Goes back to the first choice within this screen: startIn clears both choices and hands
        // the topic button back to onClickTopicBack.
        _multiplayUIController?.startIn();
        playSE_Cancel();
    }

    private void stateMenuTop()
    {
        if (_stateCtrl.getStateStep() > 0)
            return;

        _multiplayUIController?.updateProc();
        if (_multiplayUIController?.isDecide() != true)
            return;

        // Solo and Recruit both take this branch. A solo choice leaves the recruit type at
        // __Count__, which is not Join, and in both cases the room was joined before Decide.
        if (_multiplayUIController.getRecruitType() != MultiplayScreenUIController.RecruitType.Join)
        {
            if (FwMultiplayManager.CurrentRoom is { } room)
                RoomHandOver.openFormation(this, room, isRescue: false);
        }
        else
        {
            changeScreen(new MultiplayRecruitScreenOpenData { _selectQuestId = _questID });
        }

        // Re-enters the same state at step 1, so the check at the top stops this method from
        // opening the next screen again on later updates.
        _stateCtrl.changeState(State.MultiplayTop, step: 1);
    }
}
