using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Social;

/// <summary>
/// The support member on a pilot card: the pilot, the ship and the four cube slots, those that its ship has not opened locked.
/// Each icon reports its taps on the bus; a cube carries its slot, so a tap names the slot it was made for, empty slots included.
/// </summary>
public sealed class PlayerInformationSupportUISet : Component
{
    public const int CubeSlotCount = 4;

    [Stored]
    public Transform? _charaPos { get; set; }

    [Stored]
    public Transform? _shipPos { get; set; }

    [Stored]
    public List<Transform?> _cubePosList { get; set; } = [];

    private readonly List<BaseIconSet> _icons = [];

    public IReadOnlyList<BaseIconSet> icons => _icons;

    public void setMembar(SupportDeckMembar? membar)
    {
        clear();
        if (FwUISSManager.IconCreater is not { } creater)
            return;

        place(creater, _charaPos, membar?.cacheChara is { } chara
            ? IconCreater.IconCreateData.createFormationCharaData(chara, isOnClickCallback: true, isAutoDetailDialog: false)
            : IconCreater.IconCreateData.createBlankData(0, false, null, isOnClickCallback: true, isAutoDetailDialog: false));
        place(creater, _shipPos, membar?.cacheShip is { } ship
            ? IconCreater.IconCreateData.createFormationStrikeShipData(ship, isOnClickCallback: true, isAutoDetailDialog: false)
            : IconCreater.IconCreateData.createBlankData(0, false, null, isOnClickCallback: true, isAutoDetailDialog: false));

        var slots = cubesBySlot(membar);
        var open = openSlotCount(membar);
        for (int slot = 0; slot < CubeSlotCount && slot < _cubePosList.Count; slot++)
            place(creater, _cubePosList[slot], cubeSlotIcon(slot, slots[slot], slot < open));
    }

    /// <summary>How many cube slots the member's ship has open at its rarity; all of them when there is no ship to ask.</summary>
    public static int openSlotCount(SupportDeckMembar? membar) =>
        membar?.cacheShip is { } ship ? (int)Math.Min(ship.availableSlotNum, CubeSlotCount) : CubeSlotCount;

    // A slot that the ship has not opened yet shows its lock and the stars that open it, as on the ship's own card.
    private static IconCreater.IconCreateData cubeSlotIcon(int slot, ICacheDataTalunCube? cube, bool isOpen) => cube switch
    {
        { } held => IconCreater.IconCreateData.createCubeData(slot, held.commonMaster.objId, held.commonMaster.iconResId, (uint)held.lv, isOnClickCallback: true, isAutoDetailDialog: false),
        null when isOpen => IconCreater.IconCreateData.createBlankData(slot, false, null, isOnClickCallback: true, isAutoDetailDialog: false),
        null => IconCreater.IconCreateData.createBlankData(slot, isLock: true, CharaStatusMainInfoUIDisplayer.lockConditionText(slot), isOnClickCallback: false, isAutoDetailDialog: false),
    };

    /// <summary>The member's cubes at their own slots; a slot with nothing in it stays empty.</summary>
    public static ICacheDataTalunCube?[] cubesBySlot(SupportDeckMembar? membar)
    {
        var slots = new ICacheDataTalunCube?[CubeSlotCount];
        if (membar?.cubeList is not { } cubeSlots)
            return slots;

        using var equipped = membar.cacheCubeList.GetEnumerator();
        for (int slot = 0; slot < cubeSlots.Count && slot < CubeSlotCount; slot++)
        {
            if (cubeSlots[slot].isEquip && equipped.MoveNext())
                slots[slot] = equipped.Current;
        }

        return slots;
    }

    private void place(IIconCreater creater, Transform? parent, IconCreater.IconCreateData data)
    {
        if (parent.OrNull() is { } live && creater.createIcon(data, live) is { } icon)
            _icons.Add(icon);
    }

    private void clear()
    {
        foreach (var icon in _icons)
            icon.OrNull()?.SceneObject.Destroy();
        _icons.Clear();
    }
}
