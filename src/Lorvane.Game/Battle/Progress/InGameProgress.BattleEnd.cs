namespace Lorvane.Game.Battle;

/// <summary>
/// The end of a battle is a barrier over the members' states: everyone sends its final state twice, after all have declared the
/// end, then reports to the game server, and only when all have reported does the battle go to the result.
/// </summary>
public sealed partial class InGameProgress
{
    private IInGameBattleEndRequest? _battleEndRequest;
    private float _battleEndRequestTimeoutTime = float.MinValue;

    /// <summary>Why the server would not record this member's end of the battle; null when it did, or was not asked.</summary>
    public string? BattleEndRefusal => _battleEndRequest is { IsDone: true } request ? request.Refusal : null;

    private static InGameLobby.MemberProperty? SelfProperty =>
        FwMultiplayManager.CurrentRoom?.SelfMember.getProperty<InGameLobby.MemberProperty>();

    public bool battleEndSyncWait()
    {
        if (SelfProperty is not { } self)
            return false;
        if (beginRound(self, InGameLobby.MemberState.SyncEndGame) || anyMemberAtOrBelow(InGameLobby.MemberState.InGame))
            return false;
        if (beginRound(self, InGameLobby.MemberState.SyncEndGameReplicator) || anyMemberAtOrBelow(InGameLobby.MemberState.SyncEndGame))
            return false;
        if (InGameManager.Instance?.IsLocalMode != true && !battleEndReported())
            return false;

        self.State = InGameLobby.MemberState.SyncNetBattleEnd;
        return !anyMemberAtOrBelow(InGameLobby.MemberState.SyncEndGameReplicator);
    }

    /// <summary>
    /// A round of the barrier, the first time this member comes to it: every state is sent once more before the member says it
    /// is there, so that whoever sees the word already has the states. False once the member has passed it.
    /// </summary>
    private static bool beginRound(InGameLobby.MemberProperty self, InGameLobby.MemberState round)
    {
        if (self.State >= round)
            return false;
        syncAll();
        self.State = round;
        return true;
    }

    private bool battleEndReported()
    {
        if (_battleEndRequest == null)
        {
            battleEndRequest();
            return false;
        }

        if (_battleEndRequest.IsDone && _battleEndRequest.IsSuccess)
            return true;
        if (Clock.Uptime.TotalSeconds > _battleEndRequestTimeoutTime)
        {
            var (request, worker) = _battleEndRequest.Status;
            FwDebugLog.PrintError(string.Format(
                System.Globalization.CultureInfo.InvariantCulture, "BattleEnd Timeout ({0}s) reqStatus={1}/{2}", BATTLE_END_TIMEOUT, request, worker));
            FwMultiplayManager.CurrentRoom?.leaveRoom();
            _battleEndRequestTimeoutTime = float.MaxValue;
        }

        return false;
    }

    /// <summary>Sends the member's battle end report; the tutorial reports nothing.</summary>
    public void battleEndRequest()
    {
        if (InGameManager.Instance?.IsLocalMode != false || InGameManager.Instance.ReplicatorManager?.BattleEndReporter is not { } reporter)
            return;
        var isClear = _resultType == ResultType.StageClear;
        var endTimeSec = isClear ? (uint)MathF.Ceiling(DecidedRemainMicroseconds * 0.000001f) : 0u;
        _battleEndRequest = reporter.sendBattleEnd(isClear, endTimeSec);
        _battleEndRequestTimeoutTime = (float)Clock.Uptime.TotalSeconds + BATTLE_END_TIMEOUT;
    }

    private static bool anyMemberAtOrBelow(InGameLobby.MemberState state)
    {
        foreach (var member in FwMultiplayManager.CurrentRoom?.Members ?? [])
        {
            if (member.getProperty<InGameLobby.MemberProperty>() is not { } property || property.State <= state)
                return true;
        }

        return false;
    }

    private static void syncAll()
    {
        if (FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient is not { } client)
            return;
        foreach (var work in client.getReplicatorWorksAll())
            work.syncRequest();
    }
}
