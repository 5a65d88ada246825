using SlotState = Lorvane.Game.Network.CacheDataDeck.Membar.eCubeSlotState;

namespace Lorvane.Game.Screens.Deck;

// The edits. In a normal deck a character, a ship and a cube each stand in one place at most: choosing one that stands
// elsewhere moves it, and choosing the one already there takes it off.
public sealed partial class DeckEditData
{
    public void setChara(AppDef.PlayerType playerType, long datanIndex)
    {
        placeOnce(record(playerType)!, datanIndex, static member => member.charaDataIndex, static (member, index) => member.charaDataIndex = index);
        isDarty = true;
    }

    public void setStrikeShip(AppDef.PlayerType playerType, long datanIndex)
    {
        if (isMySupportDeck)
            setStrikeShip_MySupportDeck(playerType, datanIndex);
        else
            setStrikeShip_MyDeck(playerType, datanIndex);
    }

    public void setCube(AppDef.PlayerType playerType, int slotIndex, long datanIndex, long equipShipDataIndex) =>
        setCubeInternal(playerType, slotIndex, datanIndex, equipShipDataIndex, searchOwnedShips: !isMySupportDeck);

    /// <summary>The two positions exchange their whole records, and each record now names the position it stands at.</summary>
    public void switchMembar(AppDef.PlayerType playerTypeA, AppDef.PlayerType playerTypeB)
    {
        var (a, b) = ((int)playerTypeA, (int)playerTypeB);
        (_membarDataDic[a], _membarDataDic[b]) = (_membarDataDic[b], _membarDataDic[a]);
        _membarDataDic[a].playerType = playerTypeA;
        _membarDataDic[b].playerType = playerTypeB;
        isDarty = true;
    }

    /// <summary>A deck has one support player at most: placing one takes any other off.</summary>
    public void setSupporterMembar(AppDef.PlayerType playerType, ICacheDataOtherUserInfo supportUserInfo)
    {
        foreach (var member in _membarDataDic)
            member.supporterInfo = member.playerType == playerType ? supportUserInfo : null;
        isDarty = true;
    }

    public void removeSupporterMembar()
    {
        foreach (var member in _membarDataDic)
            member.supporterInfo = null;
        isDarty = true;
    }

    private void setStrikeShip_MyDeck(AppDef.PlayerType playerType, long datanIndex)
    {
        var member = record(playerType)!;
        if (placeOnce(member, datanIndex, static member => member.strikeShipDataIndex, static (member, index) => member.strikeShipDataIndex = index) is { } other)
            updateStrikeShipEquipCubeSlotList(other);

        updateStrikeShipEquipCubeSlotList(member);
        isDarty = true;
    }

    private void setStrikeShip_MySupportDeck(AppDef.PlayerType playerType, long datanIndex)
    {
        var member = record(playerType)!;
        member.strikeShipDataIndex = member.strikeShipDataIndex == datanIndex ? Empty : datanIndex;
        updateStrikeShipEquipCubeSlotList(member);
        isDarty = true;
    }

    /// <summary>
    /// Puts a cube into a slot, first taking it off the ship it sits on in the edit's current state. A support deck moves cubes
    /// only between ships the edit has already touched, so a cube that a normal deck's ship wears stays on that ship.
    /// </summary>
    private void setCubeInternal(AppDef.PlayerType playerType, int slotIndex, long datanIndex, long equipShipDataIndex, bool searchOwnedShips)
    {
        var member = record(playerType)!;
        var slot = slotIndex >= 0 && slotIndex < member.editCubeSlotList.Count ? member.editCubeSlotList[slotIndex] : null;
        if (slot is not { state: not SlotState.Unavailable })
        {
            FwDebugLog.PrintWarning($"未開放枠のスロットにキューブを装備しようとしている. playerType={playerType}, slotIndex={slotIndex}, datanIndex={datanIndex}");
            return;
        }

        if (slot.isEquip && slot.cubeDataIndex == datanIndex)
        {
            slot.takeOff(datanIndex);
        }
        else
        {
            if (equipShipDataIndex != Empty && takeOffShip(equipShipDataIndex, datanIndex, searchOwnedShips) is { } changedShip
                && _membarDataDic.FirstOrDefault(other => other.strikeShipDataIndex == changedShip) is { } wearer)
            {
                updateStrikeShipEquipCubeSlotList(wearer);
                if (wearer == member)
                    slot = member.editCubeSlotList[slotIndex];
            }

            slot.cubeDataIndex = datanIndex;
        }

        recordShip(member);
        isDarty = true;
    }

