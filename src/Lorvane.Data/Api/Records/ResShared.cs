// The wire form of these records is shared with the server: keys are the field names, in this order.

namespace Lorvane.Data.Api.Response;

// Records that many operations share: owned things, the user, profiles, progress and decks.
public class ResChangedObjectInfo
{
    public List<ResCharacter>? CharacterList;
    public List<ResStrikeship>? StrikeshipList;
    public List<ResTalunCube>? TalunCubeList;
    public List<ResItem>? ItemList;
    public ResOrb? Orb;
    public List<long>? StampList;
    public List<long>? StillList;
}

public class ResCharacter
{
    public long ObjectId;
    public uint Level;
    public uint Exp;
    public uint Rarity;
    public uint SkillPoint;
    public uint ConvertSkillPointCount;
    public List<ResSkillPanel>? SkillPanels;
    public uint SkillPointMax;
}

public class ResSkillPanel
{
    public uint IconIndex;
    public uint Level;
    public bool IsAcquired;
}

/// <summary>
/// The four uid fields match AppDef.EQUIP_CUBE_SLOT; a fifth slot would need both a new field here
/// and a larger constant.
/// </summary>
public class ResStrikeship
{
    public long ObjectId;
    public uint Rarity;
    public long TalunCubeUid1;
    public long TalunCubeUid2;
    public long TalunCubeUid3;
    public long TalunCubeUid4;
}

public class ResTalunCube
{
    /// <summary>
    /// Identifies the cube for the slots of ResStrikeship and for ResSupportSet; ObjectId is a
    /// different number and cannot stand in for it.
    /// </summary>
    public long TalunCubeUid;
    public long ObjectId;
    public uint Level;
    public uint Exp;
    public bool IsLock;
    public List<ResAbility>? Subabilities;
}

public class ResAbility
{
    public long AbilityId;
    public uint Level;
}

public class ResItem
{
    public long ObjectId;
    public long FreeNum;
    public long PaidNum;
    public long ExpireAt;
}

public class ResOrb
{
    /// <summary>
    /// No object id comes with orbs, unlike ResItem, so the field that holds this record tells the
    /// reader what is counted.
    /// </summary>
    public long FreeNum;
    public long PaidNum;
}

public class ResObject
{
    public long ObjectId;
    public uint Num;
}

public class ResReward
{
    public long ObjectId;
    public uint Num;
    /// <summary>
    /// The one field that ResObject lacks; it is signed, while Num is unsigned.
    /// </summary>
    public int RewardType;
}

public class ResUser
{
    public string? Udid;
    public long UserId;
    public string? Name;
    public long UserRegistrationDate;
    public long LastLoginDate;
    public int State;
    public int Birth;
    public long TermsOfUseCertificationDate;
    public string? QuelmId;
    public int Level;
    public int Exp;
    public int Stamina;
    public long StaminaMaxRecoveryDate;
    public string? Message;
    public long FavoriteId;
    public long GameFlag;
}

public class ResProfile
{
    public long UserId;
    public string? Name;
    /// <summary>
    /// Unsigned here but a signed int in ResUser, so copying a level from one record to the other
    /// needs a cast.
    /// </summary>
    public uint Level;
    public string? Message;
    public long LastPlayDate;
    public long FavoriteId;
    public List<long>? Emblems;
    public ResSupportCharacter? Character;
    public ResSupportStrikeship? Strikeship;
    public List<ResSupportTalunCube>? TalunCubes;
}

public class ResSupportCharacter
{
    public long ObjectId;
    public uint Level;
    public uint Rarity;
    /// <summary>
    /// Plain numbers, not the ResSkillPanel records that ResCharacter holds, so code that reads
    /// IsAcquired or IconIndex cannot be shared with this list.
    /// </summary>
    public List<uint>? SkillPanel;
}

public class ResSupportStrikeship
{
    public long ObjectId;
    public uint Rarity;
}

public class ResSupportTalunCube
{
    public long ObjectId;
    public uint Level;
    public List<ResAbility>? Subabilities;
}

public class ResWorld
{
    public long WorldId;
    public uint ClearStatus;
}

public class ResQuest
{
    /// <summary>
    /// A long on the wire, while the AppDef stage helpers take a uint, so narrow it first. For
    /// 0x01020304 they give type Event, world 0x01020000 and area 0x00020300.
    /// </summary>
    public long StageId;
    public long HighScore;
    public uint ClearStatus;
    public uint Rank;
    public uint PlayLimitNum;
}

public class ResParty
{
    public uint PartyNumber;
    public List<ResPartyPosition>? PartyPosition;
}

public class ResPartyPosition
{
    public uint Position;
    /// <summary>
    /// Character and ship are given by object id alone, to be matched with ResCharacter.ObjectId
    /// and ResStrikeship.ObjectId.
    /// </summary>
    public long CharacterObjectId;
    public long StrikeshipObjectId;
}

public class ResStampSetInfo
{
    public uint Position;
    public long ObjectId;
}

public class ResMissionProgress
{
    public uint MissionGroupId;
    public uint MissionId;
    public uint Num;
}
