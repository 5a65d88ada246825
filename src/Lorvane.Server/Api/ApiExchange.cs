namespace Lorvane.Server;

/// <summary>One request on its way through: what the envelope asked, and what was learnt of its session before any refusal.</summary>
internal sealed class ApiExchange(ApiOperations.Operation operation, APIPostRequestData envelope, string baseUrl)
{
    public ApiOperations.Operation Operation { get; } = operation;

    public APIPostRequestData Envelope { get; } = envelope;

    public string BaseUrl { get; } = baseUrl;

    /// <summary>The operation's path as posted, which with the envelope names a request.</summary>
    public string Path { get; init; } = "";

    public long Now { get; set; }

    public LiveSession? Session { get; set; }

    /// <summary>Whether the session was looked up before the transaction, so that a refusal need not look it up again.</summary>
    public bool SessionLookedAt { get; set; }

    /// <summary>The kept sessions' generation just before the request's transaction, for a session looked up in it.</summary>
    public long SessionGeneration { get; set; }

    /// <summary>The kept profiles as of just before a reading request's transaction; none for one that writes.</summary>
    public ProfileCache.View? KeptProfiles { get; set; }

    /// <summary>A refusal carries the session back only when it proved live.</summary>
    public string? ProvenSession => Session != null ? Envelope.session : null;
}
