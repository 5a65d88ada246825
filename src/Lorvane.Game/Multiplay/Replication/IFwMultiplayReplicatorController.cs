namespace Lorvane.Game.Multiplay;

/// <summary>Who may own a replicator, and where it goes when its master leaves.</summary>
public enum FwMultiplayReplicatorOwnType
{
    /// <summary>The creator, for good; the replicator goes with it.</summary>
    One = 0,

    /// <summary>Moves to a member of a better priority group.</summary>
    Multi = 1,

    /// <summary>As <see cref="Multi"/>, and also to a member with a far better score.</summary>
    MultiBalance = 2,

    /// <summary>Follows the room master.</summary>
    RoomMaster = 3,
}

/// <summary>The per-class controller: builds the local object of each replicator and declares its rate and ownership.</summary>
public interface IFwMultiplayReplicatorController
{
    Type ReplicatorType { get; }

    float SendPerSecond { get; }

    FwMultiplayReplicatorOwnType OwnType { get; }

    /// <summary>
    /// A shared object that stays with its master for as long as that member plays in the room, whatever any member's score or
    /// groups say, and moves as every other does once it leaves or falls silent.
    /// </summary>
    bool StaysWithPlayingMaster { get; }

    IFwMultiplayReplicator onCreate(IFwMultiplayReplicatorWork work);

    void setClient(FwMultiplayReplicatorClient? client);

    void createRequest(int identityValue, object? initializeParameter);

    void createRequestInherent(object? initializeParameter);

    void createRequestShareOne(object? initializeParameter);

    void destroyRequest(IFwMultiplayReplicator? replicator);
}
