/*
 * Builds the sandbox whose global functions are the script's way into the game, and turns Lua
 * values into C# ones and back. A call enters through the wrapper made in register, which uses the
 * handle in stack slot 1 to find the enemy's LuaController and hands that controller's receiver to
 * the call's body. The body reads its arguments from slot 2 on, pushes what it gives back and
 * returns how many values it pushed. Nothing about an enemy is kept here: a handle works only
 * between its controller's initialize and finalize.
 */
using KeraLua;

namespace Lorvane.Game.Battle;

/// <summary>
/// The calls a phase script can make. Each takes the script's <c>__self</c> first and forwards to its enemy's phase machine. They
/// read their arguments with raw accesses only and never raise a Lua error: bad arguments are logged and the call does nothing.
/// </summary>
internal static class LuaCallFunction
{
    /// <summary>
    /// The functions become globals of the one shared state, and each environment reads them
    /// through its __index. One set serves every enemy, because the bodies capture no receiver and
    /// get it afresh at each call.
    /// </summary>
    public static LuaSandbox createSandbox()
    {
        var sandbox = new LuaSandbox();
        register(sandbox, "getPhase", (l, r) => pushInteger(l, r.getPhase()));
        // A value that is not a table reads as an empty array, so the receiver is still called.
        register(sandbox, "loadAttackResource", (l, r) => none(() => r.loadAttackResource(readUIntArray(l, 2))));
        register(sandbox, "loadSkillResource", (l, r) => none(() => r.loadSkillResource(readUIntArray(l, 2))));
        register(sandbox, "loadGimmickResource", (l, r) => none(() => r.loadGimmickResource((uint)readInteger(l, 2))));
        register(sandbox, "registGimmick", (l, r) => none(() => r.registGimmick((uint)readInteger(l, 2), (int)readInteger(l, 3), (int)readInteger(l, 4))));
        register(sandbox, "loadBarrierResource", (l, r) => none(r.loadBarrierResource));
        register(sandbox, "loadInvBarrierResource", (l, r) => none(r.loadInvBarrierResource));
        register(sandbox, "loadScrambleLaserResource", (l, r) => none(r.loadScrambleLaserResource));
        register(sandbox, "loadFormation", (l, r) => none(r.loadFormation));
        register(sandbox, "loadSe", (l, r) => none(() => r.loadSe(readString(l, 2))));
        register(sandbox, "getHpPercent", (l, r) => pushNumber(l, r.getHpRatio()));

        // The scripts of the first enemies ask by the receiver's own name; both answer the same.
        register(sandbox, "getHpRatio", (l, r) => pushNumber(l, r.getHpRatio()));
        register(sandbox, "getPhaseTime", (l, r) => pushNumber(l, r.getPhaseTime()));
        register(sandbox, "getCloneTime", (l, r) => pushNumber(l, r.getCloneTime()));
        register(sandbox, "isDeadEnemies", (l, r) => pushBoolean(l, r.isDeadEnemies((int)readInteger(l, 2))));
        register(sandbox, "getAttackActionExecCount", (l, r) => pushInteger(l, r.getAttackActionExecCount((int)readInteger(l, 2))));
        register(sandbox, "getCandidateAttackActionCount", (l, r) => pushInteger(l, r.getCandidateAttackActionCount()));
        register(sandbox, "getGroupRemainCount", (l, r) => pushInteger(l, r.getGroupRemainCount()));
        register(sandbox, "getRandom", getRandom);
        register(sandbox, "getTimeNow", (l, r) => pushNumber(l, r.getTimeNow()));
        // The phase comes from the receiver, not from the script's table. If the argument is no
        // table, readAction throws before doPhaseAction is reached.
        register(sandbox, "doPhaseAction", (l, r) => none(() => r.doPhaseAction(readAction(l, 2, r.getPhase()))));
        register(sandbox, "debugLog", (l, r) => none(() => r.debugLog(readString(l, 2))));
        return sandbox;
    }

    // Both bounds whole numbers give a whole number in [min, max); otherwise a real number in the same span.
    private static int getRandom(Lua lua, ILuaEventReceiver receiver)
    {
        var random = receiver.getRandom();
        // Only Lua's integer subtype counts: bounds 1 and 3 give 1 or 2, while 1 and 3.0 take the
        // real branch.
        if (lua.IsInteger(2) && lua.IsInteger(3))
            lua.PushInteger(random.random((int)lua.ToInteger(2), (int)lua.ToInteger(3)));
        else
            lua.PushNumber(random.random((float)lua.ToNumber(2), (float)lua.ToNumber(3)));
        return 1;
    }

    /// <summary>
    /// Wraps a body with the lookup of its receiver and a catch for whatever it throws.
    /// </summary>
    private static void register(LuaSandbox sandbox, string name, Func<Lua, ILuaEventReceiver, int> body) =>
        sandbox.register(name, state =>
        {
            // This is the coroutine that made the call, not the main state; the arguments lie on
            // its stack.
            var lua = Lua.FromIntPtr(state);
            try
            {
                var receiver = lua.IsInteger(1) ? LuaController.find(lua.ToInteger(1))?.Receiver : null;
                // Told before the body runs, so a body that throws already has its place on
                // record. Other receivers are spared the stack walk.
                if (receiver is ILuaCallSite site)
                    site.calledFrom(placesOf(lua));
                if (receiver != null)
                    return body(lua, receiver);
                FwDebugLog.PrintWarning($"Phase script call {name} without its __self");
            }
            catch (Exception exception)
            {
                // An exception must not leave a host function: it would have to pass through the Lua state's own frames.
                FwDebugLog.PrintError($"Phase script call {name} failed: {exception.Message}");
            }

            // The script gets no value, which reads as nil in an expression; Lua drops anything
            // the body had pushed before it threw.
            return 0;
        });

