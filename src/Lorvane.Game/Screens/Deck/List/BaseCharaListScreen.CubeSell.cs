using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens.TitleHome;
using Flag = Lorvane.Game.Screens.IconCreater.IconCreateData.eBitFlag;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Game.Screens.Deck;

// Scrapping cubes: picking them by tap or all at once up to the server's limit, the training data that the sale gives, the
// confirmation and what came back. The sale itself is the subclass's.
public abstract partial class BaseCharaListScreen<TOpenData>
{
    private const Flag NotSellable = Flag.Lock | Flag.EquipShip | Flag.Formaiotn | Flag.Support;

    public bool isEnableCubeSell { get; private set; }

    /// <summary>Runs when the player confirms a sale.</summary>
    protected Action? changeStateCallbackEvent { get; set; }

    public List<SellCubeInfo> sellCubeInfoList { get; } = [];

    /// <summary>The cubes that the player lends as support; they are never picked all at once.</summary>
    protected List<long> supportDeckCubeDataIndex { get; } = [];

    public uint CUBE_SELL_MAX { get; private set; }

    /// <summary>The cubes of the cube tab in list order, which a cube's screen pages through.</summary>
    public List<long> CharaDataList { get; } = [];

    public readonly record struct SellCubeInfo(ObjectIDValue cubeId, long dataIndex, uint resId, uint level, uint rarity);

    public static SellCubeInfo CreateSellCubeInfo(ObjectIDValue cubeId, long dataIndex, uint resId, uint level, uint rarity) =>
        new(cubeId, dataIndex, resId, level, rarity);

    public void SetEnableCubeSellMode(bool value)
    {
        if (isEnableCubeSell == value)
            return;

        isEnableCubeSell = value;
        uiController?.SetButtonSelect(CharaListScreenUIController.eButton.CubeSell, value);
        uiController?.SetActiveCharaSellUI(value);
        if (value)
        {
            uiController?.playAnim(CharaListScreenUIController.eAnim.In);
            if (isUseHomeFooter)
                hideHud<HomeFooterHudScreen>(isAnimation: false);
            return;
        }

        uiController?.playAnim(CharaListScreenUIController.eAnim.Out);
        ClearSellCubeDataIndexList();
        if (isUseHomeFooter)
            showHud<HomeFooterHudScreen>(isAnimation: false);
    }

    /// <summary>Picks or drops the tapped cube; a locked, worn, decked or lent cube cannot be picked, nor one past the limit.</summary>
    public void updateSellCubeDataIndexList(IconEventMessage.IconClickParam param)
    {
        // A copy: the grid's own list is emptied when it is handed new entries.
        var entries = getItemDataList().ToList();
        if (entries.FirstOrDefault(entry => entry.iconData.dataIndex == param.dataIndex) is not { } entry)
            return;

        var icon = entry.iconData;
        if (((Flag)icon.rawBitFlag & NotSellable) != 0)
            return;

        int picked = sellCubeInfoList.FindIndex(info => info.dataIndex == param.dataIndex);
        if (picked >= 0)
        {
            sellCubeInfoList.RemoveAt(picked);
            icon.UpdateBitFlag(Flag.Select, false);
        }
        else if (sellCubeInfoList.Count < CUBE_SELL_MAX)
        {
            sellCubeInfoList.Add(CreateSellCubeInfo(icon.objId, icon.dataIndex, icon.arg_1, icon.arg_2, icon.arg_3));
            icon.UpdateBitFlag(Flag.Select, true);
        }

        setCharaItemData(entries, isUpdateScrollPos: false);
        setSellCubeSelectNum(sellCubeInfoList.Count);
    }

    public void ClearSellCubeDataIndexList()
    {
        sellCubeInfoList.Clear();
        setSellCubeSelectNum(0);
    }

    /// <summary>Adds the sellable cubes in list order, those not yet picked, until the limit.</summary>
    public void BatchSelectCubes(IReadOnlyList<long> supportDeckCubeDataIndex)
    {
        if (getSaveSortData(Tab.TalunCube) is not { } sort || getSaveFilterData(Tab.TalunCube) is not { } filter)
            return;

        var cubes = NetCacheTalunCubeInfo.Instance;
        var sellable = cubes.getNotAvailableSellCubeList(cubes.getSortedAll(sort, filter), supportDeckCubeDataIndex);
        long room = (long)CUBE_SELL_MAX - sellCubeInfoList.Count;
        foreach (var cube in sellable)
        {
            if (room <= 0)
                break;
            if (sellCubeInfoList.Any(info => info.dataIndex == cube.dataIndex))
                continue;

            sellCubeInfoList.Add(CreateSellCubeInfo(cube.commonMaster.objId, cube.dataIndex, cube.commonMaster.iconResId, (uint)cube.lv, cube.rarity));
            room--;
        }
    }

