using Lorvane.Data.Api.Response;

namespace Lorvane.Game.Network.Common;

/// <summary>The character, ship and cubes that a player lends to others.</summary>
public sealed class SupportDeckMembar
{
    public SupportDeckMembar(long userId, ResSupportCharacter? chara, ResSupportStrikeship? strikeShip, List<ResSupportTalunCube>? cubes)
    {
        ownerType = userId == NetCachePlayerInfo.ownUserId ? eOwner.Self : eOwner.OtherUser;
        this.chara = new Chara(chara ?? new ResSupportCharacter());
        this.strikeShip = strikeShip == null ? null : new StrikeShip(strikeShip);
        cubeList = cubes == null ? null : [.. cubes.Select(cube => new TalunCube(cube))];
    }

    /// <summary>A member known only by its character, as the friend lists carry it.</summary>
    public SupportDeckMembar(long userId, Chara chara)
    {
        ownerType = userId == NetCachePlayerInfo.ownUserId ? eOwner.Self : eOwner.OtherUser;
        this.chara = chara;
    }

    public enum eOwner
    {
        Self = 0,
        OtherUser = 1,
    }

    public eOwner ownerType { get; }

    public Chara chara { get; }

    public StrikeShip? strikeShip { get; }

    public IReadOnlyList<TalunCube>? cubeList { get; }

    public bool isValidStrikeShip => strikeShip != null;

    public bool isValidStrikeCubeList => cubeList != null;

    public abstract class BaseChara(long objId)
    {
        public ObjectIDValue objId { get; } = new(objId);
    }

    public sealed class Chara(ResSupportCharacter chara) : BaseChara(chara.ObjectId)
    {
        public uint level { get; } = chara.Level;

        public uint rarity { get; } = chara.Rarity;

        /// <summary>One entry per acquired position, with the level it reached: a position listed k times is at level k.</summary>
        public IReadOnlyList<ISkillPanelIconData> acquiredSkillPanelIconList { get; } =
            [.. (chara.SkillPanel ?? []).GroupBy(icon => icon).Select(group => new SkillPanelIconData(group.Key, (uint)group.Count()))];

        public sealed class SkillPanelIconData(uint iconIndex, uint level) : ISkillPanelIconData
        {
            public uint iconIndex { get; } = iconIndex;

            public uint level { get; } = level;
        }
    }

    public sealed class StrikeShip(ResSupportStrikeship ship) : BaseChara(ship.ObjectId)
    {
        public uint rarity { get; } = ship.Rarity;
    }

    public sealed class TalunCube(ResSupportTalunCube cube) : BaseChara(cube.ObjectId)
    {
        public long dataIndex { get; } = BaseCharaData.EMPTY_INDEX;

        public uint level { get; } = cube.Level;

        public IReadOnlyList<AbilityData> subAbilityList { get; } = [.. (cube.Subabilities ?? []).Select(ability => new AbilityData(ability))];

        public bool isEquip => objId.ID != 0;
    }
}
