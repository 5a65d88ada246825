using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Server;

namespace Lorvane.Content;

/// <summary>
/// The game server's own sign-up, run on the built rules and master data against a store of its own that is thrown away after:
/// the server's code decides, so what passes here is what a new player's first request meets.
/// </summary>
internal sealed class ThrowawayServer : IDisposable
{
    /// <summary>The date of the trial's requests, fixed so that a rule that depends on the day tries the same on every build.</summary>
    private static readonly long TrialDate = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>Seeds the draws that a sign-up makes (a starting cube's abilities), so that every build tries the same sign-up.</summary>
    private const int DrawSeed = 1;

    private readonly TrialFolder _trialFolder = new();
    private readonly GameDatabase _database;
    private readonly GameRules _rules;

    /// <param name="serverFiles">The built rules and stage layouts, by their paths below the server's folder.</param>
    /// <param name="master">The built main master file.</param>
    public ThrowawayServer(IReadOnlyDictionary<string, byte[]> serverFiles, byte[] master)
    {
        var folder = _trialFolder.Folder;
        foreach (var (path, bytes) in serverFiles)
        {
            var file = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }

        _database = new GameDatabase(Path.Combine(folder, "data"));
        try
        {
            _rules = GameRules.Load(Path.Combine(folder, ServerRulesCompiler.RulesOutput), new Lorvane.Data.Master.MemoryDatabase(master, internString: false));

            // As at the server's start: every sign-up befriends the house pilots, so they must be there first.
            HouseAccounts.Ensure(_database, _rules, TrialDate);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Signs a new pilot up as the game's first request does, and hands back what stopped it; none when it went through.</summary>
    public Exception? SignUp()
    {
        var codec = ApiParamCodec.FromSettings(DeploymentSettings.Current);
        var operations = new ApiOperations(codec);
        operations.MapAccounts();
        var registration = operations.Find("registration") ?? throw new InvalidOperationException("The server has no registration.");
        var request = codec.encryptAPIGameParam(new ReqRegistration { Name = "Pilot", DeviceInfo = "content build", InstallationId = "content-build" });
        try
        {
            using var prelude = new ApiPrelude(_database, TrialDate, _rules, new RoomRoster(_database), session: null, enterLine: _ => Task.FromResult<IDisposable?>(null));
            var step = registration.Begin(prelude, request).GetAwaiter().GetResult();
            _database.Write(db =>
            {
                var call = new ApiCall(db, TrialDate, _rules) { Sessions = _database.Sessions, Draws = new Random(DrawSeed) };
                using var reply = step(call);
                return reply.Length;
            });
            return null;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return failure;
        }
    }

    public void Dispose()
    {
        _database.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _trialFolder.Dispose();
    }
}
