using KeraLua;

namespace Lorvane.Game.Battle;

/// <summary>
/// The one Lua state that every phase script shares. It holds only pure libraries: a script cannot open files, run the operating
/// system, load code, reach the game's classes or change another script's environment. Each call runs on a fresh coroutine with an
/// instruction budget and a time limit, and the scripts together hold at most <see cref="LuaHeap.LIMIT"/>, so a script that loops
/// for ever or keeps all it makes is cut off and the battle goes on. The library functions whose work no budget sees are bounded
/// by <see cref="LuaBoundedLibrary"/>.
/// </summary>
internal sealed class LuaSandbox : IDisposable
{
    /// <summary>How many instructions one call may run; a phase script does a few hundred.</summary>
    public const int INSTRUCTION_BUDGET = 2_000_000;

    private const int HOOK_INTERVAL = 1000;

    /// <summary>
    /// How long one call may run, whatever it does: an instruction may be a long text's comparison or copy, which the budget counts as
    /// one. A call that spends its whole budget takes a twentieth of this on a busy machine, and a phase script's takes a millisecond.
    /// </summary>
    public static readonly TimeSpan TIME_LIMIT = TimeSpan.FromSeconds(2);

    private const string BudgetSpent = "stopped: ran past its instruction budget";

    private static readonly string TimeSpent = $"stopped: ran past its time of {TIME_LIMIT.TotalSeconds:0} seconds";

    private static readonly string MemorySpent = $"stopped: held more than the {LuaHeap.LIMIT >> 20} MiB that the scripts share";

    // Globals of the basic library that load code or touch the host; the string library's dump only serves to build binary chunks.
    private static readonly string[] UnsafeGlobals = ["dofile", "loadfile", "load", "collectgarbage", "print", "require", "package"];

    private readonly LuaHeap _heap = new();
    private readonly TimeProvider _watch;
    private readonly Lua _lua;
    private readonly LuaHookFunction _hook;
    private readonly List<LuaFunction> _functions = [];
    private int _hookCount;
    private long _deadline;
    private string? _stopped;

    /// <param name="watch">The clock of a call's time limit: real time, since a hang is felt in real time whatever the game's clock does.</param>
    public LuaSandbox(TimeProvider? watch = null)
    {
        _watch = watch ?? TimeProvider.System;
        _lua = new Lua(_heap.Allocator, IntPtr.Zero);
        _lua.OpenBasicLibrary();
        _lua.OpenTableLibrary();
        _lua.OpenStringLibrary();
        _lua.OpenMathLibrary();
        _lua.OpenUTF8Library();
        _lua.SetTop(0);
        LuaBoundedLibrary.apply(_lua);
        foreach (var name in UnsafeGlobals)
        {
            _lua.PushNil();
            _lua.SetGlobal(name);
        }

        _lua.GetGlobal("string");
        _lua.PushNil();
        _lua.SetField(-2, "dump");
        _lua.Pop(1);
        _hook = onHook;
    }

    public Lua State => _lua;

    /// <summary>What the scripts hold now, in bytes.</summary>
    public long MemoryUsed => _heap.Used;

    /// <summary>Makes a host function a global. The function must never raise a Lua error: that would unwind through managed code.</summary>
    public void register(string name, LuaFunction function)
    {
        LuaFunction hosted = state => _heap.asHost(function, state);
        _functions.Add(hosted);
        _lua.Register(name, hosted);
    }

    /// <summary>A new environment whose undefined names read the shared globals; its metatable is hidden from scripts.</summary>
    public int createEnvironment()
    {
        _lua.NewTable();
        _lua.NewTable();
        _lua.PushGlobalTable();
        _lua.SetField(-2, "__index");
        _lua.PushBoolean(false);
        _lua.SetField(-2, "__metatable");
        _lua.SetMetaTable(-2);
        return _lua.Ref(LuaRegistry.Index);
    }

    public void release(int reference)
    {
        if (reference > 0)
            _lua.Unref(LuaRegistry.Index, reference);
    }

