using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// Signs a new pilot up on the built server rules, as the game's first request does: a starting stock that the server's store
/// turns back (a stamp listed twice breaks the stamps' key) fails every sign-up, so no new player could start at all.
/// </summary>
internal sealed partial class SignUpTrial : IContentTrial
{
    private const string StockFile = "new_player.yaml";

    /// <summary>The keys of the starting stock by the table of the store that each fills.</summary>
    private static readonly Dictionary<string, string> KeyOfTable = new(StringComparer.Ordinal)
    {
        ["characters"] = "characters",
        ["ships"] = "ships",
        ["cubes"] = "cubes",
        ["cube_abilities"] = "cubes",
        ["items"] = "items",
        ["stamps"] = "stamps",
        ["stills"] = "stills",
        ["parties"] = "party",
        ["presents"] = "welcome_presents",
    };

    public void Try(ContentBuild build)
    {
        // Content without the server's rules (a test's own) has no sign-up to try.
        if (build.Service<ServerRuleSources>().Map(StockFile) is not { } stock
            || build.DataTableExports.FirstOrDefault(export => export.Path == MasterDataCompiler.MainFileName).File is not { } master)
            return;

        SignUp(stock, build.ServerFiles, master.Bytes);
    }

    /// <summary>Signs a pilot up on these built rules and master data, and throws at the entry of the stock that stopped it.</summary>
    internal static void SignUp(SourceMap stock, IReadOnlyDictionary<string, byte[]> serverFiles, byte[] master)
    {
        using var server = new ThrowawayServer(serverFiles, master);
        if (server.SignUp() is not { } failure)
            return;

        var why = failure.GetBaseException().Message;
        throw Blamed(stock, why).Error(
            $"A new pilot cannot sign up with this starting stock: the server's registration fails ({why.TrimEnd('.')}), so no new player could start. Mend the entry that the store turns back.");
    }

    /// <summary>
    /// The entry that the store turned back where its failure names a table: an entry written again where the table keys its
    /// rows by it, or else the key that fills the table; the file's start when it names none.
    /// </summary>
    private static SourcePosition Blamed(SourceMap stock, string why)
    {
        if (FailedTable().Match(why) is not { Success: true } match || KeyOfTable.GetValueOrDefault(match.Groups["table"].Value) is not { } key
            || stock[key] is not { } entries)
            return stock.Position;

        // Cubes may repeat, one cube for each entry, so no repeat of theirs is to blame: their list is.
        if (key == "cubes")
            return entries.Position;
        var seen = new HashSet<Int128>();
        foreach (var entry in Listed(entries))
        {
            if (entry is SourceText && !seen.Add(entry.AsInteger()))
                return entry.Position;
        }

        return entries.Position;
    }

    /// <summary>A list's items, or a map's keys (the items held, the deck's seats), each at its line.</summary>
    private static IEnumerable<Source> Listed(Source entries) => entries switch
    {
        SourceList list => list.Items,
        SourceMap map => map.Entries.Select(pair => (Source)new SourceText(pair.Value.Position, pair.Key)),
        _ => [],
    };

    [GeneratedRegex(@"constraint failed: (?<table>\w+)\.")]
    private static partial Regex FailedTable();
}
