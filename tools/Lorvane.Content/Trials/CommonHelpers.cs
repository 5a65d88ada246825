using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// The helpers that the common phase script defines for every boss. A boss's call of one that the common script no longer
/// defines fails at the boss's line, but the slip is the common script's when the name is none that a helper is nearly called
/// (a helper renamed or taken out there) or several bosses call it: such a failure is told once, at the common script. A name
/// one boss alone calls, a letter off a helper's, is that boss's own slip, told at its line.
/// </summary>
internal static partial class CommonHelpers
{
    /// <summary>The error at the common script for a failure that calls a helper it does not define; null for any other failure.</summary>
    /// <param name="scripts">The text of every phase script, to count the bosses that call the helper.</param>
    public static ContentException? Gone(string common, string commonFile, IReadOnlyList<string> scripts, string failure)
    {
        if (NilCall().Match(failure) is not { Success: true } call)
            return null;
        var name = call.Groups["name"].Value;
        var helpers = Defined().Matches(common).Select(found => (Table: found.Groups["table"].Value, Name: found.Groups["name"].Value, found.Index)).ToList();
        if (helpers.Count == 0 || helpers.Any(helper => helper.Name == name))
            return null;
        var table = helpers[0].Table;
        var meant = Spelling.Nearest(name, helpers.Select(helper => helper.Name));
        if (meant == null)
            return new SourcePosition(commonFile).Error(
                $"The phase scripts call {table}.{name}, which the common script does not define: the battle stops each boss's phases at that call. Put the helper back, or call one that it has.");
        if (scripts.Count(script => script.Contains($".{name}(", StringComparison.Ordinal)) < 2)
            return null;
        var at = helpers.First(helper => helper.Name == meant);
        var line = common[..at.Index].Count(letter => letter == '\n') + 1;
        return new SourcePosition(commonFile, line).Error(
            $"The phase scripts call {table}.{name}, which the common script does not define; it defines {table}.{meant} here: was that one renamed? The battle stops each boss's phases at the call.");
    }

    [GeneratedRegex(@"attempt to call a nil value \(field '(?<name>\w+)'\)")]
    private static partial Regex NilCall();

    [GeneratedRegex(@"^\s*function\s+(?<table>\w+)\.(?<name>\w+)\s*\(", RegexOptions.Multiline)]
    private static partial Regex Defined();
}
