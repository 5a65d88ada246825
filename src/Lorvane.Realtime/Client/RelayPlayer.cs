namespace Lorvane.Realtime;

/// <summary>A player of a room. The local one exists before any connection and goes from room to room.</summary>
public sealed class RelayPlayer
{
    internal RelayPlayer(bool isLocal) => IsLocal = isLocal;

    /// <summary>Counts from 1 within a room and is never reused there; -1 before the first room.</summary>
    public int Number { get; private set; } = -1;

    public bool IsLocal { get; }

    /// <summary>The player has dropped out and the room holds the seat.</summary>
    public bool IsInactive { get; internal set; }

    /// <summary>The player has gone from the room because it chose to leave, not because its connection was lost.</summary>
    public bool HasLeft { get; internal set; }

    public bool IsMaster => Room?.MasterNumber == Number;

    /// <summary>
    /// The relay has told the room that it no longer hears this player, and has not yet heard it again. Every member learns both at
    /// the same place among the room's events, so every member that asks this before a hand-over gets the same answer.
    /// </summary>
    public bool IsNotedSilent { get; internal set; }

    /// <summary>The others learn the local player's nickname when it enters a room.</summary>
    public string Nickname { get; set; } = "";

    public string UserId { get; internal set; } = "";

    public PropertyBag Properties { get; internal set; } = new();

    /// <summary>
    /// The player's round trip to the relay in milliseconds, as the relay's own transport times it and tells the room every second
    /// or so; 0 until it has. Unlike the ping that a game reports of itself, no game can make this shorter than its line is.
    /// </summary>
    public int MeasuredRoundTripMs { get; internal set; }

    /// <summary>Free for the game's own use.</summary>
    public object? Tag { get; set; }

    internal RelayRoom? Room { get; set; }

    internal void Update(PlayerState state)
    {
        (Number, UserId, Nickname, IsInactive, Properties) = state;
        IsNotedSilent = false;
    }
}
