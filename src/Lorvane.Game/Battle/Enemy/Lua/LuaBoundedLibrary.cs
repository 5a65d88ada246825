using KeraLua;

namespace Lorvane.Game.Battle;

/// <summary>
/// Takes out of the scripts' reach, or rewrites in Lua, the library functions whose work the instruction budget does not see: a
/// call into C runs no instructions, so a pattern that backtracks, a loop over a length that a metatable gives, or a finaliser
/// (which Lua runs with the hook off, in the collector and again as the state closes) would run for ever. What a phase script
/// does with numbers, tables and texts is all still there, and the rewritten functions give what Lua's own give.
/// </summary>
internal static class LuaBoundedLibrary
{
    private const string Source = """
        local error, rawget, select, setmetatable, type, tointeger = error, rawget, select, setmetatable, type, math.tointeger
        local rep = string.rep

        local function closed(name)
          return function()
            error(name .. " is not open to phase scripts: the time that its patterns take has no bound", 2)
          end
        end
        string.find, string.match, string.gmatch, string.gsub = closed "string.find", closed "string.match", closed "string.gmatch", closed "string.gsub"

        -- An empty text repeated copies nothing, so its count alone would set how long it runs.
        function string.rep(text, count, separator)
          if text == "" and (separator == nil or separator == "") and tointeger(count) then
            return ""
          end
          return rep(text, count, separator)
        end

        -- Whether a table has a finaliser is settled as its metatable is set, and this is the only way a script sets one.
        function _G.setmetatable(value, meta)
          if type(meta) == "table" and rawget(meta, "__gc") ~= nil then
            error("a finaliser (__gc) is not open to phase scripts: Lua runs it where no budget reaches", 2)
          end
          return setmetatable(value, meta)
        end

        local function position(value, argument, name)
          local whole = tointeger(value)
          if whole == nil then
            error("bad argument #" .. argument .. " to '" .. name .. "' (number has no integer representation)", 3)
          end
          return whole
        end

        function table.insert(list, ...)
          local count, size = select("#", ...), #list
          if count == 1 then
            list[size + 1] = ...
            return
          elseif count ~= 2 then
            error("wrong number of arguments to 'insert'", 2)
          end
          local at, value = ...
          at = position(at, 2, "insert")
          if at < 1 or at > size + 1 then
            error("bad argument #2 to 'insert' (position out of bounds)", 2)
          end
          for i = size, at, -1 do
            list[i + 1] = list[i]
          end
          list[at] = value
        end

        function table.remove(list, at)
          local size = #list
          at = at == nil and size or position(at, 2, "remove")
          if at ~= size and (at < 1 or at > size + 1) then
            error("bad argument #2 to 'remove' (position out of bounds)", 2)
          end
          local value = list[at]
          for i = at, size - 1 do
            list[i] = list[i + 1]
          end
          list[at < size and size or at] = nil
          return value
        end

        function table.move(from, first, last, to, into)
          first, last, to = position(first, 2, "move"), position(last, 3, "move"), position(to, 4, "move")
          into = into == nil and from or into
          if last >= first then
            if to > last or to <= first or into ~= from then
              for i = 0, last - first do
                into[to + i] = from[first + i]
              end
            else
              for i = last - first, 0, -1 do
                into[to + i] = from[first + i]
              end
            end
          end
          return into
        end
        """;

    /// <summary>Runs once in the shared state, before any script, as the host and with no budget.</summary>
    public static void apply(Lua lua)
    {
        if (LuaChunk.load(lua, Source, nameof(LuaBoundedLibrary)) != LuaStatus.OK || lua.PCall(0, 0, 0) != LuaStatus.OK)
            throw new InvalidOperationException($"The phase scripts' library did not load: {lua.ToString(-1)}");
    }
}
