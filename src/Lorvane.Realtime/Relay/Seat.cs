namespace Lorvane.Realtime;

/// <summary>A user's place in a room. It can outlast the connection, waiting for a rejoin.</summary>
internal sealed class Seat(HostedRoom room, int number, string userId, string nickname)
{
    public HostedRoom Room => room;

    public int Number => number;

    public string UserId => userId;

    /// <summary>Null while the seat is only held.</summary>
    public Guest? Guest { get; set; }

    public TimeSpan HeldSince { get; set; }

    /// <summary>When the relay last had an event from this player, or saw it take the seat: how the room tells a silent master.</summary>
    public TimeSpan LastHeard { get; set; }

    /// <summary>The room has been told that the relay no longer hears this player, and not yet that it hears it again.</summary>
    public bool IsNotedSilent { get; set; }

    public PropertyBag Properties { get; set; } = new();

    public HashSet<byte> Channels { get; } = [];

    public PlayerState State => new(number, userId, nickname, Guest is null, Properties);

    /// <summary>An empty list to remove means every channel; a missing one means none.</summary>
    public void ChangeChannels(ChangeChannels change)
    {
        if (change.Remove is [])
        {
            Channels.Clear();
        }

        Channels.ExceptWith(change.Remove ?? []);
        Channels.UnionWith(change.Add ?? []);
    }
}
