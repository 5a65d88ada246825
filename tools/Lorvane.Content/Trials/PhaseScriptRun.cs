using Lorvane.Game.Battle;

namespace Lorvane.Content;

/// <summary>
/// Plays one boss's phase script through the battle's own script host: loaded with the common script, started, and walked from
/// full health to none, every phase that the script switches to entered once. Each call has the battle's instruction budget, so a
/// script that loops is cut off as it would be in a battle.
/// </summary>
internal sealed class PhaseScriptRun
{
    /// <summary>The steps of the walk from full health to none, each a second of the phase's time.</summary>
    private const int HealthSteps = 100;

    /// <summary>More phases than any boss has: a script that switches for ever is not walked further.</summary>
    private const int MostPhases = 64;

    private const string StoppedMark = "Enemy phase script stopped for ";
    private const string CallMark = "Phase script call ";

    // The game keeps one script state for the whole process, as a battle does; trials of several builds at once take turns in it.
    private static readonly Lock s_scriptState = new();

    private readonly PhaseScriptReceiver _receiver = new();
    private readonly List<PhaseScriptFailure> _failures = [];
    private readonly HashSet<uint> _entered = [];
    private readonly List<PhaseSwitch> _switches = [];
    private readonly List<PhaseScriptFailure> _noPhase = [];
    private string _doing = "as it loads";

    private PhaseScriptRun()
    {
    }

    public IReadOnlyList<PhaseScriptFailure> Failures => _failures;

    /// <summary>Every phase entered, in the order entered.</summary>
    public IReadOnlyCollection<uint> Entered => _entered;

    public IReadOnlyList<PhaseScriptCall> Actions => _receiver.Actions;

    public IReadOnlyList<PhaseScriptCall> GroupQuestions => _receiver.GroupQuestions;

    /// <summary>Every change of phase that the walk saw, in order.</summary>
    public IReadOnlyList<PhaseSwitch> Switches => _switches;

    /// <summary>Each time that <c>checkChangePhase</c> gave no phase, as the battle's log tells it once.</summary>
    public IReadOnlyList<PhaseScriptFailure> NoPhase => _noPhase;

    public static PhaseScriptRun Play(string common, string script, uint phaseGroup)
    {
        var run = new PhaseScriptRun();
        lock (s_scriptState)
        {
            var thread = Environment.CurrentManagedThreadId;
            void heard(LogEntry entry)
            {
                if (Environment.CurrentManagedThreadId == thread && entry.Severity >= LogSeverity.Warning)
                    run.hear(entry.Message);
            }

            var source = LuaController.ScriptSource;
            EngineLog.Written += heard;
            try
            {
                LuaController.ScriptSource = new LuaScriptTexts(new Dictionary<string, string>
                {
                    [LuaController.COMMON_SCRIPT_PATH] = common,
                    [LuaController.getPhaseScriptPath(phaseGroup)] = script,
                });
                run.walk(phaseGroup);
            }
            finally
            {
                EngineLog.Written -= heard;
                LuaController.ScriptSource = source;
                LuaController.releaseSharedState();
            }
        }

        return run;
    }

    private void walk(uint phaseGroup)
    {
        var controller = new LuaController();
        controller.initialize(_receiver, phaseGroup, $"phase group {phaseGroup}");
        try
        {
            controller.processLoadWait();
            _doing = $"in {LuaController.LUA_INITIALIZE_FUNC_NAME}";
            controller.invokeLuaInitializeFunc();
            enter(controller, 0);
            for (var step = 1; step <= HealthSteps && _entered.Count < MostPhases; step++)
            {
                _receiver.HpRatio = 1 - ((float)step / HealthSteps);
                _receiver.PhaseTime++;
                _receiver.Clock++;
                _doing = $"in {LuaController.LUA_CHECK_CHANGE_PHASE_FUNC_NAME} in phase {_receiver.Phase}";
                var asked = _receiver.HpAsked;
                var next = controller.invokeLuaCheckSwitchPhaseFunc(_receiver.Phase);
                if (next == _receiver.Phase)
                    continue;
                _switches.Add(new PhaseSwitch(_receiver.Phase, next, _receiver.HpRatio, _receiver.HpAsked > asked, _receiver.LastCall));
                _receiver.PhaseTime = 0;
                enter(controller, next);
            }

            _doing = $"in {LuaController.LUA_FINALIZE_FUNC_NAME}";
            controller.invokeLuaFinalizeFunc();
        }
        finally
        {
            controller.finalize();
        }
    }

    private void enter(LuaController controller, uint phase)
    {
        _receiver.Phase = phase;
        if (!_entered.Add(phase))
            return;
        _doing = $"as phase {phase} begins";
        controller.invokeLuaEnterPhaseFunc(phase);
    }

    /// <summary>A script stopped says where in its message; a call that failed is placed by the lines that made it.</summary>
    private void hear(string message)
    {
        if (message.StartsWith(LuaController.NO_PHASE_MARK, StringComparison.Ordinal))
            _noPhase.Add(new PhaseScriptFailure(_doing, message, _receiver.LastCall));
        else if (message.StartsWith(StoppedMark, StringComparison.Ordinal))
            _failures.Add(new PhaseScriptFailure(_doing, message, []));
        else if (message.StartsWith(CallMark, StringComparison.Ordinal))
            _failures.Add(new PhaseScriptFailure(_doing, message, _receiver.LastCall));
    }
}

/// <summary>A change of phase on the walk: at what share of health, whether the check asked for it, and the lines that last called the game.</summary>
internal sealed record PhaseSwitch(uint From, uint To, float HpRatio, bool AskedHp, IReadOnlyList<LuaPlace> Places);

/// <summary>What stopped a script or one of its calls, while it did what <paramref name="Doing"/> says.</summary>
internal sealed record PhaseScriptFailure(string Doing, string Message, IReadOnlyList<LuaPlace> Places);
