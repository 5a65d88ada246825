using System.Runtime.InteropServices;
using KeraLua;

namespace Lorvane.Game.Battle;

/// <summary>
/// Stops a script where the budget hook cannot yield: inside Lua code that a C function called (a sort's comparison, a
/// metamethod that a library function met). There the only way out is a Lua error, and one raised from our managed hook would
/// unwind through managed frames. So the hook hands over to Lua's own <c>lua_error</c> as the thread's hook, which raises at the
/// thread's next instruction from native code alone; as it raises again at every instruction after, a <c>pcall</c> that catches
/// it gets nowhere, and the error reaches the call's end.
/// </summary>
internal static partial class LuaHookStop
{
    private const string LuaLibrary = "lua54";

    private static readonly Lazy<IntPtr> RaiseError = new(() =>
        NativeLibrary.GetExport(NativeLibrary.Load(LuaLibrary, typeof(Lua).Assembly, null), "lua_error"));

    /// <summary>From the thread's next instruction on, every instruction raises an error.</summary>
    public static void arm(IntPtr thread) => lua_sethook(thread, RaiseError.Value, (int)LuaHookMask.Count, 1);

    [LibraryImport(LuaLibrary)]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static partial void lua_sethook(IntPtr state, IntPtr hook, int mask, int count);
}
