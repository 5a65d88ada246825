/*
 * Runs the registered script delegates from the engine's frame callbacks. A script registers a
 * delegate under an update type and a script kind. The callbacks then pass each update type to
 * invokeUpdate, which picks that type's updater from a shared array and runs it. Script processes
 * have a list of their own, run ahead of the Update pass, and pause and resume delegates wait in
 * two further sets until pauseScript is called.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Framework;

/// <summary>Carries the engine's per-frame calls to every <see cref="FwScriptBase"/>, kind by kind.</summary>
public partial class FwScriptManager : FwScriptSingletonBase<FwScriptManager>
{
    private readonly FwScriptUpdater _scriptProcessDelegate = new();
    /// <summary>
    /// Indexed by the numeric value of UpdateType through updatersOf, so a value outside 0 to 3
    /// throws an IndexOutOfRangeException.
    /// </summary>
    private readonly FwScriptUpdaterKinds[] _scriptUpdaters = [new(), new(), new(), new()];
    private readonly FwScriptUpdaterKinds _pauseDelegates = new();
    private readonly FwScriptUpdaterKinds _resumeDelegates = new();

    /// <summary>The pass that started last, for inspection.</summary>
    public UpdateType _invokeUpdateType { get; private set; }

    public void registerScriptProcess(FwScriptBase target, Action<FwScriptBase> scriptProcess) =>
        _scriptProcessDelegate.register(target, scriptProcess);

    public void removeScriptProcess(FwScriptBase target, Action<FwScriptBase> scriptProcess) =>
        _scriptProcessDelegate.remove(target, scriptProcess);

    public void registerScriptUpdateMethod(UpdateType updateType, ScriptKind scriptKind, FwScriptBase target, Action<FwScriptBase> updateMethod) =>
        updatersOf(updateType).register(scriptKind, target, updateMethod);

    public void removeScriptUpdateMethod(UpdateType updateType, ScriptKind scriptKind, FwScriptBase target, Action<FwScriptBase> updateMethod) =>
        updatersOf(updateType).remove(scriptKind, target, updateMethod);

    /// <summary>
    /// Both delegates go in under one kind, so that a later pauseScript call for that kind can
    /// reach either half of the pair.
    /// </summary>
    public void registerScriptPauseMethod(
        ScriptKind scriptKind, FwScriptBase target, Action<FwScriptBase> pauseMethod, Action<FwScriptBase> resumeMethod)
    {
        _pauseDelegates.register(scriptKind, target, pauseMethod);
        _resumeDelegates.register(scriptKind, target, resumeMethod);
    }

    public void removeScriptPauseMethod(
        ScriptKind scriptKind, FwScriptBase target, Action<FwScriptBase> pauseMethod, Action<FwScriptBase> resumeMethod)
    {
        _pauseDelegates.remove(scriptKind, target, pauseMethod);
        _resumeDelegates.remove(scriptKind, target, resumeMethod);
    }

    /// <summary>
    /// Runs the pause or the resume delegates of the listed kinds, in array order. No paused state
    /// is kept here, so a repeated call, or a kind listed twice, runs them again.
    /// </summary>
    public void pauseScript(ScriptKind[] pauseScriptKinds, bool isPause)
    {
        foreach (var kind in pauseScriptKinds)
            (isPause ? _pauseDelegates : _resumeDelegates).update(kind);
    }

    public void invokeUpdate(UpdateType updateType)
    {
        // Set before the pass so that the delegates can read which one they are in. It keeps its
        // value afterwards.
        _invokeUpdateType = updateType;
        updatersOf(updateType).update();
    }

    /// <summary>
    /// Sums the four update types. Script processes and pause or resume delegates are not counted.
    /// </summary>
    public int getUpdateMethodCount() => _scriptUpdaters.Sum(updaters => updaters.getDelegateCount());

    public int getUpdateMethodCount(UpdateType updateType) => updatersOf(updateType).getDelegateCount();

    public int getUpdateMethodCount(ScriptKind scriptKind) => _scriptUpdaters.Sum(updaters => updaters.getDelegateCount(scriptKind));

    public int getUpdateMethodCount(UpdateType updateType, ScriptKind scriptKind) => updatersOf(updateType).getDelegateCount(scriptKind);

    public Registration? getUpdateMethod(UpdateType updateType, ScriptKind scriptKind, int index) =>
        updatersOf(updateType).getDelegate(scriptKind, index);

    // The developer windows ask for timings, but none are collected.
    public void setCheckPerformance(bool check) { }

    public long getPerformanceTicks(UpdateType? updateType = null, ScriptKind? scriptKind = null, int? index = null) => 0;

    // Not the singleton's: the manager keeps the default kind, and must never take itself for a duplicate.
    protected override void processAwake() { }

    protected override void callbackUpdate()
    {
        // The clock moves first, so that script processes and Update delegates both run after this
        // frame's time step.
        FwGameTime.update();
        _scriptProcessDelegate.update();
        invokeUpdate(UpdateType.Update);
    }

    /// <summary>
    /// LastUpdate has no engine callback of its own. It follows LateUpdate here, which lets a
    /// script such as the task manager act after the other passes of the frame.
    /// </summary>
    protected override void callbackLateUpdate()
    {
        invokeUpdate(UpdateType.LateUpdate);
        invokeUpdate(UpdateType.LastUpdate);
    }

    protected override void callbackFixedUpdate() => invokeUpdate(UpdateType.FixedUpdate);

    private FwScriptUpdaterKinds updatersOf(UpdateType updateType) => _scriptUpdaters[(int)updateType];
}
