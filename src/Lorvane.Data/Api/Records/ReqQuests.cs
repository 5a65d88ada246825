// The wire form of these records is shared with the server: keys are the field names, in this order.

using System.ComponentModel.DataAnnotations;

namespace Lorvane.Data.Api.Request;

// Records of quests, battles and rescue requests.
public class ReqQuestList
{
    public long WorldId;
}

public class ReqQuestPreStart
{
    public long StageId;
    public uint RoomId;
    /// <summary>
    /// Null and empty stay distinct on the wire: a null list is written as null, since the options
    /// leave nulls in, and an empty one as [].
    /// </summary>
    [MaxLength(RequestBounds.Few)]
    public List<long>? UserIds;
}

public class ReqQuestStart
{
    public long StageId;
    public uint RoomId;
    public string? Token;
    /// <summary>
    /// A key left out reads as false, so the text cannot tell a missing flag from one sent as
    /// false.
    /// </summary>
    public bool IsRescue;
}

public class ReqQuestBattleStart
{
    public long StageId;
    public uint WantedWay;
    public uint WantedSet;
    public uint PurposeSet;
    public uint Position;
    public uint PartyNumber;
    public uint OperationSet;
}

public class ReqQuestBattleEnd
{
    public long StageId;
    public bool IsClear;
    public long EndTimeSec;
    /// <summary>
    /// Each entry has its own count, so twelve of enemy 7 fit in one entry with EnemyId 7 and
    /// DestroyNum 12. With no MaxLength, the list falls under the bound of 1000.
    /// </summary>
    public List<ReqDestroyEnemy>? DestroyEnemyInfo;
    public uint GetCubeNum;
    public List<uint>? AcquiredPlaceDropIdList;
    public List<uint>? AcquiredEnemyDropIdList;
    [MaxLength(RequestBounds.Few)]
    public List<ReqUsedParty>? UsedPartyList;
    public uint StampNum;
    public bool IsMvp;
    public long Score;
}

public class ReqDestroyEnemy
{
    public uint EnemyId;
    public uint DestroyNum;
}

public class ReqUsedParty
{
    public long UserId;
    public long CharacterObjectId;
    public long StrikeshipObjectId;
    public uint HpMax;
    public uint AtkMax;
    public bool IsSupport;
    /// <summary>
    /// Damage is 64-bit and can pass 4,294,967,295, where a uint such as HpMax or AtkMax would fail
    /// the read.
    /// </summary>
    public long Damage;
    public long MaxDamage;
    /// <summary>
    /// Bounded for each party by itself: 32 parties in UsedPartyList with 32 skills each make 1024
    /// entries at most.
    /// </summary>
    [MaxLength(RequestBounds.Few)]
    public List<ReqUsedSkill>? SkillCounts;
    public bool IsDefeated;
}

public class ReqUsedSkill
{
    public uint SkillType;
    public uint Count;
}

public class ReqQuestResult
{
    public long StageId;
}

public class ReqQuestSkip
{
    public long StageId;
    public uint Num;
}

public class ReqQuestReadStory
{
    public long StageId;
}

public class ReqRescueRecruit
{
    public uint RoomId;
    public long StageId;
    public uint RecruitType;
}
