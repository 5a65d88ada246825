/*
 * Decides which per-frame hooks a script receives and whether a pause holds them back. Wanted
 * hooks are kept as bits in _updateFlag and reach FwScriptManager only once the script is ready;
 * from then on setUpdateFlag and setScriptKind keep the registrations in step. A paused script
 * stays registered, and its wrapped handlers skip the hook. Pauses nest through _pauseCount, which
 * also records whether the script is registered for pausing.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Framework;

// Per-frame updates and pausing.
public abstract partial class FwScriptBase
{
    private const int PauseNotRegistered = -1;

    /// <summary>
    /// Shared instances, because a removal must name the same handler that was registered.
    /// </summary>
    private static readonly Action<FwScriptBase> _pause_ = script => script.pauseScript(true);
    private static readonly Action<FwScriptBase> _resume_ = script => script.pauseScript(false);

    // By update type.
    private static readonly Action<FwScriptBase>[] _updateMethods =
    [
        unlessPaused(script => script.processUpdate()),
        unlessPaused(script => script.processLateUpdate()),
        unlessPaused(script => script.processLastUpdate()),
        unlessPaused(script => script.processFixedUpdate()),
    ];

    private ScriptKind _scriptKind;
    /// <summary>
    /// The hooks that are wanted, whether or not they are registered yet.
    /// </summary>
    private FwBitFlag _updateFlag;
    private bool _isPauseNG;
    /// <summary>
    /// -1 is not registered for pausing, 0 is running, and above 0 is the number of pauses in
    /// force.
    /// </summary>
    private int _pauseCount = PauseNotRegistered;

    /// <summary>
    /// The per-frame hooks that the script's template switches on, for a script that leaves them to its template rather than
    /// choosing them in its own steps.
    /// </summary>
    [Stored]
    public List<UpdateType> _templateUpdateTypes { get; set; } = [];

    /// <summary>
    /// Indexed by the enum value, so the table must keep the order of UpdateType. The entries are
    /// built once, which lets a removal find the handler that was registered.
    /// </summary>
    public static Action<FwScriptBase> getUpdateMethod(UpdateType type) => _updateMethods[(int)type];

    /// <summary>Chooses the per-frame hooks that this script wants. Takes effect once it has started up.</summary>
    public void setUpdateFlag(UpdateType type, bool isOn)
    {
        // Before the script is ready the wish is only noted; beginUpdates registers it later.
        if (_updateFlag.setFlag(updateTypeToFlag(type), isOn) && isScriptReady())
            setRegistered(type, isOn);
    }

    // Before the script's own wake-up, so that its steps may still switch a hook off again.
    private void applyTemplateUpdateTypes()
    {
        foreach (var type in _templateUpdateTypes)
            setUpdateFlag(type, true);
    }

    /// <summary>
    /// Counts the bits that are on: Update (1) and FixedUpdate (8) give 9, which has two. Hooks
    /// still waiting for start-up are included.
    /// </summary>
    public int getRegisterUpdateMethodCount() => (int)uint.PopCount(_updateFlag.getUintFlag());

    public ScriptKind getScriptKind() => _scriptKind;

    public void setScriptKind(ScriptKind kind)
    {
        if (kind == _scriptKind)
            return;

        // Nothing is registered under a kind before the script is ready, so storing the new one is
        // enough.
        if (!isScriptReady())
        {
            _scriptKind = kind;
            return;
        }

        // Removal looks under _scriptKind, so it has to come before the new kind is stored, and
        // registration after. The pause count is left alone, so a paused script stays paused
        // across the change.
        removeUpdateMethods();
        if (_pauseCount != PauseNotRegistered)
        {
            FwScriptManager.Instance?.removeScriptPauseMethod(_scriptKind, this, _pause_, _resume_);
            FwScriptManager.Instance?.registerScriptPauseMethod(kind, this, _pause_, _resume_);
        }

        _scriptKind = kind;
        registerUpdateMethods();
    }

    public bool isPaused() => _pauseCount > 0;

    /// <summary>Makes the script refuse pauses, and ends any that it is in.</summary>
    public virtual void setPauseNG(bool isNG)
    {
        // While this is set, pauseScript ignores both pauses and resumes. Set before start-up, it
        // also keeps the script from registering for pauses.
        _isPauseNG = isNG;
        if (isNG)
            forceResumePause();
    }

    /// <returns>Whether the script was paused.</returns>
    public virtual bool forceResumePause()
    {
        if (!isPaused())
            return false;

        // Drops all nested pauses at once: from 3 to 0 with a single callback. The count changes
        // first, so isPaused is already false inside the callback.
        _pauseCount = 0;
        callbackPauseScript(false);
        return true;
    }

    protected virtual void processUpdate() { }

    protected virtual void processLateUpdate() { }

    protected virtual void processLastUpdate() { }

    protected virtual void processFixedUpdate() { }

    /// <summary>Only the outermost pause and its resume get here.</summary>
    protected virtual void callbackPauseScript(bool isPause) { }

    private static Action<FwScriptBase> unlessPaused(Action<FwScriptBase> hook) => script =>
    {
        // Tested at each call, so a pause or resume needs no change to the registrations.
        if (!script.isPaused())
            hook(script);
    };

    private void registerUpdateMethods() => setAllRegistered(true);

    private void removeUpdateMethods() => setAllRegistered(false);

    private void setAllRegistered(bool isRegistered)
    {
        for (var type = UpdateType.Update; type < UpdateType.__Count__; type++)
        {
            if (_updateFlag.isOn(updateTypeToFlag(type)))
                setRegistered(type, isRegistered);
        }
    }

    private void setRegistered(UpdateType type, bool isRegistered)
    {
        // A script that is no longer alive takes the removal branch even when asked to register,
        // so it is not added to the manager again.
        if (isRegistered && this.IsAlive())
            FwScriptManager.Instance?.registerScriptUpdateMethod(type, _scriptKind, this, getUpdateMethod(type));
        else
            FwScriptManager.Instance?.removeScriptUpdateMethod(type, _scriptKind, this, getUpdateMethod(type));
    }

    private void registerPauseMathod()
    {
        if (_pauseCount != PauseNotRegistered || _isPauseNG)
            return;

        FwScriptManager.Instance.registerScriptPauseMethod(_scriptKind, this, _pause_, _resume_);
        _pauseCount = 0;
    }

    private void removePauseMathod()
    {
        // A script destroyed before it finished starting up was not registered, so there is
        // nothing to take back.
        if (_pauseCount == PauseNotRegistered)
            return;

        FwScriptManager.Instance.removeScriptPauseMethod(_scriptKind, this, _pause_, _resume_);
        _pauseCount = PauseNotRegistered;
    }

    /// <summary>
    /// Two pauses and two resumes take the count 0, 1, 2, 1, 0, with callbacks only at the first
    /// and last step. A surplus resume at 0 is ignored, which keeps the count from reaching -1, the
    /// mark for not registered.
    /// </summary>
    private void pauseScript(bool isPause)
    {
        if (_isPauseNG)
            return;

        if (isPause)
        {
            // Called before the count rises, so isPaused is still false inside this callback.
            if (_pauseCount == 0)
                callbackPauseScript(true);

            _pauseCount++;
        }
        else if (isPaused() && --_pauseCount == 0)
        {
            callbackPauseScript(false);
        }
    }
}
