// The wire form of these records is shared with the server: keys are the field names, in this order.

namespace Lorvane.Data.Api.Response;

// Records of friends, mentors, stamps, the collection and the developer tools.
public class ResFriendList
{
    public List<ResProfile>? Friends;
    public List<ResProfile>? FriendRequests;
}

public class ResFriendSearch
{
    public ResProfile? SearchResult;
}

public class ResFriendRequest
{
    public List<ResFriendFailUser>? FailUsers;
}

/// <summary>
/// Pairs a user with a failure number, so a reply can report each failed user separately.
/// </summary>
public class ResFriendFailUser
{
    public long UserId;
    public uint FailType;
}

/// <summary>The reply of a change to the friend lists: the lists as they now stand.</summary>
public abstract class ResFriendListChange
{
    /// <summary>
    /// The derived records add no fields, so a field added here reaches the approve, reject and
    /// release replies alike. The lists sit one level down, under this key, not at the top as in
    /// ResFriendList itself.
    /// </summary>
    public ResFriendList? FriendList;
}

public class ResFriendApprove : ResFriendListChange;

public class ResFriendReject : ResFriendListChange;

public class ResFriendRelease : ResFriendListChange;

public class ResMentorList
{
    public ResMentor? Mentor;
    /// <summary>
    /// Separate from Mentor.MenteeList: ResMentor carries a list of its own, so two lists with the
    /// same name arrive at different depths.
    /// </summary>
    public List<ResProfile>? MenteeList;
    public string? MenteeUserIdListHash;
    public List<ResMentorMission>? MentorMissionList;
}

public class ResMentor
{
    public ResProfile? Profile;
    public List<ResProfile>? MenteeList;
}

public class ResMentorMission
{
    public long MentorMissionId;
    public uint Num;
    public uint Status;
}

public class ResMentorSearch
{
    public ResMentor? Mentor;
}

/// <summary>
/// Has the same four fields as ResMentorList in the same order but does not inherit from it, so a
/// change to one does not reach the other.
/// </summary>
public class ResMentorRequest
{
    public ResMentor? Mentor;
    public List<ResProfile>? MenteeList;
    public string? MenteeUserIdListHash;
    public List<ResMentorMission>? MentorMissionList;
}

/// <summary>
/// Repeats the fields of ResMentorList without Mentor, so the mentor cannot be refreshed from this
/// reply.
/// </summary>
public class ResMentorMenteeDelete
{
    public List<ResProfile>? MenteeList;
    public string? MenteeUserIdListHash;
    public List<ResMentorMission>? MentorMissionList;
}

public class ResMentorMissionReceive
{
    public List<ResReward>? RewardList;
    public List<ResMentorMission>? MentorMissionList;
    public ResChangedObjectInfo? ChangedObjectInfo;
    /// <summary>
    /// Stands beside RewardList, so one reply can report rewards and failures together.
    /// </summary>
    public List<ResFailReceiveMentorMission>? FailReceiveMentorMissionList;
}

public class ResFailReceiveMentorMission
{
    /// <summary>
    /// A uint here but a long in ResMentorMission; it widens without a cast when the two are
    /// matched.
    /// </summary>
    public uint MentorMissionId;
    public uint FailType;
}

public class ResSupportList
{
    public List<ResProfile>? FriendSupportList;
    public List<ResProfile>? OtherSupportList;
}

public class ResStampSet
{
    public List<ResStampSetInfo>? StampSet;
}

public class ResCollectionList
{
    public List<ResCollection>? CollectionList;
}

public class ResCollection
{
    public uint CollectionType;
    public uint CollectionNumber;
    public long ObjectId;
}

public class ResRewardInfo
{
    public List<ResReward>? RewardList;
}

public class ResDebugCalcPartyParameter
{
    public float TotalHp;
    public float TotalShotAtk;
    public float TotalSkillAtk;
    public List<ResCharacterSkillLevel>? SkillLevelList;
}

public class ResCharacterSkillLevel
{
    public string? SkillId;
    public uint SkillCategory;
    public uint SkillCategoryLevel;
}

public class ResDebugConsumeItems
{
    public ResChangedObjectInfo? ChangedObjectInfo;
}

public class ResDebugGiveObjects
{
    public ResChangedObjectInfo? ChangedObjectInfo;
}

public class ResDebugGivePaidOrb
{
    public ResOrb? Orb;
}

public class ResDebugQuestClear
{
    public List<ResWorld>? Worlds;
    /// <summary>
    /// The key is UpdateQuests, while ResQuestResult and ResQuestReadStory send the same element
    /// type as Quests, so the readers cannot share a name.
    /// </summary>
    public List<ResQuest>? UpdateQuests;
}

public class ResDebugQuestAllReset
{
    public List<ResWorld>? Worlds;
}

public class ResDebugSkillPanelAllAcquire
{
    public List<ResCharacter>? UpdateCharacters;
}

public class ResDebugUpdateGameFlag
{
    public ResUser? User;
}
