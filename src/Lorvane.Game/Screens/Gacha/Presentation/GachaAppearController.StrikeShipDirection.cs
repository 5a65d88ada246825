using System.Globalization;
using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;

namespace Lorvane.Game.Screens.Gacha;

// Which timelines a ships' draw loads: every block's list of the ships' common preset, by rarity where the block has one for each,
// with a special preset's own timeline after them; and the models that the timelines bind.
public sealed partial class GachaAppearController
{
    public const string TIME_LINE_SS_DATA_NAME = "timeline/gacha/strikeship/{0}/{1}/tl_gacha_{1}";

    private static readonly TimeLinePlayerBase.BlockType[] StrikeShipBlocks =
    [
        TimeLinePlayerBase.BlockType.TimeLineA, TimeLinePlayerBase.BlockType.TimeLineB, TimeLinePlayerBase.BlockType.TimeLineC,
        TimeLinePlayerBase.BlockType.TimeLineD, TimeLinePlayerBase.BlockType.TimeLineE, TimeLinePlayerBase.BlockType.TimeLineF,
    ];

    private readonly int[] _ssCollabPlayableAseetIndex = new int[(int)TimeLinePlayerBase.BlockType.__StrikeShipCount__];
    private readonly List<SceneObject?> _tlModelList = [];
    private bool _isCollab;

    /// <summary>The draw took its direction's special preset.</summary>
    public bool isCollab => _isCollab;

    /// <summary>
    /// Every block's timelines: the common preset's rows first, in table order, then the rows of the preset given that the block does
    /// not hold yet. The special timeline of a block is its list's last.
    /// </summary>
    public Dictionary<TimeLinePlayerBase.BlockType, List<string>> getStrikeShipDirectionAsset(uint presetId)
    {
        var paths = strikeShipDirectionAsset(presetId);
        foreach (var block in StrikeShipBlocks)
            _ssCollabPlayableAseetIndex[(int)block] = paths[block].Count - 1;
        return paths;
    }

    public static Dictionary<TimeLinePlayerBase.BlockType, List<string>> strikeShipDirectionAsset(uint presetId)
    {
        Dictionary<TimeLinePlayerBase.BlockType, List<string>> paths = StrikeShipBlocks.ToDictionary(block => block, _ => new List<string>());
        addPresetPaths(paths, (uint)DirectionDefaultPresetId.StrikeShip);
        if (presetId != (uint)DirectionDefaultPresetId.StrikeShip)
            addPresetPaths(paths, presetId);
        return paths;
    }

    /// <summary>The object table of a ship's blocks: its model, for the clips that bind the ship.</summary>
    public Dictionary<GameObjectTrackClip.bindType, SceneObject>? getStrikeShipBindObjectDict(int index) =>
        _tlModelList.ElementAtOrDefault(index) is { } model ? new() { [GameObjectTrackClip.bindType.StrikeShip] = model } : null;

    private static void addPresetPaths(Dictionary<TimeLinePlayerBase.BlockType, List<string>> paths, uint presetId)
    {
        var preset = DB.Tables!.DataRecordGachaDirectionPresetTable.FindBypreset_id(presetId);
        uint[] groups = [preset.a_block_group_id, preset.b_block_group_id, preset.c_block_group_id, preset.d_block_group_id, preset.e_block_group_id, preset.f_block_group_id];
        for (int i = 0; i < StrikeShipBlocks.Length; i++)
        {
            var list = paths[StrikeShipBlocks[i]];
            foreach (var row in DB.Tables.DataRecordGachaDirectionGroupTable.All.Where(row => row.group_id == groups[i]))
            {
                var path = string.Format(CultureInfo.InvariantCulture, TIME_LINE_SS_DATA_NAME, row.block_name, row.timeline_file_name);
                if (!list.Contains(path))
                    list.Add(path);
            }
        }
    }

    // One model for each ship, in result order, then every block's timelines.
    private void loadStrikeShipTimeLineAsset()
    {
        _modelAssetRequestPack?.destroyRequest();
        _modelAssetRequestPack = new FwAssetRequestPack(_resultIds.Select(id => new FwResourceLoadData(
            format(RESOUCE_DATA_NAME[(int)ResouceType.StrikeShip], shipResId(id)), format(RESOUCE_MAIN_DATA_NAME[(int)ResouceType.StrikeShip], shipResId(id)))));

        _tlAssetRequestPack?.destroyRequest();
        _tlAssetsDict.Clear();
        _resultDirectorIds = getDirectionIds(ObjectIDValue.eType.StrikeShip, _resultIds);
        var direction = DB.Tables!.DataRecordGachaDirectionTable.FindBydirection_id(getDirectionId(ObjectIDValue.eType.StrikeShip, _resultIds));
        _isCollab = random(100) < direction.percent;
        _tlAssetsLoadDict = getStrikeShipDirectionAsset(_isCollab ? direction.confirm_preset_id : direction.normal_preset_id);
        _tlAssetRequestPack = new FwAssetRequestPack(StrikeShipBlocks.SelectMany(block => _tlAssetsLoadDict[block]).Select(path => new FwResourceLoadData(path, false, false)));
    }

    private void takeLoadedShipModels()
    {
        _tlModelList.Clear();
        for (int i = 0; i < _resultIds.Length; i++)
            _tlModelList.Add(_modelAssetRequestPack?.getMainAsset<SceneObject>(i));
    }

    // The walk of the blocks, from each ship's rarity and direction.
    private StrikeShipBlockWalk makeStrikeShipWalk() => new(
        [.. _resultIds.Select(getSSRarity)],
        [.. _resultDirectorIds.Select(direction => direction == (uint)DirectionDefaultId.StrikeShip_Normal)],
        _ssCollabPlayableAseetIndex, _isCollab);

    private static uint shipResId(uint shipId) => DataTableStrikeship._Data?.getRecordFromIndexKey(shipId, true)?.res_id ?? 0;
}
