/*
 * Ties a typed controller to the replicator client and supplies default rate and ownership for
 * subclasses to override. The client's addController calls setClient; its clear passes null, after
 * which requests throw until the controller is added again.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>The base of every controller. Requests go through the replicator client and take effect when their record comes back.</summary>
public abstract class FwMultiplayReplicatorController<T> : IFwMultiplayReplicatorController
    where T : class, IFwMultiplayReplicator
{
    /// <summary>The fastest rate that a controller declares; the client does not clamp to it.</summary>
    public const float MaxSendPerSecond = 60f;

    private FwMultiplayReplicatorClient? _client;

    public Type ReplicatorType => typeof(T);

    public virtual float SendPerSecond => 5f;

    public virtual FwMultiplayReplicatorOwnType OwnType => FwMultiplayReplicatorOwnType.One;

    public virtual bool StaysWithPlayingMaster => false;

    /// <summary>
    /// Fails with the class name when a request comes before addController or after the client's
    /// clear.
    /// </summary>
    protected FwMultiplayReplicatorClient Client =>
        _client ?? throw new InvalidOperationException($"The controller of {typeof(T).Name} is not registered with a replicator client.");

    public abstract T onCreate(IFwMultiplayReplicatorWork work);

    IFwMultiplayReplicator IFwMultiplayReplicatorController.onCreate(IFwMultiplayReplicatorWork work) => onCreate(work);

    public void setClient(FwMultiplayReplicatorClient? client) => _client = client;

    public void createRequest(int identityValue, object? initializeParameter) => Client.createReplicator(ReplicatorType, identityValue, initializeParameter);

    /// <summary>
    /// The identity value is this member's raw id, so members get separate replicators; the shared
    /// request uses 0 for them all.
    /// </summary>
    public void createRequestInherent(object? initializeParameter) => Client.createRequestInherent(ReplicatorType, initializeParameter);

    public void createRequestShareOne(object? initializeParameter) => Client.createRequestShareOne(ReplicatorType, initializeParameter);

    /// <summary>
    /// Does nothing unless this member is the replicator's master, which the client checks before
    /// queuing the removal.
    /// </summary>
    public void destroyRequest(T replicator) => Client.destroyReplicator(replicator);

    /// <summary>
    /// Null is ignored even while unregistered; a replicator that is not a T fails the cast.
    /// </summary>
    void IFwMultiplayReplicatorController.destroyRequest(IFwMultiplayReplicator? replicator)
    {
        if (replicator is not null)
            destroyRequest((T)replicator);
    }
}
