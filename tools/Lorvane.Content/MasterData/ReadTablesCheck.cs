using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// A master table that the game's code reads has rows: with its only file deleted, the feature that it feeds (the login bonuses,
/// the missions, a shop) would vanish from the game without a word. Checked only where the build is given the game's code.
/// </summary>
internal sealed partial class ReadTablesCheck : IContentCompiler
{
    /// <summary>
    /// Tables that the code reads but whose rows only change a default or add to what other rows show: with none, the game keeps its
    /// default (an ability that no override changes, a draw staged the standard way, a gift with its own message).
    /// </summary>
    private static readonly HashSet<string> s_mayBeEmpty = new(StringComparer.Ordinal)
    {
        "ability_override", "ability_pack_open_condition", "battle_enemy_formation", "campaign_quest_clear_reward_quantity_rate",
        "campaign_quest_clear_reward", "campaign_quest_daily_play_limit", "campaign_quest_stamina", "gacha_direction_chara",
        "gacha_direction_strikeship", "login_bonus_voice", "present_message",
    };

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        if (build.CodeFolder == null || build.Service<MainMasterRows>().Database is not { } main)
            return;
        var byRecord = MasterDatabaseKind.Main.Catalogue.ToDictionary(table => table.RecordType.Name, StringComparer.Ordinal);
        var masterFolder = new SourcePosition(Path.Combine(build.SourceFolder, "master"));
        foreach (var (table, readAt) in ReadBy(build.CodeFolder, byRecord))
        {
            if (!s_mayBeEmpty.Contains(table.Name) && !main.Tables.ContainsKey(table))
                build.Guard(() => throw masterFolder.Error($"The game reads the table {table.Name} ({readAt}), but no file of content/master has a row of it: was its file deleted?"));
        }
    }

    /// <summary>Each table that the code names by its generated accessor, with the first line that does.</summary>
    private static IEnumerable<(TableSchema Table, SourcePosition At)> ReadBy(string codeFolder, Dictionary<string, TableSchema> byRecord)
    {
        var seen = new HashSet<TableSchema>();
        foreach (var file in CodeAddresses.SourceFiles(codeFolder))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match accessor in Accessor().Matches(lines[i]))
                {
                    if (byRecord.TryGetValue(accessor.Groups[1].Value, out var table) && seen.Add(table))
                        yield return (table, new SourcePosition(file, i + 1));
                }
            }
        }
    }

    [GeneratedRegex(@"\b(DataRecord\w+?)Table\b")]
    private static partial Regex Accessor();
}