    /// <summary>Takes the cube off a ship, noting that ship's new slots; returns the ship when it wore the cube.</summary>
    private long? takeOffShip(long shipDataIndex, long cube, bool searchOwnedShips)
    {
        if (tempEntry(shipDataIndex) is { } entry)
        {
            if (entry.editSlots.FirstOrDefault(slot => slot.isEquip && slot.cubeDataIndex == cube) is not { } worn)
                return null;
            worn.takeOff(cube);
            return shipDataIndex;
        }

        if (!searchOwnedShips || NetCacheStrikeShipInfo.Instance.get(shipDataIndex, isLog: false) is not { } ship
            || !ship.cubeSlotList.Any(slot => slot.isEquip && slot.cubeDataIndex == cube))
            return null;

        var slots = copySlots(ship.cubeSlotList);
        slots.First(slot => slot.isEquip && slot.cubeDataIndex == cube).takeOff(Empty);
        _tempStrikeShipEquipDataDic.Add(new TempStrikeShipEquipData(shipDataIndex, slots));
        return shipDataIndex;
    }

    /// <summary>Remembers the slots that the member's ship will have after the edit.</summary>
    private void recordShip(MembarData member)
    {
        if (tempEntry(member.strikeShipDataIndex) is { } entry)
            entry.editSlots = [.. member.editCubeSlotList.Select(slot => slot.clone())];
        else
            _tempStrikeShipEquipDataDic.Add(new TempStrikeShipEquipData(member.strikeShipDataIndex, [.. member.editCubeSlotList.Select(slot => slot.clone())]));
    }

    /// <summary>Rebuilds a member's slots for the ship it now has: the edit's own note of that ship first, else the ship's.</summary>
    private void updateStrikeShipEquipCubeSlotList(MembarData member)
    {
        if (!member.isEquipStrikeShip)
        {
            member.editCubeSlotList = [];
            return;
        }

        if (tempEntry(member.strikeShipDataIndex) is { } entry)
        {
            member.editCubeSlotList = [.. entry.editSlots.Select(slot => slot.clone())];
            return;
        }

        var ship = NetCacheStrikeShipInfo.Instance.get(member.strikeShipDataIndex);
        if (!isMySupportDeck)
        {
            member.editCubeSlotList = ship != null ? copySlots(ship.cubeSlotList) : [];
            return;
        }

        // A support deck lends only the cubes that it registered itself, not those the ship wears in the player's decks.
        var registered = NetCachePlayerInfo.Instance.get()?.profileData?.supportMembar;
        member.editCubeSlotList = registered?.createCacheStrikeShip()?.dataIndex == member.strikeShipDataIndex
            ? createMySupportDeckCubeSlotList(registered)
            : [.. (ship?.cubeSlotList ?? []).Select(slot => new CubeSlotData(slot.state == SlotState.Equip ? SlotState.Available : slot.state, Empty))];
    }

    private TempStrikeShipEquipData? tempEntry(long shipDataIndex) =>
        _tempStrikeShipEquipDataDic.FirstOrDefault(entry => entry.strikeShipDataIndex == shipDataIndex);

    /// <summary>
    /// The one-place rule of a normal deck for a member's pilot or ship: the one it already has comes off, and one that another
    /// member has changes places with the member's own. Answers that other member, whose choice changed too.
    /// </summary>
    private MembarData? placeOnce(MembarData member, long chosen, Func<MembarData, long> held, Action<MembarData, long> hold)
    {
        if (held(member) == chosen)
        {
            hold(member, Empty);
            return null;
        }

        var other = _membarDataDic.FirstOrDefault(other => other != member && held(other) == chosen);
        if (other != null)
            hold(other, held(member));
        hold(member, chosen);
        return other;
    }
}
