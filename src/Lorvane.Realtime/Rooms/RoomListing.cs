namespace Lorvane.Realtime;

/// <summary>What can be told of a room both from outside and from inside.</summary>
public interface IRoomSummary
{
    string Name { get; }

    /// <summary>Held seats count too.</summary>
    int PlayerCount { get; }

    RoomRules Rules { get; }

    PropertyBag Properties { get; }
}

/// <summary>A room as a search found it, with its listed properties only.</summary>
public sealed record RoomListing(string Name, int PlayerCount, RoomRules Rules, PropertyBag Properties) : IRoomSummary;
