using System.Text;
using KeraLua;

namespace Lorvane.Game.Battle;

/// <summary>
/// Compiles a phase script's source as the battle runs it, and as the content builder checks it, so that a script that builds is
/// one that loads. Only source text is taken, never a binary chunk. A byte-order mark that leads the text is dropped, since an
/// editor may save one and Lua reads it as a stray symbol on the first line.
/// </summary>
public static class LuaChunk
{
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>Leaves the compiled chunk on the stack, or on a failure the message, which starts with the chunk's name and line.</summary>
    public static LuaStatus load(Lua lua, string source, string chunkName)
    {
        var text = source.StartsWith(ByteOrderMark) ? source[1..] : source;
        return lua.LoadBuffer(Encoding.UTF8.GetBytes(text), chunkName, "t");
    }
}
