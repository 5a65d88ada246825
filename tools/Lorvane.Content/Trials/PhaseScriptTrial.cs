using System.Globalization;
using System.Text.RegularExpressions;
using Lorvane.Game.Battle;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using PhaseAction = Lorvane.Data.DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction;

namespace Lorvane.Content;

/// <summary>
/// Plays every boss's phase script as a battle plays it (see <see cref="PhaseScriptRun"/>) and refuses, at the script's line, one
/// that fails or loops as it loads or as a phase begins, an attack of a kind that the battle has not, and a call on a group that a
/// stage where the boss fights does not place: in a battle each is stopped or does nothing, and the boss fights on without it.
/// </summary>
internal sealed partial class PhaseScriptTrial : IContentTrial
{
    private static readonly string PhaseFolder = Path.GetDirectoryName(LuaController.getPhaseScriptPath(0))!;

    private static readonly string AttackKinds = string.Join(", ", Enum.GetValues<AttackAction>().Where(isAttackKind));

    public void Try(ContentBuild build)
    {
        var root = Path.Combine(build.SourceFolder, ScriptCompiler.Folder);
        var commonFile = Path.Combine(root, LuaController.COMMON_SCRIPT_PATH);
        if (!File.Exists(commonFile))
            return;
        var common = build.ReadText(commonFile);
        PhaseValueChecks.CheckCommon(build, commonFile, common);
        var rows = build.Service<MainMasterRows>();
        var scripts = build.Files(ScriptCompiler.Folder, "*.lua").Where(file => file != commonFile).Select(build.ReadText).ToList();
        foreach (var file in build.Files(ScriptCompiler.Folder, "*.lua"))
        {
            var path = Path.GetRelativePath(root, file).Replace('\\', '/').ToLowerInvariant();
            if (Path.GetDirectoryName(path) != PhaseFolder || PhaseGroupOf(path) is not { } group)
                continue;
            var script = build.ReadText(file);
            var run = PhaseScriptRun.Play(common, script, group);
            var lines = new ScriptLines(file, commonFile);
            foreach (var failure in run.Failures)
                build.Guard(() => throw CommonHelpers.Gone(common, commonFile, scripts, failure.Message) ?? Refused(lines, failure));
            CheckCalls(build, run, lines, LayoutsOf(rows, group));
            PhaseValueChecks.CheckRun(build, run, lines.At, script);
        }
    }

    /// <summary>The phase group of a script's path, which its name carries: <c>enmaiphase00000201.lua</c> is group 201.</summary>
    private static uint? PhaseGroupOf(string path) =>
        uint.TryParse(string.Concat(Path.GetFileName(path).Where(char.IsAsciiDigit)), NumberStyles.None, CultureInfo.InvariantCulture, out var group)
        && LuaController.getPhaseScriptPath(group) == path
            ? group
            : null;

    private static ContentException Refused(ScriptLines lines, PhaseScriptFailure failure)
    {
        var first = failure.Message.Split('\n')[0];
        var why = LuaWords().Match(first) is { Success: true } said ? said.Groups["why"].Value : first[(first.LastIndexOf(": ", StringComparison.Ordinal) + 2)..];
        var places = LuaPlaces().Matches(failure.Message).Select(place => new LuaPlace(place.Groups["chunk"].Value, int.Parse(place.Groups["line"].Value, CultureInfo.InvariantCulture)));
        var at = lines.At([.. places, .. failure.Places]);
        return at.Error($"This phase script fails {failure.Doing} ({why}): the battle stops it there, and its boss fights on without its phases from then on.");
    }

