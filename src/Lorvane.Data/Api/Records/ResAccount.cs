// The wire form of these records is shared with the server: keys are the field names, in this order.

namespace Lorvane.Data.Api.Response;

// Records of the version check, install, registration, login, the player's own settings, transfer and the home top.
public class ResVersion
{
    public string? AppVersion;
    public string? Asset;
    public string? MasterVer;
    public string? AccessUrl;
    /// <summary>
    /// The three update times are plain longs, so one that was not set goes out as 0 and cannot be
    /// null.
    /// </summary>
    public long TosLastUpdateAt;
    public long PolicyLastUpdateAt;
    public long GachaPolicyLastUpdateAt;
    public bool IsClose;
}

/// <summary>
/// Every field here is also in ResLogin, yet the two share no base class. A change to what both
/// replies carry has to be made in each, at the place in the order that the wire form gives it.
/// </summary>
public class ResRegistration
{
    public ResUser? User;
    public List<ResCharacter>? CharacterList;
    public List<ResStrikeship>? StrikeshipList;
    public List<ResTalunCube>? TalunCubeList;
    public List<ResItem>? ItemList;
    public ResOrb? Orb;
    public ResCommonParam? CommonParam;
    public List<ResLoginBonus>? LoginBonus;
    public List<ResParty>? PartyList;
    public List<ResWorld>? Worlds;
    public List<ResQuest>? Quests;
    public List<long>? StampList;
    public List<ResStampSetInfo>? StampSet;
    public List<long>? StillList;
}

public class ResLogin
{
    public ResUser? User;
    public List<ResCharacter>? CharacterList;
    public List<ResStrikeship>? StrikeshipList;
    public List<ResTalunCube>? TalunCubeList;
    public List<ResItem>? ItemList;
    public ResOrb? Orb;
    /// <summary>
    /// Absent from ResRegistration, as are SupportTalunCubeUids and AddStillCharacterObjectIdList.
    /// When there is no result the key is still written, with null.
    /// </summary>
    public ResQuestResult? QuestResult;
    public ResCommonParam? CommonParam;
    public List<ResLoginBonus>? LoginBonus;
    public List<ResParty>? PartyList;
    public List<ResWorld>? Worlds;
    public List<ResQuest>? Quests;
    public List<long>? SupportTalunCubeUids;
    public List<long>? StampList;
    public List<ResStampSetInfo>? StampSet;
    public List<long>? StillList;
    public List<long>? AddStillCharacterObjectIdList;
}

public class ResLoginBonus
{
    public uint LoginBonusId;
    public uint Day;
}

/// <summary>
/// Values are split into a list for each type, so that Value has one JSON form within a list. A
/// reader has to know the type first and then look for the Id in that list; nothing here keeps one
/// Id from being in two lists.
/// </summary>
public class ResCommonParam
{
    public List<ResIntParam>? IntParams;
    public List<ResIntArrayParam>? IntArrayParams;
    public List<ResFloatParam>? FloatParams;
    public List<ResFloatArrayParam>? FloatArrayParams;
    public List<ResStringParam>? StringParams;
    public List<ResTimeParam>? TimeParams;
}

public class ResIntParam
{
    public uint Id;
    /// <summary>
    /// A long despite the name: a reader that narrows it to int would overflow above 2,147,483,647.
    /// </summary>
    public long Value;
}

public class ResIntArrayParam
{
    public uint Id;
    public List<long>? Value;
}

public class ResFloatParam
{
    public uint Id;
    /// <summary>
    /// Must be finite. The shared options do not allow named floating-point literals, so writing
    /// NaN or an infinity throws an ArgumentException and no reply text is made; the same holds for
    /// the entries of ResFloatArrayParam.
    /// </summary>
    public float Value;
}

public class ResFloatArrayParam
{
    public uint Id;
    public List<float>? Value;
}

public class ResStringParam
{
    public uint Id;
    public string? Value;
}

/// <summary>
/// The same shape as ResIntParam, so on the wire only the list that holds an entry marks its number
/// as a time.
/// </summary>
public class ResTimeParam
{
    public uint Id;
    public long Value;
}

public class ResLoginClosedLogin
{
    public long UserId;
    public string? UserName;
    public uint PaidOrbNum;
}

public class ResUserDetail
{
    public ResProfile? Profile;
}

public class ResUserSetGameFlag
{
    /// <summary>
    /// Returns the user record, not the flag alone that ReqUserSetGameFlag sent.
    /// </summary>
    public ResUser? User;
}

public class ResUserStaminaRecovery
{
    public ResUser? User;
    public ResChangedObjectInfo? ChangedObjects;
}

public class ResTransferPreExecute
{
    public long OldUserId;
    public string? OldUserName;
    public long NewUserId;
    public string? NewUserName;
}

public class ResTransferExecute
{
    public string? Udid;
}

public class ResHome
{
    public long LastLoginDate;
    public List<ResMissionReceivableCount>? MissionReceivableCountList;
    public uint FriendCount;
    public uint FriendRequestCount;
    public uint PresentCount;
    public long InfoLastUpdateDate;
    /// <summary>
    /// These ids are uint and the shop's below are long, matching ExchangeProductUid in
    /// ReqExchangeBuy and ShopProductUid in ReqPrePurchase; keep each pair of types in step.
    /// </summary>
    public List<uint>? ExchangeProductUidList;
    public List<long>? ShopProductUidList;
    public List<ResRescue>? RescueList;
    public string? MenteeUserIdListHash;
    public bool IsMentorMissionReceivable;
    public bool CanPlayFreeGacha;
}

/// <summary>
/// Each entry names its group, so a count can be matched by id and not by position. The id has the
/// type of the entries in ReqHome's MissionGroupIdList.
/// </summary>
public class ResMissionReceivableCount
{
    public uint MissionGroupId;
    public uint ReceivableCount;
}
