using System.Globalization;

namespace Lorvane.Game.Battle;

/// <summary>
/// Runs the phase script of one enemy: the common script and its phase group's script, in an environment of its own inside the
/// shared Lua state. A script that fails is logged and switched off; its enemy then keeps the phase it has.
/// </summary>
public sealed class LuaController
{
    public const string COMMON_SCRIPT_PATH = "lua/common/enmaiphasesystem.lua";

    /// <summary>The least game time between two collection steps of the shared state, whatever the number of enemies.</summary>
    public const float GC_INTERVAL_SEC = 1f;

    public const string LUA_INITIALIZE_FUNC_NAME = "initialize";
    public const string LUA_CHECK_CHANGE_PHASE_FUNC_NAME = "checkChangePhase";
    public const string LUA_ENTER_PHASE_FUNC_NAME = "enterPhase";
    public const string LUA_FINALIZE_FUNC_NAME = "finalize";

    /// <summary>The chunk names by which the two scripts' lines are told apart in a failure's message.</summary>
    public const string COMMON_CHUNK_NAME = "EnmAiSystemLua";

    public const string PHASE_CHUNK_NAME = "EnmAiPhaseLua";

    /// <summary>How the log starts its word on a <c>checkChangePhase</c> that gave no phase, which the content build listens for.</summary>
    public const string NO_PHASE_MARK = "Phase script gave no phase for ";

    private static LuaSandbox? _luaEnv;
    private static float _lastGCTime = float.NegativeInfinity;
    private static readonly Dictionary<long, LuaController> _controllers = [];
    private static long _nextHandle;

    private ILuaEventReceiver? _luaEventReceiver;
    private string _phaseScriptPath = "";
    private string _enemy = "";
    private long _handle;
    private int _scriptEnv;
    private int _luaInitialize;
    private int _luaCheckSwitchPhase;
    private int _luaEnterPhase;
    private int _luaFinalize;
    private bool _isReady;
    private bool _isStopped;
    private bool _isNoPhaseTold;

    /// <summary>Where scripts are read from: the game's content, or the texts that a test or a viewer hands over.</summary>
    public static ILuaScriptSource? ScriptSource { get; set; } = new LuaScriptAssets();

    public static string getPhaseScriptPath(uint phaseGroup) =>
        string.Format(CultureInfo.InvariantCulture, "lua/enemyaiphase/enmaiphase{0:00000000}.lua", phaseGroup);

    internal ILuaEventReceiver? Receiver => _luaEventReceiver;

    /// <param name="enemy">The enemy that runs the script, as the log names it when the script stops; empty when none is known.</param>
    public void initialize(ILuaEventReceiver receiver, uint id, string enemy = "")
    {
        _luaEnv ??= LuaCallFunction.createSandbox();
        _luaEventReceiver = receiver;
        _handle = ++_nextHandle;
        _controllers[_handle] = this;
        _phaseScriptPath = getPhaseScriptPath(id);
        // The log is read by whoever wrote the boss, who knows it by name rather than by its script's number.
        _enemy = enemy.Length > 0 ? enemy : $"phase group {id}";
        ScriptSource?.requestScript(COMMON_SCRIPT_PATH);
        ScriptSource?.requestScript(_phaseScriptPath);
    }

    public bool processLoadWait()
    {
        if (_isReady)
            return true;
        var source = ScriptSource;
        if (source == null || !source.isScriptLoaded(COMMON_SCRIPT_PATH) || !source.isScriptLoaded(_phaseScriptPath))
            return false;

        setupLua(source);
        _isReady = true;
        return true;
    }

    /// <summary>Runs both scripts in a new environment of this enemy's and binds the entry functions they define.</summary>
    private void setupLua(ILuaScriptSource source)
    {
        var sandbox = _luaEnv!;
        _scriptEnv = sandbox.createEnvironment();
        setSelf(sandbox);
        if (!runScript(sandbox, COMMON_CHUNK_NAME, COMMON_SCRIPT_PATH, source.getScriptText(COMMON_SCRIPT_PATH))
            || !runScript(sandbox, PHASE_CHUNK_NAME, _phaseScriptPath, source.getScriptText(_phaseScriptPath)))
            return;

        _luaInitialize = sandbox.getFunction(_scriptEnv, LUA_INITIALIZE_FUNC_NAME);
        _luaCheckSwitchPhase = sandbox.getFunction(_scriptEnv, LUA_CHECK_CHANGE_PHASE_FUNC_NAME);
        _luaEnterPhase = sandbox.getFunction(_scriptEnv, LUA_ENTER_PHASE_FUNC_NAME);
        _luaFinalize = sandbox.getFunction(_scriptEnv, LUA_FINALIZE_FUNC_NAME);
    }