    /// <summary>The Lua functions that led to the call, innermost first.</summary>
    private static List<LuaPlace> placesOf(Lua lua)
    {
        var places = new List<LuaPlace>();
        var frame = new LuaDebug();
        for (var level = 1; lua.GetStack(level, ref frame) != 0; level++)
        {
            if (lua.GetInfo("Sl", ref frame) && frame.CurrentLine > 0)
                places.Add(new LuaPlace(frame.Source, frame.CurrentLine));
        }

        return places;
    }

    private static int none(Action action)
    {
        action();
        return 0;
    }

    private static int pushInteger(Lua lua, long value)
    {
        lua.PushInteger(value);
        return 1;
    }

    /// <summary>
    /// The float widens to a double unrounded: 0.1f reaches the script as about 0.1000000015, so
    /// comparing it for equality with 0.1 is false.
    /// </summary>
    private static int pushNumber(Lua lua, float value)
    {
        lua.PushNumber(value);
        return 1;
    }

    private static int pushBoolean(Lua lua, bool value)
    {
        lua.PushBoolean(value);
        return 1;
    }

    /// <summary>
    /// Fractions are cut towards zero and numeric strings count: 2.9 gives 2, "7" gives 7. A
    /// missing argument or any other type gives 0.
    /// </summary>
    private static long readInteger(Lua lua, int index) =>
        lua.IsInteger(index) ? lua.ToInteger(index) : lua.IsNumber(index) ? (long)lua.ToNumber(index) : 0;

    private static string readString(Lua lua, int index) =>
        lua.Type(index) is LuaType.String or LuaType.Number ? lua.ToString(index, false) ?? "" : "";

    private static uint[] readUIntArray(Lua lua, int index) => readArray(lua, index, v => (uint)v) ?? [];

    private static T[]? readArray<T>(Lua lua, int index, Func<double, T> convert)
    {
        if (lua.Type(index) != LuaType.Table)
            return null;
        // The raw length ignores __len, and the cap bounds work that the instruction budget does
        // not count. A list of 300 keeps its first 256.
        var length = (int)Math.Min(lua.RawLen(index), 256);
        var values = new T[length];
        for (var i = 0; i < length; i++)
        {
            lua.RawGetInteger(index, i + 1);
            // An element that is no number becomes 0 instead of being skipped, so later ones keep
            // their positions: {5, true, 7} gives 5, 0, 7.
            values[i] = convert(lua.IsNumber(-1) ? lua.ToNumber(-1) : 0);
            lua.Pop(1);
        }

        return values;
    }

    /// <summary>An action from a table keyed by the phase table's column names; columns left out take the script action's defaults.</summary>
    private static InGameEnemyPhaseAction readAction(Lua lua, int index, uint phase)
    {
        if (lua.Type(index) != LuaType.Table)
            throw new ArgumentException("doPhaseAction takes a table of the action's columns");
        // The helpers below push a key before they read the table, which would shift an index
        // counted from the top.
        var table = lua.AbsIndex(index);
        double number(string key)
        {
            lua.PushString(key);
            lua.RawGet(table);
            var value = lua.IsNumber(-1) ? lua.ToNumber(-1) : 0;
            lua.Pop(1);
            return value;
        }

        // The fallback stands in only for an absent column; one that holds a non-numeric text
        // still reads as 0.
        double numberOr(string key, double fallback)
        {
            lua.PushString(key);
            var present = lua.RawGet(table) != LuaType.Nil;
            lua.Pop(1);
            return present ? number(key) : fallback;
        }

        // An absent column gives null, an empty table an empty array. GetTop gives the table's
        // absolute slot, which stays right while readArray pushes elements.
        T[]? array<T>(string key, Func<double, T> convert)
        {
            lua.PushString(key);
            lua.RawGet(table);
            var values = readArray(lua, lua.GetTop(), convert);
            lua.Pop(1);
            return values;
        }

        // Unlike readString, a number is not converted: it gives null, as an absent column does.
        string? text(string key)
        {
            lua.PushString(key);
            lua.RawGet(table);
            var value = lua.Type(-1) == LuaType.String ? lua.ToString(-1, false) : null;
            lua.Pop(1);
            return value;
        }

        // Arguments go by position and many neighbours share a type, so a swapped pair would still
        // compile.
        return new InGameEnemyPhaseAction(
            phase,
            0,
            (uint)number("talk_scene"),
            (uint)number("action"),
            array("action_value", v => (int)v),
            array("interval", v => (float)v),
            array("attack_start_time", v => (float)v),
            array("attack_action", v => (uint)v),
            array("shot_type_id", v => (uint)v),
            array("attack_id", v => (uint)v),
            array("skill_id", v => (uint)v),
            (float)number("damage"),
            (float)numberOr("speed", 1),
            (uint)number("move_action"),
            (float)number("move_speed"),
            (float)number("turn_speed"),
            (float)number("barrier_durability"),
            array("add_particle", v => v < 0 ? uint.MaxValue : (uint)v),
            (int)number("attack_anim"),
            text("se_name"),
            (float)number("search_laser_time"),
            (float)number("search_scale_time"),
            (int)number("search_attack_range"),
            (int)number("search_target_count"),
            (float)number("search_speed"),
            (float)number("search_attack_delay"),
            (int)number("search_attack_damage"),
            (float)number("slash_attack_delay"),
            (int)number("slash_attack_damage"),
            (uint)number("attack_type"),
            (ushort)number("team_id"));
    }
}
