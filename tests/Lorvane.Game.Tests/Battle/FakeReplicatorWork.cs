/*
 * Lets a replicator run in a test without a network session. Answers come from the constructor
 * arguments and initializers or are plain defaults, and requests to sync or destroy have no
 * effect.
 */
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle;

/// <summary>
/// A replicated object's record with no room behind it: its master flag, its replicator, its controller and its call proxy are whatever
/// the test says.
/// </summary>
public sealed class FakeReplicatorWork(
    IFwMultiplayReplicator replicator, bool isMaster = true, IFwMultiplayReplicatorController? controller = null, object? rpc = null)
    : IFwMultiplayReplicatorWork
{
    public FwMultiplayMemberId MasterMember { get; init; }

    public FwMultiplayReplicatorId ReplicatorId { get; init; }

    /// <summary>
    /// Can be changed after construction, so a test can hand mastery over midway.
    /// </summary>
    public bool IsMaster { get; set; } = isMaster;

    /// <summary>
    /// Throws when no controller was given, so code that needs one stops here and not later on a
    /// null.
    /// </summary>
    public IFwMultiplayReplicatorController Controller => controller ?? throw new InvalidOperationException("No controller in this arena.");

    public IFwMultiplayReplicator Replicator { get; } = replicator;

    public object? InitializeParameter => null;

    public FwMultiplayTime LastSyncTime => default;

    public int PriorityGroup0 { get; set; }

    public int PriorityGroup1 { get; set; }

    public int PriorityGroup2 { get; set; }

    public FwMultiplayMemberId RpcSender => default;

    public FwMultiplayMemberId SelfMemberId => default;

    public FwMultiplayMemberId getMasterOf(FwMultiplayReplicatorId replicatorId) => default;

    /// <summary>
    /// Passes on the caller's own verdict and ignores the call's name.
    /// </summary>
    public bool acceptRpc(bool isAllowed, string call) => isAllowed;

    public void syncRequest()
    {
    }

    public void destroyRequest()
    {
    }

    /// <summary>
    /// Gives null both when no proxy was supplied and when the supplied one does not implement T.
    /// </summary>
    public T? getRpc<T>()
        where T : class => rpc as T;
}
