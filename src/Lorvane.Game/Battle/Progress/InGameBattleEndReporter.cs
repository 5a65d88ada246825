using Lorvane.Game.Network.Quest;
using EndType = Lorvane.Game.Network.Quest.BattleEndRequest.RequestData.eEndType;
using UsedSkill = Lorvane.Game.Network.Quest.BattleEndRequest.RequestData.eSkillType;

namespace Lorvane.Game.Battle;

/// <summary>
/// The member's report of the finished battle to the game server: how it ended, the cubes its base took home, the enemies it
/// saw fall and what each pilot of the room did.
/// </summary>
public sealed class InGameBattleEndReporter(InGameReplicatorManager replicators) : IInGameBattleEndReporter
{
    /// <summary>A start position that no pilot has: no member counts as the support.</summary>
    private const InGameDef.DockingPos NoSupport = InGameDef.DockingPos.__Count__;

    public IInGameBattleEndRequest sendBattleEnd(bool isClear, uint endTimeSec)
    {
        var data = new BattleEndRequest.RequestData
        {
            _stageId = FwMultiplayManagerRoomStage(),
            _endType = isClear ? EndType.Clear : EndType.GameOver,
            _endTimeSec = endTimeSec,
            _score = InGameManager.Instance?.StageType == AppDef.StageType.HighScore ? InGameManager.Instance._score : 0,
        };
        addCubes(data);
        addMembers(data);
        forgetDroppedMembers();
        foreach (var (enemyId, count) in replicators.EnemyManager?.getDeadCountEnemyId() ?? [])
            data._enemyDestoryInfoList.Add(new BattleEndRequest.RequestData.EnemyDestoryInfo { enemyId = enemyId, destoryNum = count });

        var request = new BattleEndRequest(data);
        request.request();
        return new Request(request);
    }

    private static uint FwMultiplayManagerRoomStage() =>
        Multiplay.FwMultiplayManager.CurrentRoom?.getProperty<InGameLobby.RoomProperty>()?.StageId ?? InGameManager.Instance?.StageId ?? 0;

    /// <summary>
    /// The cubes brought home: the count on the player's own base, which its result shows, and the server's cubes on team 0's base,
    /// split by where they came from; the stage's own item boxes are not reported.
    /// </summary>
    internal void addCubes(BattleEndRequest.RequestData data)
    {
        data._collectedCubeNum = (uint)(replicators.StrikeBases.GetValueOrDefault(replicators.SelfPlayer?.TeamId ?? 0)?.getCubeCount() ?? 0);
        if (replicators.StrikeBases.GetValueOrDefault(0) is not { } strikeBase)
            return;
        foreach (var dropId in strikeBase.Cubes)
        {
            if (dropId.Type != InGameDropId.PosType.Server || InGameResourceManager.Instance?.getCubeData(dropId) is not { } cube || !cube.isCube())
                continue;
            (cube._placeType == InGameStageCubeResourceLoader.PlaceType.EnemyDrop ? data._acquiredEnemyDropIdList : data._acquiredPlaceDropIdList).Add(dropId.DropId);
        }
    }

    private void addMembers(BattleEndRequest.RequestData data)
    {
        var support = supportPosition();
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            var info = replicators.getPlayerInfo(pos);
            if (!info.IsValid || replicators.StatusManager?.get(info.ReplicatorId, 0) is not { } status)
                continue;
            var log = status.Log ?? new InGameStatus.LogData();
            data._usedMembarInfoList.Add(new BattleEndRequest.RequestData.UsedMembarInfo
            {
                charaId = (uint)info.CharaId,
                hpMax = log.hpMaxWhole,
                atkMax = log.shotAtkMaxWhole,
                isSupport = pos == support,
                totalDamage = log.totalDamage,
                skillCountList =
                [
                    new() { skillType = UsedSkill.Strike, count = log.useCountStrike },
                    new() { skillType = UsedSkill.Chara, count = log.useCountChara },
                    new() { skillType = UsedSkill.Friend, count = log.useCountFriend },
                    new() { skillType = UsedSkill.Ship, count = log.useCountShip },
                ],
                userId = info.UserId,
                maxDamage = log.maxDamage,
                shipId = (uint)info.StrikeShipId,
                isDefeated = status.isDead(),
            });
        }
    }

    /// <summary>
    /// A member who dropped out and has not taken their seat back by the end is left off the result, which names the pilots
    /// who flew from the list kept at the start.
    /// </summary>
    private void forgetDroppedMembers()
    {
        if (Multiplay.FwMultiplayManager.CurrentRoom is not { } room)
            return;
        var gone = new HashSet<long>();
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            var info = replicators.getPlayerInfo(pos);
            if (info.IsValid && room.getMember(info.MemberId) is not { IsInactive: false })
                gone.Add(info.UserId);
        }

        if (gone.Count > 0)
            NetworkClient.Instance.setCacheResultMembarDataList([.. NetworkClient.Instance.cacheResultMembarDataList.Where(member => !gone.Contains(member.userId))]);
    }

    /// <summary>In a solo battle the deck's chosen support flies at its own position.</summary>
    private static InGameDef.DockingPos supportPosition()
    {
        if (InGameManager.Instance?.IsSolo != true || NetCacheDeckInfo.Instance.getMainDeck(true) is not { } deck
            || NetCacheDeckInfo.Instance.getCacheSelectSupportUser(deck.deckNo) is not { } choice)
            return NoSupport;
        return choice.setPosType;
    }

    /// <summary>The request as the progress polls it.</summary>
    private sealed class Request(BattleEndRequest request) : IInGameBattleEndRequest
    {
        public bool IsDone => request.IsFinished;

        public bool IsSuccess => request.IsSuccess;

        public (string Request, string Worker) Status => (request.status.ToString(), request.workerTaskStatus?.ToString() ?? "none");

        public string? Refusal => request.IsFinished ? request.Refusal : null;
    }
}
