namespace Lorvane.Server;

/// <summary>
/// The server's rules and master data, read in the background from the moment the server starts, so that it listens at once
/// and a game in the same process boots while they load. A request waits for them; a failed load fails every request.
/// </summary>
internal sealed class LoadingRules
{
    public LoadingRules(ServerOptions options, GameDatabase database) => Loaded = Task.Run(() =>
    {
        // The master data and the rules' own files are read side by side: at a start the game's first request waits for both.
        var master = options.MasterData is { } given ? Task.FromResult(given) : Task.Run(() => ServerMaster.Load(options.Content));
        var rules = GameRules.Load(options.RulesFolder, master);
        HouseAccounts.Ensure(database, rules, options.Clock.GetUtcNow().ToUnixTimeSeconds());
        return rules;
    });

    public Task<GameRules> Loaded { get; }
}
