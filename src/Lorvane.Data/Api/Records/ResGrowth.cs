// The wire form of these records is shared with the server: keys are the field names, in this order.

namespace Lorvane.Data.Api.Response;

// Records of growth, formations and supports.
public class ResCharacterLevelUp
{
    public ResCharacter? Character;
    public List<ResItem>? Items;
}

public class ResCharacterRarityUp
{
    public ResCharacter? Character;
    /// <summary>
    /// The rarity-up reply carries the full change record, while a level-up sends only an item
    /// list, so the two need different handling.
    /// </summary>
    public ResChangedObjectInfo? ChangedObjects;
}

public class ResCharacterConvertSkillPoint
{
    public ResCharacter? Character;
    public List<ResItem>? Items;
}

public class ResCharacterConvertSkillPointPlus
{
    public ResCharacter? Character;
    public List<ResItem>? Items;
}

public class ResCharacterSkillPanelAcquire
{
    public ResCharacter? Character;
    public List<ResItem>? Items;
}

public class ResCharacterSkillPanelReset
{
    public ResCharacter? Character;
}

public class ResStrikeshipRarityUp
{
    public ResStrikeship? Strikeship;
    public List<ResItem>? Items;
}

public class ResStrikeshipConvertCharacterPiece
{
    public List<ResItem>? Items;
}

public class ResStrikeshipSetCube
{
    /// <summary>
    /// A list because one reply can hold several ships, each with its own four cube uids.
    /// </summary>
    public List<ResStrikeship>? StrikeshipList;
}

public class ResTalunCubeLevelUp
{
    public ResTalunCube? TalunCube;
    public List<ResItem>? Items;
}

public class ResTalunCubeUpdateLock
{
    public List<ResTalunCube>? TalunCubeList;
}

public class ResTalunCubeSell
{
    public List<ResTalunCube>? TalunCubeList;
    public List<ResItem>? ItemList;
    public List<ResReward>? RewardList;
}

public class ResPartySet
{
    public List<ResParty>? PartyList;
    /// <summary>
    /// Party positions name a ship only by object id and hold no cubes, so the ships' slots travel
    /// beside the parties.
    /// </summary>
    public List<ResStrikeship>? StrikeshipList;
}

public class ResSupportSet
{
    public ResProfile? Profile;
    /// <summary>
    /// These are TalunCubeUid values, not object ids; the cubes inside Profile have an ObjectId but
    /// no uid.
    /// </summary>
    public List<long>? SupportTalunCubeUids;
}
