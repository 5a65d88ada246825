/*
 * The control set builds three widgets for each player while loading, and listens for control
 * messages from awake until it is destroyed. After a start, the In state waits for the animation
 * and the widgets before it becomes Stay; after a stop, the Out state waits for the animation,
 * then stops the widgets and hides the set. The starting, stopping and placing helpers at the end
 * also serve the player-count changes in the class's other half, and all work on the same three
 * arrays indexed by player.
 */
namespace Lorvane.Game.Screens;

// Making the twelve widgets, and the root's states.
public sealed partial class CmnOperationUI
{
    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Out, stateOut);
        _stateCtrl.registerIdle(State.End);
        // Paired with the detach in callbackDestroyed, which must name the same message type and
        // method.
        FwMessagingSystemManager.Instance?.attachListener(typeof(AppOperationCtrlMessage), callbackOperationCtrlMessage);
    }

    protected override void processLoad()
    {
        base.processLoad();
        for (var i = 0; i < PlayerMax; i++)
        {
            // The place is found by adding the player index, so the four places of a kind must
            // stay consecutive in PosObjType: for index 2, Vpad1P + 2 is 3, Vpad3P.
            _vpadUIs[i] = instantiate<CmnVpadUI>(PrefabType.Vpad, PosObjType.Vpad1P + i);
            _separateUIs[i] = instantiate<CmnSeparateUI>(PrefabType.Separate, PosObjType.Separate1P + i);
            _skillUIs[i] = instantiate<CmnSkillUI>(PrefabType.Skill, PosObjType.Skill1P + i);
        }
    }

    /// <summary>
    /// A widget that could not be made is null and counts as ready, so a missing template does not
    /// block loading.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && widgets().All(widget => widget.OrNull()?.isScriptReady() != false);

    protected override void callbackDestroyed()
    {
        FwMessagingSystemManager.Instance?.detachListener(typeof(AppOperationCtrlMessage), callbackOperationCtrlMessage);
        base.callbackDestroyed();
    }

    // Only the widgets that show are waited for: the others were stopped on purpose and never reach their stay.
    private void stateIn()
    {
        if (isPlayingAnimation())
            return;

        // A gesture widget in its Input state is neither ended nor staying, so a gesture still
        // held during the opening keeps the set in In until it is over.
        bool allStaying = Enumerable.Range(0, PlayerMax).All(i =>
            settled(_vpadUIs[i].OrNull()?.isEnd(), _vpadUIs[i].OrNull()?.isStay())
            && settled(_separateUIs[i].OrNull()?.isEnd(), _separateUIs[i].OrNull()?.isStay())
            && settled(_skillUIs[i].OrNull()?.isEnd(), _skillUIs[i].OrNull()?.isStay()));
        if (allStaying)
            _stateCtrl.changeState(State.Stay);
    }

    // A widget that is missing, stopped or staying holds nothing up.
    private static bool settled(bool? isEnd, bool? isStay) => isEnd != false || isStay == true;

    private void stateOut()
    {
        if (isPlayingAnimation())
            return;

        // Stopping waits for the animation to finish, so the widgets keep working while the set
        // moves out.
        for (var i = 0; i < PlayerMax; i++)
            forEachWidget(i, stop: true);
        _stateCtrl.hide(State.End);
    }

    private void forEachWidget(int player, bool stop)
    {
        var type = (AppDef.PlayerType)player;
        if (stop)
        {
            _vpadUIs[player].OrNull()?.startOut();
            _separateUIs[player].OrNull()?.startOut();
            _skillUIs[player].OrNull()?.startOut();
            return;
        }

        // A widget already running is started again too: it is dressed for the player and put back
        // to its stay state.
        _vpadUIs[player].OrNull()?.startIn(type);
        _separateUIs[player].OrNull()?.startIn(type);
        _skillUIs[player].OrNull()?.startIn(type);
    }

    /// <summary>
    /// Moves one player's widgets and leaves the others where they are; both callers have stopped
    /// the others by then.
    /// </summary>
    private void placeSolo(int player)
    {
        place(_vpadUIs[player], PosObjType.VpadSolo);
        place(_separateUIs[player], PosObjType.SeparateSolo);
        place(_skillUIs[player], PosObjType.SkillSolo);
    }

    /// <summary>Moves a widget under another place, keeping where it sits in its parent.</summary>
    private void place(Component? widget, PosObjType positionType)
    {
        if (widget.OrNull() is { } moved && posObject(positionType) is { } parent)
            moved.Transform.SetParent(parent, keepWorldPose: false);
    }

    private Transform? posObject(PosObjType type) => _posObjects.slot((int)type);

    /// <summary>
    /// Holds nulls for widgets not made, so callers must check each entry.
    /// </summary>
    private IEnumerable<FwScriptBase?> widgets() => [.. _vpadUIs, .. _separateUIs, .. _skillUIs];
}
