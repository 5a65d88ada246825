namespace Lorvane.Data;

/// <summary>
/// How the server holds back wrong guesses at accounts' transfer passwords. Each address and each device that guesses wrong
/// waits longer after every further wrong guess, and an account that many wrong guesses have reached from anywhere checks
/// guesses for a while only from places that guessed none wrong, so that the owner's own right password always comes through.
/// </summary>
public sealed record TransferGuessBounds
{
    /// <summary>How many wrong guesses an address or a device makes before it waits between its guesses.</summary>
    public int FreeGuesses { get; init; } = 3;

    /// <summary>The first wait, in seconds; it doubles after each further wrong guess.</summary>
    public long FirstWaitSeconds { get; init; } = 60;

    /// <summary>The longest wait between two guesses of one address or device, in seconds.</summary>
    public long LongestWaitSeconds { get; init; } = 60 * 60;

    /// <summary>How long after its last wrong guess an address or a device is forgotten, as if it had never guessed.</summary>
    public long ForgetSeconds { get; init; } = 24 * 60 * 60;

    /// <summary>
    /// How many wrong guesses at one account, from anywhere, bring it under watch; 0 for never. Under watch, only an address
    /// and a device that have guessed nothing wrong are checked.
    /// </summary>
    public int AccountGuesses { get; init; } = 10;

    /// <summary>How long, in seconds, an account stays under watch.</summary>
    public long AccountSeconds { get; init; } = 60 * 60;
}
