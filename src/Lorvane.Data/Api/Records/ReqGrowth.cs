// The wire form of these records is shared with the server: keys are the field names, in this order.

using System.ComponentModel.DataAnnotations;

namespace Lorvane.Data.Api.Request;

// Records of growth, formations and supports.
public class ReqCharacterLevelUp
{
    /// <summary>
    /// The top byte of the id tells the kind of object: in Constant.ObjectType, 1 there is a
    /// character and 2 a strike ship. That is why the id needs a long.
    /// </summary>
    public long ObjectId;
    /// <summary>
    /// Unsigned, so a negative number in the text fails the read, and decryptAPIGameParam turns
    /// that JsonException into a FormatException. A key left out reads as 0, the same as a 0 that
    /// was sent.
    /// </summary>
    public uint UseItemNum;
    public uint AfterLv;
    public uint AfterTotalExp;
}

public class ReqCharacterRarityUp
{
    public long ObjectId;
    public uint AfterRarity;
}

public class ReqCharacterConvertSkillPoint
{
    public long ObjectId;
    public uint ConvertNum;
    public uint AfterConvertSkillPointCount;
}

public class ReqCharacterConvertSkillPointPlus
{
    public long ObjectId;
    public uint Num;
}

public class ReqCharacterSkillPanelAcquire
{
    public long ObjectId;
    /// <summary>
    /// No MaxLength here, so the bound is RequestBounds.Many, 1000 entries.
    /// </summary>
    public List<uint>? IconIndexList;
}

public class ReqCharacterSkillPanelReset
{
    public long ObjectId;
}

public class ReqStrikeshipRarityUp
{
    public long ObjectId;
    public uint AfterRarity;
}

public class ReqStrikeshipConvertCharacterPiece
{
    public long ObjectId;
    public uint Num;
}

public class ReqStrikeshipSetCube
{
    [MaxLength(RequestBounds.Few)]
    public List<ReqStrikeshipCube>? SetStrikeshipCube;
}

/// <summary>
/// Both ReqStrikeshipSetCube and ReqPartySet carry this record, so a field renamed, added or moved
/// here changes the text of two requests.
/// </summary>
public class ReqStrikeshipCube
{
    public long StrikeshipObjectId;
    /// <summary>
    /// Four named fields and not a list, so the place of a cube is part of its key and an entry
    /// cannot hold a fifth.
    /// </summary>
    public long TalunCubeUid1;
    public long TalunCubeUid2;
    public long TalunCubeUid3;
    public long TalunCubeUid4;
}

public class ReqTalunCubeLevelUp
{
    public long TalunCubeUid;
    public uint UseItemNum;
    public uint AfterLv;
    public uint AfterTotalExp;
}

public class ReqTalunCubeUpdateLock
{
    public List<long>? LockCubeUids;
    public List<long>? UnlockCubeUids;
}

public class ReqTalunCubeSell
{
    public List<long>? SellCubeUids;
}

public class ReqPartySet
{
    /// <summary>
    /// The bound counts parties alone. Each party has its own bound of 32 on PartyPosition, so a
    /// request within bounds may still hold 32 × 32 = 1024 positions.
    /// </summary>
    [MaxLength(RequestBounds.Few)]
    public List<ReqParty>? SetParty;
    [MaxLength(RequestBounds.Few)]
    public List<ReqStrikeshipCube>? SetStrikeshipCube;
}

public class ReqParty
{
    public uint PartyNumber;
    [MaxLength(RequestBounds.Few)]
    public List<ReqPartyPosition>? PartyPosition;
}

public class ReqPartyPosition
{
    public uint Position;
    public long CharacterObjectId;
    public long StrikeshipObjectId;
}

/// <summary>
/// The same four cube keys as ReqStrikeshipCube, but flat beside the character; nesting that record
/// here would change the wire form.
/// </summary>
public class ReqSupportSet
{
    public long CharacterObjectId;
    public long StrikeshipObjectId;
    public long TalunCubeUid1;
    public long TalunCubeUid2;
    public long TalunCubeUid3;
    public long TalunCubeUid4;
}