    /// <summary>Compiles a source text (never a binary chunk) and runs it once inside the environment.</summary>
    public string? runChunk(int environment, string source, string chunkName)
    {
        var top = _lua.GetTop();
        try
        {
            var status = LuaChunk.load(_lua, source, chunkName);
            if (status != LuaStatus.OK)
                return _lua.ToString(-1) ?? status.ToString();
            _lua.RawGetInteger(LuaRegistry.Index, environment);
            _lua.SetUpValue(-2, 1);
            return resume(0, out _);
        }
        finally
        {
            _lua.SetTop(top);
        }
    }

    /// <summary>Reference to the named function of an environment, or 0 when it defines none.</summary>
    public int getFunction(int environment, string name)
    {
        _lua.RawGetInteger(LuaRegistry.Index, environment);
        _lua.GetField(-1, name);
        if (_lua.Type(-1) != LuaType.Function)
        {
            _lua.Pop(2);
            return 0;
        }

        var reference = _lua.Ref(LuaRegistry.Index);
        _lua.Pop(1);
        return reference;
    }

    /// <summary>Calls a function by reference with integer arguments; the error text when it failed or ran out of budget.</summary>
    public string? call(int function, ReadOnlySpan<long> arguments, out long? result)
    {
        result = null;
        var top = _lua.GetTop();
        try
        {
            _lua.RawGetInteger(LuaRegistry.Index, function);
            foreach (var argument in arguments)
                _lua.PushInteger(argument);
            var error = resume(arguments.Length, out var thread);
            if (error == null && thread!.GetTop() > 0 && thread.IsNumber(1))
                result = thread.IsInteger(1) ? thread.ToInteger(1) : (long)thread.ToNumber(1);
            return error;
        }
        finally
        {
            _lua.SetTop(top);
        }
    }

    /// <summary>Lets the collector catch up; scripts make little garbage, so once a second is plenty.</summary>
    public void tick() => _lua.GarbageCollector(LuaGC.Step, 0);

    public void Dispose() => _lua.Dispose();

    // Moves the function and its arguments from the top of the main stack onto a new coroutine and runs it there, so that the
    // budget hook can stop it by yielding, which unwinds inside Lua alone.
    private string? resume(int argumentCount, out Lua? thread)
    {
        thread = _lua.NewThread();
        _lua.Insert(-(argumentCount + 2));
        _lua.XMove(thread, argumentCount + 1);
        thread.SetHook(_hook, LuaHookMask.Count, HOOK_INTERVAL);
        _hookCount = 0;
        _stopped = null;
        _deadline = _watch.GetTimestamp() + (long)(TIME_LIMIT.TotalSeconds * _watch.TimestampFrequency);
        _heap.HasRefused = false;
        _heap.IsScriptRunning = true;
        LuaStatus status;
        try
        {
            status = thread.Resume(null, argumentCount, out _);
        }
        finally
        {
            _heap.IsScriptRunning = false;
        }

        return status switch
        {
            LuaStatus.OK => null,
            _ when _stopped != null => withTraceback(thread, _stopped),
            LuaStatus.Yield => "stopped: yielded",
            LuaStatus.ErrMem when _heap.HasRefused => withTraceback(thread, MemorySpent),
            _ => withTraceback(thread, thread.ToString(-1) ?? status.ToString()),
        };
    }

    // The coroutine keeps its stack when it fails or is cut off, so the message can say which lines were running: a failure in a
    // shared helper then names the line of the boss's own script that called it.
    private string withTraceback(Lua thread, string message)
    {
        _lua.Traceback(thread, message, 0);
        var text = _lua.ToString(-1) ?? message;
        _lua.Pop(1);
        return text;
    }

    private void onHook(IntPtr state, IntPtr debug)
    {
        if (++_hookCount > INSTRUCTION_BUDGET / HOOK_INTERVAL)
            stop(state, BudgetSpent);
        else if (_watch.GetTimestamp() > _deadline)
            stop(state, TimeSpent);
    }

    // A yield unwinds inside Lua alone and no pcall of the script catches it; where Lua code runs under a C function, which cannot
    // be yielded across, Lua's own error hook takes over.
    private void stop(IntPtr state, string reason)
    {
        _stopped ??= reason;
        var thread = Lua.FromIntPtr(state);
        if (thread.IsYieldable)
            thread.Yield(0);
        else
            LuaHookStop.arm(state);
    }
}
