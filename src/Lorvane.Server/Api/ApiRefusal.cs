namespace Lorvane.Server;

/// <summary>
/// A request that the server turns down. It becomes a failed reply with this code and status, and the request's transaction is
/// rolled back, so a refusal changes nothing.
/// </summary>
internal sealed class ApiRefusal(eServerErrorCode code, eErrorClientStatus status = eErrorClientStatus.ReturnTitle, string message = "")
    : Exception(message.Length > 0 ? message : code.ToString())
{
    public eServerErrorCode Code { get; } = code;

    public eErrorClientStatus Status { get; } = status;

    public string UserMessage { get; } = message;

    /// <summary>A refusal that the screen itself explains, so the game shows no dialog of its own.</summary>
    public static ApiRefusal Quiet(eServerErrorCode code) => new(code, eErrorClientStatus.DoNothing);

    public static ApiRefusal SessionTimeout() => new(eServerErrorCode.SESSION_TIME_OUT, eErrorClientStatus.TimeoutSession);

    /// <summary>A request that its player's writes before it left no room or time for: the game says so and the player tries again.</summary>
    public static ApiRefusal Busy() => new(eServerErrorCode.EXCLUSIVELY_ERROR, message: ApiEndpoint.BusyRefusal);
}
