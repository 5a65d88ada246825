using Lorvane.Data.Api.Response;

namespace Lorvane.Game.Network.Common;

/// <summary>A character, ship or cube: whose it is, its key in the player's stock, and its id.</summary>
public abstract class BaseCharaData(BaseCharaData.eOwner owner, long dataIndex, ObjectIDValue objId)
{
    /// <summary>No stock index: a unit the player does not own, or an empty cube slot.</summary>
    public const long EMPTY_INDEX = long.MaxValue;

    public enum eOwner
    {
        NoStock = 0,
        MySelf = 1,
        OtherUser = 2,
    }

    public eOwner owner { get; } = owner;

    public long dataIndex { get; set; } = dataIndex;

    public ObjectIDValue objId { get; set; } = objId;
}

public interface ISkillPanelIconData
{
    uint iconIndex { get; }

    uint level { get; }
}

public class CharaData : BaseCharaData
{
    public CharaData(ResCharacter chara)
        : base(eOwner.MySelf, chara.ObjectId, new ObjectIDValue(chara.ObjectId))
    {
        level = chara.Level;
        totalExp = chara.Exp;
        rarity = chara.Rarity;
        nowSkillPoint = chara.SkillPoint;
        convertSkillPointCount = chara.ConvertSkillPointCount;
        maxSkillPoint = chara.SkillPointMax;
        skillPanelIconList = [.. (chara.SkillPanels ?? []).Select(panel => new SkillPanelIconData(panel))];
    }

    /// <summary>A merge of a fresh record: keeps the cached panels when the reply did not carry them.</summary>
    public CharaData(CharaData copySrc, CharaData? cache, bool isSkipSkillPanel)
        : base(eOwner.MySelf, copySrc.objId.ID, copySrc.objId)
    {
        level = copySrc.level;
        totalExp = copySrc.totalExp;
        rarity = copySrc.rarity;
        nowSkillPoint = copySrc.nowSkillPoint;
        convertSkillPointCount = copySrc.convertSkillPointCount;
        maxSkillPoint = copySrc.maxSkillPoint;
        skillPanelIconList = isSkipSkillPanel && cache != null ? [.. cache.skillPanelIconList.Select(panel => panel.clone())] : copySrc.skillPanelIconList;
    }

    public uint level { get; set; }

    public long totalExp { get; set; }

    public uint rarity { get; set; }

    public uint nowSkillPoint { get; set; }

    public uint convertSkillPointCount { get; set; }

    public uint maxSkillPoint { get; set; }

    public IReadOnlyList<SkillPanelIconData> skillPanelIconList { get; }

    public IReadOnlyList<ISkillPanelIconData> acquiredSkillPanelIconList => [.. skillPanelIconList.Where(panel => panel.isAcquired)];

    public sealed class SkillPanelIconData(uint iconIndex, uint level, bool isAcquired) : ISkillPanelIconData
    {
        public SkillPanelIconData(ResSkillPanel panel)
            : this(panel.IconIndex, panel.Level, panel.IsAcquired)
        {
        }

        public uint iconIndex { get; } = iconIndex;

        public uint level { get; } = level;

        public bool isAcquired { get; } = isAcquired;

        public SkillPanelIconData clone() => new(iconIndex, level, isAcquired);
    }
}

public class StrikeShipData(ResStrikeship ship) : BaseCharaData(eOwner.MySelf, ship.ObjectId, new ObjectIDValue(ship.ObjectId))
{
    public const int CUBE_SLOT_NUM = 4;

    public uint rarity { get; set; } = ship.Rarity;

    /// <summary>The cube uid in each slot; an empty slot, 0 on the wire, is <see cref="BaseCharaData.EMPTY_INDEX"/> here.</summary>
    public long[] equipTalunCubeDataIndexList { get; } =
        [.. new[] { ship.TalunCubeUid1, ship.TalunCubeUid2, ship.TalunCubeUid3, ship.TalunCubeUid4 }.Select(uid => uid == 0 ? EMPTY_INDEX : uid)];
}

public class TalunCubeData(ResTalunCube cube) : BaseCharaData(eOwner.MySelf, cube.TalunCubeUid, new ObjectIDValue(cube.ObjectId))
{
    public uint level { get; set; } = cube.Level;

    public long totalExp { get; } = cube.Exp;

    public bool isLock { get; } = cube.IsLock;

    public IReadOnlyList<AbilityData> subAbilityList { get; } = [.. (cube.Subabilities ?? []).Select(ability => new AbilityData(ability))];
}

public class AbilityData(uint id, uint level)
{
    public AbilityData(ResAbility ability)
        : this((uint)ability.AbilityId, ability.Level)
    {
    }

    public uint id { get; } = id;

    public uint level { get; } = level;
}

/// <summary>One deck as the server keeps it.</summary>
public class DeckData(ResParty party)
{
    public uint deckNo { get; } = party.PartyNumber;

    public IReadOnlyList<MembarData> membarDataList { get; } = [.. (party.PartyPosition ?? []).Select(member => new MembarData(member))];

    public sealed class MembarData(ResPartyPosition member)
    {
        public AppDef.PlayerType playerType { get; } = NetworkUtility.getPlayerType((ePosition)member.Position);

        public ObjectIDValue charaObjectID { get; } = new(member.CharacterObjectId);

        public ObjectIDValue strikeShipObjectID { get; } = new(member.StrikeshipObjectId);
    }
}
