using System.Net;

namespace Lorvane.Realtime;

/// <summary>
/// Tells whether a user holds this live game-server session, on one of the relay's errand threads. It throws when it cannot tell
/// just now, as while the host's database is away, and the login is told to try again.
/// </summary>
public delegate bool SessionCheck(string userId, string session);

/// <summary>Tells whether <paramref name="userId"/> counts <paramref name="friendId"/> as a friend, on one of the relay's errand threads.</summary>
public delegate bool FriendCheck(string userId, string friendId);

/// <summary>How a <see cref="RelayServer"/> runs.</summary>
public sealed record RelayOptions
{
    /// <summary>Port 0 takes any free one.</summary>
    public required IPEndPoint EndPoint { get; init; }

    public required SessionCheck CheckSession { get; init; }

    /// <summary>Asked before anyone but its creator enters a friends-only room. Without one, nobody else may.</summary>
    public FriendCheck CheckFriend { get; init; } = (_, _) => false;

    /// <summary>Told of the relay's own faults. What a client does wrong is told to that client only.</summary>
    public required Action<Exception> OnError { get; init; }

    /// <summary>
    /// Told, at most once a <see cref="NoticeInterval"/>, how many datagrams the transport threw away as malformed or stray since
    /// it last told.
    /// </summary>
    public Action<long> OnDiscarded { get; init; } = _ => { };

    public TimeSpan NoticeInterval { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>The silence after which a client counts as gone.</summary>
    public TimeSpan Timeout { get; init; } = Transport.DefaultTimeout;

    /// <summary>Times the holds on seats and empty rooms, and drives the shared clock.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The one region this relay serves. A client that asks for another is turned away.</summary>
    public string Region { get; init; } = "jp";

    /// <summary>Every room full, each member on one connection, and no more.</summary>
    public int MaxConnections { get; init; } = 4 * 1024;

    /// <summary>The most rooms; a relay of a fleet that takes none only answers, and sends each entry on to where its room is.</summary>
    public int MaxRooms { get; init; } = 1024;

    /// <summary>The relays that serve the game with this one, or null for a relay on its own.</summary>
    public IRelayFleet? Fleet { get; init; }

    /// <summary>How often the relay tells its fleet what it holds.</summary>
    public TimeSpan ReportInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How many of the checks and the fleet's questions run at once, each on a thread of the relay's own: a host gives the relay as
    /// many connections to its database, and no more, so that the game's requests beside it keep theirs.
    /// </summary>
    public int Errands { get; init; } = DefaultErrands;

    public const int DefaultErrands = 4;

    /// <summary>The sockets that share the relay's port, each with a thread that receives and one that sends.</summary>
    public int Sockets { get; init; } = RelaySockets.DefaultCount;
}
