using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Lorvane.Game.Battle;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using PhaseAction = Lorvane.Data.DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction;

namespace Lorvane.Content;

/// <summary>
/// The values that a boss's phases fight by, as its script gives them, held to what a phase row of the master data may hold: an
/// HP mark is a share of health, a barrier's durability a rate of it, a check of the phases returns one, and the common script's
/// kinds are numbered as the battle numbers them. Each is refused at the script's line that gave it.
/// </summary>
internal static partial class PhaseValueChecks
{
    /// <summary>The first step of the walk: a switch there, asked by health, passed a mark of 1 or more.</summary>
    private const float FirstHit = 0.99f;

    /// <summary>Each number of a phase's action and the column of a phase row whose range holds it.</summary>
    private static readonly Lazy<List<(FieldInfo Field, string Column, WithinAttribute Within)>> Ranged = new(() =>
    [
        .. typeof(InGameEnemyPhaseAction).GetFields()
            .Select(field => (Field: field, Column: typeof(DataRecordBattleEnemyPhase).GetProperty(ColumnOf(field.Name))))
            .Where(entry => entry.Column?.GetCustomAttribute<WithinAttribute>() is { Limit: PlayLimit.None })
            .Select(entry => (entry.Field, entry.Column!.Name, entry.Column.GetCustomAttribute<WithinAttribute>()!)),
    ]);

    /// <param name="at">Where the script's places stand in its files.</param>
    /// <param name="script">The boss's own script, whose lines are blamed for a switch that a tail call hides from the stack.</param>
    public static void CheckRun(ContentBuild build, PhaseScriptRun run, Func<IEnumerable<LuaPlace>, SourcePosition> at, string script)
    {
        var told = new HashSet<(SourcePosition, string)>();
        void refuse(IEnumerable<LuaPlace> places, string slip, string message)
        {
            var where = at(places);
            if (told.Add((where, slip)))
                build.Guard(() => throw where.Error(message));
        }

        foreach (var call in run.Actions)
        {
            var attacks = (PhaseAction)call.Action._actionId is PhaseAction.Attack or PhaseAction.ShareAttack or PhaseAction.WaitShareAttack or PhaseAction.ImmediateAttack;
            foreach (var (field, column, within) in Ranged.Value)
            {
                foreach (var value in Numbers(field.GetValue(call.Action)))
                {
                    // An action that is no attack leaves an attack's columns at 0, as a row of its kind leaves them out.
                    if (value == 0 && within.AboveLeast && !attacks)
                        continue;
                    if (ColumnRanges.Refusal(value, within, within.Most, within.Why) is { } refusal)
                        refuse(call.Places, column, $"Phase {call.Phase} gives {column} {Written(value)}, as a phase row would, and {refusal}.");
                }
            }
        }

        if (run.Switches.FirstOrDefault(change => change.AskedHp && change.HpRatio >= FirstHit) is { } early)
            refuse(MarksAt(early.Places, script), "marks", $"Phase {early.From} gives way to phase {early.To} at {early.HpRatio * 100:0} % of the boss's health, as it takes its first hit: an HP mark is a share of health from 0 to 1 (0.7 for 70 %), so a mark of 1 or more is passed at once.");

        foreach (var none in run.NoPhase)
            refuse(none.Places, "no phase", $"checkChangePhase gives no phase {none.Doing[(none.Doing.LastIndexOf(" in ", StringComparison.Ordinal) + 1)..]}, so the boss stays in it for good: return the phase to be in, the one it is given to stay.");
    }

    /// <summary>
    /// The places of a switch by health, and where a tail call (<c>return Phase.byHp(...)</c>) has left the boss's own line off
    /// the stack, the line of its script that asks for its health, as the marks are given there.
    /// </summary>
    private static IEnumerable<LuaPlace> MarksAt(IReadOnlyList<LuaPlace> places, string script)
    {
        if (places.Any(place => place.Chunk == LuaController.PHASE_CHUNK_NAME))
            return places;
        var lines = script.Split('\n');
        var asking = Array.FindIndex(lines, line => HealthAsked().IsMatch(line));
        return asking < 0 ? places : [new LuaPlace(LuaController.PHASE_CHUNK_NAME, asking + 1), .. places];
    }

    /// <summary>The common script numbers each kind as the battle does: a kind renumbered there makes every boss that names it do another.</summary>
    public static void CheckCommon(ContentBuild build, string commonFile, string text)
    {
        CheckKinds<AttackAction>(build, commonFile, text, "AttackKind");
        CheckKinds<PhaseAction>(build, commonFile, text, "ActionKind");
    }

    private static void CheckKinds<TKind>(ContentBuild build, string file, string text, string table)
        where TKind : struct, Enum
    {
        var block = new Regex($@"^{table}\s*=\s*\{{(?<body>[^}}]*)\}}", RegexOptions.Multiline).Match(text);
        if (!block.Success)
            return;
        foreach (Match entry in KindEntry().Matches(block.Groups["body"].Value))
        {
            var line = text[..(block.Groups["body"].Index + entry.Index)].Count(letter => letter == '\n') + 1;
            var name = entry.Groups["name"].Value;
            var number = long.Parse(entry.Groups["number"].Value, CultureInfo.InvariantCulture);
            var at = new SourcePosition(file, line);
            if (!Enum.TryParse<TKind>(name, out var kind) || !Enum.IsDefined(kind))
                build.Guard(() => throw at.Error($"{table}.{name} is no kind that the battle has, so a boss that names it does nothing: name one of {string.Join(", ", Enum.GetNames<TKind>().Where(known => !known.StartsWith("__", StringComparison.Ordinal)))}."));
            else if (Convert.ToInt64(kind, CultureInfo.InvariantCulture) != number)
                build.Guard(() => throw at.Error($"{table}.{name} is {number} here, but the battle numbers {name} {Convert.ToInt64(kind, CultureInfo.InvariantCulture)}: every boss that names it would do {Enum.ToObject(typeof(TKind), number)} instead."));
        }
    }

    /// <summary><c>_barrierDurability</c> is the row's <c>barrier_durability</c>.</summary>
    private static string ColumnOf(string field)
    {
        var name = new StringBuilder();
        foreach (var letter in field.TrimStart('_'))
            name.Append(char.IsUpper(letter) ? $"_{char.ToLowerInvariant(letter)}" : letter);
        return name.ToString();
    }

    private static IEnumerable<double> Numbers(object? value) => value switch
    {
        Array array => array.Cast<object>().SelectMany(Numbers),
        bool or string or null => [],
        IConvertible number => [number.ToDouble(CultureInfo.InvariantCulture)],
        _ => [],
    };

    private static string Written(double value) => value.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\b(byHp|getHpRatio|getHpPercent)\s*\(")]
    private static partial Regex HealthAsked();

    [GeneratedRegex(@"(?<name>[A-Za-z_]\w*)\s*=\s*(?<number>-?\d+)")]
    private static partial Regex KindEntry();
}
