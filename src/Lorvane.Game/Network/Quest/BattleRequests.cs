using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;
using QuestHandles = Lorvane.Game.Network.RequestAPI.Quest;

namespace Lorvane.Game.Network.Quest;

/// <summary>Tells the server how the room was formed and which deck and position the player flies.</summary>
public sealed class BattleStartRequest(BattleStartRequest.RequestData requestParam)
    : RequestBase<BattleStartRequest.RequestData, BattleStartResult>(requestParam)
{
    public override string getName() => "battleStart";

    protected override async Task<BattleStartResult> processFunc(CancellationToken cancellationToken)
    {
        // Cleared before the call, so a failed start leaves no first clear of an earlier play behind.
        var config = FwAppManager.Instance.gameConfig;
        config.lastPlayQuestStageId = _requestParam._stageId;
        config.isLastPlayQuestFirstClear = false;

        var reply = await exchange(cancellationToken, new QuestHandles.BattleStart(new ReqQuestBattleStart
        {
            StageId = _requestParam._stageId,
            WantedWay = NetworkDef.convClientWantedWayToServer(_requestParam._wantedWay),
            WantedSet = _requestParam._participableType,
            PurposeSet = _requestParam._purpose,
            Position = NetworkDef.convClientDockingPosToServer(_requestParam._position),
            PartyNumber = _requestParam._deckNo,
            OperationSet = NetworkDef.convClientOperationToServer(_requestParam._operation),
        }));
        NetCachePlayerInfo.Instance.syncServerData(reply.User ?? throw new InvalidDataException("The battle start has no user."));
        NetCacheMissionInfo.Instance.requestMissionProgressNotice(reply.MissionProgressList);
        return new BattleStartResult();
    }

    public sealed class RequestData
    {
        public uint _stageId;
        public eWantedWay _wantedWay;
        // The lobby's numbers, which go to the server unchanged.
        public uint _participableType;
        public uint _purpose;
        public DockingPos _position;
        public eOperation _operation = eOperation.VirtualPad;
        public uint _deckNo;

        public enum eWantedWay
        {
            __Invalid__ = 0,
            Multi = 1,
            SNS = 2,
            Friend = 3,
            Other = 4,
        }

        public enum eOperation
        {
            Gyro = 1,
            VirtualPad = 2,
        }
    }
}

public sealed class BattleStartResult;

/// <summary>
/// Reports the end of a battle with its statistics. Any reply read over HTTP counts, so that a room's members all pass the end
/// together: the result request that follows is what the player waits on, unless the server refused the end, whose reason the
/// battle then tells in place of a result.
/// </summary>
public sealed class BattleEndRequest(BattleEndRequest.RequestData requestParam)
    : RequestBase<BattleEndRequest.RequestData, bool>(requestParam)
{
    public override string getName() => "battleEnd";

    /// <summary>Why the server would not record the battle's end, in its own words; null when it did.</summary>
    public string? Refusal { get; private set; }

    public override bool isCheckHTTPStatusOnly() => true;

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var common = NetCacheCommonDataInfo.Instance.get() ?? throw new InvalidOperationException("The common data is not built.");
        var data = _requestParam;
        var request = new ReqQuestBattleEnd
        {
            StageId = data._stageId,
            IsClear = data._endType == RequestData.eEndType.Clear,
            EndTimeSec = data._endTimeSec,
            DestroyEnemyInfo = [.. data._enemyDestoryInfoList.Where(enemy => enemy.destoryNum != 0)
                .Select(enemy => new ReqDestroyEnemy { EnemyId = enemy.enemyId, DestroyNum = enemy.destoryNum })],
            GetCubeNum = data._collectedCubeNum,
            AcquiredEnemyDropIdList = [.. data._acquiredEnemyDropIdList],
            AcquiredPlaceDropIdList = [.. data._acquiredPlaceDropIdList],
            UsedPartyList = [.. data._usedMembarInfoList.Select(member => new ReqUsedParty
            {
                UserId = member.userId,
                CharacterObjectId = common.getCharaCommonMaster(member.charaId).objId.ID,
                StrikeshipObjectId = common.getStrikeShipCommonMaster(member.shipId).objId.ID,
                HpMax = member.hpMax,
                AtkMax = member.atkMax,
                IsSupport = member.isSupport,
                Damage = member.totalDamage,
                MaxDamage = member.maxDamage,
                SkillCounts = [.. (member.skillCountList ?? []).Select(skill => new ReqUsedSkill { SkillType = NetworkDef.convClientUsedSkillInfoSkillTypeToServer(skill.skillType), Count = skill.count })],
                IsDefeated = member.isDefeated,
            })],
            Score = data._score,
        };
        var handle = new QuestHandles.BattleEnd(request);
        try
        {
            await requetAPI(cancellationToken, handle);
        }
        catch (ManualException) when (isRefused(handle))
        {
            // The refusal is the server's answer, which the battle tells: the exchange ended on it before the reply was taken.
            Refusal = handle.serverErrorMessage;
            return true;
        }

        if (isRefused(handle))
            Refusal = handle.serverErrorMessage;
        return true;
    }

    private static bool isRefused(QuestHandles.BattleEnd handle) => handle.serverErrorCode == eServerErrorCode.INVALID_BATTLE;

    public sealed class RequestData
    {
        public uint _stageId;
        public eEndType _endType;
        public uint _endTimeSec;
        public uint _collectedCubeNum;
        public List<EnemyDestoryInfo> _enemyDestoryInfoList = [];
        public List<uint> _acquiredEnemyDropIdList = [];
        public List<uint> _acquiredPlaceDropIdList = [];
        public List<UsedMembarInfo> _usedMembarInfoList = [];
        public long _score;

        public enum eEndType
        {
            Clear = 0,
            GameOver = 1,
        }

        public enum eSkillType
        {
            Strike = 1,
            Chara = 2,
            Friend = 3,
            Ship = 4,
        }

        public sealed class EnemyDestoryInfo
        {
            public uint destoryNum;
            public uint enemyId;

            // The battle owns the kinds of enemy; the report only carries them.
            public enum eEnemyType
            {
                __Invalid__ = (int)Lorvane.Game.Battle.InGameEnemyType.None,
                Zako = (int)Lorvane.Game.Battle.InGameEnemyType.Zako,
                Boss = (int)Lorvane.Game.Battle.InGameEnemyType.Boss,
                ExpEnemy = (int)Lorvane.Game.Battle.InGameEnemyType.ExpEnemy,
                __Count__,
            }
        }

        public sealed class UsedSkillInfo
        {
            public eSkillType skillType;
            public uint count;
        }

        public sealed class UsedMembarInfo
        {
            public uint charaId;
            public uint hpMax;
            public uint atkMax;
            public bool isSupport;
            public long totalDamage;
            public List<UsedSkillInfo>? skillCountList;
            public long userId;
            public long maxDamage;
            public uint shipId;
            public bool isDefeated;
        }
    }
}
