/*
 * Prepares the level-up panel for a pilot or a cube and computes the figures its preview shows.
 * Each setup method picks the material item, sets titles and icon, refills _lvUpNeedGooldDic with
 * the gold listed per level, and stores in _reloadFunc how to read the unit's current experience
 * into _beforeExpObj. previewGauges and openPreview find out which family is shown by asking chara
 * and cube, of which at most one is not null.
 */
using Lorvane.Game.Network.Common;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;
using Reinforce = Lorvane.Game.Screens.ReinforceResultDialog.OpenData;

namespace Lorvane.Game.Screens;

// What a pilot and a cube level up with: a pilot with training data, by the pilots' level table; a cube with its own material,
// by its rarity's table. Each family also says how its figures change at another level.
public sealed partial class CharaLvUpInfoUIDisplayer
{
    // A data index names a unit only within its own family: a cube's index is looked up among the cubes alone.
    private ICacheDataChara? chara => _setupData is { contentsType: not eContentsType.TalunCube } data ? NetCacheCharaInfo.Instance.get(data.dataIndex) : null;

    private ICacheDataTalunCube? cube => _setupData is { contentsType: eContentsType.TalunCube } data ? NetCacheTalunCubeInfo.Instance.get(data.dataIndex) : null;

    private void setup_Chara()
    {
        _expItemObjId = NetCacheCommonDataInfo.Instance.get()?.getCharaExpObjId() ?? ObjectIDValue.InvalidID;
        _uiController.itemPanelUISet?.setup(GameTextUtility.getName(_expItemObjId), _expItemObjId, () => _uiController.isInteractable);
        // A pilot gets no preview button, in line with openPreview, which returns unless a cube is
        // shown.
        _uiController.setVisibleObj(CharaLvUpInfoUIController.eVisibleObj.InfoButton, false);
        _uiController.setTitleText(message(ML.home.charaInfo.LEVELUP_CHARA_TITLE), message(ML.home.charaInfo.LEVELUP_CHARA_TITLE_SUB));
        if (chara is { } pilot && _uiController.charaIconRoot is { } root)
        {
            FwUISSManager.IconCreater?.createIcon(
                Icon.createCharaData_HideLvRarity(pilot.dataIndex, pilot.commonMaster.objId, pilot.commonMaster.iconResId, pilot.rarity, false, false), root);
        }

        // Cleared because a second setup would otherwise keep prices of levels that the new rows
        // do not list.
        _lvUpNeedGooldDic.Clear();
        foreach (var row in DataTableLevelCharacter._MasterTable?.All ?? [])
            _lvUpNeedGooldDic[(int)row.level] = row.gold;
        // Goes through the property at each call, so a reload takes the experience cached at that
        // time; a pilot that is not found gives the default value.
        _reloadFunc = () => _beforeExpObj = chara?.expObj ?? default;
    }

    private void setup_TalunCube(bool isForceUpdate)
    {
        // Returning here leaves the item, the prices and _reloadFunc as they were.
        if (cube is not { } shown)
            return;

        var record = DataTableTalunCube._Data?.getRecordFromIndexKey(shown.commonMaster.objId.TalunCubeId);
        _expItemObjId = new ObjectIDValue(record?.level_up_object_id ?? 0);
        string name = GameTextUtility.getName(_expItemObjId);
        // isForceUpdate decides only between Reset and setup of the item panel; the rest is done
        // again either way.
        if (isForceUpdate)
            _uiController.itemPanelUISet?.Reset(name, _expItemObjId, () => _uiController.isInteractable);
        else
            _uiController.itemPanelUISet?.setup(name, _expItemObjId, () => _uiController.isInteractable);
        _uiController.setVisibleObj(CharaLvUpInfoUIController.eVisibleObj.InfoButton, true);
        _uiController.setTitleText(message(ML.home.charaInfo.LEVELUP_CUBE_TITLE), message(ML.home.charaInfo.LEVELUP_CUBE_TITLE_SUB));
        if (_uiController.charaIconRoot is { } root)
        {
            root.DestroyChildren();
            FwUISSManager.IconCreater?.createIcon(
                Icon.createCubeData_HideLvRarity(shown.dataIndex, shown.commonMaster.objId, shown.commonMaster.iconResId, shown.rarity, false, false), root);
        }

        _lvUpNeedGooldDic.Clear();
        // Rows of different rarities share this table and the key is the level alone, so without
        // the filter a row of another rarity could overwrite the price of the same level.
        foreach (var row in DataTableLevelTalunCube._MasterTable?.All.Where(row => row.rarity == shown.rarity) ?? [])
            _lvUpNeedGooldDic[(int)row.level] = row.gold;
        _reloadFunc = () => _beforeExpObj = cube?.expObj ?? default;
    }

    private void previewGauges(int afterLv)
    {
        if (_statusGaugeUIController is not { } gauges)
            return;

        var common = NetCacheCommonDataInfo.Instance;

        if (chara is { } pilot)
        {
            // The rarity is passed unchanged, so the gauges show the effect of the level alone.
            // The pilot's calculation also takes its present parameters, the cube's only its id,
            // level and rarity.
            var after = common.calcCharaParameter_OtherParam(pilot.commonMaster.objId, pilot.parameter, (uint)afterLv, pilot.rarity);
            StatusGaugePreview.draw(gauges, pilot.parameter, after, StatusGaugePreview.eForm.LevelUp);
        }
        else if (cube is { } shown)
        {
            var after = common.calcTalunCubeParameter(shown.commonMaster.objId.TalunCubeId, (uint)afterLv, shown.rarity);
            StatusGaugePreview.draw(gauges, shown.parameter, after, StatusGaugePreview.eForm.LevelUp);
        }
    }

    /// <summary>A cube's preview: the cube as it is and as it would be at the level chosen.</summary>
    protected override void openPreview()
    {
        if (cube is not { } shown)
            return;

        var grown = NetCacheTalunCubeInfo.Instance.createCache(TalunCubeData.createOtherLv(shown, (uint)_dispAfterLv));
        openDialog(new ReinforcePreviewDialog(Reinforce.createFromNetCache_Cube_Levelup(shown, grown, false)));
    }
}
