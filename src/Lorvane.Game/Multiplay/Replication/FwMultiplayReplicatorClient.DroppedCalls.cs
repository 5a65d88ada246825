namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayReplicatorClient
{
    // Members whose dropped calls have been logged, so that one who sends them by the thousand fills no log.
    private readonly HashSet<FwMultiplayMemberId> _droppedCallSenders = [];

    /// <summary>A call came from a member that the game never sends it from: it is dropped, and the room plays on.</summary>
    private void noteDroppedCall(FwMultiplayReplicatorWork work, string call)
    {
        if (_droppedCallSenders.Add(work.RpcSender))
            FwDebugLog.PrintWarningFormat("[FwMultiplay] Dropped {0} on {1} from member {2}, whom the game never sends it from; that member's further such calls go unlogged", call, work, work.RpcSender);
    }
}
