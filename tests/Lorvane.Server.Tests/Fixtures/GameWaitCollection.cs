namespace Lorvane.Server.Tests;

/// <summary>
/// The tests that time a server's replies against the game's wait, as the game does, from this process. They run after the
/// others and one at a time, so that the time they read is the server's and not that of the run's other crowds of requests
/// in this same process: beside them, one reply was timed at 8.5 s.
/// </summary>
[CollectionDefinition(nameof(GameWaitCollection), DisableParallelization = true)]
public sealed class GameWaitCollection;