    private static void CheckCalls(ContentBuild build, PhaseScriptRun run, ScriptLines lines, IReadOnlyList<(string Name, HashSet<int> Groups)> layouts)
    {
        // A line that several phases run is one slip, told once, as the first phase that ran it met it.
        var told = new HashSet<(SourcePosition, string)>();
        void refuse(PhaseScriptCall call, string slip, string message)
        {
            var at = lines.At(call.Places);
            if (told.Add((at, slip)))
                build.Guard(() => throw at.Error(message));
        }

        foreach (var call in run.Actions)
        {
            var kind = (PhaseAction)call.Action._actionId;
            if (!Enum.IsDefined(kind) || kind == PhaseAction.__Count__)
            {
                refuse(call, $"action {call.Action._actionId}", $"Phase {call.Phase} gives an action of kind {call.Action._actionId}, which the battle has not, so it does nothing: give one of ActionKind.");
                continue;
            }

            if (kind is PhaseAction.Attack or PhaseAction.ShareAttack or PhaseAction.WaitShareAttack or PhaseAction.ImmediateAttack)
            {
                foreach (var attack in call.Action._attackActionId.Where(attack => !isAttackKind((AttackAction)attack)))
                    refuse(call, $"attack {attack}", $"Phase {call.Phase} attacks by kind {attack}, which is no attack of the battle, so the boss never fires it: give one of AttackKind ({AttackKinds}).");
            }

            if (kind is PhaseAction.EnemySpawn or PhaseAction.EnemyRandomSpawn or PhaseAction.BarrierUntilGroupDead or PhaseAction.RemoveGroup)
                CheckGroups(refuse, call, kind.ToString(), layouts);
        }

        foreach (var question in run.GroupQuestions)
            CheckGroups(refuse, question, "isDeadEnemies", layouts);
    }

    private static void CheckGroups(Action<PhaseScriptCall, string, string> refuse, PhaseScriptCall call, string how, IReadOnlyList<(string Name, HashSet<int> Groups)> layouts)
    {
        foreach (var group in call.Action._actionValue)
        {
            foreach (var (name, placed) in layouts.Where(layout => !layout.Groups.Contains(group)))
                refuse(call, $"group {group} on {name}", $"Phase {call.Phase} calls on group {group} ({how}), but layout {name}, where this boss fights, places no enemy of group {group}, so the call finds no one: name a group of the layout ({string.Join(", ", placed.Order())}).");
        }
    }

    /// <summary>Each layout that places an enemy of the phase group, with the groups that its enemies are of.</summary>
    private static List<(string Name, HashSet<int> Groups)> LayoutsOf(MainMasterRows rows, uint phaseGroup)
    {
        var bosses = rows.Rows<DataRecordBattleEnemy>().Where(entry => entry.Row.phase_group == phaseGroup).Select(entry => entry.Row.id).ToHashSet();
        var layouts = new List<(string, HashSet<int>)>();
        foreach (var layout in rows.Layouts)
        {
            var foes = layout.Tables.Where(table => table.Key.RecordType == typeof(DataRecordBattleStageMoveDataEnemy))
                .SelectMany(table => table.Value).Select(entry => (DataRecordBattleStageMoveDataEnemy)entry.Row).ToList();
            if (foes.Exists(foe => bosses.Contains(foe.enemy_id)))
                layouts.Add((Path.GetFileName(layout.Path), foes.Select(foe => foe.group_id).ToHashSet()));
        }

        return layouts;
    }

    private static bool isAttackKind(AttackAction kind) => Enum.IsDefined(kind) && kind is not (AttackAction.None or AttackAction.__Count__ or AttackAction.__Invalid__);

    /// <summary>Lua's own words after the place that it names.</summary>
    [GeneratedRegex(@"\[string ""\w+""\]:\d+: (?<why>.*)$")]
    private static partial Regex LuaWords();

    [GeneratedRegex(@"\[string ""(?<chunk>\w+)""\]:(?<line>\d+):")]
    private static partial Regex LuaPlaces();

    /// <summary>The two files whose lines a script's places name.</summary>
    private sealed record ScriptLines(string Script, string Common)
    {
        /// <summary>The first place in the boss's own script, else the first in the common one, else the script's start.</summary>
        public SourcePosition At(IEnumerable<LuaPlace> places)
        {
            var all = places.ToList();
            if (all.FirstOrDefault(place => place.Chunk == LuaController.PHASE_CHUNK_NAME) is { Line: > 0 } own)
                return new SourcePosition(Script, own.Line);
            if (all.FirstOrDefault(place => place.Chunk == LuaController.COMMON_CHUNK_NAME) is { Line: > 0 } shared)
                return new SourcePosition(Common, shared.Line);
            return new SourcePosition(Script);
        }
    }
}
