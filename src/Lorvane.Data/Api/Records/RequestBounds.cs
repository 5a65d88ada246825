namespace Lorvane.Data.Api.Request;

/// <summary>
/// The most entries that a request's list may hold, which the game never needs to pass. A list marked with none of these takes
/// <see cref="Many"/>; the server refuses a longer one unread.
/// </summary>
public static class RequestBounds
{
    /// <summary>A list of a player's belongings: the longest are a full present box (500) and all the cubes a player may own.</summary>
    public const int Many = 1000;

    /// <summary>Other players named at once: never more than a player may have as friends.</summary>
    public const int Players = 100;

    /// <summary>Decks, a deck's places, a room's members, a pilot's skills, stamps: a handful each.</summary>
    public const int Few = 32;
}