    public void update()
    {
        var now = InGameTime.Now.Time;
        if (_luaEnv == null || now - _lastGCTime <= GC_INTERVAL_SEC)
            return;
        _lastGCTime = now;
        _luaEnv.tick();
    }

    public void invokeLuaInitializeFunc() => invoke(_luaInitialize, LUA_INITIALIZE_FUNC_NAME, []);

    /// <summary>The phase the script switches to; the given one when it has no such function or has been stopped.</summary>
    public uint invokeLuaCheckSwitchPhaseFunc(uint phase)
    {
        var result = invoke(_luaCheckSwitchPhase, LUA_CHECK_CHANGE_PHASE_FUNC_NAME, [phase]);
        if (result is >= 0 and <= uint.MaxValue)
            return (uint)result.Value;

        // A function that forgets its return keeps its boss in its first phase for good; the log says so once, not every frame.
        if (_luaCheckSwitchPhase != 0 && !_isStopped && !_isNoPhaseTold)
        {
            _isNoPhaseTold = true;
            FwDebugLog.PrintWarning($"{NO_PHASE_MARK}{_enemy}: {_phaseScriptPath} {LUA_CHECK_CHANGE_PHASE_FUNC_NAME} gave {result?.ToString(CultureInfo.InvariantCulture) ?? "nothing"} in phase {phase}, so its boss stays in phase {phase}: return the phase to be in");
        }

        return phase;
    }

    public void invokeLuaEnterPhaseFunc(uint phase) => invoke(_luaEnterPhase, LUA_ENTER_PHASE_FUNC_NAME, [phase]);

    public void invokeLuaFinalizeFunc() => invoke(_luaFinalize, LUA_FINALIZE_FUNC_NAME, []);

    public void finalize()
    {
        if (_luaEnv != null)
        {
            foreach (var reference in (ReadOnlySpan<int>)[_luaInitialize, _luaCheckSwitchPhase, _luaEnterPhase, _luaFinalize, _scriptEnv])
                _luaEnv.release(reference);
        }

        _luaInitialize = _luaCheckSwitchPhase = _luaEnterPhase = _luaFinalize = _scriptEnv = 0;
        _controllers.Remove(_handle);
        _luaEventReceiver = null;
    }

    internal static LuaController? find(long handle) => _controllers.GetValueOrDefault(handle);

    /// <summary>Closes the shared state once no script runs any more, as at the end of a battle.</summary>
    public static void releaseSharedState()
    {
        if (_controllers.Count > 0)
            return;
        _luaEnv?.Dispose();
        _luaEnv = null;
        _lastGCTime = float.NegativeInfinity;
    }

    private void setSelf(LuaSandbox sandbox)
    {
        var lua = sandbox.State;
        lua.RawGetInteger(KeraLua.LuaRegistry.Index, _scriptEnv);
        lua.PushInteger(_handle);
        lua.SetField(-2, "__self");
        lua.Pop(1);
    }

    private bool runScript(LuaSandbox sandbox, string chunkName, string path, string? text)
    {
        if (text == null)
            return stop($"{path} could not be loaded");
        var error = sandbox.runChunk(_scriptEnv, text, chunkName);
        return error == null || stop($"{path}: {error}");
    }

    private long? invoke(int function, string name, ReadOnlySpan<long> arguments)
    {
        if (function == 0 || _isStopped || _luaEnv == null)
            return null;
        var error = _luaEnv.call(function, arguments, out var result);
        if (error == null)
            return result;
        stop($"{_phaseScriptPath} {name}: {error}");
        return null;
    }

    private bool stop(string reason)
    {
        FwDebugLog.PrintError($"Enemy phase script stopped for {_enemy}, {reason}");
        _isStopped = true;
        return false;
    }
}
