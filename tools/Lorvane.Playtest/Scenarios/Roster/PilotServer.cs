using Lorvane.Data;
using Lorvane.Server;

namespace Lorvane.Playtest;

/// <summary>
/// A server of the shipped content on which every new account owns more than the shipped start: one more pilot and ship at the
/// front of its first deck, or more of some items. The game talks to it while it stands, and to its own server again once it is
/// disposed.
/// </summary>
internal sealed class PilotServer : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-pilot-server-").FullName;
    private readonly DeploymentSettings _settingsBefore = DeploymentSettings.Current;
    private readonly GameServer _server;

    private PilotServer(Func<string, string> startingStock, Func<string, string>? gachaGroups = null, TimeProvider? clock = null)
    {
        _server = GameServer.Start(new ServerOptions
        {
            DataFolder = Path.Combine(_folder, "data"),
            RulesFolder = rules(startingStock, gachaGroups),
            Clock = clock ?? TimeProvider.System,
            DrawSeed = PlaytestGame.ServerDrawSeed,
        });
        DeploymentSettings.Current = _settingsBefore with { ServerUrl = _server.Url };
    }

    public static PilotServer Start(uint pilotId, uint shipId)
    {
        long pilot = objectOf("character", pilotId), ship = objectOf("strikeship", shipId);
        return new(text => withPilot(text, pilot, ship));
    }

    /// <summary>Every new account holds these items, each by its object id and count, in place of the shipped count of any of them.</summary>
    public static PilotServer StartWithItems(IReadOnlyDictionary<long, long> items) => StartWithItemsAndPilots(items, []);

    /// <summary>Every new account holds these items, as <see cref="StartWithItems"/>, and these pilots and cubes besides the shipped ones.</summary>
    public static PilotServer StartWithItemsAndPilots(IReadOnlyDictionary<long, long> items, IEnumerable<long> pilots, IEnumerable<long>? cubes = null) =>
        new(text => withItems(text, items, pilots, cubes ?? []));

    /// <summary>Every new account holds these items, as <see cref="StartWithItems"/>, and the gacha groups are changed as given.</summary>
    public static PilotServer StartWithItemsAndGroups(IReadOnlyDictionary<long, long> items, Func<string, string> gachaGroups) =>
        new(text => withItems(text, items, [], []), gachaGroups);

    private static string withItems(string text, IReadOnlyDictionary<long, long> items, IEnumerable<long> pilots, IEnumerable<long> cubes)
    {
        static string listed(IEnumerable<long> units) => string.Concat(units.Select(unit => $"  - 0x{unit:X16}\n"));
        var lines = text.Split('\n').Where(line => !items.Keys.Any(id => line.TrimStart().StartsWith($"0x{id:X16}:", StringComparison.OrdinalIgnoreCase)));
        return string.Join('\n', lines)
            .Replace("items:\n", "items:\n" + string.Concat(items.Select(item => $"  0x{item.Key:X16}: {item.Value}\n")), StringComparison.Ordinal)
            .Replace("characters:\n", "characters:\n" + listed(pilots), StringComparison.Ordinal)
            .Replace("cubes:\n", "cubes:\n" + listed(cubes), StringComparison.Ordinal);
    }

    /// <summary>A server on which every new account starts with this many orbs.</summary>
    public static PilotServer StartWithOrbs(long orbs) => StartWithOrbs(orbs, groups => groups, TimeProvider.System);

    /// <summary>As <see cref="StartWithOrbs(long)"/>, with the gacha groups changed as given, and dated by the clock.</summary>
    public static PilotServer StartWithOrbs(long orbs, Func<string, string> gachaGroups, TimeProvider clock) =>
        new(text => System.Text.RegularExpressions.Regex.Replace(text, @"(?m)^orbs: \d+", $"orbs: {orbs}"), gachaGroups, clock);

    /// <summary>The server's own database, as a game master would reach it.</summary>
    public Microsoft.Data.Sqlite.SqliteConnection OpenDatabase()
    {
        var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_folder, "data", "game.db")};Pooling=False");
        db.Open();
        return db;
    }

    public void Dispose()
    {
        DeploymentSettings.Current = _settingsBefore;
        _server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The unit's object id from the shipped master tables, which the server reads too.</summary>
    private static long objectOf(string table, uint id)
    {
        var master = new Lorvane.Data.Master.MemoryDatabase(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));
        return table == "character"
            ? master.DataRecordCharacterTable.FindBycharacter_id(id).object_id
            : master.DataRecordStrikeshipTable.FindBystrikeship_id(id).object_id;
    }

    private string rules(Func<string, string> startingStock, Func<string, string>? gachaGroups)
    {
        var folder = Path.Combine(_folder, "rules");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(AssetRelease.Installed.ServerRulesFolder, "*.yaml"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));

        var stock = Path.Combine(folder, "new_player.yaml");
        File.WriteAllText(stock, startingStock(File.ReadAllText(stock)));
        if (gachaGroups != null)
        {
            var gacha = Path.Combine(folder, "gacha.yaml");
            File.WriteAllText(gacha, gachaGroups(File.ReadAllText(gacha)));
        }

        return folder;
    }

    private static string withPilot(string text, long pilot, long ship)
    {
        var stock = text;
        var front = text.Split('\n').FirstOrDefault(line => line.TrimStart().StartsWith("1: [", StringComparison.Ordinal))
            ?? throw new InvalidOperationException("The starting stock names no first deck.");
        text = text.Replace(front, $"  1: [0x{pilot:X16}, 0x{ship:X16}]", StringComparison.Ordinal)
            .Replace("characters:\n", $"characters:\n  - 0x{pilot:X16}\n", StringComparison.Ordinal);
        if (!stock.Contains($"0x{ship:X16}", StringComparison.OrdinalIgnoreCase))
            text = text.Replace("ships:\n", $"ships:\n  - 0x{ship:X16}\n", StringComparison.Ordinal);
        return text;
    }
}
