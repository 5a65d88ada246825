namespace Lorvane.Game.Battle;

/// <summary>
/// A receiver that hears where in the scripts each of its calls was made, innermost first: a trial of a script outside the
/// battle, which blames a call that names what the stage lacks at the line that made it. The battle's own receiver is none.
/// </summary>
public interface ILuaCallSite
{
    void calledFrom(IReadOnlyList<LuaPlace> places);
}

/// <summary>A line of a script that was running: the chunk's name, as the controller loads it, and the line.</summary>
public readonly record struct LuaPlace(string Chunk, int Line);
