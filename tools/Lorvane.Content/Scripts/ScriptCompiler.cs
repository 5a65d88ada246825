using System.Text.RegularExpressions;
using KeraLua;
using Lorvane.Game.Battle;

namespace Lorvane.Content;

/// <summary>
/// Ships the enemies' phase scripts: every <c>content/scripts/**/*.lua</c> as a text asset at its path below that folder, in
/// lower case, as the game asks for it. Each is compiled as the battle compiles it, and never run: a script that the battle could
/// not load is refused here, at its line, rather than stopped in a battle while its boss flies on without it.
/// </summary>
internal sealed partial class ScriptCompiler : IContentCompiler
{
    public const string Folder = "scripts";

    /// <summary>The longest phase script, in bytes: the largest that ships is a few kilobytes. Lua bounds its own nesting as it compiles.</summary>
    public const int LongestScript = 1024 * 1024;

    /// <summary>Where the phase scripts lie below the folder, as their load paths name it.</summary>
    private static readonly string PhaseFolder = LuaController.getPhaseScriptPath(0)[..(LuaController.getPhaseScriptPath(0).LastIndexOf('/') + 1)];

    public void Declare(ContentBuild build)
    {
        var root = Path.Combine(build.SourceFolder, Folder);
        using var lua = new Lua(openLibs: false);
        foreach (var file in build.Files(Folder, "*.lua"))
        {
            build.Guard(() =>
            {
                var text = build.ReadText(file);
                if (text.StartsWith('\u001b'))
                    throw new SourcePosition(file).Error("A phase script must be source text, not a compiled chunk.");
                var path = Path.GetRelativePath(root, file).Replace('\\', '/').ToLowerInvariant();
                Compile(lua, file, text);
                if (path.StartsWith(PhaseFolder, StringComparison.Ordinal))
                    CheckEntry(file, text);
                build.Export(path, DataFile.FromText(Path.GetFileNameWithoutExtension(path), text));
            });
        }
    }

    /// <summary>
    /// A phase script gives the battle one enterPhase to call as each phase begins: with none its boss would fight without its
    /// phases, and a second one takes the place of the first without a word, so the first's phases are never entered.
    /// </summary>
    private static void CheckEntry(string file, string text)
    {
        var name = LuaController.LUA_ENTER_PHASE_FUNC_NAME;
        var lines = LuaDefinitions.GlobalFunctionLines(text, name);
        if (lines.Count == 0)
            throw new SourcePosition(file).Error($"This phase script defines no function {name}(phase), which the battle calls as each phase begins to give the boss its attacks: its boss would fight without its phases. Define it, not as a local, as the shipped scripts do.");
        if (lines.Count > 1)
            throw new SourcePosition(file, lines[1]).Error($"This phase script defines {name} again (first at line {lines[0]}): the battle calls only the last one defined, so the phases of the one at line {lines[0]} would never begin. Keep one {name} and give each phase its branch there.");
    }

    /// <summary>An enemy whose phase group has no rows takes its phases from a script, which must be there with the common one.</summary>
    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        var tabled = rows.Rows<DataRecordBattleEnemyPhase>().Select(entry => entry.Row.phase_group).ToHashSet();
        var paths = build.LoadPaths.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var columns = build.Service<RowColumns>();
        foreach (var (enemy, at) in rows.Rows<DataRecordBattleEnemy>().Where(entry => entry.Row.phase_group != 0 && !tabled.Contains(entry.Row.phase_group)))
        {
            foreach (var script in (string[])[LuaController.getPhaseScriptPath(enemy.phase_group), LuaController.COMMON_SCRIPT_PATH])
            {
                if (!paths.Contains(script))
                {
                    build.Guard(() => throw columns.At(enemy, nameof(enemy.phase_group), at).Error(
                        $"Enemy {enemy.id}{(enemy.name.Length > 0 ? $" ({enemy.name})" : "")} takes its phases from content/{Folder}/{script}, since no battle_enemy_phase row has its phase_group {enemy.phase_group}; the content has no such script, so it would fly without its phases. Write the script, or give the group its rows."));
                }
            }
        }
    }

    /// <summary>Loads the script into a state of its own, as the battle does, and lets it go without running a line of it.</summary>
    private static void Compile(Lua lua, string file, string text)
    {
        var top = lua.GetTop();
        try
        {
            if (LuaChunk.load(lua, text, "=" + Path.GetFileName(file)) == LuaStatus.OK)
                return;
            var message = lua.ToString(-1) ?? "";
            var at = LuaMessage().Match(message);
            var line = at.Success ? int.Parse(at.Groups["line"].Value, System.Globalization.CultureInfo.InvariantCulture) : 1;
            var why = at.Success ? at.Groups["why"].Value : message;
            throw new SourcePosition(file, line).Error($"This script does not load ({why}), so the battle would stop it and its boss would fly without its phases.");
        }
        finally
        {
            lua.SetTop(top);
        }
    }

    [GeneratedRegex(@"^[^:]*:(?<line>\d+): (?<why>.*)$", RegexOptions.Singleline)]
    private static partial Regex LuaMessage();
}
