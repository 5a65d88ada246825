using Lorvane.Game.Network.Common;
using Flag = Lorvane.Game.Screens.IconCreater.IconCreateData.eBitFlag;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;
using SlotState = Lorvane.Game.Network.CacheDataDeck.Membar.eCubeSlotState;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// One deck member as a panel: its pilot, its ship and the ship's cube slots as icons, and the member's HP, shot and skill
/// attack. It draws either a member of the player's own deck or a member that another player lends.
/// </summary>
public abstract class BaseDeckMembarPanelUISet : BaseUISet
{
    public const int CubeSlotCount = 4;

    [Stored]
    public Transform? charaIconRoot { get; set; }

    [Stored]
    public Transform? shipIconRoot { get; set; }

    [Stored]
    public List<Transform?> cubeIconRootList { get; set; } = [null, null, null, null];

    [Stored]
    public FwTextUIBase? paramTextHP { get; set; }

    [Stored]
    public FwTextUIBase? paramTextShotAtk { get; set; }

    [Stored]
    public FwTextUIBase? paramTextSkillAtk { get; set; }

    /// <summary>
    /// What an icon of an empty cube slot or of a lent cube carries as its data index: the panel in the upper half and the
    /// slot in the lower, so that a tap tells which member and which slot it touched.
    /// </summary>
    public readonly record struct CubeSlotPlaceValue(long value)
    {
        public CubeSlotPlaceValue(uint panelIndex, uint slotIndex)
            : this((long)(((ulong)panelIndex << 32) | slotIndex))
        {
        }

        public uint panelIndex => (uint)((ulong)value >> 32);

        public uint slotIndex => (uint)((ulong)value & 0xFFFFFFFF);
    }

    public void membarIconClear()
    {
        clearChildren(charaIconRoot);
        clearChildren(shipIconRoot);
        foreach (var root in cubeIconRootList)
            clearChildren(root);
    }

    public void setParameterValue(uint hp, uint shotAtk, uint skillAtk)
    {
        paramTextHP.OrNull()?.setText(AmountText.of(hp));
        paramTextShotAtk.OrNull()?.setText(AmountText.of(shotAtk));
        paramTextSkillAtk.OrNull()?.setText(AmountText.of(skillAtk));
    }

    public void setParameterValue(CacheDataDeck.Membar.IParameter parameter) =>
        setParameterValue(parameter.dispHp, parameter.dispShotAtk, parameter.dispSkillAtk);

    /// <summary>The icons of one of the player's own members; an empty place shows a blank that still answers a tap.</summary>
    public void createMembarIcons(AppDef.PlayerType playerType, DeckEditData.IReadOnlyMembarData membar, bool isIconClick,
        bool isDetailDialogDisableEquipInfo, bool isGotoCharaInfoButtonDisable)
    {
        uint flags = (uint)((isDetailDialogDisableEquipInfo ? Flag.DisableEquipInfo : 0) | (isGotoCharaInfoButtonDisable ? Flag.DisableGotoCharaInfoButton : 0));
        var position = (long)playerType;
        createIcon(membar.equipChara is { } chara
            ? Icon.createFormationCharaData(chara, flags, isIconClick, isIconClick)
            : Icon.createFormationBlankData(position, ObjectIDValue.eType.Chara, isIconClick, false), charaIconRoot);
        createIcon(membar.equipStrikeShip is { } ship
            ? Icon.createFormationStrikeShipData(ship, flags, isIconClick, isIconClick)
            : Icon.createFormationBlankData(position, ObjectIDValue.eType.StrikeShip, isIconClick, false), shipIconRoot);
        if (!membar.isEquipStrikeShip)
            return;

        var root = 0;
        foreach (var slot in membar.cubeSlotList)
        {
            var icon = slot.state switch
            {
                SlotState.Available => Icon.createBlankData(new CubeSlotPlaceValue((uint)playerType, (uint)root).value, false, null, isIconClick, false),
                SlotState.Equip when slot.equipCube is { } cube => Icon.createCubeData(cube, flags, isIconClick, isIconClick),
                _ => null,
            };
            if (icon == null)
                continue;

            createIcon(icon, cubeRoot(root));
            root++;
        }
    }

    /// <summary>The icons of a member another player lends; its slots are as many as the lent list, or the player's own ship of that kind has.</summary>
    public void createMembarIcons(uint panelIndex, SupportDeckMembar membar, bool isSetSupport, bool isIconClick, bool isAutoDetailDialog, bool isGotoCharaInfoButtonDisable)
    {
        var chara = membar.chara;
        var common = NetCacheCommonDataInfo.Instance.get();
        var charaMaster = common?.getCharaCommonMaster(chara.objId);
        createIcon(Icon.createFormationCharaData(panelIndex, chara.objId, charaMaster?.iconResId ?? 0, chara.level, chara.rarity, isIconClick, isAutoDetailDialog), charaIconRoot);
        if (membar.strikeShip is { } ship)
        {
            var shipMaster = common?.getStrikeShipCommonMaster(ship.objId);
            createIcon(Icon.createFormationStrikeShipData(panelIndex, ship.objId, shipMaster?.iconResId ?? 0, ship.rarity, isIconClick, isAutoDetailDialog), shipIconRoot);
        }

        var cubes = membar.cubeList ?? [];
        var slotCount = cubes.Count;
        if (isSetSupport && membar.strikeShip is { } lent && NetCacheStrikeShipInfo.Instance.checkObjIdExists(lent.objId) is (true, var owned))
            slotCount = (int)owned.First().availableSlotNum;

        for (var i = 0; i < slotCount && i < CubeSlotCount; i++)
        {
            var place = new CubeSlotPlaceValue(panelIndex, (uint)i).value;
            Icon? icon = null;
            if (i < cubes.Count && cubes[i].isEquip)
            {
                var cube = cubes[i];
                var master = common?.getTalunCubeCommonMaster(cube.objId);
                icon = Icon.createCubeData(place, cube.objId, master?.iconResId ?? 0, cube.level, cube.objId.getInitRarity(), isIconClick, isAutoDetailDialog);
            }

            createIcon(icon ?? Icon.createBlankData(place, false, null, isIconClick, false), cubeRoot(i));
        }
    }

    /// <summary>A lent member with its figures, as the support list shows it: taps on, no popup of its own.</summary>
    public void setMembarDataFromSpportMembar(uint panelIndex, SupportDeckMembar supportMembar, bool isSetSupport)
    {
        createMembarIcons(panelIndex, supportMembar, isSetSupport, isIconClick: true, isAutoDetailDialog: false, isGotoCharaInfoButtonDisable: false);
        setParameterValue(NetCacheCommonDataInfo.Instance.calcMembarParameter(supportMembar));
    }

    private Transform? cubeRoot(int slot) => slot < cubeIconRootList.Count ? cubeIconRootList[slot] : null;

    private static void createIcon(Icon data, Transform? root)
    {
        if (root.IsAlive())
            FwUISSManager.IconCreater?.createIcon(data, root);
    }

    private static void clearChildren(Transform? root)
    {
        if (!root.IsAlive())
            return;

        // At once, so that a redraw in the same frame finds its roots empty.
        foreach (var child in root.Children.ToArray())
            child.SceneObject.DestroyNow();
    }
}
