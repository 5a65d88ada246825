using Lorvane.Game.Network.Quest;
using Lorvane.Game.Talk;

namespace Lorvane.Game.Screens.Quest;

// A story stage of an event: its scene plays over the window, the server is told it was read, and the window is rebuilt with
// the stages' new states while the scene is still on.
public sealed partial class EventQuestInfoScreenUIController
{
    private TalkEventManager? _talkEventManager;
    private QuestReadStory? _questReadStory;
    private Action<bool>? _talkEventTopicCallback;
    private bool _isTalkEventEndPending;

    /// <summary>Plays the selected stage's story, if it has one; the topic callback hides the topic bar meanwhile.</summary>
    public void startTalkEvent(Action<bool> topicCallback)
    {
        uint stageId = getDecideId();
        if (StageStory.talkOf(stageId) is not { } talk)
            return;

        _questReadStory = StageStory.play(talk, stageId);
        _talkEventTopicCallback = topicCallback;
        topicCallback(false);
        _isTalkEventEndPending = false;
        FwMessage2Base.create<HomeFooterButtonCtrlMessage.DisableFooterButton>().send();
        _stateCtrl.changeState(State.TalkEventStart);
    }

    /// <summary>
    /// The story has ended. A story skipped before the window was rebuilt ends once the rebuilt window is up, so that the refresh
    /// is never dropped and the new states show.
    /// </summary>
    public void endTalkEvent()
    {
        if (currentState is State.TalkEventStart or State.TalkEventRequestWait or State.In or State.BannerIn)
        {
            _isTalkEventEndPending = true;
            return;
        }

        _stateCtrl.changeState(State.TalkEventEnd);
    }

    /// <summary>The story player is set up with the window, so that its scenes are known by the time a stage is chosen.</summary>
    private void prepareStoryPlayer() =>
        _talkEventManager = SceneObject.GetComponent<TalkEventManager>() ?? SceneObject.AddComponent<TalkEventManager>();

    private void registerStoryStates()
    {
        _stateCtrl.registerState(State.TalkEventStart, stateTalkEventStart);
        _stateCtrl.registerState(State.TalkEventRequestWait, stateTalkEventRequestWait);
        _stateCtrl.registerState(State.TalkEventEnd, stateTalkEventEnd);
    }

    private void stateTalkEventStart()
    {
        if (_questReadStory?.IsSuccess != true)
            return;

        _questRequest?.retry();
        _stateCtrl.changeState(State.TalkEventRequestWait);
    }

    private void stateTalkEventRequestWait()
    {
        if (_questRequest?.IsSuccess == true)
            startIn();
    }

    private void stateTalkEventEnd()
    {
        StageStory.tellPaid(_questReadStory);
        _questReadStory = null;
        SoundAcc.playSoundRequest("BGM_MENU_QUEST", null);
        FwMessage2Base.create<HomeFooterButtonCtrlMessage.EnableFooterButton>().send();
        _talkEventTopicCallback?.Invoke(true);
        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>After the window came in again: an end that came early is handled now.</summary>
    private bool takePendingStoryEnd()
    {
        if (!_isTalkEventEndPending)
            return false;

        _isTalkEventEndPending = false;
        _stateCtrl.changeState(State.TalkEventEnd);
        return true;
    }
}
