namespace Lorvane.Server;

/// <summary>
/// The game's wait for a reply, and the server's share of it on a shared store, whose database may answer slowly or not at all.
/// A request's calls to the database get <see cref="DatabaseSeconds"/> from its arrival (<see cref="CallDeadline"/>): a lock
/// or a statement that ends within them is a plain success, and one that does not is cancelled, so that the player is told that
/// the server is busy. A database that answers the cancel at once ends the call with it; one that leaves even the cancel
/// unanswered for <see cref="ForCancel"/> more is out of reach, and the request is answered with the pause, whatever its call
/// goes on waiting for.
/// </summary>
internal static class GameWait
{
    /// <summary>How long the game waits for a reply before it gives up on the request and offers to send it again.</summary>
    public static readonly TimeSpan OfGame = TimeSpan.FromSeconds(8);

    /// <summary>
    /// How long from its arrival a request's calls to the database may take: well past a lock that another write holds for a
    /// few seconds, with time left for the cancel and the reply inside <see cref="OfGame"/>.
    /// </summary>
    public const int DatabaseSeconds = 5;

    /// <summary>
    /// How long after the deadline a statement that the driver cancelled then has to come back. A statement's time is counted
    /// in whole seconds, so it may be cancelled up to half a second late; a database that answers ends it within milliseconds.
    /// </summary>
    public static readonly TimeSpan ForCancel = TimeSpan.FromSeconds(1.5);
}