    /// <summary>The training data that the picked cubes turn into, before the sale is confirmed.</summary>
    public IReadOnlyList<UseItemDialog_MaterialDetail.UseItemData> sellMaterialOf()
    {
        var tables = DB.Tables;
        var totals = new Dictionary<long, uint>();
        foreach (var group in sellCubeInfoList.GroupBy(info => info.cubeId.ID))
        {
            var cube = tables?.DataRecordTalunCubeTable.All.FirstOrDefault(row => (long)row.object_id == group.Key);
            var rarity = cube == null ? null : tables?.DataRecordTalunCubeRarityTable.All.FirstOrDefault(row => row.rarity == cube.rarity);
            // A cube that names no material gives nothing, as the server pays it.
            if (cube == null || rarity == null || cube.level_up_object_id == 0)
                continue;

            totals[(long)cube.level_up_object_id] = totals.GetValueOrDefault((long)cube.level_up_object_id) + (uint)group.Count() * rarity.convert_num;
        }

        return [.. totals.OrderBy(total => total.Key).Select(total =>
            new UseItemDialog_MaterialDetail.UseItemData(UseItemDialog_MaterialDetail.eShowType.MaterilaDetail, new ObjectIDValue(total.Key), total.Value))];
    }

    public void openAvailableLevelUpObjectList()
    {
        var dialog = new UseItemDialog_MaterialDetail(message(ML.home.charaInfo.GET_EXP_ITEM_INFORMATION), ML.home.charaInfo.GET_EXP_ITEM_TITLE,
            message(ML.home.charaInfo.CUBE_SELL), sellMaterialOf(), UseItemDialog_MaterialDetail.eViewMode.ConfirmItem,
            UseItemDialog_MaterialDetail.eMaterilaDetailType.HideStockNum, result =>
            {
                if (result == BaseUseItemDialog.eResult.OK)
                    openCubeSellCheckDialog();
            });
        FwUISSManager.ScreenManager?.openDialog(this, dialog, LayerManager.eLayerType.UI);
    }

    /// <summary>The picked cubes, rarest first, then by element, then as picked.</summary>
    public IReadOnlyList<CubeSellDialog_MaterialDetail.SellCubeData> sellConfirmListOf() =>
    [
        .. sellCubeInfoList.Select((info, order) => (info, order))
            .OrderByDescending(pick => pick.info.rarity).ThenBy(pick => (int)pick.info.cubeId.getAttribute()).ThenBy(pick => pick.order)
            .Select(pick => new CubeSellDialog_MaterialDetail.SellCubeData(pick.info.dataIndex, pick.info.cubeId, pick.info.resId, pick.info.level, pick.info.rarity)),
    ];

    public void openCubeSellCheckDialog()
    {
        string attention = sellCubeInfoList.Any(info => info.rarity > 1) ? message(ML.home.charaInfo.SELL_CUBE_ATTENCION) : "";
        var dialog = new CubeSellDialog_MaterialDetail(message(ML.home.charaInfo.SELL_CUBE_INFORMATION), attention, sellConfirmListOf(), result =>
        {
            if (result != BaseUseItemDialog.eResult.OK)
                return;

            prohibitInputCounter++;
            changeStateCallbackEvent?.Invoke();
        });
        FwUISSManager.ScreenManager?.openDialog(this, dialog, LayerManager.eLayerType.UI);
    }

    public void openDialogGetItems(IEnumerable<RewardData> rewardDataList)
    {
        var rewards = rewardDataList.OrderBy(reward => reward.objId.ID).ToList();
        var dialog = new RewardReceiveDialog(message(ML.home.charaInfo.SELL_CUBE_FINISH_TITLE), message(ML.home.charaInfo.SELL_CUBE_FINISH_INFORMATION), rewards, () =>
        {
            requestRefresh(selectTab, isLockInput: false);
            SetEnableCubeSellButton(false);
            SetEnableBatchSelectButton(true);
        }, isOpenSE: true);
        FwUISSManager.ScreenManager?.openDialog(this, dialog, LayerManager.eLayerType.UI);
    }

}
