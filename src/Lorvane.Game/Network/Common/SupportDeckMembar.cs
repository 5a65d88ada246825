namespace Lorvane.Game.Network.Common;

/// <summary>The character, ship and cubes that a player lends to others.</summary>
public sealed class SupportDeckMembar
{
    /// <param name="cubeUids">The player's own support cube uids, slot by slot, where they are known.</param>
    public SupportDeckMembar(
        long userId, ResSupportCharacter? chara, ResSupportStrikeship? strikeShip, List<ResSupportTalunCube>? cubes, IReadOnlyList<long>? cubeUids = null)
    {
        ownerType = userId == NetCachePlayerInfo.ownUserId ? eOwner.Self : eOwner.OtherUser;
        this.chara = new Chara(chara ?? new ResSupportCharacter());
        this.strikeShip = strikeShip == null ? null : new StrikeShip(strikeShip);
        cubeList = cubes == null ? null
            : [.. cubes.Select((cube, slot) => new TalunCube(cube, cubeUids != null && slot < cubeUids.Count ? cubeUids[slot] : BaseCharaData.EMPTY_INDEX))];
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

    private ICacheDataChara? _cacheChara;
    private ICacheDataStrikeShip? _cacheShip;
    private List<ICacheDataTalunCube>? _cacheCubeList;

    public bool isValidStrikeShip => strikeShip != null;

    /// <summary>The lent character as a cache entry: built once for another player, found in the stock for the player's own.</summary>
    public ICacheDataChara? createCacheChara()
    {
        if (_cacheChara != null)
            return _cacheChara;
        if (ownerType == eOwner.OtherUser)
            return _cacheChara = NetCacheCharaInfo.Instance.createCache(CharaData.createOtherUserData(chara), isOtherPlayer: true);
        return _cacheChara = ownedOrLogged(NetCacheCharaInfo.Instance.checkObjIdExists(chara.objId), chara.objId);
    }

    /// <summary>The lent ship as a cache entry; a member without a ship (one from a friend list) has none.</summary>
    public ICacheDataStrikeShip? createCacheStrikeShip()
    {
        if (_cacheShip != null || strikeShip == null)
            return _cacheShip;
        if (ownerType == eOwner.OtherUser)
            return _cacheShip = NetCacheStrikeShipInfo.Instance.createCache(StrikeShipData.createOtherUserData(strikeShip));
        return _cacheShip = ownedOrLogged(NetCacheStrikeShipInfo.Instance.checkObjIdExists(strikeShip.objId), strikeShip.objId);
    }

    /// <summary>The lent cubes; the player's own show their real cubes where the uids are known. No list gives an empty one.</summary>
    public IReadOnlyList<ICacheDataTalunCube> createCacheTalunCubeList()
    {
        if (_cacheCubeList != null)
            return _cacheCubeList;

        var list = new List<ICacheDataTalunCube>();
        foreach (var slot in (cubeList ?? []).Where(slot => slot.isEquip))
        {
            var entry = ownerType == eOwner.OtherUser || slot.dataIndex == BaseCharaData.EMPTY_INDEX
                ? NetCacheTalunCubeInfo.Instance.createCache(TalunCubeData.createOtherUserData(slot))
                : NetCacheTalunCubeInfo.Instance.get(slot.dataIndex);
            if (entry != null)
                list.Add(entry);
        }

        return _cacheCubeList = list;
    }

    public ICacheDataChara? cacheChara => createCacheChara();

    public ICacheDataStrikeShip? cacheShip => createCacheStrikeShip();

    public IReadOnlyList<ICacheDataTalunCube> cacheCubeList => createCacheTalunCubeList();

    private static T? ownedOrLogged<T>((bool found, IEnumerable<T> units) owned, ObjectIDValue objId) where T : class
    {
        if (owned.found)
            return owned.units.First();
        NetworkUtility.logError($"Not Found {objId}");
        return null;
    }

    public bool isValidStrikeCubeList => cubeList != null;

    public abstract class BaseChara(long objId)
    {
        public ObjectIDValue objId { get; } = new(objId);
    }

    public sealed class Chara(ResSupportCharacter chara) : BaseChara(chara.ObjectId)
    {
        public uint level { get; } = chara.Level;

        public uint rarity { get; } = chara.Rarity;

        /// <summary>
        /// One entry per acquired level, as an owned character's panel has: a position listed k times holds levels 1 to k, whose
        /// gains add up.
        /// </summary>
        public IReadOnlyList<ISkillPanelIconData> acquiredSkillPanelIconList { get; } =
            [.. (chara.SkillPanel ?? []).GroupBy(icon => icon)
                .SelectMany(group => Enumerable.Range(1, group.Count()).Select(level => new SkillPanelIconData(group.Key, (uint)level)))];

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

    public sealed class TalunCube(ResSupportTalunCube cube, long dataIndex) : BaseChara(cube.ObjectId)
    {
        public long dataIndex { get; } = dataIndex;

        public uint level { get; } = cube.Level;

        public IReadOnlyList<AbilityData> subAbilityList { get; } = [.. (cube.Subabilities ?? []).Select(ability => new AbilityData(ability))];

        public bool isEquip => objId.ID != 0;
    }
}
