// The wire form of these records is shared with the server: keys are the field names, in this order.

using System.ComponentModel.DataAnnotations;

namespace Lorvane.Data.Api.Request;

// Records of friends, mentors, stamps, the collection and the developer tools.
public class ReqFriendSearch
{
    public long TargetUserId;
}

public class ReqFriendRequest
{
    /// <summary>
    /// Takes the bound for players, so 100 ids fit and 101 are too many.
    /// </summary>
    [MaxLength(RequestBounds.Players)]
    public List<long>? TargetUserIds;
}

/// <summary>
/// Names a single player, where ReqFriendRequest and ReqFriendReject take a list, so approving
/// several players takes a call for each.
/// </summary>
public class ReqFriendApprove
{
    public long TargetUserId;
}

public class ReqFriendReject
{
    [MaxLength(RequestBounds.Players)]
    public List<long>? TargetUserIds;
}

public class ReqFriendRelease
{
    public long TargetUserId;
}

public class ReqMentorSearch
{
    public long UserId;
}

public class ReqMentorRequest
{
    public long UserId;
}

public class ReqMentorMenteeDelete
{
    public long UserId;
}

public class ReqMentorMissionReceive
{
    /// <summary>
    /// Unmarked, so it takes RequestBounds.Many and not the smaller bound of the friend lists.
    /// </summary>
    public List<long>? MentorMissionIdList;
}

public class ReqStampSet
{
    [MaxLength(RequestBounds.Few)]
    public List<ReqStampSetInfo>? StampSet;
}

public class ReqStampSetInfo
{
    /// <summary>
    /// The entry names its own place, so a place need not follow from the index in the list.
    /// </summary>
    public uint Position;
    public long ObjectId;
}

public class ReqCollectionList
{
    public uint CollectionType;
}

public class ReqDebugAddUserExp
{
    /// <summary>
    /// Signed, so a negative number passes the read, unlike the uint counts in the other records.
    /// </summary>
    public int Exp;
}

public class ReqDebugCalcPartyParameter
{
    public long CharacterObjectId;
    public uint CharacterRarity;
    public uint CharacterLevel;
    /// <summary>
    /// Panels and cubes are described here by value, with a level in each entry, where
    /// ReqSupportSet refers to cubes by uid alone.
    /// </summary>
    public List<ReqSkillPanel>? SkillPanelList;
    public List<ReqTalunCube>? TalunCubeList;
}

public class ReqSkillPanel
{
    public uint IconIndex;
    public uint Level;
}

public class ReqTalunCube
{
    public long ObjectId;
    public uint Level;
}

public class ReqDebugConsumeItems
{
    public List<ReqObject>? Objects;
}

/// <summary>
/// Shares its first two fields with ReqGiveObject but stays a type of its own: a field added there
/// does not reach the text of ReqDebugConsumeItems.
/// </summary>
public class ReqObject
{
    public long ObjectId;
    public long Num;
}

public class ReqDebugConsumeStamina
{
    public int ConsumeNum;
}

public class ReqDebugGiveObjects
{
    public List<ReqGiveObject>? Objects;
    /// <summary>
    /// Reads as false when the key is missing. The message and date fields below are written
    /// whatever this flag holds, as null or 0 when unset, because the options skip no defaults.
    /// </summary>
    public bool IsPresent;
    public uint PresentMessageId;
    public string? Message;
    public long StartDate;
    public long EndDate;
}

public class ReqGiveObject
{
    public long ObjectId;
    public long Num;
    /// <summary>
    /// A plain long, so an entry that sets nothing here still writes the key with 0.
    /// </summary>
    public long TalunCubeSubabilityTablePickId;
}

public class ReqDebugGivePaidOrb
{
    public uint Num;
}

public class ReqDebugQuestClear
{
    public long StageId;
}

public class ReqDebugRecoverStamina
{
    public int RecoverNum;
}

public class ReqDebugSkillPanelAllAcquire
{
    public List<long>? ObjectIds;
}

public class ReqDebugTimeAdjust
{
    public long Time;
    /// <summary>
    /// Independent of Time on the wire: a request that sets only this flag still sends Time as 0.
    /// </summary>
    public bool IsTimeStop;
}

public class ReqDebugUpdateGameFlag
{
    public long GameFlag;
}
