using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

/// <summary>
/// What the quest battle's scene and the first flight's scene share: the battle root under the loading comic, the wait for its
/// scripts, the hand-over from the fight to the result, the result between two black fades, and the wait for the room to go.
/// Each scene numbers its own states; <see cref="States"/> names the few that the shared steps move between.
/// </summary>
public abstract class InGameSceneControllerBase<TState> : FwSceneControllerBase,
    IFwMessage2Listener<InGameMessage.GoResult>
    where TState : struct, Enum
{
    /// <summary>The loading comic shows at least this long, however fast the battle loads.</summary>
    public const float GUIDE_TIME = 3.0f;

    /// <summary>The states the shared steps lead to; the base runs those of the battle's build, its result and the room's leaving.</summary>
    protected readonly record struct SceneStates(TState InitManager, TState Guide, TState Game, TState Result, TState Disconnecting, TState End);

    protected readonly FwStateSimpleController<TState> _stateCtrl;
    protected InGameManager? _ingameManager;
    protected float _stateEndTime;
    private InGameResult? _result;

    protected InGameSceneControllerBase(TState firstState) => _stateCtrl = new(firstState);

    public TState _state => _stateCtrl.getCurrentState();

    public bool isEnd => isState(States.End);

    public InGameManager? InGameManager => _ingameManager;

    protected abstract SceneStates States { get; }

    /// <summary>The stage whose result is shown.</summary>
    protected abstract uint ResultStageId { get; }

    /// <summary>
    /// A guest flew the host's stage, not one of its own: having left the room, it goes back home, where it came from, rather than
    /// to that stage's map. The host, and a pilot flying alone, chose the stage and go back to it.
    /// </summary>
    public virtual bool isGuest => false;

    protected static IFwMultiplayRoom? Room => FwMultiplayManager.CurrentRoom;

    protected static bool IsJoined => Room?.IsJoined ?? false;

    protected static float Now => FwGameTime.getRealTime();

    protected int Step => _stateCtrl.getStateStep();

    /// <summary>Registers the scene's own states; the base has registered those it runs itself.</summary>
    protected abstract void registerStates();

    /// <summary>Called when the result has been played to its end, with the way the player left it.</summary>
    protected abstract void leaveResult(InGameResult.ExitType exitType);

    /// <summary>Called once the screen is dark, before the result is built; true when the battle leaves without one.</summary>
    protected virtual bool leaveWithoutResult() => false;

    protected override void processInitialize()
    {
        base.processInitialize();
        _stateCtrl.registerState(States.InitManager, stateInitManager);
        _stateCtrl.registerState(States.Result, stateResult);
        _stateCtrl.registerState(States.Disconnecting, stateDisconnecting);
        registerStates();
        _stateEndTime = Now + GUIDE_TIME;
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    public void receiveMessage(InGameMessage.GoResult message)
    {
        if (isState(States.Game))
            _stateCtrl.changeState(States.Result);
    }

    protected bool isState(TState state) => EqualityComparer<TState>.Default.Equals(_state, state);

    /// <summary>Builds the battle root; the next state waits for its scripts.</summary>
    protected void buildBattle(QuestStartResult? questStart, FwMultiplayTime initializeTime)
    {
        _ingameManager = SceneObject.AddComponent<InGameManager>();
        _ingameManager.setup(questStart, initializeTime);
        _stateCtrl.changeState(States.InitManager);
    }

    private void stateInitManager()
    {
        if (_ingameManager?.isScriptReady() == true)
            _stateCtrl.changeState(IsJoined ? States.Guide : States.End);
    }

    /// <summary>The screen goes dark and the battle hides its HUD; the result is built, shown, played and left.</summary>
    private void stateResult()
    {
        switch (Step)
        {
            case 0:
                ScreenFade.startFadeOut(isImmediate: false);
                _stateCtrl.nextStep();
                break;
            case 1 when !ScreenFade.isPlayingFadeInOut():
                if (leaveWithoutResult())
                    return;
                FwMessage2Manager.create<InGameMessage.VisibleResultUI>().send();
                _result = SceneObject.AddComponent<InGameResult>();
                _result.setup(ResultStageId, isGuest);
                _stateCtrl.nextStep();
                break;
            case 2 when _result?.isScriptReady() == true:
                _result.startVisible();
                ScreenFade.startFadeIn(isImmediate: false);
                _stateCtrl.nextStep();
                break;
            case 3 when !ScreenFade.isPlayingFadeInOut():
                _result?.startPlay();
                _stateCtrl.nextStep();
                break;
            case 4 when _result?.isEnd() == true:
                leaveResult(_result.getExitType());
                break;
        }
    }

    private void stateDisconnecting()
    {
        if (!IsJoined)
            _stateCtrl.changeState(States.End);
    }
}
