namespace Lorvane.Realtime;

/// <summary>Why the relay refused a request. The game's screens branch on these numbers.</summary>
public enum RelayError : short
{
    NotAllowedNow = -3,
    BadRequest = -2,
    NameTaken = 32766,
    RoomFull = 32765,
    RoomClosed = 32764,
    RelayFull = 32762,
    NoMatch = 32760,
    NoSuchRoom = 32758,
    SeatHeld = 32749,
    NoSeatHeld = 32748,
    AlreadySeated = 32746,
    NotAFriend = 32745,
    OverLimit = 32743,
}
