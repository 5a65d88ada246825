namespace Lorvane.Server;

/// <summary>One request as an operation sees it: its transaction, the server's clock and the player it comes from.</summary>
internal sealed class ApiCall(DbConnection db, long now, GameRules rules)
{
    public DbConnection Db { get; } = db;

    /// <summary>Unix seconds of the server's clock, fixed for the whole request.</summary>
    public long Now { get; } = now;

    public GameRules Rules { get; } = rules;

    /// <summary>The sessions that the server keeps in memory, which a write that ends or issues one must tell.</summary>
    public required SessionCache Sessions { get; init; }

    /// <summary>The profiles that a reading request may take from earlier ones; none in a request that writes.</summary>
    public ProfileCache.View? KeptProfiles { get; init; }

    /// <summary>What every draw of the request's rules draws from.</summary>
    public Random Draws { get; init; } = Random.Shared;

    /// <summary>The scheme and host by which the game reached this server.</summary>
    public string BaseUrl { get; init; } = "";

    /// <summary>The player whose live session came with the request, if one did.</summary>
    public long? SessionUser { get; set; }

    /// <summary>The session key that goes back in the reply.</summary>
    public string? ReplySession { get; set; }

    /// <summary>The player of the request; an operation that needs one is never reached without one.</summary>
    public long User => SessionUser ?? throw ApiRefusal.SessionTimeout();
}
