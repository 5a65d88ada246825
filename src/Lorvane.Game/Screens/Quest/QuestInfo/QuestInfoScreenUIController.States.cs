/*
 * Steps the window's state machine: registerStates binds a handler to each state that waits for
 * something, and update runs the current one until its condition holds. Opening goes through In
 * and BannerIn to Stay. A story goes through TalkEventStart and TalkEventRequestWait back to In,
 * so the window is rebuilt from fresh answers. The handlers share the pending flag, the requests
 * and the world count with the click and message handlers.
 */
namespace Lorvane.Game.Screens.Quest;

// The window's states: coming in, the story and its refresh, and going out.
public sealed partial class QuestInfoScreenUIController
{
    private void registerStates()
    {
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.BannerIn, stateBannerIn);
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.TalkEventStart, stateTalkEventStart);
        _stateCtrl.registerState(State.TalkEventRequestWait, stateTalkEventRequestWait);
        _stateCtrl.registerState(State.TalkEventEnd, stateTalkEventEnd);
        _stateCtrl.registerIdle(State.Decide, State.OpenPlanets);
        _stateCtrl.registerState(State.Out, stateOut);
        _stateCtrl.registerIdle(State.End);
    }

    private void stateIn()
    {
        if (_animator.OrNull()?.isPlayingAnimation() == true)
            return;

        windowUI?.startBanner();
        _stateCtrl.changeState(State.BannerIn);
    }

    private void stateBannerIn()
    {
        if (windowUI?.isStay() != true)
            return;

        decideButtonObject()?.SetActive(true);
        // The story ended while the window was still being rebuilt; the flag is cleared first so
        // that the end is handled once.
        if (_isTalkEventEndPending)
        {
            _isTalkEventEndPending = false;
            _stateCtrl.changeState(State.TalkEventEnd);
            return;
        }

        _stateCtrl.changeState(State.Stay);
    }

    private void stateTalkEventStart()
    {
        if (_questReadStory?.IsSuccess != true)
            return;

        // Asked again only after the read has succeeded, so that both answers come after it.
        _worldRequest?.retry();
        _questRequest?.retry();
        _stateCtrl.changeState(State.TalkEventRequestWait);
    }

    private void stateTalkEventRequestWait()
    {
        if (_worldRequest?.IsSuccess != true || _questRequest?.IsSuccess != true)
            return;

        startIn(_areaID, _questRequest, _cubeCountLimitOverDialogMethod);
    }

    private void stateTalkEventEnd()
    {
        StageStory.tellPaid(_questReadStory);
        _questReadStory = null;
        SoundAcc.playSoundRequest("BGM_MENU_QUEST", null);
        // The old count was taken before the retry: 3 then and 3 now returns to Stay, while 3 then
        // and 4 now goes to OpenPlanets.
        if (_questOpenCount == (_worldRequest?.Result?.worldDataList.Count ?? 0))
        {
            FwMessage2Base.create<HomeFooterButtonCtrlMessage.EnableFooterButton>().send();
            _stateCtrl.changeState(State.Stay);
        }
        else
        {
            _stateCtrl.changeState(State.OpenPlanets);
        }
    }

    // A faded window still takes the pointer, so once it is gone its panel and Launch are put away and the map under them answers again.
    private void stateOut()
    {
        if (_animator.OrNull()?.isOneLoopAnimationEnd() != true)
            return;

        windowUI?.startOut();
        decideButtonObject()?.SetActive(false);
        _stateCtrl.changeState(State.End);
    }
}
