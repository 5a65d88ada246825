namespace Lorvane.Server;

/// <summary>A player's session as one request found it.</summary>
internal sealed record LiveSession(long UserId, string KeyHash, bool RenewalDue);
